using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Shell.Utilities;

public static partial class Utils
{
    /// <summary>Whether a canvas point lies on any UI that takes the pointer.</summary>
    public static bool IsOnUI(Vector2 position) => Application.Current.Input.HitTest(position) is not null;

    public static bool IsOnUI() => IsOnUI(Application.Current.Input.PointerPosition);

    /// <summary>Whether a world point is on screen under the world camera, with a tenth of the screen to spare.</summary>
    public static bool IsVisible(Vector3 worldPos) => InView(worldPos, minDepth: -0.1f);

    /// <summary>The same, for objects in front of the camera only: what a timed destroy waits for.</summary>
    public static bool IsOnScreen(Vector3 worldPos) => InView(worldPos, minDepth: 0);

    private static bool InView(Vector3 worldPos, float minDepth)
    {
        if (CameraRig.CameraController.Instance?.Camera is not { } camera)
            return false;
        var screen = camera.WorldToScreen(worldPos);
        var x = screen.X / Canvas.Width;
        var y = screen.Y / Canvas.Height;
        return screen.Z > minDepth && x > -0.1f && x < 1.1f && y > -0.1f && y < 1.1f;
    }
}
