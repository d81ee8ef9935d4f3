/*
 * Shows how many arena chests are taken and what comes next, then gets out of the raid's way.
 * DisplayInternal resets the card and picks its state from the chests left: a slot that grows in,
 * or the refill timer with or without the video offer. The delayed call, the continue button and
 * the finished video all end in Continue, whose slide finally removes the panel from SceneCache.
 * The raid's outro waits for that removal and only then reads the chest count.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Ads;
using Quenfold.Publisher;

namespace Quenfold.Game.Modes.Raid;

/// <summary>
/// The arena chest track after a won raid: the chests already taken, the one this raid takes, or, with none left,
/// the refill timer and a video that brings two back. Continuing slides its card away and leaves the registry of
/// open panels without closing, which is what the raid waits for; what stays on screen takes no pointer.
/// </summary>
public sealed class PVPChestOverlay : GamePanelController<PVPChestOverlay>
{
    public const string RefreshPlacement = "refresh_chests_pvp";
    public const float ChestGrowSeconds = 0.3f;
    public const float SlideSeconds = 0.5f;

    /// <summary>
    /// Several paths lead to Continue, so this lets the first one slide the card and ignores the
    /// rest until the next display.
    /// </summary>
    private bool continued;
    /// <summary>
    /// The card's resting position, taken once at set-up, because Continue leaves the card off to
    /// the side.
    /// </summary>
    private Vector2 infoStart;

    public float OverlayTime { get; init; } = 3;
    public required RectTransform InfoContainer { get; init; }
    public required SceneObject[] CompletedChestStates { get; init; }
    public required SceneObject[] NonFullStates { get; init; }
    public required SceneObject[] FullState { get; init; }
    public required Label TimerText { get; init; }
    public required SceneObject VFX { get; init; }
    public required Button OpenNowButton { get; init; }
    public required Button ContinueButton { get; init; }

    public bool HasContinued => continued;

    /// <summary>
    /// The chests are refreshed before continuing, so the outro finds them when it reads the count
    /// after the slide.
    /// </summary>
    public void OpenChest() => AdsUtils.ShowRewardedAd(RefreshPlacement, () =>
    {
        ArenaController.Instance.RefreshChestsPartially();
        Continue();
    }, null, ignoreConfirmation: true);

    public void Continue()
    {
        if (continued)
            return;
        continued = true;
        ContainerCanvas.Interactable = false;
        ContainerCanvas.BlocksPointer = false;
        AudioController.Instance?.Play2DAudioClip("woosh");
        // The dimmer fades with the card, so nothing of the overlay stands over the chest that follows.
        var dim = ContainerCanvas.Alpha;
        // Scales from the opacity at this moment rather than from 1, so there is no jump if the
        // fade-in was unfinished: 0.8 passes through 0.4 halfway.
        App.Tweens.Value(Owner, 0f, 1f, SlideSeconds, t => ContainerCanvas.Alpha = dim * (1 - t));
        // Moves 1.1 canvas widths to the right, so a 1000-wide canvas shifts the card by 1100. The
        // registry is left only on completion, which keeps the raid waiting for the whole slide.
        App.Tweens.Value(Owner, InfoContainer.AnchoredPosition, InfoContainer.AnchoredPosition + new Vector2(1.1f * Canvas.Width, 0), SlideSeconds,
            p => InfoContainer.AnchoredPosition = p).SetEase(Ease.InBack)
            .OnComplete(() => SceneCache.Instance.RemoveActivePanel(this));
    }

    protected override void InitPanel()
    {
        infoStart = InfoContainer.AnchoredPosition;
        OpenNowButton.Clicked += OpenChest;
        ContinueButton.Clicked += Continue;
    }

    protected override void DisplayInternal()
    {
        continued = false;
        // Drops tweens left from an earlier display, including a pending Continue; a slide still
        // running would otherwise move the card away from the position restored next.
        App.Tweens.Cancel(Owner);
        InfoContainer.AnchoredPosition = infoStart;
        var arena = ArenaController.Instance;
        var left = arena.TotalChestRewards;
        // With a maximum of 5 and 2 left, 3 are taken: slots 0 to 2 show as completed and slot 3
        // is the one that grows in.
        var taken = ArenaController.MAX_CHEST_REWARDS - left;
        for (var i = 0; i < CompletedChestStates.Length; i++)
        {
            CompletedChestStates[i].SetActive(i < taken);
            // An earlier display may have stopped a slot partway through growing.
            CompletedChestStates[i].Transform.LocalScale = Vector3.One;
        }
        foreach (var state in NonFullStates)
            state.SetActive(left > 0);
        foreach (var state in FullState)
            state.SetActive(left <= 0);
        VFX.SetActive(false);
        // The second test keeps the index inside the array if there are fewer slots than chests.
        if (left > 0 && taken < CompletedChestStates.Length)
            AnimateNextChest(CompletedChestStates[taken]);
        // With the offer up, no timer runs and the overlay waits for a button. With chests left,
        // or no refreshes remaining, it continues by itself after OverlayTime.
        var offersRefresh = left <= 0 && arena.ChestRefreshes > 0;
        OpenNowButton.Owner.SetActive(offersRefresh);
        ContinueButton.Owner.SetActive(offersRefresh);
        if (offersRefresh)
            Brixel.OnRewardedVideoButtonShown(RefreshPlacement);
        else
            App.Tweens.DelayedCall(Owner, OverlayTime, Continue);
        InventoryHUDController.Instance?.Hide();
    }

    protected override void OnFrame()
    {
        // Once a video has brought chests back the count is above zero, and the text is no longer
        // updated.
        if (IsOpen() && ArenaController.Instance.TotalChestRewards <= 0)
            TimerText.Text = ConversionUtils.ToDynamicTimer(ArenaController.Instance.GetChestRewardRegenTime());
    }

    /// <summary>
    /// The slot is active but scaled to zero, so it stays unseen through the delay. With the
    /// default OverlayTime of 3 it starts growing after 1 second and is full size 0.3 seconds
    /// later, well before the automatic Continue.
    /// </summary>
    private void AnimateNextChest(SceneObject chest)
    {
        chest.SetActive(true);
        chest.Transform.LocalScale = Vector3.Zero;
        var started = false;
        App.Tweens.Value(Owner, 0f, 1f, ChestGrowSeconds, s =>
        {
            // The callback runs on every step of the tween, so the glow, sound and vibration are
            // held to the first one.
            if (!started)
            {
                started = true;
                // The glow stands over the chest's own slot.
                VFX.SetParent(chest.Parent ?? chest);
                VFX.SetActive(true);
                AudioController.Instance?.Play2DAudioClip("success");
                Haptics.Of(App).Vibrate(SwipeComponent.MediumHapticMilliseconds);
            }
            chest.Transform.LocalScale = new Vector3(s);
        }).SetDelay(OverlayTime / 3).SetEase(Ease.InOutExpo);
    }
}
