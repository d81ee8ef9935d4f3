/*
 * Translates SDL key codes and modifier bits for EventPump, which calls ToKey first and reads the
 * modifiers only when the key is known.
 */
using Quenfold.Engine.Ui;
using SDL;

namespace Quenfold.Desktop.Sdl;

/// <summary>SDL's key codes and modifiers in the game's own words.</summary>
internal static class KeyMap
{
    /// <summary>
    /// A code not listed gives Unknown, which EventPump drops uncounted; typed characters still
    /// arrive through its separate text events.
    /// </summary>
    public static Key ToKey(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        SDL_Keycode.SDLK_Z => Key.Z,
        SDL_Keycode.SDLK_F12 => Key.F12,
        _ => Key.Unknown,
    };

    /// <summary>Control and the command key both count as Control, so shortcuts work on every desktop.</summary>
    public static KeyModifiers ToModifiers(SDL_Keymod mod)
    {
        var modifiers = KeyModifiers.None;
        // SDL's mask joins the left and right key's bits, so the test is for non-zero: equality
        // would demand both keys held.
        if ((mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0)
            modifiers |= KeyModifiers.Shift;
        if ((mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0)
            modifiers |= KeyModifiers.Control;
        if ((mod & SDL_Keymod.SDL_KMOD_ALT) != 0)
            modifiers |= KeyModifiers.Alt;
        // Lock states are left out, so Ctrl+C with Num Lock on still gives exactly Control.
        return modifiers;
    }
}
