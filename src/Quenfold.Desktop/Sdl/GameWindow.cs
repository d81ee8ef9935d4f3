using Quenfold.Desktop.Startup;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Ui;
using SDL;
using static SDL.SDL3;

namespace Quenfold.Desktop.Sdl;

/// <summary>
/// The game's one window: portrait, as tall as the display allows, resizable with its proportions kept, and drawn
/// at the full pixel density so text stays sharp at every scale.
/// </summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Quenfold";

    /// <summary>The canvas the game lays out on; the window keeps its proportions.</summary>
    private const int CanvasWidth = (int)Canvas.Width;
    private const int CanvasHeight = (int)Canvas.Height;

    /// <summary>Share of the usable display height the window takes, leaving room for the title bar.</summary>
    private const float DisplayHeightShare = 0.94f;

    /// <summary>The window may not shrink below an eighth of the canvas.</summary>
    private const int MinimumDivisor = 8;

    private GameWindow(SDL_Window* handle) => Handle = handle;

    public SDL_Window* Handle { get; }

    public bool Minimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Size of the drawable area in pixels.</summary>
    public PixelSize PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new PixelSize(width, height);
        }
    }

    /// <summary>Pixels per window unit; SDL reports the mouse in window units.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle) is > 0 and var density ? density : 1f;

    public static GameWindow Open(bool withGl)
    {
        var (width, height) = StartSize();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (withGl)
            flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL;
        var handle = SDL_CreateWindow(Title, width, height, flags);
        if (handle is null)
            throw new StartupException($"The game window cannot be opened ({SDL_GetError()})");
        var aspect = (float)CanvasWidth / CanvasHeight;
        SDL_SetWindowAspectRatio(handle, aspect, aspect);
        SDL_SetWindowMinimumSize(handle, CanvasWidth / MinimumDivisor, CanvasHeight / MinimumDivisor);
        return new GameWindow(handle);
    }

    public void Show() => SDL_ShowWindow(Handle);

    /// <summary>Shows the window and takes in the events that showing it raises, so it stands on the screen before a frame is timed.</summary>
    public void ShowAndSettle()
    {
        Show();
        SDL_PumpEvents();
    }

    public void Dispose() => SDL_DestroyWindow(Handle);

    /// <summary>As tall as the display allows, and narrower than it too on a display that is tall and thin.</summary>
    private static (int Width, int Height) StartSize()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.h <= 0 || usable.w <= 0)
            return (CanvasWidth / 2, CanvasHeight / 2);
        var height = (int)Math.Min(usable.h * DisplayHeightShare, usable.w * DisplayHeightShare * CanvasHeight / CanvasWidth);
        return (height * CanvasWidth / CanvasHeight, height);
    }
}
