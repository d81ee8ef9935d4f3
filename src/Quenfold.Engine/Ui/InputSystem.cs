using System.Collections.Concurrent;
using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Ui;

/// <summary>
/// Takes the host's events and delivers them in the frame's input pass. Pointer events go to the nearest handler
/// above the topmost raycast target. <see cref="Enabled"/> stops UI events only: <see cref="Received"/> hears all.
/// </summary>
public sealed class InputSystem
{
    /// <summary>Canvas units the pointer must travel from the press before a drag begins and the click is off.</summary>
    public const float DragThreshold = 10;

    private readonly ConcurrentQueue<InputEvent> queue = new();
    private readonly PointerData pointer = new();
    private readonly PointerRouting routing;
    private bool enabled = true;
    private bool heldOpen;

    internal InputSystem(Application app)
    {
        App = app;
        routing = new PointerRouting(pointer);
    }

    public Application App { get; }

    /// <summary>When false the UI hears nothing, unless it is <see cref="HeldOpen"/>, and a press in progress is cancelled.</summary>
    public bool Enabled
    {
        get => enabled;
        set => Switch(ref enabled, value);
    }

    /// <summary>
    /// The UI hears events whatever <see cref="Enabled"/> says: for a screen over all the others that must answer, such
    /// as an ad that stops the game clock over a sequence which switched input off until its game-time animation ends.
    /// Set back, <see cref="Enabled"/> holds again as it was last set.
    /// </summary>
    public bool HeldOpen
    {
        get => heldOpen;
        set => Switch(ref heldOpen, value);
    }

    /// <summary>Whether the UI hears events now.</summary>
    public bool Answers => enabled || heldOpen;

    /// <summary>A UI that stops hearing drops the press in progress.</summary>
    private void Switch(ref bool flag, bool value)
    {
        if (flag == value)
            return;
        flag = value;
        if (!Answers)
            routing.Cancel();
    }

    /// <summary>Every event, whether or not the UI is enabled, after the UI heard it.</summary>
    public event Action<InputEvent>? Received;

    /// <summary>The pointer's last canvas position.</summary>
    public Vector2 PointerPosition => pointer.Position;

    public bool IsPressed => routing.Pressed;

    /// <summary>The object typed into, if any.</summary>
    public IKeyboardHandler? Focus { get; private set; }

    public void SetFocus(IKeyboardHandler? handler)
    {
        if (Focus == handler)
            return;
        var previous = Focus;
        Focus = handler;
        previous?.OnFocusLost();
    }

    /// <summary>Queues an event from the host; it is delivered in the next input pass.</summary>
    public void Enqueue(InputEvent inputEvent) => queue.Enqueue(inputEvent);

    /// <summary>The topmost raycast target at a canvas point, over all layers.</summary>
    public SceneObject? HitTest(Vector2 point)
    {
        var layers = App.Renderer.Layers.InOrder;
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            var hit = UiTreeHits.HitTest(layers[i].Owner, Canvas.Bounds, point);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    internal void Run()
    {
        while (queue.TryDequeue(out var inputEvent))
        {
            if (Answers)
                Deliver(inputEvent);
            Received?.Invoke(inputEvent);
        }
    }

    private void Deliver(InputEvent inputEvent)
    {
        switch (inputEvent)
        {
            case PointerEvent { Button: 0 } press:
                var at = App.Renderer.Viewport.PixelToCanvas(press.PixelPosition);
                if (press.Phase == PointerPhase.Down)
                    DropFocusUnlessOn(HitTest(at));
                routing.Handle(press.Phase, at, this);
                break;
            case WheelEvent wheel:
                routing.Scroll(App.Renderer.Viewport.PixelToCanvas(wheel.PixelPosition), wheel.Delta, this);
                break;
            case KeyEvent key when Focus is not null:
                Focus.OnKey(key);
                break;
            case TextEvent text when Focus is not null:
                Focus.OnText(text.Text);
                break;
            case CompositionEvent composition when Focus is not null:
                Focus.OnComposition(composition.Text, composition.Cursor);
                break;
        }
    }

    private void DropFocusUnlessOn(SceneObject? hit)
    {
        if (Focus is Component focused && hit is not null && IsWithin(hit, focused.Owner))
            return;
        SetFocus(null);
    }

    private static bool IsWithin(SceneObject node, SceneObject ancestor)
    {
        for (var o = node; o is not null; o = o.Parent)
        {
            if (o == ancestor)
                return true;
        }
        return false;
    }
}
