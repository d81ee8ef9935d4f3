using Quenfold.Engine.Ui;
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

    public required Label LeftAmount { get; init; }
    public required Label RightAmount { get; init; }
    public required Label LeftPriceText { get; init; }
    public required Label RightPriceText { get; init; }
    public required Button DropInfo { get; init; }

    public HeroShardIAPItem? HeroShard0 { get; private set; }
    public HeroShardIAPItem? HeroShard1 { get; private set; }

    public void Display(HeroShardIAPItem heroShard0, HeroShardIAPItem heroShard1)
    {
        HeroShard0 = heroShard0;
        HeroShard1 = heroShard1;
        LeftPriceText.Text = heroShard0.GetPriceText();
        RightPriceText.Text = heroShard1.GetPriceText();
        LeftAmount.Text = "x" + heroShard0.ShardAmount;
        RightAmount.Text = "x" + heroShard1.ShardAmount;
        ShopSeams.Current.IapShown(heroShard0.Id, EntryPoint, OfferType);
        ShopSeams.Current.IapShown(heroShard1.Id, EntryPoint, OfferType);
        Display();
    }

    protected override (string ProductId, PurchaseReward Reward)? Order(bool right) =>
        (right ? HeroShard1 : HeroShard0) is { } pack
            ? (pack.Id, new PurchaseReward(pack.Id, Placement) { Items = GearGenerator.Instance.GenerateHeroShardReward(pack.ShardAmount) })
            : null;

    protected override void InitPanel()
    {
        base.InitPanel();
        DropInfo.Clicked += () => DropRatePanel.Instance?.DisplayHeroDrop();
    }
}
