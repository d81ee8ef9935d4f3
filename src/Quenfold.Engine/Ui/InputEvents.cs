using System.Numerics;

namespace Quenfold.Engine.Ui;

public enum PointerPhase
{
    Down,
    Move,
    Up,

    /// <summary>The pointer left the window or the window lost it mid-press.</summary>
    Cancel,
}

/// <summary>Keys the game reacts to; hosts map their own codes onto these.</summary>
public enum Key
{
    Unknown,
    Enter,
    Escape,
    Backspace,
    Delete,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    C,
    V,
    X,
    Z,
    F12,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}

/// <summary>
/// What a host reports. Positions are in the window's pixels, with the origin at the top left as windows have it;
/// the input system maps them onto the 1080x1920 canvas.
/// </summary>
public abstract record InputEvent;

/// <summary>The mouse is the finger: button 0 presses, moves while pressed drag.</summary>
public sealed record PointerEvent(PointerPhase Phase, Vector2 PixelPosition, int Button = 0) : InputEvent;

/// <summary>Wheel turned by <paramref name="Delta"/> notches, positive away from the user.</summary>
public sealed record WheelEvent(Vector2 PixelPosition, float Delta) : InputEvent;

public sealed record KeyEvent(Key Key, bool Down, KeyModifiers Modifiers = KeyModifiers.None, bool Repeat = false) : InputEvent;

/// <summary>Committed text from the keyboard or an input method.</summary>
public sealed record TextEvent(string Text) : InputEvent;

/// <summary>Text still being composed by an input method, shown under the caret.</summary>
public sealed record CompositionEvent(string Text, int Cursor) : InputEvent;
