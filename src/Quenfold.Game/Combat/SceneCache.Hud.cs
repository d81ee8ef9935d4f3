using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.FirstPerson;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Shell.NavBar;

namespace Quenfold.Game.Shell.Panels;

/// <summary>The combat HUD as a whole, and the first-person hands, put away while an overlay screen is up.</summary>
public sealed partial class SceneCache
{
    private bool showHudAsPanelsClose;

    public void HideHUD()
    {
        showHudAsPanelsClose = false;
        PutSectionAway(true);
        InventoryHUDController.Instance?.Hide();
        NavBarController.Instance?.Hide(true);
        HeroDeckHUDController.Instance?.Hide();
        FirstPersonHeroController.Instance?.Hide();
    }

    /// <summary>Brings the HUD back; the bar stays away during a boss fight, the hands outside first person.</summary>
    public void ShowHUD()
    {
        showHudAsPanelsClose = false;
        PutSectionAway(false);
        if (CombatControllerIdle.Instance?.Position.IsBossFight != true)
            NavBarController.Instance?.Show();
        InventoryHUDController.Instance?.Show();
        HeroDeckHUDController.Instance?.Show();
        FirstPersonHeroController.Instance?.Show();
    }

    /// <summary>
    /// Brings the HUD back now, or as the last open panel closes: what put the HUD away and ended under a panel that
    /// does not bring it back itself would otherwise leave the bar and the HUD away until something else shows them.
    /// </summary>
    public void ShowHUDOnceNoPanelIsOpen()
    {
        if (IsAnyPanelOpen)
            showHudAsPanelsClose = true;
        else
            ShowHUD();
    }

    private void ShowHUDIfAwaitingPanels()
    {
        if (showHudAsPanelsClose && !IsAnyPanelOpen)
            ShowHUD();
    }

    // The bar belongs to the scene, so a scene left with the HUD away does not hand that on to the next.
    private static void PutSectionAway(bool away)
    {
        if (Engine.Application.Current.Scenes.FindFirst<SectionHUD>() is { } section)
            section.PutAway = away;
    }
}
