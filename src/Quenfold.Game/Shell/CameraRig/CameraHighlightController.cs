/*
 * Shows queued objects one after another with the world camera and tells other code when the world
 * has to stay still. Highlight adds to the queue and starts the Sequence routine if none is
 * running; the routine waits for panels and blockers, glides to each object, runs its action and
 * dialog at the peak, and at last returns the camera to its starting pose. Player input is off
 * from the first glide until that return. MoveTo is a separate short glide that does not come
 * back.
 */
using System.Numerics;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Routines;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Story;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shell.CameraRig;

/// <summary>
/// Keeps the world still while something must not be cut: registered blockers, story dialogs and queued camera
/// highlights, in which the camera glides to each object in turn, shows it off and comes back once.
/// </summary>
public sealed class CameraHighlightController : SceneSingleton<CameraHighlightController>
{
    public const float PunchSeconds = 0.5f;

    /// <summary>
    /// Compared by reference and held as a set: adding the same blocker twice counts once, and a
    /// single removal releases it.
    /// </summary>
    private readonly HashSet<object> blockers = new(ReferenceEqualityComparer.Instance);
    private readonly List<HighlightableObject> queueHighlightable = [];
    private bool isAnimating;
    private bool isMovingTo;
    private Routine? sequence;
    private float scaleZoomTime = 1;

    public void AddBlocker(object blocker) => blockers.Add(blocker);

    public void RemoveBlocker(object blocker) => blockers.Remove(blocker);

    public bool AreThereBlockers() => blockers.Count > 0;

    /// <summary>
    /// Also true with no highlight running, while a story dialog is active or a blocker is
    /// registered.
    /// </summary>
    public bool IsAnimating() => isAnimating || DialogPanelController.Instance?.IsActive() == true || AreThereBlockers();

    public bool IsMovingTo() => isMovingTo;

    public void Highlight(SceneObject? obj, float scaleZoomTime)
    {
        if (obj?.GetComponent<HighlightableObject>() is { } highlightable)
            Highlight(highlightable, scaleZoomTime);
    }

    /// <summary>
    /// The scale divides the glide and hold times, so it must be above zero: at 2, a glide takes
    /// 0.5 seconds instead of 1. The latest call sets it for objects already queued too.
    /// </summary>
    public void Highlight(HighlightableObject highlightable, float scaleZoomTime)
    {
        this.scaleZoomTime = scaleZoomTime;
        if (highlightable.PunchScaleOnHighlight)
        {
            var target = highlightable.Transform;
            var size = target.LocalScale;
            // The size is read before this line hides the object; the tween then grows it back at
            // once, without waiting for the camera.
            target.LocalScale = Vector3.Zero;
            App.Tweens.Value(highlightable.Owner, Vector3.Zero, size, PunchSeconds, s => target.LocalScale = s).SetEase(Ease.OutBack);
        }
        queueHighlightable.Add(highlightable);
        // One routine serves the whole queue; a second would move the same camera against the
        // first.
        if (sequence is not { IsRunning: true })
            sequence = SceneAttachment.AttachCoroutine(Sequence());
    }

    /// <summary>
    /// An object already being shown still finishes, as the routine holds its own reference to it.
    /// </summary>
    public void ClearQueue() => queueHighlightable.Clear();

    public void MoveTo(Engine.Scenes.Transform? t, Vector3 offset)
    {
        if (t is null || CameraController.Instance is not { } rig)
            return;
        // Keeps the rig's own height, so the glide runs only along x and z.
        var target = (t.Position + offset) with { Y = rig.Transform.Position.Y };
        isMovingTo = true;
        Utils.SetInputState(false);
        App.Tweens.Value(Owner, rig.Transform.Position, target, 0.25f, p => rig.Transform.Position = p).SetEase(Ease.InOutQuart)
            .OnComplete(() =>
            {
                isMovingTo = false;
                Utils.SetInputState(true);
            });
    }

    protected override void OnDestroyed()
    {
        App.Tweens.Cancel(Owner);
        // The routine runs on SceneAttachment, so it has to be stopped there, provided that object
        // still exists.
        if (SceneAttachment.HasInstance())
            SceneAttachment.StopOneCoroutine(sequence);
    }

