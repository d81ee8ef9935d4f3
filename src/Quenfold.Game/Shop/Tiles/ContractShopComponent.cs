/*
 * Sells two contract packs in one shop tile. OnCreate writes the amounts and wires the buttons
 * once, while Refresh reads the prices again and reports both packs as shown. A click builds the
 * reward and hands it to ShopPurchases.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Catalogue;

namespace Quenfold.Game.Shop.Tiles;

/// <summary>Two contract packs; the ledger delivers what is bought.</summary>
public sealed class ContractShopComponent : Component
{
    public const string Placement = "contract_shop";

    public required ResourceEncounterIapItem CheapItem { get; init; }
    public required ResourceEncounterIapItem ExpensiveItem { get; init; }
    public required Label CheaperAmountLabel { get; init; }
    public required Label CheaperPriceLabel { get; init; }
    public required Button CheaperPurchaseButton { get; init; }
    public required Label ExpensiveAmountLabel { get; init; }
    public required Label ExpensivePriceLabel { get; init; }
    public required Button ExpensivePurchaseButton { get; init; }

    public void Refresh()
    {
        CheaperPriceLabel.Text = CheapItem.GetPriceText();
        ExpensivePriceLabel.Text = ExpensiveItem.GetPriceText();
        // Each call reports both packs again, so a Refresh counts as a showing.
        ShopPurchases.Shown(CheapItem.Id, "contract");
        ShopPurchases.Shown(ExpensiveItem.Id, "contract");
    }

    protected override void OnCreate()
    {
        // Each pack needs at least one reward, because the label shows the first one's amount.
        CheaperAmountLabel.Text = ConversionUtils.ToAA(CheapItem.Rewards[0].amount, 2);
        ExpensiveAmountLabel.Text = ConversionUtils.ToAA(ExpensiveItem.Rewards[0].amount, 2);
        CheaperPurchaseButton.Clicked += () => Buy(CheapItem);
        ExpensivePurchaseButton.Clicked += () => Buy(ExpensiveItem);
    }

    /// <summary>
    /// No success callback is passed: the tile itself adds nothing to the player's resources.
    /// </summary>
    private static void Buy(ResourceEncounterIapItem pack) => ShopPurchases.Buy(pack.Id, Offers.IAPContractChoice.Reward(pack, Placement));
}
