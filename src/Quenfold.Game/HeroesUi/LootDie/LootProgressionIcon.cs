using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Animation;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.HeroesUi.LootDie;

/// <summary>
/// The loot die in the HUD: on or off, its charges, the next recharge, the dots that say it can be switched on or
/// upgraded, and a tap that opens its sheet. Every shown die takes part in a drop's roll (see the Roll partial).
/// </summary>
public sealed partial class LootProgressionIcon : Component
{
    public const float RechargeFeedbackDuration = 1.5f;

    private bool appliedIsOn;
    private bool appliedIsUnlocked;
    private long appliedCharges;
    private bool appliedCanUpgrade;
    private bool hasApplied;
    private int appliedCountdown = -1;
    private double rechargeFeedbackUntil;

    public required Button TapTarget { get; init; }
    public required SceneObject ActiveIcon { get; init; }
    public required SceneObject InactiveIcon { get; init; }
    public required SceneObject Notif { get; init; }
    public required SceneObject UpgradeNotif { get; init; }
    public required Label ChargeCount { get; init; }
    public required SceneObject RechargeTimerRoot { get; init; }
    public required Label RechargeCountdownText { get; init; }
    public required Label RechargeFeedbackText { get; init; }

    /// <summary>The wobble that says the die waits to be switched on.</summary>
    public required UIAnimation ReadyAnimation { get; init; }

    /// <summary>The sparkle replayed when the die is switched on or off.</summary>
    public SceneObject? ToggleVFX { get; init; }

    private bool readyAnimationPlaying;
    private Vector3 readyAnimationRestRotation;

    /// <summary>The enabled dice, in the order they were enabled.</summary>
    public static List<LootProgressionIcon> Live => Application.Current.Services.Get(static () => new LiveIcons()).Icons;

    /// <summary>The first die the player can see and tap, for the onboarding's finger.</summary>
    public static LootProgressionIcon? Visible => Live.Find(i => i.IsActiveAndEnabled);

    protected override void OnCreate()
    {
        readyAnimationRestRotation = ReadyAnimation.Owner.Transform.LocalEulerAngles;
        TapTarget.Clicked += OnTap;
    }

    protected override void OnDestroyed() => TapTarget.Clicked -= OnTap;

    protected override void OnActivate()
    {
        Live.Add(this);
        ModelSeams.Current.PlayDiceRecharge = PlayRecharge;
        hasApplied = false;
        appliedCountdown = -1;
        readyAnimationPlaying = false;
        ShowNeutral();
        RechargeFeedbackText.Owner.SetActive(false);
    }

    protected override void OnDeactivate()
    {
        Live.Remove(this);
        SoundCue.Cancel(pendingSounds);
        DeactivateRoll();
    }

    protected override void OnStart()
    {
        if (LootProgressionPanel.Instance is null)
            Enabled = false;
    }

    protected override void OnFrame()
    {
        if (!LootProgressionController.IsEnabled)
        {
            Enabled = false;
            return;
        }
        if (RechargeFeedbackText.Owner.ActiveSelf && App.Time.RealTime >= rechargeFeedbackUntil)
            RechargeFeedbackText.Owner.SetActive(false);
        var unlocked = LootProgressionController.IsUnlocked;
        var isOn = unlocked && LootProgressionController.IsOn;
        var charges = unlocked ? LootProgressionController.Charges : 0;
        var canUpgrade = unlocked && LootProgressionController.IsUpgradeAffordable;
        RefreshCountdown(unlocked);
        if (hasApplied && isOn == appliedIsOn && unlocked == appliedIsUnlocked && charges == appliedCharges && canUpgrade == appliedCanUpgrade)
            return;
        (appliedIsOn, appliedIsUnlocked, appliedCharges, appliedCanUpgrade, hasApplied) = (isOn, unlocked, charges, canUpgrade, true);
        ActiveIcon.SetActive(isOn);
        InactiveIcon.SetActive(!isOn);
        var ready = unlocked && !isOn && charges > 0;
        UpgradeNotif.SetActive(canUpgrade);
        Notif.SetActive(ready && !canUpgrade);
        FollowReady(ready);
        ChargeCount.Text = ConversionUtils.ToAA(charges, 2);
    }

    /// <summary>A stopped wobble goes back to rest; a start waits until the animation can run, and is tried again at the next change.</summary>
    private void FollowReady(bool ready)
    {
        if (!ready)
        {
            if (readyAnimationPlaying || ReadyAnimation.Owner.Transform.LocalEulerAngles != readyAnimationRestRotation)
                ReadyAnimation.ForceDisable();
            ReadyAnimation.Owner.Transform.LocalEulerAngles = readyAnimationRestRotation;
            readyAnimationPlaying = false;
        }
        else if (!readyAnimationPlaying && ReadyAnimation.IsActiveAndEnabled)
        {
            ReadyAnimation.TriggerAnimation();
            readyAnimationPlaying = true;
        }
    }

    private void RefreshCountdown(bool unlocked)
    {
        RechargeTimerRoot.SetActive(unlocked && !LootProgressionController.IsAtMaxLootAmount);
        var seconds = Math.Max(0, LootProgressionController.SecondsUntilRecharge);
        if (seconds == appliedCountdown)
            return;
        appliedCountdown = seconds;
        RechargeCountdownText.Text = "+" + LootProgressionConfig.Instance.RechargeAmount + " " + Texts.Get("UI.Label.In") + " " + ConversionUtils.ToShortTimer(seconds);
    }

    public void OnTap()
    {
        if (!LootProgressionController.IsUnlocked)
            Utils.DisplayOverlayFloatingText(Texts.Get("UI.Label.UnlockAtSection", LootProgressionController.UnlockLabel), Utils.FloatingTextTemplate);
        else
            LootProgressionPanel.Instance?.Display();
    }

    /// <summary>Charges granted: "+5" shows on every die for a moment.</summary>
    public static void PlayRecharge(long amount)
    {
        foreach (var icon in Live.ToList())
        {
            icon.RechargeFeedbackText.Text = "+" + amount;
            icon.RechargeFeedbackText.Owner.SetActive(true);
            icon.rechargeFeedbackUntil = icon.App.Time.RealTime + RechargeFeedbackDuration;
        }
    }

    private sealed class LiveIcons
    {
        public readonly List<LootProgressionIcon> Icons = [];
    }
}
