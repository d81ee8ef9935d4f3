using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.CameraRig;

namespace Quenfold.Game.Shell.WorldUi;

/// <summary>Follows a world object and, while it is out of view, shows an arrow near the centre pointing at it.</summary>
public class OutOfViewContextUI : ContextUI
{
    public const float Magnitude = 0.35f;

    public required RectTransform OutOfIndicatorPos { get; init; }
    public required SceneObject OutOfIndicatorRot { get; init; }
    public TransparencyGroup? FadeOutCanvas { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        OutOfIndicatorPos.Owner.SetActive(false);
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        var show = ShowContainer();
        if (show != Container.ActiveSelf)
        {
            Container.SetActive(show);
            if (show)
                UpdatePositioning();
        }
        UpdateOutOfViewIndicator(show, false, Magnitude);
    }

    /// <summary>Whether the widget shows at all; subclasses narrow it.</summary>
    public virtual bool ShowContainer() =>
        attached is { IsAlive: true } && (!CameraHighlightController.HasInstance() || CameraHighlightController.Instance?.IsAnimating() != true);

    public virtual void UpdateOutOfViewIndicator(bool showContainer, bool fadeOutCanvas, float magnitude)
    {
        if (attached is not { IsAlive: true } target || CameraController.Instance?.Camera is not { } camera)
            return;
        var screen = camera.WorldToScreen((pivot ?? target).Transform.Position + offset);
        if (!PlaceEdgeMarker(screen, showContainer, magnitude, Rect.AnchoredPosition, OutOfIndicatorPos, OutOfIndicatorRot))
            return;
        if (FadeOutCanvas is not null)
            FadeOutCanvas.Alpha = fadeOutCanvas ? DistanceFade(screen) : 1;
    }

    /// <summary>
    /// Shows the marker (a child of the widget at <paramref name="widgetPoint"/>) while the widget is wanted and its
    /// screen point is out of view: on a circle of <paramref name="magnitude"/> of the screen around the centre,
    /// turned to point at the widget. False when the marker is hidden.
    /// </summary>
    public static bool PlaceEdgeMarker(Vector3 screen, bool wanted, float magnitude, Vector2 widgetPoint, RectTransform marker, SceneObject rotator)
    {
        var v = new Vector3(screen.X / Canvas.Width, screen.Y / Canvas.Height, screen.Z);
        var inView = v.Z > 0 && v.X > 0 && v.X < 1 && v.Y > 0 && v.Y < 1;
        wanted &= !inView;
        if (marker.Owner.ActiveSelf != wanted)
            marker.Owner.SetActive(wanted);
        if (!wanted)
            return false;
        var d = new Vector3(v.X - 0.5f, v.Y - 0.5f, -0.5f);
        if (d.Length() > magnitude)
            d = Vector3.Normalize(d) * magnitude;
        var m = new Vector2((0.5f + d.X) * Canvas.Width, (0.5f + d.Y) * Canvas.Height);
        marker.AnchoredPosition = m - widgetPoint;
        var dx = widgetPoint.X - m.X;
        var dy = widgetPoint.Y - m.Y;
        var angle = MathF.Atan(dy / dx) * 180 / MathF.PI + (dx < 0 ? 180 : 0);
        rotator.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        return true;
    }

    /// <summary>Fades the marker of a far target: the further its screen point from the corner, the fainter.</summary>
    public static float DistanceFade(Vector3 screen)
    {
        var x = screen.X / Canvas.Width;
        var y = screen.Y / Canvas.Height;
        return 1 - (x * x + y * y) / 5;
    }
}
