using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Theme;

/// <summary>
/// How a pressable widget answers the finger: it sinks into its lip while held, springs back with a small bounce,
/// and greys when it cannot be used.
/// </summary>
public sealed class PressMotion : Component
{
    private const float BounceScale = 0.06f;
    private const float BounceSeconds = 0.22f;

    private bool wasPressed;

    public required Selectable Target { get; init; }

    /// <summary>The part that moves: the face and everything on it.</summary>
    public required RectTransform Body { get; init; }

    public required Image Face { get; init; }

    /// <summary>Greys the whole widget while it is not interactable.</summary>
    public required TransparencyGroup Group { get; init; }

    /// <summary>Off for a widget that shows its own finished state once spent, such as a turned card.</summary>
    public bool GreysWhenIdle { get; set; } = true;

    protected override void OnCreate()
    {
        Target.StateChanged += Show;
        Show();
    }

    protected override void OnDestroyed() => Target.StateChanged -= Show;

    /// <remarks>Switched off, the widget stays at rest under the finger, as a spent button that still answers a tap.</remarks>
    private void Show()
    {
        var pressed = Target.IsPressed && Enabled;
        var style = Face.Panel;
        var lip = pressed ? ThemeSizes.Lip - ThemeSizes.PressDepth : ThemeSizes.Lip;
        if (style.LipHeight > 0)
            Face.Panel = style with { LipHeight = lip };
        Body.Stretch(top: pressed ? ThemeSizes.PressDepth : 0);
        Group.Grey = GreysWhenIdle && !Target.Interactable;
        if (wasPressed && !pressed && Target.Interactable)
            App.Tweens.PunchScale(Owner.Transform, new Vector3(1 + BounceScale, 1 + BounceScale, 1), BounceSeconds);
        wasPressed = pressed;
    }
}
