using System.Numerics;
using Quenfold.Desktop.Hosting;
using Quenfold.Engine;
using Quenfold.Engine.Ui;
using SDL;
using static SDL.SDL3;

namespace Quenfold.Desktop.Sdl;

/// <summary>
/// Turns SDL's events into the game's: the mouse is the finger, the wheel scrolls, keys and committed or composed
/// text go to the focused field. Minimising pauses the game and restoring resumes it; closing asks for the quit.
/// </summary>
internal sealed unsafe class EventPump : IWindowEvents
{
    private readonly GameWindow window;
    private readonly Application app;
    private readonly SDL_EventType wake;
    private bool pressed;

    public EventPump(GameWindow window, Application app)
    {
        this.window = window;
        this.app = app;
        wake = (SDL_EventType)SDL_RegisterEvents(1);
        Minimised = window.Minimised;
    }

    public bool Minimised { get; private set; }

    public long InputEvents { get; private set; }

    /// <summary>Why the desktop asked the game to quit, or null while it has not.</summary>
    public string? QuitReason { get; private set; }

    /// <summary>Handles every waiting event, first waiting up to the given time for one to arrive.</summary>
    public void Pump(int waitMilliseconds = 0)
    {
        SDL_Event sdlEvent;
        if (waitMilliseconds > 0 && SDL_WaitEventTimeout(&sdlEvent, waitMilliseconds))
            Handle(sdlEvent);
        while (SDL_PollEvent(&sdlEvent))
            Handle(sdlEvent);
    }

    /// <summary>Ends a wait in <see cref="Pump"/> at once; safe from any thread.</summary>
    public void Wake()
    {
        var sdlEvent = new SDL_Event { type = (uint)wake };
        SDL_PushEvent(&sdlEvent);
    }

    private void Handle(in SDL_Event sdlEvent)
    {
        switch ((SDL_EventType)sdlEvent.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                QuitReason ??= "the desktop asked the game to quit";
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                QuitReason ??= "the window was closed";
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                Minimised = true;
                CancelPress();
                app.Log.Info("Minimised: the game pauses");
                app.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED when Minimised:
                Minimised = false;
                app.Log.Info("Restored: the game resumes");
                app.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // An unfocused game plays on, but a press it can no longer follow is let go.
                CancelPress();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                Button(sdlEvent.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Enqueue(new PointerEvent(PointerPhase.Move, Pixel(sdlEvent.motion.x, sdlEvent.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var wheel = sdlEvent.wheel;
                var notches = wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -wheel.y : wheel.y;
                Enqueue(new WheelEvent(Pixel(wheel.mouse_x, wheel.mouse_y), notches));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                var key = sdlEvent.key;
                if (KeyMap.ToKey(key.key) is var mapped and not Key.Unknown)
                    Enqueue(new KeyEvent(mapped, key.down, KeyMap.ToModifiers(key.mod), key.repeat));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                if (PtrToStringUTF8(sdlEvent.text.text, false) is { Length: > 0 } text)
                    Enqueue(new TextEvent(text));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Enqueue(new CompositionEvent(PtrToStringUTF8(sdlEvent.edit.text, false) ?? "", sdlEvent.edit.start));
                break;
        }
    }

    private void Button(in SDL_MouseButtonEvent button)
    {
        var index = ButtonIndex(button.button);
        if (index < 0)
            return;
        if (index == 0)
            pressed = button.down;
        Enqueue(new PointerEvent(button.down ? PointerPhase.Down : PointerPhase.Up, Pixel(button.x, button.y), index));
    }

    private void CancelPress()
    {
        if (!pressed)
            return;
        pressed = false;
        Enqueue(new PointerEvent(PointerPhase.Cancel, app.Renderer.Viewport.CanvasToPixel(app.Input.PointerPosition)));
    }

    private void Enqueue(InputEvent inputEvent)
    {
        InputEvents++;
        app.Input.Enqueue(inputEvent);
    }

    /// <summary>SDL reports the mouse in window units; the game's viewport is in drawable pixels.</summary>
    private Vector2 Pixel(float x, float y) => new Vector2(x, y) * window.PixelDensity;

    /// <summary>The left button is the finger (0); right and middle are 1 and 2.</summary>
    internal static int ButtonIndex(byte sdlButton) => sdlButton switch
    {
        1 => 0,
        3 => 1,
        2 => 2,
        _ => -1,
    };
}
