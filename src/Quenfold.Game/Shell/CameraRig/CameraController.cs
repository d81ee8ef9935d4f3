using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shell.CameraRig;

/// <summary>
/// The scene's world camera rig: one finger gives tap, tap-and-hold, drag and drag-end; a drag pans, the wheel
/// zooms within limits, and the view is kept inside the world boundary (a boundary of zero extent pins its axis).
/// </summary>
public sealed partial class CameraController : SceneSingleton<CameraController>, IWorldCameraInput
{
    public const float DragThresholdSquared = 0.0005f;
    public const float PinchThreshold = 0.05f;

    private Vector3? previousPos;
    private Vector3 startPos;
    private float lastTapTime = float.MaxValue;
    private bool tapDownOnUI;
    private bool isPinching;
    private bool disableDragNextFrame;

    public required Engine.Drawing.World.Camera Camera { get; init; }

    /// <summary>x and y are the centre on the world x and z axes; width and height the extents.</summary>
    public Rect worldBoundary { get; set; }

    /// <summary>The least and the greatest orthographic size, or field of view for a perspective camera.</summary>
    public Vector2 zoomBoundary { get; set; } = new(2, 12);

    public bool ignoreBoundaries { get; set; }
    public bool disableZoom { get; set; } = true;
    public bool disableControl { get; set; }
    public bool disableInputs { get; private set; }
    public bool dragging { get; private set; }

    public event Action? onTapDown;
    public event Action? onTapUp;
    public event Action? onTapHoldDown;
    public event Action? onDrag;
    public event Action? onDragEnd;

    bool IWorldCameraInput.Dragging => dragging;

    void IWorldCameraInput.SetInputEnabled(bool enabled)
    {
        disableInputs = !enabled;
        ResetTapAndHold();
    }

    public Vector3 GetWorldPosition(Vector3 screenPosition)
    {
        var depth = Camera.Projection == Projection.Orthographic ? 0 : MathF.Abs(Camera.Transform.Position.Z - Transform.Position.Z);
        return Camera.ScreenToWorld(new Vector3(screenPosition.X, screenPosition.Y, depth));
    }

    public void SetDisableInputs(bool disable)
    {
        disableInputs = disable;
        ResetTapAndHold();
    }

    public void ResetTapAndHold() => lastTapTime = float.MaxValue;

    public void DisableControl(bool disable) => disableControl = disable;

    public void IgnoreBoundaries(bool ignore) => ignoreBoundaries = ignore;

    public void SetPosition(Vector3 pos)
    {
        Transform.Position = pos with { Z = Transform.Position.Z };
        previousPos = Transform.Position;
    }

    public void ResetPos() => Transform.Position = startPos;

    public bool IsDragging() => dragging;

    public void UpdateCameraBoundary()
    {
        if (!ignoreBoundaries && !disableControl)
            ForceUpgradeCameraBoundaries();
    }

    protected override void AwakeSingleton()
    {
        startPos = Transform.Position;
        WorldCameraState.Register(App, this);
        App.Input.Received += OnInput;
    }

    protected override void OnSceneUnloaded(Scene scene)
    {
        base.OnSceneUnloaded(scene);
        App.Input.Received -= OnInput;
        if (WorldCameraState.Of(App) == this)
            WorldCameraState.Register(App, null);
    }

    protected override void OnFrame()
    {
        UpdateCameraMovement();
        UpdateCameraZoom();
        UpdateCameraBoundary();
        pointer.EndFrame();
    }

    private float Now => (float)(App.Time.RealTime - sceneStart);

    private float TapAndHoldDelay => App.Services.Find<GameConfig>()?.TapAndHoldDelay ?? 0.15f;

    private bool PointerOverUi => Utils.IsOnUI(pointer.Position);
}
