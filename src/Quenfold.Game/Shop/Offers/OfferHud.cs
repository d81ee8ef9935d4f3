using Quenfold.Game.Combat.Fight;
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
        FirstPersonHeroController.Instance?.Container.SetActive(false);
    }

    public static void Restore()
    {
        InventoryHUDController.Instance?.Show();
        FirstPersonHeroController.Instance?.Container.SetActive(CombatScene.Instance?.ActiveView != View.Team);
    }
}
