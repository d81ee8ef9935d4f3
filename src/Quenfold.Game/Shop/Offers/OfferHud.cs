using Quenfold.Game.Combat.FirstPerson;
using Quenfold.Game.Combat.Hud;

namespace Quenfold.Game.Shop.Offers;

/// <summary>
/// While an offer lies over the path, the equipment HUD shows no tooltip and the first-person hands are put away;
/// after it, the HUD is shown again and the hands come back if the fight is seen in first person.
/// </summary>
public static class OfferHud
{
    public static void Hide()
    {
        InventoryHUDController.Instance?.DisableGearTooltip();
        FirstPersonHeroController.Instance?.Hide();
    }

    public static void Restore()
    {
        InventoryHUDController.Instance?.Show();
        // The hands come back only where they are seen: the team view keeps them away.
        FirstPersonHeroController.Instance?.Show();
    }
}
