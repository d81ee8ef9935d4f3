using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Catalogue;

namespace Quenfold.Game.Shop.Tiles;

/// <summary>Two contract packs; the ledger delivers what is bought.</summary>
public sealed class ContractShopComponent : Component
{
    public const string Placement = "contract_shop";

    public required ResourceEncounterIapItem CheapItem { get; init; }
    public required ResourceEncounterIapItem ExpensiveItem { get; init; }
    public required PackButton Cheaper { get; init; }
    public required PackButton Expensive { get; init; }

    public void Refresh()
    {
        Cheaper.Price.Text = CheapItem.GetPriceText();
        Expensive.Price.Text = ExpensiveItem.GetPriceText();
        ShopPurchases.Shown(CheapItem.Id, "contract");
        ShopPurchases.Shown(ExpensiveItem.Id, "contract");
    }

    protected override void OnCreate()
    {
        Cheaper.Amount.Text = ConversionUtils.ToAA(CheapItem.Rewards[0].amount, 2);
        Expensive.Amount.Text = ConversionUtils.ToAA(ExpensiveItem.Rewards[0].amount, 2);
        Cheaper.Buy.Clicked += () => Buy(CheapItem);
        Expensive.Buy.Clicked += () => Buy(ExpensiveItem);
    }

    private static void Buy(ResourceEncounterIapItem pack) => ShopPurchases.Buy(pack.Id, Offers.IAPContractChoice.Reward(pack, Placement));
}
