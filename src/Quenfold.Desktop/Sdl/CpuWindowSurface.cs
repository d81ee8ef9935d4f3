using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quenfold.Desktop.Sdl;

/// <summary>
/// Frames drawn on the CPU, for machines without GL: Skia draws into a surface of our own, which is copied onto
/// the window's, converting to whatever pixel format the window has.
/// </summary>
internal sealed unsafe class CpuWindowSurface(GameWindow window) : IWindowSurface
{
    private SDL_Surface* pixels;
    private SKSurface? surface;

    public string Description => "CPU";

    public SKSurface Begin(SKSizeI size)
    {
        if (surface is not null && pixels->w == size.Width && pixels->h == size.Height)
            return surface;
        Release();
        pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        if (pixels is null)
            throw new InvalidOperationException($"No {size.Width}x{size.Height} frame can be made ({SDL_GetError()})");
        // ARGB8888 lies in memory as B, G, R, A on the little-endian machines the game runs on.
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        surface = SKSurface.Create(info, pixels->pixels, pixels->pitch)
            ?? throw new InvalidOperationException($"No {size.Width}x{size.Height} drawing surface can be made");
        return surface;
    }

    public void Present()
    {
        surface?.Flush();
        var target = SDL_GetWindowSurface(window.Handle);
        if (target is null || pixels is null)
            return;
        SDL_BlitSurface(pixels, null, target, null);
        SDL_UpdateWindowSurface(window.Handle);
    }

    public void Dispose() => Release();

    private void Release()
    {
        surface?.Dispose();
        surface = null;
        if (pixels is not null)
            SDL_DestroySurface(pixels);
        pixels = null;
    }
}
