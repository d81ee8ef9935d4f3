/*
 * Sells one pack of forge materials, split over rarities. On each opening Refresh works out the
 * split, keeps it in actualRarities and builds a chip for each entry. Buy turns that same kept
 * split into the reward, so the player gets the amounts behind the chips on screen.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.Purchases;
using Quenfold.Game.Shop.Store;
using Quenfold.Game.Shop.Tiles;

namespace Quenfold.Game.Shop.Offers;

/// <summary>The forge-material pack: its rows counted from the arena's best rarity, one chip per rarity with its share.</summary>
public sealed class ForgeMaterialsOfferPanel : GamePanelController<ForgeMaterialsOfferPanel>
{
    public const string Placement = "forge_materials_popup";
    public const string EntryPoint = "popup";
    public const string OfferType = "forge_materials";

    private readonly List<SceneObject> chips = [];
    /// <summary>
    /// Empty until the first Refresh. Buy does not work the split out again, so it relies on the
    /// panel having been displayed.
    /// </summary>
    private List<(RarityData Rarity, int Amount)> actualRarities = [];

    public required Label AmountLabel { get; init; }
    public required Label CostLabel { get; init; }
    public required SceneObject MaterialsParent { get; init; }
    public required Func<RarityData, int, SceneObject> MaterialPrefab { get; init; }
    public required MaterialIAPItem IAPItem { get; init; }
    public required Button PurchaseButton { get; init; }
    public required Button CloseButton { get; init; }

    public void Buy()
    {
        var reward = new PurchaseReward(IAPItem.Id, Placement)
        {
            Items = [.. actualRarities.Select(r => new RewardMap(r.Rarity.ForgeMaterial, r.Amount))],
        };
        OfferPurchase.Buy(IAPItem.Id, reward, EntryPoint, Close);
    }

    protected override void InitPanel()
    {
        PurchaseButton.Clicked += Buy;
        CloseButton.Clicked += Close;
    }

    protected override void DisplayInternal()
    {
        Refresh();
        ShopSeams.Current.IapShown(IAPItem.Id, EntryPoint, OfferType);
    }

    private void Refresh()
    {
        // The panel can be opened again, and without this the new chips would join the old ones.
        foreach (var chip in chips)
            chip.Destroy();
        chips.Clear();
        // The sum of the pack's own rows is both the amount shown and the whole for each share:
        // rows of 30 and 10 make 40, and a chip of 30 is measured as 30 out of 40.
        var total = IAPItem.Rewards.Sum(r => r.Amount);
        AmountLabel.Text = ConversionUtils.ToAA(total, 2);
        CostLabel.Text = IAPManager.GetLocalizedPriceText(IAPItem.Id);
        actualRarities = MaterialSplit.Of(IAPItem);
        foreach (var (rarity, amount) in actualRarities)
        {
            var chip = MaterialPrefab(rarity, MaterialSplit.Percent(amount, total));
            MaterialsParent.Add(chip);
            chips.Add(chip);
        }
    }
}
