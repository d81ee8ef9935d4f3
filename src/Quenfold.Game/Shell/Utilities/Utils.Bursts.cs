/*
 * Animates rewards and highlights over the UI: copies of an icon or object leap out of a point,
 * fly to a target and pop, and a single element can be brought to the middle of the screen and put
 * back. Both burst methods create the copies and tween the leap to a random offset, then hand each
 * copy to Fly, which moves, shrinks and destroys it. BurstIcons counts landings to call back once
 * for the whole burst, while BurstObjects calls back per copy. The focus animation is separate, a
 * coroutine that waits for a quiet scene before it locks input.
 */
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Motion;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Routines;
using Quenfold.Game.Shell.Settings;

namespace Quenfold.Game.Shell.Utilities;

public static partial class Utils
{
    public const int LightHapticMilliseconds = 10;

    /// <summary>The flying icon that bursts use; screens may register their own look.</summary>
    public static Func<SceneObject> IconTemplate { get; } = IconBurstView.Build;

    /// <summary>
    /// Scatters icons out of a screen point and flies them into a target, each ending with a pop; the arrival
    /// callback runs exactly once, when the last has landed or after a safety delay, whichever comes first.
    /// </summary>
    public static void BurstIcons(string icon, Vector3 position, SceneObject? parent, Engine.Scenes.Transform? moveTo, int count,
        float AnimationTime, float scale, string highlightText, Action? onArrive, bool haptic = true, float stagger = 0.05f)
    {
        if (count <= 0)
        {
            // An empty burst still reports arrival, at once and within the call, so a caller that
            // waits for the callback is not left hanging.
            onArrive?.Invoke();
            return;
        }
        var app = Application.Current;
        var pending = count;
        var notified = false;
        void Arrived()
        {
            // Each copy lowers the count once; with three copies the first two calls return at 2
            // and 1, and the third reaches 0 and notifies. After the safety call has notified,
            // later landings stop here.
            if (notified || --pending > 0)
                return;
            notified = true;
            onArrive?.Invoke();
        }
        for (var i = 0; i < count; i++)
        {
            var copy = IconTemplate();
            if (copy.GetComponent<IconController>() is not { } controller)
            {
                // A template without an IconController cannot be filled in, so its copy is dropped
                // but still counted as arrived; otherwise the count would never reach zero.
                copy.Destroy();
                Arrived();
                continue;
            }
            (parent ?? WorldUi.ContextUIController.Instance?.ParentLastSiblings)?.Add(copy);
            copy.SetAsLastSibling();
            var rect = copy.GetComponent<RectTransform>()!;
            rect.AnchoredPosition = new Vector2(position.X, position.Y);
            copy.Transform.LocalScale = Vector3.One * scale;
            controller.Init(icon, highlightText);
            var burst = new Vector2(position.X, position.Y) + BurstOffset(app);
            // Copies start one stagger apart, and the flight begins only when a copy's own leap is
            // complete. Bursts of 40 or more icons do not vibrate.
            app.Tweens.Value(copy, rect.AnchoredPosition, burst, AnimationTime, p => rect.AnchoredPosition = p)
                .SetDelay(i * stagger).SetEase(Ease.OutExpo)
                .OnComplete(() => Fly(app, copy, burst, moveTo, AnimationTime, haptic && count < 40, Arrived));
        }
        // Covers copies whose tweens never complete, such as ones destroyed on the way. For 10
        // icons at 0.5 s with the default stagger, the last lands after 0.45 + 0.5 + 0.5 = 1.45 s,
        // and this call comes at 2 s.
        app.Tweens.DelayedCall(null, count * 0.05f + AnimationTime * 2 + 0.5f, () =>
        {
            if (notified)
                return;
            notified = true;
            onArrive?.Invoke();
        });
    }

    /// <summary>
    /// The flight takes this long and the leap before it half as long, so a copy lands 0.75 s after
    /// its staggered start.
    /// </summary>
    public const float BurstObjectsSeconds = 0.5f;
    public const float BurstObjectsStagger = 0.05f;
    public const int BurstObjectsHapticLimit = 20;

