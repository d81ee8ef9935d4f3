/*
 * Fills one hero-shard cell from a RewardMap and returns itself for chaining; an id without a hero
 * leaves the picture as it was, while the amount is written either way, 5 reading "x5".
 */
using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;

namespace Quenfold.Game.Modes.Saga;

/// <summary>A hero-shard reward cell: the hero's portrait and "x" the shards.</summary>
public sealed class HeroRewardComponent : Component
{
    public required Image Image { get; init; }
    public required Label Amount { get; init; }

    public HeroRewardComponent Setup(RewardMap rewardMap)
    {
        if (DataLoader.Instance.GetHero(rewardMap.id) is { } hero)
            Image.Picture = hero.Profile;
        Amount.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", rewardMap.amount);
        return this;
    }
}
