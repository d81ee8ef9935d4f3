/*
 * Mirrors the auto-sell feature's state onto a switch and a locked button. OnFrame polls
 * availability and the on/off setting and touches the scene only when either has changed. Taps
 * never move the switch directly: they change the setting or open AutoSellPanel, and the next
 * frame shows the outcome. The remembered state is therefore the only link between polling and
 * drawing.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.HeroesUi.AutoSell;

/// <summary>
/// The HUD's auto-sell switch. It follows the feature's availability every frame; it turns on only through the
/// selection's confirm, and off at a tap. Locked, a tap says where it unlocks.
/// </summary>
public sealed class AutoSellButton : Component
{
    private AutoSellAvailability appliedAvailability;
    private bool appliedIsOn;
    /// <summary>
    /// Separates "nothing drawn yet" from a first reading that happens to equal the fields' default
    /// values, which would otherwise be skipped.
    /// </summary>
    private bool hasApplied;

    public required ToggleSwitch Switch { get; init; }
    public required SceneObject LiveButton { get; init; }
    public required SceneObject LockedButton { get; init; }
    public required Button LockedTapTarget { get; init; }

    protected override void OnCreate()
    {
        // Leaves the switch's position to OnFrame; a tap while off only opens the panel, so the
        // switch must not slide by itself.
        Switch.DrivenExternally = true;
        Switch.OnClicked += OnSwitchClicked;
        LockedTapTarget.Clicked += ShowLockMessage;
    }

    protected override void OnDestroyed()
    {
        Switch.OnClicked -= OnSwitchClicked;
        LockedTapTarget.Clicked -= ShowLockMessage;
    }

    protected override void OnStart()
    {
        // Without a panel there is no way to confirm a selection, so the button takes itself off
        // the HUD.
        if (AutoSellPanel.Instance is null)
            Owner.SetActive(false);
    }

    protected override void OnFrame()
    {
        var availability = AutoSellController.Availability;
        if (availability == AutoSellAvailability.Absent)
        {
            // Nothing in this class activates the owner again, so Absent is final as far as the
            // button is concerned.
            Owner.SetActive(false);
            return;
        }
        var isOn = AutoSellSettings.IsOn;
        if (hasApplied && availability == appliedAvailability && isOn == appliedIsOn)
            return;
        (appliedAvailability, appliedIsOn, hasApplied) = (availability, isOn, true);
        // Switches the children and not the owner, so the button's own object stays active and can
        // show them again later. This turns on both variants, so the live or locked choice has to
        // follow it.
        foreach (var child in Owner.Children)
            child.SetActive(availability != AutoSellAvailability.Hidden);
        if (availability == AutoSellAvailability.Hidden)
            return;
        LiveButton.SetActive(availability == AutoSellAvailability.Live);
        LockedButton.SetActive(availability != AutoSellAvailability.Live);
        // The switch slides only while shown; the next change to live sets it again.
        if (availability == AutoSellAvailability.Live)
            Switch.SetStateAndStartAnimation(isOn);
    }

    public void OnSwitchClicked()
    {
        switch (AutoSellController.Availability)
        {
            // The guarded case must come first; the plain Live case below then means live but off.
            case AutoSellAvailability.Live when AutoSellSettings.IsOn:
                AutoSellSettings.SwitchOff();
                AutoSellAnalytics.ReportStopped(AutoSellAnalytics.ReasonManually);
                break;
            case AutoSellAvailability.Live:
                AutoSellPanel.Instance?.Display();
                break;
            case AutoSellAvailability.Locked:
                ShowLockMessage();
                break;
        }
    }

    public void ShowLockMessage()
    {
        // Checked again because the locked button is shown for each visible state other than Live,
        // and only Locked has an unlock section to announce.
        if (AutoSellController.Availability == AutoSellAvailability.Locked)
            Utils.DisplayOverlayFloatingText(FeatureLockMessage.For(AutoSellController.FeatureKey, AutoSellController.UnlockSection), Utils.FloatingTextTemplate);
    }
}
