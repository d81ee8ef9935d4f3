using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.CameraRig;

namespace Quenfold.Game.Shell.WorldUi;

/// <summary>
/// A widget of the screen that follows a point of the world (or floats free). It is placed each frame at the
/// screen projection of what it follows, shifted sideways away from a widget it overlaps.
/// </summary>
public class ContextUI : Component
{
    public required SceneObject Container { get; init; }
    public bool DontOverlap { get; init; }
    public bool IgnoreOverlap { get; init; }
    public RectTransform? OverlapRectTransformCheck { get; init; }

    public SceneObject? attached { get; private set; }
    public ContextUIMap? data { get; private set; }
    public Vector3 offset { get; set; }
    public float overlapOffsetX { get; set; }
    public SceneObject? pivot { get; private set; }

    protected Transform? cachedPivotTransform { get; private set; }

    /// <summary>The widget's own rectangle; its anchored position is its screen point.</summary>
    public RectTransform Rect => Owner.GetComponent<RectTransform>()!;

    public virtual void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        this.attached = attached;
        this.pivot = pivot;
        this.data = data;
        cachedPivotTransform = pivot?.Transform ?? attached?.Transform;
    }

    public virtual void Refresh() => UpdateContextUI();

    public virtual void UpdateContextUI()
    {
        if (!IsAttached())
        {
            Owner.Destroy();
            return;
        }
        if (IsVisible())
            UpdatePositioning();
    }

    public virtual void Cleanup() => attached = null;

    public virtual bool IsAttached() => attached is { IsAlive: true };

    public virtual bool IsVisible() => Container.ActiveSelf;

    public void UpdatePositioning()
    {
        if (cachedPivotTransform is null || CameraController.Instance?.Camera is not { } camera)
            return;
        var s = camera.WorldToScreen(cachedPivotTransform.Position + offset);
        SetScreenPosition(new Vector2(s.X - overlapOffsetX, s.Y));
    }

    /// <summary>Puts the widget at a screen point, in canvas units.</summary>
    public void SetScreenPosition(Vector2 point) => Rect.AnchoredPosition = point;
}
