/*
 * Guides the player through the first die upgrade and later hints at further ones. Each frame
 * OnFrame either runs the onboarding, where DiceOnboardingPolicy picks the step and Enter applies
 * its effects, or runs the nudge. Both end in Place, which moves the one finger and shares
 * stepEnteredAt as its settling clock. While the upgrade step lasts, the die's sheet is trapped
 * with its exits disabled, and each way out of the onboarding must pass through Release to restore
 * it.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.HeroesUi.LootDie;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.HeroesUi.DiceOnboarding;

/// <summary>
/// The first die upgrade, shown by a finger: at the die, at the upgrade while the sheet cannot be left, at the
/// close. The campaign waits meanwhile. Afterwards the finger nudges towards an upgrade left unbought.
/// </summary>
public sealed class DiceUpgradeOnboarding : GamePanelController<DiceUpgradeOnboarding>
{
    public const float FingerSettleSeconds = 0.5f;

    private DiceOnboardingStep step;
    private double stepEnteredAt;
    /// <summary>
    /// The sheet whose buttons Trap has changed, or null when there is nothing to restore. It is
    /// kept so that Release undoes the changes on the same panel.
    /// </summary>
    private LootProgressionPanel? trappedPanel;
    private RectTransform? nudgeTarget;

    public required RectTransform FingerPointer { get; init; }

    /// <summary>Dark over all but the die while the finger points at it, so the die is the one thing to tap.</summary>
    public required DiceOnboardingDimmer Dimmer { get; init; }
    public Vector2 FingerOffset { get; init; } = new(40, -70);

    public DiceOnboardingStep Step => step;

    /// <summary>
    /// True only while the onboarding's own screen is open, so the nudge, which opens no screen,
    /// does not block.
    /// </summary>
    public static bool IsBlocking => Instance is { IsActiveAndEnabled: true } onboarding && onboarding.IsOpen();

    /// <summary>
    /// Covers the two steps before the purchase; it turns false as soon as PointAtClose is entered.
    /// </summary>
    public static bool IsGrantingUpgrade => Instance is { IsActiveAndEnabled: true, step: DiceOnboardingStep.PointAtDice or DiceOnboardingStep.PointAtUpgrade };

    public static LootProgressionPanel? DicePanel => LootProgressionPanel.Instance;

    protected override void InitPanel()
    {
        // Hands the model a function, not a value, so each query sees the step at that moment.
        ModelSeams.Current.DiceOnboardingGrantsUpgrade = () => IsGrantingUpgrade;
        FingerPointer.Owner.SetActive(false);
    }

    protected override void OnPanelDestroyed()
    {
        Release();
        base.OnPanelDestroyed();
    }

    protected override void OnDeactivate()
    {
        // Closes and restores everything, then goes back to Inactive, so a reactivated onboarding
        // has to arm afresh, even after Complete.
        Dismiss();
        step = DiceOnboardingStep.Inactive;
    }

    public override void Close()
    {
        // A container hidden while the panel is still listed as active is shown again before the
        // base close runs.
        if (!Container.ActiveSelf && SceneCache.Instance.ActivePanels.Contains(this))
            Container.SetActive(true);
        base.Close();
    }

    /// <summary>
    /// This panel and the die's sheet are left out of the "other panel" test; otherwise the
    /// onboarding would abort itself as soon as it opened either.
    /// </summary>
    private DiceOnboardingWorld ReadWorld()
    {
        var panel = DicePanel;
        var open = panel?.IsOpen() == true;
        return new DiceOnboardingWorld(
            Data.CoreGamePacingV2.Enabled,
            LootProgressionController.IsAvailable,
            LootProgressionController.Level == 0,
            LootProgressionController.OnboardingCompleted,
            LootProgressionController.IsUpgradeAffordable,
            LootProgressionController.HasCharge,
            Campaign.Current is not null,
            SceneCache.Instance.ActivePanels.Any(p => p != this && p != panel),
            open,
            open && panel!.UpgradeButton.Owner.ActiveInHierarchy && panel.UpgradeButton.Interactable);
    }

    /// <summary>Runs while the onboarding's own screen is closed too: that is how it arms.</summary>
    protected override void OnFrame()
    {
        // Having the screen open without a step would make IsBlocking true with nothing to guide,
        // so it is closed.
        if (step == DiceOnboardingStep.Inactive && IsOpen())
            Close();
        // A running step always continues. From Inactive, onboarding is tried only with pacing on,
        // level 0 and no earlier completion; otherwise the frame goes to the nudge.
        var canStillArm = step != DiceOnboardingStep.Inactive
            || Data.CoreGamePacingV2.Enabled && !LootProgressionController.OnboardingCompleted && LootProgressionController.Level == 0;
        if (step != DiceOnboardingStep.Complete && canStillArm)
            RunOnboarding();
        else
            Nudge();
    }

    private void RunOnboarding()
    {
        var next = DiceOnboardingPolicy.NextStep(step, ReadWorld());
        var icon = LootProgressionIcon.Visible;
        // Arming needs a visible icon, or the finger would have nothing to point at.
        if (step == DiceOnboardingStep.Inactive && icon is null)
            return;
        // If the icon vanishes while the sheet is shut, the onboarding stands down and can arm
        // again later. Steps that follow a purchase are let through, so that the completion is
        // still recorded.
        if (step == DiceOnboardingStep.PointAtDice && DicePanel?.IsOpen() != true && icon is null && next is not (DiceOnboardingStep.PointAtClose or DiceOnboardingStep.Complete))
            next = DiceOnboardingStep.Inactive;
        if (next != step)
            Enter(next);
        // Reads step after Enter, so a change made this frame already decides the target and the
        // dimmer. The dimmer goes once the sheet opens, as it would cover it.
        Place(TargetOf(step));
        Dimmer.Frame(step == DiceOnboardingStep.PointAtDice && DicePanel?.IsOpen() != true ? LitWindow() : null);
    }

    /// <summary>The die icon with its tap area, which the dimmer leaves lit.</summary>
    private static Rect? LitWindow()
    {
        if (LootProgressionIcon.Visible is not { } icon || icon.GetComponent<RectTransform>() is not { } rect)
            return null;
        var lit = rect.ComputeRect();
        if (icon.TapTarget.GetComponent<RectTransform>() is { } tap)
        {
            var area = tap.ComputeRect();
            // The smallest rectangle around both: x ranges 10 to 50 and 0 to 40 give 0 to 50.
            lit = Rect.FromMinMax(Vector2.Min(lit.Min, area.Min), Vector2.Max(lit.Max, area.Max));
        }
        return lit;
    }

    private void Enter(DiceOnboardingStep next)
    {
        // Set before the effects, and the clock restarts with it, so the finger hides for a moment
        // at each step.
        step = next;
        stepEnteredAt = App.Time.RealTime;
        switch (next)
        {
            case DiceOnboardingStep.Inactive or DiceOnboardingStep.Complete:
                Dismiss();
                break;
            case DiceOnboardingStep.PointAtDice:
                if (!IsOpen())
                    Display();
                // Returning here from PointAtUpgrade, after the sheet was closed without a
                // purchase, gives its buttons back.
                Release();
                break;
            case DiceOnboardingStep.PointAtUpgrade:
                Trap();
                break;
            case DiceOnboardingStep.PointAtClose:
                // Recorded on entering this step, not on closing the sheet, so leaving now does
                // not repeat the onboarding.
                LootProgressionController.CompleteOnboarding();
                LootProgressionController.SwitchOn();
                // Only the close button is given back and the upgrade is hidden, leaving one way
                // on. The two activation buttons stay disabled until Release. The panel is null
                // when the upgrade came without the trap.
                if (trappedPanel is not null)
                {
                    trappedPanel.UpgradeButton.Owner.SetActive(false);
                    trappedPanel.CloseButton.Owner.SetActive(true);
                }
                break;
        }
    }

    private void Trap()
    {
        trappedPanel = DicePanel;
        if (trappedPanel is null)
            return;
        // Hides the close button and disables both activation buttons, so the upgrade is the
        // button left to press.
        trappedPanel.CloseButton.Owner.SetActive(false);
        trappedPanel.ActivateButton.Interactable = false;
        trappedPanel.DeactivateButton.Interactable = false;
    }

    private void Release()
    {
        // Makes repeated calls harmless, since several exits call this without knowing whether a
        // trap is set.
        if (trappedPanel is null)
            return;
        trappedPanel.CloseButton.Owner.SetActive(true);
        trappedPanel.ActivateButton.Interactable = true;
        trappedPanel.DeactivateButton.Interactable = true;
        trappedPanel.UpgradeButton.Owner.SetActive(true);
        trappedPanel = null;
    }

    private void Dismiss()
    {
        // Restores the sheet first, then clears finger and dimmer, and closes the screen only if
        // it is open, so this also works when nothing is showing.
        Release();
        FingerPointer.Owner.SetActive(false);
        Dimmer.Frame(null);
        if (IsOpen())
            Close();
    }

    private RectTransform? TargetOf(DiceOnboardingStep current) => current switch
    {
        DiceOnboardingStep.PointAtClose => DicePanel?.CloseButton.GetComponent<RectTransform>(),
        DiceOnboardingStep.PointAtUpgrade => DicePanel?.UpgradeButton.GetComponent<RectTransform>(),
        DiceOnboardingStep.PointAtDice => LootProgressionIcon.Visible?.GetComponent<RectTransform>(),
        _ => null,
    };

    private void Nudge()
    {
        RectTransform? target = null;
        if (LootProgressionController.IsUpgradeNudgeDue)
        {
            var panel = DicePanel;
            // With the sheet open the finger goes to a usable upgrade button or nowhere. With it
            // shut it goes to the die icon, unless a panel other than the gear choice is open.
            if (panel?.IsOpen() == true)
                target = panel.UpgradeButton.Owner.ActiveInHierarchy && panel.UpgradeButton.Interactable ? panel.UpgradeButton.GetComponent<RectTransform>() : null;
            else if (!SceneCache.Instance.ActivePanels.Any(p => p != this && p != panel && p is not GearChoicePanel))
                target = LootProgressionIcon.Visible?.GetComponent<RectTransform>();
        }
        // The clock restarts only when the target changes; restarting it each frame would keep the
        // finger hidden for good.
        if (target != nudgeTarget)
        {
            nudgeTarget = target;
            stepEnteredAt = App.Time.RealTime;
        }
        Place(target);
    }

    /// <summary>The finger shows only once its target has held still for a moment.</summary>
    private void Place(RectTransform? target)
    {
        // A step entered at 10.0 seconds shows its finger from 10.5. Real time is used, so a
        // changed time scale does not alter the wait.
        var counts = target is not null && App.Time.RealTime - stepEnteredAt >= FingerSettleSeconds;
        FingerPointer.Owner.SetActive(counts);
        if (counts)
        {
            var rect = target!.ComputeRect();
            // Both anchors go to the origin so that the position is absolute: a target centred at
            // (100, 200) puts the finger at (140, 130) with the default offset.
            FingerPointer.AnchorMin = FingerPointer.AnchorMax = Vector2.Zero;
            FingerPointer.AnchoredPosition = rect.Center + FingerOffset;
        }
    }
}
