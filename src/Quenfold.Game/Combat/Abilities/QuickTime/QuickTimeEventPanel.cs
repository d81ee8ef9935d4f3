/*
 * Runs one timed tap from opening to result. Display shows the container, zooms the camera and
 * lets Setup place the zone and start the pin; OnFrame turns a recorded pointer press into Press,
 * which the countdown also calls when it runs out. The pin's sweep and the countdown are both
 * tweens owned by the pin's object, so a single cancel stops both. The outcome is read from
 * Pressed together with IsPinOverFill, and Close leaves both as they stand.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Flashers;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>
/// The timed tap of a player's animated cast: a pin sweeps along a bar and the cast succeeds when a tap stops it
/// over the zone. The ability's hit chance sets the zone's width, its hit speed the pin's. After six seconds the
/// panel taps itself; a fight that ends under it counts as a miss.
/// </summary>
public sealed class QuickTimeEventPanel : SceneSingleton<QuickTimeEventPanel>
{
    public const string CastingKey = "UI.Label.Casting";
    public const float Duration = 6;
    public const float ZoomFieldOfView = 25;
    public const float ZoomSeconds = 0.5f;
    /// <summary>
    /// The result stays on show this long after a hit, with the panel still open and Pressed
    /// already true.
    /// </summary>
    public const float HitCloseSeconds = 1;
    public const float MissCloseSeconds = 0.5f;
    public const float FlashSeconds = 0.5f;
    public const int HeavyHapticMilliseconds = 60;

    public required SceneObject Container { get; init; }
    public required RectTransform Pin { get; init; }
    public required RectTransform FillBack { get; init; }
    public required Image Fill { get; init; }
    public required Image TimerFill { get; init; }
    public required Label AbilityName { get; init; }
    public required Image AbilityIcon { get; init; }
    public required SceneObject FillBarContainer { get; init; }
    public required SceneObject OnPinSelectedVFX { get; init; }
    public required IReadOnlyList<Graphic> AbilityColors { get; init; }

    private SceneObject? source;
    /// <summary>
    /// Set by the input event and consumed by the next OnFrame, so a tap is judged in the frame
    /// step and not inside the event.
    /// </summary>
    private bool pressedThisFrame;

    /// <summary>Pressed, or timed out, since it opened.</summary>
    public bool Pressed { get; private set; }

    public bool IsOpen() => Container.ActiveSelf;

    public void Display(SceneObject? source, BaseAbilityScriptable ability)
    {
        // Without a caster nothing opens, and the state of the last opening stays as it was.
        if (source is null)
            return;
        this.source = source;
        Container.SetActive(true);
        OnPinSelectedVFX.SetActive(false);
        Pressed = false;
        pressedThisFrame = false;
        AbilityIcon.Picture = ability.Icon;
        AbilityName.Text = DataLoader.Instance.GetLocalized(CastingKey, DataLoader.Instance.GetLocalized("Ability.Name." + ability.Id));
        var colour = ability.Color.ToColor();
        foreach (var graphic in AbilityColors)
            graphic.Color = colour;
        if (!SceneCache.Instance.IsAnyPanelOpen)
            AudioController.Instance?.Play2DAudioClip("clock_ticking", rangePitch: true);
        ZoomIn(source);
        // Comes after the colours are set, because placing the pin rewrites the zone's alpha.
        Setup(ability.HitChance, ability.HitSpeed);
    }

    /// <summary>The pin stands over the zone, both ends included.</summary>
    public bool IsPinOverFill()
    {
        // The pivot offset turns the zone's position into its left edge: a 144 wide zone at 100
        // with pivot 0.5 spans 28 to 172. Only the pin's anchored position counts, not its width,
        // and both must be measured in the same parent frame.
        var zone = Fill.Rect;
        var left = zone.AnchoredPosition.X - zone.SizeDelta.X * zone.Pivot.X;
        var x = Pin.AnchoredPosition.X;
        return left <= x && x <= left + zone.SizeDelta.X;
    }

    public void Close()
    {
        App.Tweens.Cancel(Pin.Owner);
        Container.SetActive(false);
    }

    /// <summary>The tap: the pin freezes and the panel shows whether it hit.</summary>
    public void Press()
    {
        Pressed = true;
        App.Tweens.Cancel(Pin.Owner);
        // OnFrame holds taps back while another panel is open, but the countdown keeps running and
        // can still end here; the check then closes at once, without sound or flash.
        if (SceneCache.Instance.IsAnyPanelOpen)
        {
            Close();
            return;
        }
        AudioController.Instance?.Play2DAudioClip("button_click", rangePitch: true);
        if (IsPinOverFill())
        {
            AudioController.Instance?.Play2DAudioClip("success", rangePitch: true);
            Haptics.Of(App).Vibrate(HeavyHapticMilliseconds);
            OnPinSelectedVFX.SetActive(true);
            App.Tweens.PunchScale(FillBarContainer.Transform, new Vector3(1.5f), FlashSeconds);
            UIFlasher.FlashAllUIRecursive(Container, Color.White, FlashSeconds, false);
            // Owned by the panel's object and not the pin's, so cancelling the pin's tweens leaves
            // this delayed close running.
            App.Tweens.DelayedCall(Owner, HitCloseSeconds, Close);
        }
        else
        {
            UIFlasher.FlashAllUIRecursive(Container, Palette.RedFlash, FlashSeconds, false);
            App.Tweens.DelayedCall(Owner, MissCloseSeconds, Close);
        }
    }

    protected override void AwakeSingleton()
    {
        Container.SetActive(false);
        App.Input.Received += OnInput;
    }

    protected override void OnDestroyed()
    {
        App.Input.Received -= OnInput;
        base.OnDestroyed();
    }

    protected override void OnFrame()
    {
        var pressed = pressedThisFrame;
        // Cleared before the checks below, so a tap made while the check is closed or covered is
        // dropped instead of counting later.
        pressedThisFrame = false;
        if (!IsOpen() || SceneCache.Instance.IsAnyPanelOpen || Pressed)
            return;
        if (pressed)
        {
            Press();
            return;
        }
        if (CombatScene.Instance?.ActiveEncounter is not { IsAlive: true } encounter || (encounter is MultiEnemyEncounter group && group.AreAllDead()))
        {
            // Closing with Pressed false is what marks the ended fight as a miss, wherever the pin
            // stood.
            Pressed = false;
            Close();
        }
    }

    private void OnInput(InputEvent input)
    {
        if (input is PointerEvent { Phase: PointerPhase.Down })
            pressedThisFrame = true;
    }

    /// <summary>The camera closes in on the caster; the cast, not the panel, brings it back.</summary>
    private void ZoomIn(SceneObject caster)
    {
        if (CameraController.Instance?.Camera is not { } camera)
            return;
        var eye = camera.Owner.Transform;
        var start = camera.FieldOfView;
        var from = eye.Rotation;
        var to = CameraLook.Towards(eye.Position, caster.Transform.Position);
        App.Tweens.Value(camera.Owner, 0f, 1f, ZoomSeconds, v =>
        {
            // Clamped so the angle stays between its start and the target: from 60, halfway gives
            // 42.5. Start angle and both rotations are captured once, so the zoom doesn't follow a
            // caster that moves.
            camera.FieldOfView = start + Math.Clamp(v, 0, 1) * (ZoomFieldOfView - start);
            eye.Rotation = Quaternion.Slerp(from, to, v);
        }).SetEase(Ease.InOutExpo);
        if (!SceneCache.Instance.IsAnyPanelOpen)
            AudioController.Instance?.Play2DAudioClip("woosh", rangePitch: true);
    }

    /// <summary>Lays out one opening: a zone of the given share somewhere on the bar, and the pin sweeping from a random point.</summary>
    private void Setup(float percSize, float pinSpeed)
    {
        var totalWidth = FillBack.SizeDelta.X;
        var pinWidth = Pin.SizeDelta.X;
        // The range reaches half a pin past each end of the bar. For a 720 bar, a 26 pin and
        // centred pivots it runs from -373 to 373.
        var minX = -(totalWidth * FillBack.Pivot.X) - pinWidth * 0.5f;
        var maxX = minX + totalWidth + pinWidth;
        var zone = Fill.Rect;
        var fillWidth = totalWidth * percSize;
        zone.SizeDelta = zone.SizeDelta with { X = fillWidth };
        var pivotZone = zone.Pivot.X;
        var random = App.Random;
        // With those sizes and a share of 0.2 the zone is 144 wide and its centre falls between
        // -288 and 275, which keeps it whole on the bar.
        zone.AnchoredPosition = zone.AnchoredPosition with
        {
            X = random.Range(fillWidth * pivotZone + pinWidth * 0.5f + minX, maxX - fillWidth * (1 - pivotZone) - pinWidth),
        };
        var pinHalf = pinWidth * Pin.Pivot.X;
        var pinRightInset = pinWidth * (1 - Pin.Pivot.X);
        // Taking the pin's own extent off again lets its centre travel from -360 to 360, the exact
        // ends of the bar.
        var left = minX + pinHalf;
        var right = maxX - pinRightInset;
        var start = random.Range(left, right);
        MovePin(start);
        // The floor of 1 keeps the durations below finite when an ability has a zero or negative
        // speed.
        var speed = Math.Max(1, pinSpeed);
        // The first leg runs from the random start to the right end, timed by the distance left;
        // after it the pin swings between the ends, each leg taking the bar's width over the
        // speed, so 2 seconds for 720 at 360.
        App.Tweens.Value(Pin.Owner, start, right, (right - start) / speed, MovePin).SetEase(Ease.OutQuad)
            .OnComplete(() => App.Tweens.Value(Pin.Owner, right, left, totalWidth / speed, MovePin).SetEase(Ease.InOutQuad).SetLoops(-1, LoopStyle.PingPong));
        TimerFill.FillAmount = 0;
        // Running out is a tap like any other: a pin that happens to be over the zone at that
        // moment still hits.
        App.Tweens.Value(Pin.Owner, 0f, 1f, Duration, v => TimerFill.FillAmount = v).OnComplete(Press);
    }

    private void MovePin(float x)
    {
        Pin.AnchoredPosition = Pin.AnchoredPosition with { X = x };
        // Uses the same test as the result, so the zone is at full strength exactly while a tap
        // would succeed.
        Fill.Color = Fill.Color with { A = IsPinOverFill() ? (byte)255 : (byte)128 };
    }
}
