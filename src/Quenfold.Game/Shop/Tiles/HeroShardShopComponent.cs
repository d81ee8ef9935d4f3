/*
 * Sells two hero-shard packs beneath portraits that a routine keeps turning. Refresh updates
 * prices, then either unfolds the tile and starts the cycle or folds it to nothing, depending on
 * whether shards can drop. OnActivate starts the cycle when Refresh ran while the tile was out of
 * view, and the cycle handle shared by these methods keeps a second one from starting.
 */
using System.Numerics;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Model;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.Purchases;

namespace Quenfold.Game.Shop.Tiles;

/// <summary>Two hero-shard packs under a cycle of hero portraits; the tile folds away when no hero can use shards.</summary>
public sealed class HeroShardShopComponent : Component
{
    public const string Placement = "hero_shard_shop";

    private float height;
    private PortraitCarousel? portraits;
    private Routine? cycle;

    public required Button DropInfo { get; init; }
    public required HeroShardIAPItem CheapItem { get; init; }
    public required HeroShardIAPItem ExpensiveItem { get; init; }
    public required Label CheaperAmountLabel { get; init; }
    public required Label CheaperPriceLabel { get; init; }
    public required Button CheaperPurchaseButton { get; init; }
    public required Label ExpensiveAmountLabel { get; init; }
    public required Label ExpensivePriceLabel { get; init; }
    public required Button ExpensivePurchaseButton { get; init; }
    public required Image[] HeroGraphic { get; init; }

    /// <summary>
    /// Made on first use, because the images are set only after field initialisers run. Keeping one
    /// instance also keeps its place in the roster across refreshes.
    /// </summary>
    private PortraitCarousel Portraits => portraits ??= new PortraitCarousel(HeroGraphic);

    /// <summary>Opens the hero summon odds.</summary>
    public Action OpenDropRates { get; set; } = static () => { };

    public void Refresh()
    {
        CheaperPriceLabel.Text = CheapItem.GetPriceText();
        ExpensivePriceLabel.Text = ExpensiveItem.GetPriceText();
        // The old cycle stops before a new one starts; two at once would both turn the same
        // images.
        StopRoutine(cycle);
        var rect = Owner.GetComponent<RectTransform>()!;
        // The tile may be refreshed before it first comes to life; its built height is its height.
        if (height <= 0)
            height = rect.SizeDelta.Y;
        // The expensive pack alone decides for the whole tile, cheap pack included.
        if (ExpensiveItem.CanDrop())
        {
            Portraits.Fill();
            if (Owner.ActiveInHierarchy)
                cycle = StartRoutine(Portraits.Turn(App));
            Owner.Transform.LocalScale = Vector3.One;
            rect.SizeDelta = rect.SizeDelta with { Y = height };
            ShopPurchases.Shown(CheapItem.Id, "hero_shard");
            ShopPurchases.Shown(ExpensiveItem.Id, "hero_shard");
        }
        else
        {
            // Folding uses scale and height and leaves the object active, so a later Refresh can
            // unfold it. The height read earlier is needed then, as the rect's own is now 0.
            Owner.Transform.LocalScale = Vector3.Zero;
            rect.SizeDelta = rect.SizeDelta with { Y = 0 };
        }
    }

    protected override void OnCreate()
    {
        if (height <= 0)
            height = Owner.GetComponent<RectTransform>()!.SizeDelta.Y;
        CheaperAmountLabel.Text = "x" + CheapItem.ShardAmount;
        ExpensiveAmountLabel.Text = "x" + ExpensiveItem.ShardAmount;
        CheaperPurchaseButton.Clicked += () => Buy(CheapItem);
        ExpensivePurchaseButton.Clicked += () => Buy(ExpensiveItem);
        DropInfo.Clicked += () => OpenDropRates();
    }

    /// <summary>
    /// The shards are generated at the click, before the store is asked, so the reward is already
    /// settled when payment is made.
    /// </summary>
    private static void Buy(HeroShardIAPItem pack) =>
        ShopPurchases.Buy(pack.Id, new PurchaseReward(pack.Id, Placement) { Items = GearGenerator.Instance.GenerateHeroShardReward(pack.ShardAmount) });

    // A tile refreshed while the shop was still closed starts its cycle when it comes into view.
    protected override void OnActivate()
    {
        if (cycle is null && ExpensiveItem.CanDrop())
            cycle = StartRoutine(Portraits.Turn(App));
    }

    /// <summary>
    /// Dropping the handle is what lets OnActivate start a fresh cycle next time.
    /// </summary>
    protected override void OnDeactivate() => cycle = null;
}
