using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;

namespace Quenfold.Game.Modes.Rank;

/// <summary>One slot of the team on the pick panel: the hero standing in it, or an empty place.</summary>
public sealed class HeroRankEquippedComponent : Component
{
    public required Image Icon { get; init; }
    public required SceneObject ActiveContainer { get; init; }
    public required SceneObject EmptyContainer { get; init; }

    public void Setup(HeroData? hero)
    {
        ActiveContainer.SetActive(hero is not null);
        EmptyContainer.SetActive(hero is null);
        if (hero is not null)
            Icon.Picture = hero.Profile;
    }
}
