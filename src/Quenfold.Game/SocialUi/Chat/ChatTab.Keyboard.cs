using System.Numerics;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Tavern;

namespace Quenfold.Game.SocialUi.Chat;

/// <summary>
/// The lift of the tavern above an on-screen keyboard, so the input stays in sight. The host reports the
/// keyboard's height; a desktop reports none, so there the tavern never moves.
/// </summary>
public sealed partial class ChatTab
{
    public const float KeyboardCheckSeconds = 0.15f;
    public const float LiftEase = 0.25f;
    public const float KeyboardMargin = 200;

    private Vector2 startPanelLocalPosition;
    private bool keyboardWasVisible;
    private bool pointerWasPressed;
    private float targetContainerHeight;

    private static RectTransform? Hub => TavernPanel.Instance?.Container.GetComponent<RectTransform>();

    protected override void OnFrame()
    {
        var released = pointerWasPressed && !App.Input.IsPressed;
        pointerWasPressed = App.Input.IsPressed;
        var visible = KeyboardVisible;
        if (visible != keyboardWasVisible && released)
        {
            keyboardWasVisible = visible;
            if (visible)
            {
                targetContainerHeight = GetApproximatedKeyboardHeight();
                App.Tweens.DelayedCall(Owner, KeyboardCheckSeconds, RepeatingAndroidCheck).SetRealTime();
            }
            else
            {
                App.Tweens.Cancel(Owner);
                targetContainerHeight = 0;
            }
        }
        if (Hub is { } hub)
        {
            var position = hub.AnchoredPosition;
            position.Y += (startPanelLocalPosition.Y + targetContainerHeight - position.Y) * LiftEase;
            hub.AnchoredPosition = position;
        }
    }

    /// <summary>A first guess at the lift the moment the keyboard shows: a fifth of the canvas, less the margin.</summary>
    public float GetApproximatedKeyboardHeight() => KeyboardVisible ? Canvas.Height * 0.2f - KeyboardMargin : 0;

    /// <summary>Measures again every 0.15 s until the keyboard's height settles.</summary>
    public void RepeatingAndroidCheck()
    {
        var height = ConvertToUI(GetKeyboardHeight());
        if (MathF.Abs(height - targetContainerHeight) > float.Epsilon)
            App.Tweens.DelayedCall(Owner, KeyboardCheckSeconds, RepeatingAndroidCheck).SetRealTime();
        targetContainerHeight = height;
    }

    /// <summary>A keyboard height in pixels as canvas units above the margin, 0 when it does not reach past it.</summary>
    public float ConvertToUI(float screenHeight)
    {
        if (screenHeight < float.Epsilon)
            return 0;
        var viewport = App.Renderer.Viewport;
        var pixels = Canvas.Height * viewport.Scale + 2 * viewport.OffsetY;
        var value = screenHeight / pixels * Canvas.Height - KeyboardMargin;
        return value <= 0 ? 0 : value;
    }

    /// <summary>The keyboard's height in pixels as the host reports it; no other measure exists here, so 0 without one.</summary>
    public float GetKeyboardHeight() => Math.Max(0, App.Host.Desktop.KeyboardHeight);

    private bool KeyboardVisible => App.Host.Desktop.KeyboardHeight > 0;

    private void RememberPanelPosition()
    {
        if (Hub is { } hub)
            startPanelLocalPosition = hub.AnchoredPosition;
    }

    private void LowerPanel()
    {
        targetContainerHeight = 0;
        if (Hub is { } hub)
            hub.AnchoredPosition = startPanelLocalPosition;
    }
}
