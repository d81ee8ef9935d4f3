using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.HeroesUi.Forge;

/// <summary>One rarity's chance in an order: shown only once it has one, and the number pops each time it grows.</summary>
public sealed class RarityChanceComponent : Component
{
    public const float PopScale = 2;
    public const float PopSeconds = 0.3f;

    public required Label Name { get; init; }
    public required Label Chance { get; init; }

    public int PreviousChance { get; private set; } = -1;

    public void Set(int chance)
    {
        Chance.Text = chance + "%";
        Owner.SetActive(chance > 0);
        if (chance <= 0 || chance == PreviousChance)
            return;
        PreviousChance = chance;
        App.Tweens.Cancel(Chance.Owner);
        Chance.Owner.Transform.LocalScale = new Vector3(PopScale, PopScale, 1);
        App.Tweens.Scale(Chance.Owner.Transform, Vector3.One, PopSeconds).SetEase(Ease.OutBack);
    }
}
