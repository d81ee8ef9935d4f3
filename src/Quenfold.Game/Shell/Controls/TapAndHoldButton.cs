using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;

namespace Quenfold.Game.Shell.Controls;

/// <summary>
/// Repeats its button's click while it is held, once every tap-and-hold delay, blinking the button at each repeat.
/// The ordinary click on release still happens.
/// </summary>
public sealed class TapAndHoldButton : Component
{
    public const float BlinkSeconds = 0.1f;

    private float tapHoldTimer;
    private float tapHoldPressTimer;
    private bool wasPressed;

    public required Button Button { get; init; }

    /// <summary>True for the moment of a repeat's blink, for the view to show the button up.</summary>
    public bool Blinking => tapHoldPressTimer > 0;

    protected override void OnCreate() => Button.StateChanged += OnStateChanged;

    protected override void OnDestroyed() => Button.StateChanged -= OnStateChanged;

    protected override void OnFrame()
    {
        if (!Button.IsInteractable || !Button.IsPressed)
            return;
        var delta = App.Time.DeltaTime;
        tapHoldTimer -= delta;
        tapHoldPressTimer -= delta;
        if (tapHoldTimer >= 0)
            return;
        tapHoldTimer = Delay;
        tapHoldPressTimer = BlinkSeconds;
        Button.Click();
    }

    private void OnStateChanged()
    {
        var pressed = Button.IsPressed;
        if (pressed == wasPressed)
            return;
        wasPressed = pressed;
        if (!pressed)
            return;
        tapHoldTimer = Delay;
        tapHoldPressTimer = 0;
    }

    private float Delay => App.Services.Find<GameConfig>()?.TapAndHoldDelay ?? 0.15f;
}
