using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Minigames.Selection;

/// <summary>
/// Turns presses on the world (not on the UI) into taps and drags, and pans the orthographic camera over the
/// ground while a drag moves nothing else. <see cref="disableControl"/> keeps the camera still: a dragged object
/// or, in the base world, the joystick owns the pointer then.
/// </summary>
public sealed class WorldCameraController : SceneSingleton<WorldCameraController>, IWorldCameraInput
{
    private bool pressed;
    private bool dragging;
    private bool inputEnabled = true;
    private Vector2 lastPointer;
    private Vector2 pressPointer;

    public required Camera Camera { get; init; }

    /// <summary>The ground area the camera's centre may travel over: x from Min.X to Max.X, z from Min.Y to Max.Y.</summary>
    public Vector2 PanMin { get; set; } = new(-1000, -1000);

    public Vector2 PanMax { get; set; } = new(1000, 1000);

    public bool disableControl { get; set; }

    /// <summary>A press on the world that moved past the drag threshold and has not been released.</summary>
    public bool Dragging => dragging;

    /// <summary>The camera moved under a drag that nobody else took.</summary>
    public bool IsCameraDragging { get; private set; }

    public event Action? onTapUp;
    public event Action? onDrag;
    public event Action? onDragEnd;

    public void SetInputEnabled(bool enabled)
    {
        inputEnabled = enabled;
        if (!enabled)
            Release();
    }

    /// <summary>Puts the camera over a ground point, keeping its height and its tilt.</summary>
    public void LookAt(Vector3 ground)
    {
        var offset = Camera.Transform.Position - GroundUnderCamera();
        Camera.Transform.Position = ClampToPan(new Vector3(ground.X, 0, ground.Z)) + offset;
    }

    /// <summary>The ground point at the middle of the screen.</summary>
    public Vector3 GroundUnderCamera() =>
        Camera.ScreenToGround(new Vector2(Canvas.Width / 2, Canvas.Height / 2)) ?? new Vector3(Camera.Transform.Position.X, 0, Camera.Transform.Position.Z);

    protected override void AwakeSingleton()
    {
        WorldCameraState.Register(App, this);
        App.Input.Received += OnInput;
    }

    protected override void OnDestroyed()
    {
        App.Input.Received -= OnInput;
        if (WorldCameraState.Of(App) == this)
            WorldCameraState.Register(App, null);
    }

    private void OnInput(InputEvent input)
    {
        if (input is not PointerEvent pointer || !inputEnabled)
            return;
        var at = App.Input.PointerPosition;
        switch (pointer.Phase)
        {
            case PointerPhase.Down when App.Input.HitTest(at) is null:
                pressed = true;
                dragging = false;
                IsCameraDragging = false;
                pressPointer = lastPointer = at;
                break;
            case PointerPhase.Move when pressed:
                Move(at);
                break;
            case PointerPhase.Up when pressed:
                var wasDragging = dragging;
                Release();
                if (!wasDragging)
                    onTapUp?.Invoke();
                break;
            case PointerPhase.Cancel:
                Release();
                break;
        }
    }

    private void Move(Vector2 at)
    {
        if (!dragging && Vector2.Distance(at, pressPointer) >= InputSystem.DragThreshold)
        {
            dragging = true;
            onDrag?.Invoke();
        }
        if (dragging && !disableControl)
        {
            var from = Camera.ScreenToGround(lastPointer);
            var to = Camera.ScreenToGround(at);
            if (from is { } a && to is { } b)
            {
                LookAt(GroundUnderCamera() + a - b);
                IsCameraDragging = true;
            }
        }
        lastPointer = at;
    }

    private void Release()
    {
        var wasDragging = dragging;
        pressed = false;
        dragging = false;
        IsCameraDragging = false;
        if (wasDragging)
            onDragEnd?.Invoke();
    }

    private Vector3 ClampToPan(Vector3 ground) =>
        new(Math.Clamp(ground.X, PanMin.X, PanMax.X), 0, Math.Clamp(ground.Z, PanMin.Y, PanMax.Y));
}
