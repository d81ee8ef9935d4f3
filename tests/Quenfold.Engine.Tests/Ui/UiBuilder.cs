using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Engine.Tests.Ui;

/// <summary>Small trees of UI objects for tests.</summary>
internal static class UiBuilder
{
    public static SceneObject Layer(EngineFixture engine, int sortOrder = 0, string name = "Layer")
    {
        var layer = UiLayer.Create(name, sortOrder, persistent: true);
        return layer;
    }

    public static SceneObject Box(string name, Rect rect, Color color, params SceneObject[] children)
    {
        var box = new SceneObject(name);
        box.AddComponent(new RectTransform()).Place(Vector2.Zero, rect.Size, rect.Min);
        box.AddComponent(new Image { Color = color });
        box.Add(children);
        return box;
    }

    /// <summary>Window pixel of a canvas point on the headless display (1080x1920, so one to one, y flipped).</summary>
    public static Vector2 Pixel(Application app, Vector2 canvasPoint) => app.Renderer.Viewport.CanvasToPixel(canvasPoint);
}
