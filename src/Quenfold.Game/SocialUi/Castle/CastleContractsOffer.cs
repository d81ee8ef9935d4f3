using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shop.Panel;

namespace Quenfold.Game.SocialUi.Castle;

/// <summary>Where a player short of contracts is sent: the shop, scrolled to its contract packs.</summary>
public static class CastleContractsOffer
{
    public static void Open()
    {
        if (ShopPanel.Instance is not { } shop)
            return;
        shop.Display();
        shop.Container.GetComponentInChildren<ScrollList>(includeInactive: true)?.ScrollTo(shop.Contracts.Owner);
    }
}