    private static bool Busy(bool withDialog) =>
        SceneCache.Instance.IsAnyPanelOpen || Instance?.AreThereBlockers() == true || withDialog && DialogPanelController.Instance?.IsActive() == true;

    private IEnumerator<object?> Sequence()
    {
        isAnimating = true;
        var rig = CameraController.Instance;
        // Zoom and position are read before the wait below, so the camera returns to where it was
        // when the sequence began.
        var startZoom = rig?.Camera.OrthographicSize ?? 0;
        var startPosition = rig?.Transform.Position ?? Vector3.Zero;
        var lastZoom = startZoom;
        var lastPosition = startPosition;
        while (Busy(withDialog: false))
            yield return Wait.Frame;
        Utils.SetInputState(false);
        // Objects queued while the camera comes back are shown too, in one more pass.
        while (queueHighlightable.Count > 0)
        {
            while (queueHighlightable.Count > 0)
            {
                while (Busy(withDialog: true))
                    yield return Wait.Frame;
                var obj = queueHighlightable[0];
                if (!obj.IsAlive)
                {
                    // An object destroyed while it waited is dropped without a glide.
                    queueHighlightable.RemoveAt(0);
                    continue;
                }
                obj.HighLightStart();
                // Read anew for each object, so the camera goes straight from one to the next.
                var fromZoom = rig?.Camera.OrthographicSize ?? 0;
                var fromPosition = rig?.Transform.Position ?? Vector3.Zero;
                lastZoom = obj.CameraZoom;
                var firstHalf = false;
                App.Tweens.Value(Owner, 0f, 1f, 1 / scaleZoomTime, v =>
                {
                    if (rig is null || !obj.IsAlive)
                        return;
                    v = Math.Clamp(v, 0, 1);
                    rig.Camera.OrthographicSize = fromZoom + v * (obj.CameraZoom - fromZoom);
                    // Reads the object's position at each step, so a moving target is still met at
                    // the end. For the zoom above, going from 6 to 15 gives 10.5 at v 0.5.
                    rig.Transform.Position = fromPosition + v * (obj.Transform.Position - fromPosition);
                }).SetEase(Ease.InOutQuart).OnComplete(() =>
                {
                    if (obj.IsAlive)
                    {
                        lastPosition = obj.Transform.Position;
                        obj.TriggerHighlightAction();
                        obj.Highlight();
                        DialogPanelController.Instance?.PlayDialog(obj.DialogId);
                    }
                    // Set even if the object died on the way; otherwise the loop below would wait
                    // forever.
                    firstHalf = true;
                });
                while (!firstHalf || DialogPanelController.Instance?.IsActive() == true)
                    yield return Wait.Frame;
                if (obj.IsAlive)
                {
                    yield return Wait.Seconds(obj.ZoomDuration / scaleZoomTime);
                    // Checked again because the object can be destroyed during the hold.
                    if (obj.IsAlive)
                        obj.HighlightCompleted();
                }
                // ClearQueue may have emptied or changed the list meanwhile, so the head is
                // removed only if it is still this object.
                if (queueHighlightable.Count > 0 && queueHighlightable[0] == obj)
                    queueHighlightable.RemoveAt(0);
            }
            var back = false;
            var zoomFrom = rig?.Camera.OrthographicSize ?? lastZoom;
            var positionFrom = rig?.Transform.Position ?? lastPosition;
            App.Tweens.Value(Owner, 0f, 1f, 1 / scaleZoomTime, v =>
            {
                if (rig is null)
                    return;
                v = Math.Clamp(v, 0, 1);
                rig.Camera.OrthographicSize = zoomFrom + v * (startZoom - zoomFrom);
                rig.Transform.Position = positionFrom + v * (startPosition - positionFrom);
            }).SetEase(Ease.InOutQuart).OnComplete(() => back = true);
            while (!back)
                yield return Wait.Frame;
        }
        Utils.SetInputState(true);
        // Input is already back, but IsAnimating stays true for this pause, 1 second at scale 1.
        yield return Wait.Seconds(1 / scaleZoomTime);
        sequence = null;
        isAnimating = false;
    }
}
