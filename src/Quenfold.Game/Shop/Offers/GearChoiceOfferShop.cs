using Quenfold.Engine;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shop.Purchases;
using Quenfold.Game.Shop.Store;

namespace Quenfold.Game.Shop.Offers;

/// <summary>
/// The paid single gear of the gear choice: bought through the store, owed in the ledger and put straight on the
/// shown hero when it is delivered.
/// </summary>
public sealed class GearChoiceOfferShop : IGearOfferShop
{
    public const string Placement = "gear_choice";
    public const string EntryPoint = "gear_choice";

    public static void Install(Application app) => app.Services.Set<IGearOfferShop>(new GearChoiceOfferShop());

    public string PriceText(string productId) => IAPManager.GetLocalizedPriceText(productId);

    public void Purchase(string productId, GearInstance gear, string? equipTo, string placement, Action<bool> done)
    {
        var reward = new PurchaseReward(productId, Placement) { Gear = [gear.Copy(gear.Level)], EquipGearTo = equipTo ?? "", EquipPlacement = placement };
        IAPManager.Purchase(productId, reward, (success, quantity) => done(success && quantity > 0), EntryPoint);
    }

    public void Shown(string productId, string entryPoint, string offerType) => ShopSeams.Current.IapShown(productId, entryPoint, offerType);
}
