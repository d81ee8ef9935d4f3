using Quenfold.Game.Shell.Layout;

namespace Quenfold.Game.Shop;

/// <summary>
/// Where the shop's screens draw, from the back: shop, offers, chest, then the gear choice and the dialogs, and the
/// store's sheet above them all, so a payment is always answered on top.
/// </summary>
public static class ShopLayers
{
    public const int Shop = DrawOrder.Panels + 1;
    public const int Offers = DrawOrder.Panels + 2;
    public const int Chest = DrawOrder.Panels + 3;
    public const int StoreSheet = DrawOrder.Confirmations + 5;
}
