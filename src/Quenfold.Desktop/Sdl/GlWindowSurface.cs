using Quenfold.Desktop.Hosting;
using Quenfold.Engine.Platform;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quenfold.Desktop.Sdl;

/// <summary>Frames drawn through the window's GL context and swapped onto the screen.</summary>
internal sealed unsafe class GlWindowSurface : IWindowSurface
{
    private readonly GameWindow window;
    private readonly SDL_GLContextState* context;
    private readonly GlSurfaceSource source;

    private GlWindowSurface(GameWindow window, SDL_GLContextState* context, GlSurfaceSource source)
    {
        this.window = window;
        this.context = context;
        this.source = source;
    }

    public string Description => "GL";

    /// <summary>Makes a GL context for the window, or returns null with the reason.</summary>
    public static GlWindowSurface? TryCreate(GameWindow window, out string? failure)
    {
        var context = SDL_GL_CreateContext(window.Handle);
        if (context is null)
        {
            failure = SDL_GetError();
            return null;
        }
        SDL_GL_MakeCurrent(window.Handle, context);
        SDL_GL_SetSwapInterval(1);
        var source = GlSurfaceSource.TryCreate(name => SDL_GL_GetProcAddress(name), out failure);
        if (source is null)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }
        return new GlWindowSurface(window, context, source);
    }

    public SKSurface Begin(SKSizeI size)
    {
        SDL_GL_MakeCurrent(window.Handle, context);
        return source.SurfaceFor(size);
    }

    public void Present()
    {
        // What the drawing let go of goes back to the system, not only to the allocator.
        if (source.Flush())
            NativeHeap.TrimFree();
        SDL_GL_SwapWindow(window.Handle);
    }

    public void Dispose()
    {
        SDL_GL_MakeCurrent(window.Handle, context);
        source.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
