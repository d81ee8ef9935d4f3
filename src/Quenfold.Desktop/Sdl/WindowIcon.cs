using Quenfold.Engine;
using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Quenfold.Desktop.Sdl;

/// <summary>The window's icon, drawn from the picture shipped beside the program.</summary>
internal static unsafe class WindowIcon
{
    private const string FileName = "Icon.svg";
    private const int Size = 256;

    public static void Apply(GameWindow window, Log log)
    {
        var path = Path.Combine(AppContext.BaseDirectory, FileName);
        try
        {
            using var svg = new SKSvg();
            var picture = svg.Load(path) ?? throw new InvalidDataException("the picture is empty");
            using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(Size / picture.CullRect.Width, Size / picture.CullRect.Height);
                canvas.DrawPicture(picture);
            }
            // RGBA bytes in memory are what SDL calls ABGR8888 on the little-endian machines the game runs on.
            var surface = SDL_CreateSurfaceFrom(Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
            if (surface is null)
                throw new InvalidOperationException(SDL_GetError());
            SDL_SetWindowIcon(window.Handle, surface);
            SDL_DestroySurface(surface);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or InvalidOperationException or UnauthorizedAccessException)
        {
            log.Warning($"The window has no icon: {FileName} could not be drawn ({exception.Message})");
        }
    }
}
