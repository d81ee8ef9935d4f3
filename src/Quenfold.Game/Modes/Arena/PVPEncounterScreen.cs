/*
 * Turns one swipe on the raid's invitation into joining or walking on. InitPanel subscribes to the
 * swipe and registers the screen as what a PvPEncounter on the path opens. Each display accepts a
 * new answer and hides the HUD; a completed swipe closes the panel, whose closing brings the HUD
 * back, and only a swipe to the right goes on to MatchStartFlow.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Analytics;
using Quenfold.Game.Combat.FirstPerson;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Modes.Raid;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Modes.Arena;

/// <summary>
/// The raid's invitation on the campaign's path: a swipe to the right joins and goes to the match card, a swipe to
/// the left walks on. The side the card is dragged toward grows and brightens.
/// </summary>
public sealed class PVPEncounterScreen : GamePanelController<PVPEncounterScreen>
{
    /// <summary>
    /// Lets only the first completed swipe of a display count, so a repeated event cannot report or
    /// start the raid twice; DisplayInternal clears it.
    /// </summary>
    private bool answered;

    public required SwipeComponent SwipeComponent { get; init; }
    public required SceneObject LeftPercentage { get; init; }
    public required SceneObject RightPercentage { get; init; }
    public required TransparencyGroup LeftCanvasGroupAlpha { get; init; }
    public required TransparencyGroup RightCanvasGroupAlpha { get; init; }

    public void OnSwipeUpdate(float percent)
    {
        SwipeScaling.Apply(percent, LeftPercentage, RightPercentage);
        // A positive percent lights the left answer and a negative one the right: -0.3 gives 0 and
        // 0.3.
        LeftCanvasGroupAlpha.Alpha = Math.Clamp(percent, 0, 1);
        RightCanvasGroupAlpha.Alpha = Math.Clamp(-percent, 0, 1);
    }

    public void OnSwipeComplete(bool isRight)
    {
        if (answered)
            return;
        answered = true;
        OrvixAnalytics.OnboardingFunnelJoinPvp(isRight);
        Close();
        if (isRight)
            MatchStartFlow.StartRaid();
    }

    protected override void InitPanel()
    {
        SwipeComponent.onSwipeUpdate += OnSwipeUpdate;
        SwipeComponent.onSwipe += OnSwipeComplete;
        // The campaign's raid invitation on the path opens this screen.
        Combat.Encounters.Offers.PathOfferScreens.Of(App).Set<Combat.Encounters.Offers.PvPEncounter>(_ => Display());
    }

    protected override void OnPanelDestroyed()
    {
        // Undoes the registration from InitPanel, so the path no longer calls Display on a
        // destroyed panel.
        Combat.Encounters.Offers.PathOfferScreens.Of(App).Remove<Combat.Encounters.Offers.PvPEncounter>();
        base.OnPanelDestroyed();
    }

    protected override void DisplayInternal()
    {
        answered = false;
        ShowHud(false);
        // Clears the glow and scaling left by the previous swipe.
        OnSwipeUpdate(0);
    }

    protected override void CloseInternal() => ShowHud(true);

    private static void ShowHud(bool shown)
    {
        if (shown)
        {
            NavBarController.Instance?.Show();
            InventoryHUDController.Instance?.Show();
        }
        else
        {
            NavBarController.Instance?.Hide(true);
            InventoryHUDController.Instance?.Hide();
        }
        if (shown)
            FirstPersonHeroController.Instance?.Show();
        else
            FirstPersonHeroController.Instance?.Hide();
    }
}
