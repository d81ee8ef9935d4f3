using Quenfold.Engine;
using Quenfold.Game.Model;

namespace Quenfold.Game.HeroesUi.GearChoice;

/// <summary>A piece of gear offered for money on the gear choice: the store product that grants it.</summary>
public sealed record GearOffer(string ProductId);

/// <summary>
/// What the gear choice needs of the shop: the price to show and the purchase, which grants the gear (equipped to
/// <c>equipTo</c> when given) before it answers true. The shop registers one in the application's services.
/// </summary>
public interface IGearOfferShop
{
    string PriceText(string productId);

    void Purchase(string productId, GearInstance gear, string? equipTo, string placement, Action<bool> done);

    /// <summary>The offer was put in front of the player.</summary>
    void Shown(string productId, string entryPoint, string offerType);
}

public static class GearOfferShop
{
    /// <summary>The registered shop, or none: then no price is known and every purchase fails.</summary>
    public static IGearOfferShop? Current => Application.Current.Services.Find<IGearOfferShop>();
}
