/*
 * Turns pointer and wheel input into the rig's taps, drags, pans and zoom, and keeps the view
 * inside the world boundary. OnInput gathers events into the pointer state between frames; a frame
 * then runs movement, zoom and the boundary step in that order, and EndFrame clears the one-frame
 * flags last. The boundary step has to follow the other two because both can push the view past an
 * edge. previousPos holds the world point grabbed at the press, and null means that nothing is
 * grabbed.
 */
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Shell.CameraRig;

public sealed partial class CameraController
{
    /// <summary>The wheel is the pinch: a notch changes the size or the angle by this much.</summary>
    public const float WheelZoomStep = 1;

    private readonly PointerState pointer = new();
    /// <summary>
    /// Now subtracts this start before narrowing to float, so tap times stay small and keep their
    /// precision.
    /// </summary>
    private double sceneStart;

    private void UpdateCameraMovement()
    {
        if (disableInputs)
        {
            // Without a grabbed point, a press still held when input returns cannot pan from a
            // stale position.
            previousPos = null;
            dragging = false;
            return;
        }
        // A drag ends one frame after the release: dragging stays true through the release frame,
        // so the tap-up test at the bottom does not take that release for a tap.
        if (disableDragNextFrame)
        {
            dragging = false;
            disableDragNextFrame = false;
            previousPos = null;
            onDragEnd?.Invoke();
        }
        var screen = new Vector3(pointer.Position, 0);
        if (pointer.WentDown)
        {
            dragging = false;
            isPinching = false;
            if (!PointerOverUi)
            {
                tapDownOnUI = false;
                previousPos = GetWorldPosition(screen);
                onTapDown?.Invoke();
                lastTapTime = Now;
                return;
            }
            previousPos = null;
            // Kept until the next press off the UI, so a press begun on a panel and released over
            // the world raises no tap-up.
            tapDownOnUI = true;
        }
        if (dragging)
        {
            if (pointer.Held && previousPos is { } grabbed)
            {
                if (disableControl)
                {
                    onTapHoldDown?.Invoke();
                }
                else
                {
                    var w = GetWorldPosition(screen);
                    var rig = Transform.Position;
                    // Shifts the rig by the gap between the grabbed point and the point now under
                    // the pointer, so the world follows the finger. Grabbed at x 3 with the
                    // pointer now over x 5, the rig moves by -2.
                    Transform.Position = new Vector3(rig.X + grabbed.X - w.X, rig.Y, rig.Z + grabbed.Z - w.Z);
                }
            }
            else if (pointer.WentUp)
            {
                disableDragNextFrame = true;
            }
        }
        else if (pointer.Held && !PointerOverUi)
        {
            if (previousPos is { } grabbed)
            {
                // A squared distance of 0.0005 is about 0.022 world units; a smaller movement can
                // still end as a tap.
                if (Vector3.DistanceSquared(grabbed, GetWorldPosition(screen)) > DragThresholdSquared)
                {
                    dragging = true;
                    onDrag?.Invoke();
                }
            }
            else
            {
                ExecuteTapAndHold();
            }
        }
        if (!dragging && !tapDownOnUI && pointer.WentUp && !PointerOverUi)
        {
            if (!isPinching)
                onTapUp?.Invoke();
            isPinching = false;
        }
    }

    private void ExecuteTapAndHold()
    {
        if (lastTapTime == float.MaxValue || Now - lastTapTime <= TapAndHoldDelay)
            return;
        onTapHoldDown?.Invoke();
        // Restarts the delay, so a continued hold raises the event again once the delay has passed
        // anew.
        lastTapTime = Now;
    }

    private void UpdateCameraZoom()
    {
        if (disableInputs || disableZoom || pointer.Wheel == 0 || PointerOverUi)
            return;
        // A positive wheel value shrinks the view: one notch of +1 takes an orthographic size of 6
        // to 5.
        var d = -pointer.Wheel * WheelZoomStep;
        if (MathF.Abs(d) <= PinchThreshold)
            return;
        // Keeps a press during which the wheel turned from ending in a tap-up; the next press
        // clears it.
        isPinching = true;
        if (Camera.Projection == Projection.Orthographic)
            Camera.OrthographicSize = Math.Clamp(Camera.OrthographicSize + d, zoomBoundary.X, zoomBoundary.Y);
        else
            Camera.FieldOfView = Math.Clamp(Camera.FieldOfView + d, zoomBoundary.X, zoomBoundary.Y);
    }

    /// <summary>Keeps the view inside the boundary; a view wider than it on both sides goes to its right edge.</summary>
    private void ForceUpgradeCameraBoundaries()
    {
        var right = GetWorldPosition(new Vector3(Canvas.Width, Canvas.Height / 2, 0)).X;
        var left = GetWorldPosition(new Vector3(0, Canvas.Height / 2, 0)).X;
        var top = GetWorldPosition(new Vector3(Canvas.Width / 2, Canvas.Height, 0)).Z;
        var bottom = GetWorldPosition(new Vector3(Canvas.Width / 2, 0, 0)).Z;
        var (cx, cz, w, h) = (worldBoundary.X, worldBoundary.Y, worldBoundary.Width, worldBoundary.Height);
        var rig = Transform.Position;
        rig.X = Clamp(rig.X, right, left, cx, w);
        rig.Z = Clamp(rig.Z, top, bottom, cz, h);
        Transform.Position = rig;
    }

    /// <summary>
    /// Moves the value back by as much as the view's edge passes the boundary. With centre 0 and
    /// extent 10, a view from 1 to 7 passes the high edge of 5 by 2, so a value of 4 becomes 2. A
    /// zero extent sets both flags, which returns the centre.
    /// </summary>
    private static float Clamp(float value, float high, float low, float centre, float extent)
    {
        var overHigh = extent == 0 || high > centre + extent / 2;
        var overLow = extent == 0 || low < centre - extent / 2;
        if (overHigh && overLow)
            return centre + extent / 2;
        if (overHigh)
            return value - (high - (centre + extent / 2));
        if (overLow)
            return value - (low - (centre - extent / 2));
        return value;
    }

    private void OnInput(InputEvent input)
    {
        var viewport = App.Renderer.Viewport;
        switch (input)
        {
            case PointerEvent { Button: 0 or 1 } press:
                pointer.Handle(press.Phase, viewport.PixelToCanvas(press.PixelPosition));
                break;
            case WheelEvent wheel:
                pointer.Position = viewport.PixelToCanvas(wheel.PixelPosition);
                // Summed, since several wheel events can arrive before the frame reads them.
                pointer.Wheel += wheel.Delta;
                break;
        }
    }

    protected override void OnStart() => sceneStart = App.Time.RealTime;

    /// <summary>The pointer as the rig reads it each frame: down, held, released, and the wheel.</summary>
    private sealed class PointerState
    {
        public Vector2 Position;
        public bool Held;
        public bool WentDown;
        public bool WentUp;
        public float Wheel;

        public void Handle(PointerPhase phase, Vector2 at)
        {
            Position = at;
            switch (phase)
            {
                case PointerPhase.Down:
                    Held = true;
                    WentDown = true;
                    break;
                // A cancel counts as a release, so an interrupted drag still comes to its end.
                case PointerPhase.Up or PointerPhase.Cancel:
                    Held = false;
                    WentUp = true;
                    break;
            }
        }

        public void EndFrame()
        {
            WentDown = false;
            WentUp = false;
            Wheel = 0;
        }
    }
}
