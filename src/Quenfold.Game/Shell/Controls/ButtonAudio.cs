using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Audio;

namespace Quenfold.Game.Shell.Controls;

/// <summary>The click of a button: on the press, and again on a release after a long hold.</summary>
public sealed class ButtonAudio : Component
{
    public const string ClickSound = "button_click";

    private double pressDownTime;
    private bool wasPressed;

    public required Selectable Target { get; init; }

    protected override void OnCreate()
    {
        // This component makes the sound, so the widget stays silent.
        Target.Sound = null;
        Target.StateChanged += OnStateChanged;
    }

    protected override void OnDestroyed() => Target.StateChanged -= OnStateChanged;

    private void OnStateChanged()
    {
        var pressed = Target.IsPressed;
        if (pressed == wasPressed)
            return;
        wasPressed = pressed;
        if (pressed)
        {
            AudioController.Instance?.Play2DAudioClip(ClickSound, rangePitch: false);
            pressDownTime = App.Time.RealTime;
        }
        else if (App.Time.RealTime - pressDownTime > HoldDelay)
        {
            AudioController.Instance?.Play2DAudioClip(ClickSound, rangePitch: false);
        }
    }

    private float HoldDelay => App.Services.Find<GameConfig>()?.TapAndHoldDelay ?? 0.15f;
}
