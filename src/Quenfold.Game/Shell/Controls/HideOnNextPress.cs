using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Shell.Controls;

/// <summary>
/// A tip that gets out of the way: the first press that begins once it shows hides it, and that press goes on to
/// whatever lies below. A tip that holds a button of its own leaves presses on itself to that button.
/// </summary>
public sealed class HideOnNextPress : Component
{
    private bool pressed;
    private Vector2 pressedAt;

    /// <summary>Presses that begin on the tip itself leave it shown.</summary>
    public bool KeepsPressesInside { get; init; }

    /// <summary>Raised after a press hid the tip.</summary>
    public event Action? Hidden;

    // Only presses that begin from now count: the one that brought the tip up, still held, is not the next one.
    protected override void OnActivate()
    {
        pressed = false;
        App.Input.Received += OnInput;
    }

    protected override void OnDeactivate() => App.Input.Received -= OnInput;

    protected override void OnDestroyed() => App.Input.Received -= OnInput;

    protected override void OnFrame()
    {
        if (!pressed)
            return;
        pressed = false;
        if (KeepsPressesInside && Owner.GetComponent<RectTransform>() is { } rect && rect.ComputeRect().Contains(pressedAt))
            return;
        Owner.SetActive(false);
        Hidden?.Invoke();
    }

    // Heard as it happens: read off the pointer at each frame, a quick click, down and up between two frames, was missed.
    private void OnInput(InputEvent input)
    {
        if (input is not PointerEvent { Phase: PointerPhase.Down, Button: 0 } down)
            return;
        pressed = true;
        pressedAt = App.Renderer.Viewport.PixelToCanvas(down.PixelPosition);
    }
}
