/*
 * Offers two hero-shard packs on a swipe card. Display keeps the packs and shows their shard
 * counts, and Order turns the chosen side into a product and its reward.
 */
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Model;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.DropRates;
using Quenfold.Game.Shop.Purchases;

namespace Quenfold.Game.Shop.Offers;

/// <summary>The path's two hero-shard packs; the shards spread over the heroes that can still use them.</summary>
public sealed class IAPHeroSummonChoice : SwipeOfferPanel<IAPHeroSummonChoice>
{
    public const string Placement = "hero_shard_encounter";
    public const string OfferType = "hero_shard";

    public required Button DropInfo { get; init; }

    public HeroShardIAPItem? HeroShard0 { get; private set; }
    public HeroShardIAPItem? HeroShard1 { get; private set; }

    public void Display(HeroShardIAPItem heroShard0, HeroShardIAPItem heroShard1)
    {
        HeroShard0 = heroShard0;
        HeroShard1 = heroShard1;
        ShowPacks(heroShard0, "x" + heroShard0.ShardAmount, heroShard1, "x" + heroShard1.ShardAmount, OfferType);
    }

    /// <summary>
    /// The shards are spread over heroes here, when the order is made, and not in Display, so the
    /// card can promise only a count, such as "x20" for a ShardAmount of 20.
    /// </summary>
    protected override (string ProductId, PurchaseReward Reward)? Order(bool right) =>
        (right ? HeroShard1 : HeroShard0) is { } pack
            ? (pack.Id, new PurchaseReward(pack.Id, Placement) { Items = GearGenerator.Instance.GenerateHeroShardReward(pack.ShardAmount) })
            : null;

    protected override void InitPanel()
    {
        // The base call keeps the setup that SwipeOfferPanel does for itself; the info button is
        // added to it.
        base.InitPanel();
        DropInfo.Clicked += () => DropRatePanel.Instance?.DisplayHeroDrop();
    }
}
