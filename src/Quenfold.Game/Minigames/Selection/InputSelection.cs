/*
 * Turns the camera controller's tap and drag events into one current selection and one current
 * drag. Both start from a ray cast under the pointer, which yields candidates in hit order, and
 * the first one that allows the action wins. A running drag is then moved in OnFrame, not by the
 * controller's events, and holds the controller's disableControl so that the camera stays still.
 * Starting a drag first clears the selection and ends the drag before it.
 */
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Physics;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Minigames.Selection;

/// <summary>
/// The scene's one selector: the camera controller's taps select the first selectable under the pointer, its drags
/// pick up the first draggable one and carry it one unit above the ground under the pointer until the drag ends.
/// </summary>
public sealed class InputSelection : SceneSingleton<InputSelection>
{
    private WorldCameraController? cameraController;

    public InputSelectable? CurrentSelection { get; private set; }
    public InputSelectable? CurrentDrag { get; private set; }
    public Ray ray { get; private set; }

    /// <summary>The camera's control switch as it was when the current drag began.</summary>
    public bool cameraControlDisabled { get; private set; }

    /// <summary>While set, nothing is selected or dragged and a running drag ends.</summary>
    public bool DisableSelection { get; set; }

    public event Action<InputSelectable>? onSelect;
    public event Action<InputSelectable>? onDeSelect;
    public event Action<InputSelectable>? onDragStart;
    public event Action<InputSelectable?>? onDragEnd;

    public bool IsSelected(InputSelectable? selectable) => selectable is not null && selectable == CurrentSelection;

    /// <summary>The selectables under the pointer, in the order the ray cast reports them; none over the UI.</summary>
    public List<InputSelectable> GetAllInputSelectables()
    {
        var found = new List<InputSelectable>();
        var camera = Camera.Main;
        var pointer = App.Input.PointerPosition;
        // Over the UI or without a main camera the list is empty and ray keeps its previous value.
        if (camera is null || App.Input.HitTest(pointer) is not null)
            return found;
        var (origin, direction) = camera.ScreenToRay(pointer);
        ray = new Ray(origin, direction);
        foreach (var hit in App.Physics.RaycastAll(ray))
        {
            if (hit.Collider.Owner.GetComponent<InputSelectable>() is { } selectable)
                found.Add(selectable);
        }
        return found;
    }

    public void TrySelect()
    {
        if (DisableSelection)
            return;
        var all = GetAllInputSelectables();
        if (cameraController?.IsCameraDragging == true)
            return;
        // A tap that hits no selectable clears the selection, while one that hits only selectables
        // refusing CanSelect leaves it as it was.
        if (all.Count == 0)
        {
            Deselect();
            return;
        }
        var winner = all.Find(s => s.CanSelect());
        if (winner is null)
            return;
        // Tapping the selected object again skips Deselect, but Select and onSelect still run.
        if (winner != CurrentSelection)
            Deselect();
        // Set before Select because a one-shot object calls Deselect from inside it, which does
        // nothing while CurrentSelection is null. The onSelect event below still follows, with the
        // selection already cleared.
        CurrentSelection = winner;
        winner.Select();
        onSelect?.Invoke(winner);
    }

    public void OnDrag()
    {
        if (DisableSelection)
            return;
        ReplaceDrag(GetAllInputSelectables().Find(s => s.CanDrag));
    }

    public void ReplaceDrag(InputSelectable? selectable)
    {
        // Runs even for null, so a drag that starts over nothing draggable still drops the
        // selection.
        Deselect();
        DisableDrag();
        if (selectable is null)
            return;
        if (selectable.CanDrag)
        {
            CurrentDrag = selectable;
            if (cameraController is not null)
            {
                cameraControlDisabled = cameraController.disableControl;
                // The controller raises onDrag before it tests disableControl, so the camera
                // already stays put in the move that starts the drag.
                cameraController.disableControl = true;
            }
            onDragStart?.Invoke(selectable);
        }
        selectable.DragStart();
    }

    public void DisableDrag()
    {
        if (CurrentDrag is not { } dragged)
            return;
        dragged.DragEnd();
        onDragEnd?.Invoke(dragged);
        // Cleared only after DragEnd and onDragEnd, so their listeners can still read CurrentDrag.
        CurrentDrag = null;
        if (cameraController is not null)
            cameraController.disableControl = false;
    }

    public void Deselect()
    {
        if (CurrentSelection is not { } selected)
            return;
        selected.Deselect();
        onDeSelect?.Invoke(selected);
        CurrentSelection = null;
    }

    protected override void AwakeSingleton()
    {
        // Read once: a controller that appears later is not subscribed to.
        cameraController = WorldCameraController.Instance;
        if (cameraController is null)
            return;
        cameraController.onTapUp += TrySelect;
        cameraController.onDrag += OnDrag;
        cameraController.onDragEnd += DisableDrag;
    }

    protected override void OnFrame()
    {
        if (DisableSelection)
        {
            DisableDrag();
            return;
        }
        if (CurrentDrag is { } dragged)
        {
            if (Camera.Main is not { } camera)
                return;
            var (origin, direction) = camera.ScreenToRay(App.Input.PointerPosition);
            ray = new Ray(origin, direction);
            var d = direction.Y;
            // A ray almost parallel to the ground has no usable crossing, so the object keeps its
            // place for this frame.
            if (MathF.Abs(d) < MathF.Max(0.000001f * MathF.Abs(d), 8 * float.Epsilon))
                return;
            var t = -origin.Y / d;
            if (t <= 0)
                return;
            // The ray meets height 0 at t, and the object stops one unit short of that along the
            // ray. From (0, 8, 0) along (0, -0.8, 0.6), t is 10 and the object lands at (0, 0.8,
            // 5.4).
            dragged.Transform.Position = origin + direction * (t - 1);
            dragged.DragUpdate();
            return;
        }
        if (cameraController is { disableControl: true } && !cameraControlDisabled)
        {
            onDragEnd?.Invoke(null);
            cameraController.disableControl = true;
        }
    }
}
