/*
 * Sells a hero's first shards together with a handful of gear. Display keeps the item and the
 * hero, generates the pieces and builds a cell for each; Buy later makes the reward from that
 * state, naming the hero as the one to equip. InitPanel wires the buttons once, and the game's HUD
 * is hidden while the panel is open and restored on closing.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.GearSets;
using Quenfold.Game.Shop.Purchases;
using Quenfold.Game.Shop.Rewards;

namespace Quenfold.Game.Shop.Offers;

/// <summary>
/// The path's hero unlock: the hero's first shards and the shown gear, which goes straight onto that hero when the
/// purchase is delivered.
/// </summary>
public sealed class IAPHeroUnlockPanel : GamePanelController<IAPHeroUnlockPanel>
{
    public const string Placement = "hero_unlock_encounter";
    public const string EquipPlacement = "hero_unlock_placement";
    public const string EntryPoint = "popup";
    public const string OfferType = "hero_unlock";

    private readonly List<GearInstance> gearInstances = [];
    private readonly List<SceneObject> cells = [];
    /// <summary>
    /// Set together with heroData by Display; Buy does nothing unless both are there.
    /// </summary>
    private HeroUnlockIAPItem? iapItem;
    private HeroData? heroData;

    public required Image Background { get; init; }
    public required Image HeroIcon { get; init; }
    public required Label PriceLabel { get; init; }
    public required Label TitleLabel { get; init; }
    public required Label DescriptionLabel { get; init; }
    public required Button InfoButton { get; init; }
    public required Button PurchaseButton { get; init; }
    public required Button CloseButton { get; init; }
    public required SceneObject GearParent { get; init; }
    public required Func<SceneObject> GearPrefab { get; init; }

    public IReadOnlyList<GearInstance> Gear => gearInstances;

    public void Display(HeroUnlockIAPItem item, HeroData hero, List<string> gearList)
    {
        iapItem = item;
        heroData = hero;
        PriceLabel.Text = item.GetPriceText();
        TitleLabel.Text = hero.Name;
        DescriptionLabel.Text = Texts.Get("UI.Label.UnlockHero", hero.Name);
        HeroIcon.Picture = hero.Profile;
        Background.Picture = hero.Portrait;
        // The panel is reused, so cells and pieces of the previous hero go first; otherwise they
        // would be shown and sold with the new ones.
        foreach (var cell in cells)
            cell.Destroy();
        cells.Clear();
        gearInstances.Clear();
        var generator = GearGenerator.Instance;
        foreach (var id in gearList)
        {
            // An id with no gear type is left out of both the cells and the purchase.
            if (DataLoader.Instance.GetGearType(id) is not { } type)
                continue;
            // Drawn once for each piece and used for both the instance and its cell, so the level
            // on screen is the level sold.
            var level = generator.GetGearLevel();
            gearInstances.Add(generator.Generate(id, level, PrestigeController.Instance.Level));
            var cell = GearPrefab();
            GearParent.Add(cell);
            cell.GetComponent<GearRewardComponent>()!.Setup(type, level, null);
            cells.Add(cell);
        }
        ShopSeams.Current.IapShown(item.Id, EntryPoint, OfferType);
        Display();
    }

    public void Buy()
    {
        if (iapItem is not { } item || heroData is not { } hero)
            return;
        // The shard count is the hero's first threshold, or 1 for a hero with none: thresholds of
        // 10 and 25 give 10, an empty array gives 1. The pieces are copied, so a later Display can
        // clear its list without touching the reward.
        var reward = new PurchaseReward(item.Id, Placement)
        {
            Items = [new RewardMap(hero.Id, hero.ShardThresholds.Length > 0 ? hero.ShardThresholds[0] : 1)],
            Gear = [.. gearInstances.Select(g => g.Copy(g.Level))],
            EquipGearTo = hero.Id,
            EquipPlacement = EquipPlacement,
        };
        OfferPurchase.Buy(item.Id, reward, EntryPoint, Close);
    }

    protected override void InitPanel()
    {
        // The list is read at the click, not when the button is wired, so it holds the pieces of
        // the latest Display.
        InfoButton.Clicked += () => GearSetInfoPanel.Instance?.Display([.. gearInstances]);
        PurchaseButton.Clicked += Buy;
        CloseButton.Clicked += Close;
    }

    /// <summary>
    /// Paired with the Restore in CloseInternal; a change to one needs the other, or the HUD stays
    /// hidden after closing.
    /// </summary>
    protected override void DisplayInternal() => OfferHud.Hide();

    protected override void CloseInternal() => OfferHud.Restore();
}
