using Quenfold.Game.Combat.Hud;

namespace Quenfold.Game.Shop.Offers;

/// <summary>While an offer lies over the path, the equipment HUD shows no tooltip; it is shown again after.</summary>
public static class OfferHud
{
    public static void Hide() => InventoryHUDController.Instance?.DisableGearTooltip();

    public static void Restore() => InventoryHUDController.Instance?.Show();
}
