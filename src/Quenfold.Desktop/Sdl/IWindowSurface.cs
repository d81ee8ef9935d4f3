using SkiaSharp;

namespace Quenfold.Desktop.Sdl;

/// <summary>How frames reach the window: through GL, or drawn on the CPU and copied.</summary>
internal interface IWindowSurface : IDisposable
{
    string Description { get; }

    SKSurface Begin(SKSizeI size);

    void Present();
}