    /// <summary>
    /// Copies of a shown object leap sideways and upwards out of it, then fly into the target (or only shrink without
    /// one), each ending with a pop and <paramref name="onCompleteSingle"/>; a copy destroyed on the way calls nothing.
    /// </summary>
    public static void BurstObjects(SceneObject icon, SceneObject? parent, Engine.Scenes.Transform? moveTo, int count, Action? onCompleteSingle)
    {
        if (count <= 0 || icon.GetComponent<RectTransform>() is not { } source)
            return;
        var app = Application.Current;
        var layer = parent ?? WorldUi.ContextUIController.Instance?.ParentLastSiblings;
        // The layer's lower left corner on the screen, subtracted to turn screen positions into
        // positions within the layer. With a corner at (100, 50), an object centred at (300, 250)
        // is placed at (200, 200).
        var origin = layer?.GetComponent<RectTransform>()?.ComputeRect().Min ?? Vector2.Zero;
        var shown = source.ComputeRect();
        for (var i = 0; i < count; i++)
        {
            var copy = icon.Clone(layer);
            copy.SetAsLastSibling();
            // Placed by the lower left corner of its layer, where the original stands on the screen.
            var rect = copy.GetComponent<RectTransform>()!;
            // With both anchors on one point, SizeDelta is the full size, and with the pivot in
            // the middle, AnchoredPosition is the centre; the two assignments below rely on this.
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.Pivot = new Vector2(0.5f);
            rect.SizeDelta = shown.Size;
            rect.AnchoredPosition = shown.Center - origin;
            var offset = BurstOffset(app);
            var burst = rect.AnchoredPosition + new Vector2(offset.X, MathF.Abs(offset.Y));
            app.Tweens.Value(copy, rect.AnchoredPosition, burst, BurstObjectsSeconds / 2, p => rect.AnchoredPosition = p)
                .SetDelay(i * BurstObjectsStagger).SetEase(Ease.OutExpo).SetRealTime()
                .OnComplete(() =>
                {
                    // Fly works in screen space and subtracts the origin itself, so the origin is
                    // added back to the leap's end here.
                    if (copy.IsAlive)
                        Fly(app, copy, burst + origin, moveTo, BurstObjectsSeconds, count < BurstObjectsHapticLimit, () => { }, onCompleteSingle, origin, realTime: true);
                });
        }
    }

    /// <summary>From a world point, when the scene has a world camera; otherwise nothing, and no callback.</summary>
    public static void BurstIconsFromWorld(string icon, Vector3 fromWorldPos, SceneObject? parent, Engine.Scenes.Transform? moveTo, int count,
        float AnimationTime, float scale, string highlightText, Action? onArrive)
    {
        if (CameraController.Instance?.Camera is not { } camera)
            return;
        BurstIcons(icon, camera.WorldToScreen(fromWorldPos), parent, moveTo, count, AnimationTime, scale, highlightText, onArrive, true, 0.05f);
    }

    /// <summary>
    /// Brings an element to the middle of the screen, enlarges it, holds it and puts it back, with all input off, once
    /// the world has been still for a second. It runs on the routine host, so it outlives the screen that asked.
    /// </summary>
    public static void FocusAnimateUI(RectTransform? transform, Action? callback) => SceneAttachment.AttachCoroutine(EnumFocusAnimateUI(transform, callback));

