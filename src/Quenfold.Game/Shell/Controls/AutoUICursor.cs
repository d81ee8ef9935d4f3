using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;

namespace Quenfold.Game.Shell.Controls;

/// <summary>
/// A drawn pointer that follows the mouse over everything, with its own picture while the button is held. It
/// uses the scene's layer tagged "Canvas", or makes a topmost one of its own.
/// </summary>
public sealed class AutoUICursor : Component
{
    /// <summary>Above the curtains, so the pointer shows over a scene change.</summary>
    private const int CursorOrder = DrawOrder.Curtains + 10;

    public string? normalSprite { get; init; }
    public string? pressedSprite { get; init; }

    /// <summary>The click point inside the picture, in picture units from its top-left corner.</summary>
    public Vector2 hotspot { get; init; }

    public float cursorScale { get; set; } = 1;
    public Vector2 CursorSize { get; init; } = new(64, 64);

    public RectTransform? cursorRect { get; private set; }
    public Image? cursorImage { get; private set; }

    public void ApplyScale()
    {
        if (cursorRect is not null)
            cursorRect.Owner.Transform.LocalScale = new Vector3(cursorScale, cursorScale, cursorScale);
    }

    protected override void OnCreate()
    {
        var canvas = FindCanvas();
        if (canvas is null)
        {
            canvas = UiLayer.Create("CursorCanvas", CursorOrder);
            Owner.Root?.Add(canvas);
        }
        var cursor = new SceneObject(App, "UICursor");
        cursorRect = cursor.AddComponent(new RectTransform());
        cursorRect.AnchorMin = cursorRect.AnchorMax = Vector2.Zero;
        cursorRect.SizeDelta = CursorSize;
        cursorRect.Pivot = new Vector2(0, 1);
        cursorImage = cursor.AddComponent(new Image { RaycastTarget = false, Picture = normalSprite });
        cursor.SetParent(canvas);
        ApplyScale();
    }

    protected override void OnFrame()
    {
        if (cursorRect is null || cursorImage is null || !cursorRect.IsAlive)
            return;
        var parent = cursorRect.Owner.Parent?.GetComponent<RectTransform>()?.Rect ?? default;
        var point = App.Input.PointerPosition - new Vector2(parent.X, parent.Y);
        // The hotspot counts down from the top; the canvas counts up.
        cursorRect.AnchoredPosition = point + new Vector2(-hotspot.X, hotspot.Y) * cursorScale;
        if (normalSprite is not null && pressedSprite is not null)
            cursorImage.Picture = App.Input.IsPressed ? pressedSprite : normalSprite;
    }

    private SceneObject? FindCanvas()
    {
        foreach (var root in Owner.Root?.Roots ?? [])
            if (root.Tag == "Canvas" && root.GetComponent<UiLayer>() is not null)
                return root;
        return null;
    }
}
