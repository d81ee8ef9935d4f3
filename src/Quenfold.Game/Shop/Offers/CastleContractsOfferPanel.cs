/*
 * Sells two contract packs that are fixed when the panel is built, each through its own button.
 * InitPanel wires the buttons once, while DisplayInternal fills in prices and amounts on each
 * opening and reports both packs as shown. The reward comes from IAPContractChoice, so a pack
 * grants the same here as on the path, and only the placement differs.
 */
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Catalogue;

namespace Quenfold.Game.Shop.Offers;

/// <summary>The clan castle's contract packs, small and big: what the player contributes to the castle.</summary>
public sealed class CastleContractsOfferPanel : GamePanelController<CastleContractsOfferPanel>
{
    public const string Placement = "contract_popup";
    public const string EntryPoint = "popup";

    public required Button CloseButton { get; init; }
    public required Button SmallPackPurchaseButton { get; init; }
    public required Button BigPurchaseButton { get; init; }
    public required Label SmallPurchasePrice { get; init; }
    public required Label BigPurchasePrice { get; init; }
    public required Label SmallPurchaseAmount { get; init; }
    public required Label BigPurchaseAmount { get; init; }
    public required ResourceEncounterIapItem ResourceEncounterIapItem0 { get; init; }
    public required ResourceEncounterIapItem ResourceEncounterIapItem1 { get; init; }

    /// <summary>
    /// Close is handed over as a callback, not called here, so OfferPurchase decides when the panel
    /// goes away.
    /// </summary>
    public void Buy(ResourceEncounterIapItem pack) =>
        OfferPurchase.Buy(pack.Id, IAPContractChoice.Reward(pack, Placement), EntryPoint, Close);

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        SmallPackPurchaseButton.Clicked += () => Buy(ResourceEncounterIapItem0);
        BigPurchaseButton.Clicked += () => Buy(ResourceEncounterIapItem1);
    }

    protected override void DisplayInternal()
    {
        SmallPurchasePrice.Text = ResourceEncounterIapItem0.GetPriceText();
        BigPurchasePrice.Text = ResourceEncounterIapItem1.GetPriceText();
        // Only the first reward is shown, matching what IAPContractChoice.Reward grants. A pack
        // must have at least one, or the index throws.
        SmallPurchaseAmount.Text = ConversionUtils.ToAA(ResourceEncounterIapItem0.Rewards[0].amount, 2);
        BigPurchaseAmount.Text = ConversionUtils.ToAA(ResourceEncounterIapItem1.Rewards[0].amount, 2);
        ShopSeams.Current.IapShown(ResourceEncounterIapItem0.Id, EntryPoint, IAPContractChoice.OfferType);
        ShopSeams.Current.IapShown(ResourceEncounterIapItem1.Id, EntryPoint, IAPContractChoice.OfferType);
    }
}
