using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base;

/// <summary>
/// The on-screen stick: a press on the world puts its ring under the finger, and the knob follows the drag up to
/// the ring's edge. The base world reads <see cref="Direction"/> as where the player wants to go.
/// </summary>
public sealed class JoystickHUD : Component
{
    public const float Radius = 110;

    private Vector2 origin;

    public required RectTransform Ring { get; init; }
    public required RectTransform Knob { get; init; }

    /// <summary>The stick's deflection: length 0 at rest up to 1 at the ring's edge; y is up the screen.</summary>
    public Vector2 Direction { get; private set; }

    public bool IsHeld { get; private set; }

    public static SceneObject Build()
    {
        var layer = UiLayer.Create("Joystick", DrawOrder.Hud);
        var ring = Ui.Surface("Ring", new Vector2(2 * Radius, 2 * Radius), Palette.Well with { A = 110 }, new PanelStyle(Radius, 6, Palette.Ink));
        var knob = Ui.Surface("Knob", new Vector2(Radius, Radius), Palette.Neutral, new PanelStyle(Radius / 2, 6, Palette.Ink));
        foreach (var graphic in new[] { ring, knob }.SelectMany(node => node.GetComponentsInChildren<Graphic>(includeInactive: true)))
            graphic.RaycastTarget = false;
        var ringRect = ring.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(2 * Radius, 2 * Radius));
        ringRect.Pivot = new Vector2(0.5f, 0.5f);
        var knobRect = knob.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(Radius, Radius));
        knobRect.Pivot = new Vector2(0.5f, 0.5f);
        ring.Add(knob);
        layer.Add(ring);
        layer.AddComponent(new JoystickHUD { Ring = ringRect, Knob = knobRect });
        return layer;
    }

    public void Press(Vector2 at)
    {
        origin = at;
        IsHeld = true;
        Direction = Vector2.Zero;
        Ring.AnchoredPosition = at;
        Knob.AnchoredPosition = Vector2.Zero;
        Ring.Owner.SetActive(true);
    }

    public void Move(Vector2 at)
    {
        if (!IsHeld)
            return;
        var offset = at - origin;
        if (offset.Length() > Radius)
            offset = Vector2.Normalize(offset) * Radius;
        Knob.AnchoredPosition = offset;
        Direction = offset / Radius;
    }

    public void Release()
    {
        IsHeld = false;
        Direction = Vector2.Zero;
        Ring.Owner.SetActive(false);
    }

    protected override void OnCreate()
    {
        Ring.Owner.SetActive(false);
        App.Input.Received += OnInput;
    }

    protected override void OnDestroyed() => App.Input.Received -= OnInput;

    private void OnInput(InputEvent input)
    {
        if (input is not PointerEvent pointer)
            return;
        var at = App.Input.PointerPosition;
        switch (pointer.Phase)
        {
            case PointerPhase.Down when App.Input.Enabled && App.Input.HitTest(at) is null:
                Press(at);
                break;
            case PointerPhase.Move when App.Input.Enabled:
                Move(at);
                break;
            case PointerPhase.Up or PointerPhase.Cancel:
                Release();
                break;
            default:
                if (!App.Input.Enabled)
                    Release();
                break;
        }
    }
}
