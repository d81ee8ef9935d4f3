using SDL;
using static SDL.SDL3;

namespace Quenfold.Desktop.Sdl;

/// <summary>The window and the way its frames are drawn: through GL where the machine has it, else on the CPU.</summary>
internal sealed class WindowOutput : IDisposable
{
    private const int StencilBits = 8;

    private WindowOutput(GameWindow window, IWindowSurface surface, string? glFailure)
    {
        Window = window;
        Surface = surface;
        GlFailure = glFailure;
    }

    public GameWindow Window { get; }
    public IWindowSurface Surface { get; }

    /// <summary>Why frames are drawn on the CPU, or null when they go through GL.</summary>
    public string? GlFailure { get; }

    public static WindowOutput Open()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        string? failure;
        GameWindow? window = null;
        try
        {
            window = GameWindow.Open(withGl: true);
            if (GlWindowSurface.TryCreate(window, out failure) is { } gl)
                return new WindowOutput(window, gl, null);
        }
        catch (Startup.StartupException exception)
        {
            failure = exception.Message;
        }
        // A window made for GL cannot be drawn on from the CPU, so it is made again without.
        window?.Dispose();
        window = GameWindow.Open(withGl: false);
        return new WindowOutput(window, new CpuWindowSurface(window), failure ?? "no GL");
    }

    public void Dispose()
    {
        Surface.Dispose();
        Window.Dispose();
    }
}