    /// <summary>
    /// Returns as soon as the tweens are started; the last of them unlocks input and runs the
    /// callback. Each early exit comes before the lock and skips the callback.
    /// </summary>
    private static IEnumerator<object?> EnumFocusAnimateUI(RectTransform? transform, Action? callback)
    {
        if (transform is null || CameraHighlightController.Instance is null)
            yield break;
        var app = Application.Current;
        var counter = 1f;
        while (counter > 0)
        {
            // A busy frame pauses the countdown without restarting it: 0.6 s of quiet, an open
            // panel and 0.4 s more of quiet are enough.
            var busy = CameraHighlightController.Instance?.IsAnimating() == true || SceneCache.Instance.IsAnyPanelOpen;
            if (!busy)
                counter -= app.Time.DeltaTime;
            yield return Wait.Frame;
        }
        // Checked again because the element or the camera may have gone during the wait.
        if (!transform.IsAlive || CameraController.Instance is null)
            yield break;
        var home = transform.AnchoredPosition;
        // The distance from the element's centre to the canvas centre, added to its resting
        // position. If the centre must move 300 to the right and home is at x 50, the goal is x
        // 350.
        var centre = new Vector2(Canvas.Width / 2, Canvas.Height / 2) - transform.Rect.Center + home;
        var blocker = new object();
        CameraHighlightController.Instance?.AddBlocker(blocker);
        SetInputState(false);
        var owner = transform.Owner;
        // The four tweens start together and are spaced by delays: in until 0.5 s, held until 2 s,
        // back by 2.5 s.
        app.Tweens.Value(owner, home, centre, 0.5f, p => transform.AnchoredPosition = p).SetEase(Ease.OutQuart);
        app.Tweens.Value(owner, owner.Transform.LocalScale, new Vector3(2, 2, 2), 0.5f, s => owner.Transform.LocalScale = s).SetEase(Ease.OutQuart);
        app.Tweens.Value(owner, centre, home, 0.5f, p => transform.AnchoredPosition = p).SetDelay(2).SetEase(Ease.InOutQuart);
        app.Tweens.Value(owner, new Vector3(2, 2, 2), Vector3.One, 0.5f, s => owner.Transform.LocalScale = s).SetDelay(2).SetEase(Ease.OutBack)
            .OnComplete(() =>
            {
                SetInputState(true);
                CameraHighlightController.Instance?.RemoveBlocker(blocker);
                callback?.Invoke();
            });
    }

    /// <summary>
    /// Draws points in a square until one falls inside the unit circle, which keeps all directions
    /// equally likely; points too near zero are redrawn because they cannot be normalized. The
    /// length is a tenth to a fifth of the canvas width.
    /// </summary>
    private static Vector2 BurstOffset(Application app)
    {
        Vector2 d;
        do
            d = new Vector2(app.Random.Range(-1f, 1f), app.Random.Range(-1f, 1f));
        while (d.LengthSquared() > 1 || d.LengthSquared() < 1e-6f);
        d = Vector2.Normalize(d);
        var k = app.Random.Range(5f, 10f);
        return d * Canvas.Width / k;
    }

    private static void Fly(Application app, SceneObject copy, Vector2 burst, Engine.Scenes.Transform? moveTo, float time, bool haptic, Action arrived,
        Action? landed = null, Vector2 origin = default, bool realTime = false)
    {
        // A copy already gone still reports, so that the caller's count stays right.
        if (!copy.IsAlive)
        {
            arrived();
            return;
        }
        var rect = copy.GetComponent<RectTransform>()!;
        if (moveTo is not null)
        {
            var follow = app.Tweens.Value(copy, 0f, 1f, time, v =>
            {
                // The target is looked up on each update, so the copy follows one that moves.
                if (moveTo.Owner.GetComponent<RectTransform>() is not { } target)
                    return;
                v = Math.Clamp(v, 0, 1);
                rect.AnchoredPosition = burst + v * (target.ComputeRect().Center - burst) - origin;
            }).SetEase(Ease.InOutExpo);
            if (realTime)
                follow.SetRealTime();
        }
        var shrink = app.Tweens.Value(copy, copy.Transform.LocalScale, Vector3.One * 0.3f, time, s => copy.Transform.LocalScale = s).SetEase(Ease.InBack);
        if (realTime)
            shrink.SetRealTime();
        // The shrink runs with or without a target, so it decides when the copy has landed. The
        // landed callback comes before the copy is destroyed, and arrived runs even if the copy is
        // already dead.
        shrink.OnComplete(() =>
            {
                if (copy.IsAlive)
                {
                    AudioController.Instance?.Play2DAudioClip("pop");
                    if (haptic && moveTo is not null)
                        Haptics.Of(app).Vibrate(LightHapticMilliseconds);
                    landed?.Invoke();
                    copy.Destroy();
                }
                arrived();
            });
    }
}
