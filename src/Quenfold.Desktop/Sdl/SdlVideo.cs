using Quenfold.Desktop.Startup;
using SDL;
using static SDL.SDL3;

namespace Quenfold.Desktop.Sdl;

/// <summary>Starts and ends SDL for the process. Signals are left to the game, which raises its quit itself.</summary>
internal sealed class SdlVideo : IDisposable
{
    private SdlVideo()
    {
    }

    public static SdlVideo Start()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, GameWindow.Title);
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            throw new StartupException($"No display can be opened ({SDL_GetError()}). Start the game inside a desktop session, or set DISPLAY.");
        return new SdlVideo();
    }

    public string Driver => SDL_GetCurrentVideoDriver() ?? "unknown";

    public void Dispose() => SDL_Quit();
}
