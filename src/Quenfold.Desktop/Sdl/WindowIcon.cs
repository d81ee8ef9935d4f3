using Quenfold.Engine;
using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Quenfold.Desktop.Sdl;

/// <summary>
/// The window's icon, drawn from the picture shipped beside the program. It is drawn on a worker while the game is
/// built and given to the window after a frame, once drawn, so the start never waits for it.
/// </summary>
internal static unsafe class WindowIcon
{
    private const string FileName = "Icon.svg";
    private const int Size = 256;

    public static Task<SKBitmap> DrawAsync() => Task.Run(Draw);

    /// <summary>Gives the window its icon after the first frame that ends with the drawing done.</summary>
    public static void ApplyWhenDrawn(Application app, GameWindow window, Task<SKBitmap> drawing)
    {
        void AfterFrame()
        {
            if (!drawing.IsCompleted)
                return;
            app.FrameEnded -= AfterFrame;
            Apply(window, drawing, app.Log);
        }
        app.FrameEnded += AfterFrame;
    }

    private static SKBitmap Draw()
    {
        var path = Path.Combine(AppContext.BaseDirectory, FileName);
        using var svg = new SKSvg();
        var picture = svg.Load(path) ?? throw new InvalidDataException("the picture is empty");
        var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(Size / picture.CullRect.Width, Size / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    private static void Apply(GameWindow window, Task<SKBitmap> drawing, Log log)
    {
        try
        {
            using var bitmap = drawing.GetAwaiter().GetResult();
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
