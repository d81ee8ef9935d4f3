using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Minigames;

/// <summary>Widgets that stand over a point of the world: the middle of their foot is the point.</summary>
public static class WorldMarker
{
    public static SceneObject Anchored(SceneObject node, Vector2 size)
    {
        var rect = node.GetComponent<RectTransform>()!;
        rect.Place(Vector2.Zero, size);
        rect.Pivot = new Vector2(0.5f, 0);
        return node;
    }

    /// <summary>Keeps the marker on the screen point of <paramref name="world"/>; called each frame.</summary>
    public static void Follow(SceneObject marker, Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreen(world);
        marker.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(screen.X, screen.Y);
    }

    /// <summary>Whether a point the camera projected lies on the canvas.</summary>
    public static bool OnCanvas(Vector3 screen) => screen.X >= 0 && screen.X <= Canvas.Width && screen.Y >= 0 && screen.Y <= Canvas.Height;

    /// <summary>Whether a world point is on the screen of the camera the world is drawn through.</summary>
    public static bool IsVisible(Vector3 world) => Camera.Main is { } camera && OnCanvas(camera.WorldToScreen(world));
}
