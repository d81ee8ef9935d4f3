using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base;

/// <summary>
/// The on-screen stick: at rest its ring waits near the bottom of the screen; while the player drags, the ring
/// sits under the press and the knob a third of the ring's width out towards the drag, however far it goes.
/// </summary>
public sealed class JoystickHUD : Component
{
    public const float Radius = 110;
    /// <summary>The ring's rest place, up from the bottom middle of the screen.</summary>
    public const float RestHeight = 300;

    private Vector2 startPos;
    private bool init;

    public required RectTransform OuterCircle { get; init; }
    public required RectTransform InnerCircle { get; init; }

    public static SceneObject Build()
    {
        var layer = UiLayer.Create("Joystick", DrawOrder.Hud);
        var ring = Ui.Surface("Ring", new Vector2(2 * Radius, 2 * Radius), Palette.Well with { A = 110 }, new PanelStyle(Radius, 6, Palette.Ink));
        var knob = Ui.Surface("Knob", new Vector2(Radius, Radius), Palette.Neutral, new PanelStyle(Radius / 2, 6, Palette.Ink));
        foreach (var graphic in new[] { ring, knob }.SelectMany(node => node.GetComponentsInChildren<Graphic>(includeInactive: true)))
            graphic.RaycastTarget = false;
        var ringRect = ring.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(2 * Radius, 2 * Radius), new Vector2(Canvas.Width / 2, RestHeight));
        ringRect.Pivot = new Vector2(0.5f, 0.5f);
        var knobRect = knob.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(Radius, Radius));
        knobRect.Pivot = new Vector2(0.5f, 0.5f);
        ring.Add(knob);
        layer.Add(ring);
        layer.AddComponent(new JoystickHUD { OuterCircle = ringRect, InnerCircle = knobRect });
        return layer;
    }

    /// <summary>Shows or hides the stick, as the player's control comes and goes.</summary>
    public void SetState(bool active) => OuterCircle.Owner.SetActive(active);

    /// <summary>Back to the rest place; nothing before the first frame.</summary>
    public void SetDefault()
    {
        if (!init)
            return;
        OuterCircle.AnchoredPosition = startPos;
        InnerCircle.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A frame of a drag from the press point, by the drag so far, both on the screen.</summary>
    public void Use(Vector2 pressedAt, Vector2 movementDir)
    {
        if (!init)
            return;
        OuterCircle.AnchoredPosition = pressedAt;
        var width = OuterCircle.SizeDelta.X * OuterCircle.Owner.Transform.LocalScale.X;
        var d = movementDir.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(movementDir);
        // The knob is the ring's child, so its place is counted from the ring's middle.
        InnerCircle.AnchoredPosition = d * width / 3;
    }

    protected override void OnStart()
    {
        SetState(true);
        startPos = OuterCircle.AnchoredPosition;
        init = true;
        SetDefault();
    }
}
