/*
 * Assembles the stick's objects on a HUD layer and hands the ring's and knob's rects to a
 * JoystickHUD component, which moves them from then on. The caller gets the layer back.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base.Characters;

/// <summary>Builds the stick: a dim ring at its rest place with the knob in its middle, neither taking a finger.</summary>
public static class JoystickHUDView
{
    public static SceneObject Build()
    {
        const float radius = JoystickHUD.Radius;
        // The ring is 220 across and the knob 110; JoystickHUD takes a third of the ring's width,
        // about 73 at scale 1, as the knob's throw.
        var ringSize = new Vector2(2 * radius);
        var knobSize = new Vector2(radius);
        var layer = UiLayer.Create("Joystick", DrawOrder.Hud);
        var ring = Ui.Surface("Ring", ringSize, Palette.Well with { A = 110 }, new PanelStyle(radius, 6, Palette.Ink));
        var knob = Ui.Surface("Knob", knobSize, Palette.Neutral, new PanelStyle(radius / 2, 6, Palette.Ink));
        // Graphics that took raycasts could catch the very press that starts a drag.
        foreach (var graphic in new[] { ring, knob }.SelectMany(node => node.GetComponentsInChildren<Graphic>(includeInactive: true)))
            graphic.RaycastTarget = false;
        var ringRect = ring.GetComponent<RectTransform>()!.Place(Vector2.Zero, ringSize, new Vector2(Canvas.Width / 2, JoystickHUD.RestHeight));
        // JoystickHUD puts the ring at the press point, so the pivot must be its middle.
        ringRect.Pivot = new Vector2(0.5f, 0.5f);
        var knobRect = knob.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), knobSize);
        knobRect.Pivot = new Vector2(0.5f, 0.5f);
        // The knob has to be the ring's child, as its offset is counted from the ring.
        ring.Add(knob);
        layer.Add(ring);
        layer.AddComponent(new JoystickHUD { OuterCircle = ringRect, InnerCircle = knobRect });
        return layer;
    }
}
