using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Shell.Controls;

/// <summary>
/// A tip that gets out of the way: the first press that begins once it shows hides it, and that press goes on to
/// whatever lies below. A tip that holds a button of its own leaves presses on itself to that button.
/// </summary>
public sealed class HideOnNextPress : Component
{
    private bool wasPressed;

    /// <summary>Presses that begin on the tip itself leave it shown.</summary>
    public bool KeepsPressesInside { get; init; }

    /// <summary>Raised after a press hid the tip.</summary>
    public event Action? Hidden;

    // The press that brought the tip up, still held, is not the next one.
    protected override void OnActivate() => wasPressed = App.Input.IsPressed;

    protected override void OnFrame()
    {
        var pressed = App.Input.IsPressed;
        var newPress = pressed && !wasPressed;
        wasPressed = pressed;
        if (!newPress || KeepsPressesInside && Owner.GetComponent<RectTransform>() is { } rect && rect.ComputeRect().Contains(App.Input.PointerPosition))
            return;
        Owner.SetActive(false);
        Hidden?.Invoke();
    }
}
