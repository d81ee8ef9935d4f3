using System.Diagnostics;
using SkiaSharp;

namespace Quenfold.Engine.Platform;

/// <summary>
/// Skia drawing onto the default framebuffer of a GL context that the host made current. The host swaps buffers;
/// this keeps one surface and remakes it when the drawable's size changes.
/// </summary>
public sealed class GlSurfaceSource : IDisposable
{
    private const uint FramebufferFormatRgba8 = 0x8058;
    private const int StencilBits = 8;
    /// <summary>
    /// What the context keeps for reuse: layers, masks, gradients, the glyph atlas, and the textures of pictures
    /// that the picture library has let go, which the context holds as spare textures until they go unused for
    /// <see cref="UnusedFor"/>. Those spares took 13 to 16 MB of a 24 MB limit after a visit to every screen; this
    /// leaves room for what one busy screen draws and few spares besides.
    /// </summary>
    private const long TextureCacheBytes = 12L * 1024 * 1024;

    /// <summary>
    /// Linked programs kept for reuse; beyond this, the one drawn with longest ago is deleted. The software GL driver
    /// holds about a megabyte for each program and the code it compiled for it, and a visit to every screen meets some
    /// thirty-five drawing states; one screen draws with fewer than this, so it compiles only what it lacks as it opens.
    /// </summary>
    private const int ProgramsKept = 16;

    /// <summary>
    /// This often, what no frame has drawn for <see cref="UnusedFor"/> is let go: a closed screen's layers and masks.
    /// Counted in seconds, not frames, so a window that draws only now and then lets go as soon.
    /// </summary>
    private static readonly TimeSpan PurgeEvery = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan UnusedFor = TimeSpan.FromSeconds(10);

    private readonly GRGlInterface glInterface;
    private readonly GRContext context;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private long purgedAt = Stopwatch.GetTimestamp();

    private GlSurfaceSource(GRGlInterface glInterface, GRContext context)
    {
        this.glInterface = glInterface;
        this.context = context;
    }

    /// <summary>
    /// Binds Skia to the current context, or returns null with the reason when the driver cannot serve it.
    /// Names that begin with "egl" are answered with 0: under X11 Skia would otherwise take the EGL path and crash.
    /// </summary>
    public static GlSurfaceSource? TryCreate(Func<string, IntPtr> getProcAddress, out string? failure)
    {
        var glInterface = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : getProcAddress(name));
        if (glInterface is null || !glInterface.Validate())
        {
            glInterface?.Dispose();
            failure = "the GL driver lacks functions that drawing needs";
            return null;
        }
        var context = GRContext.CreateGl(glInterface, new GRContextOptions { RuntimeProgramCacheSize = ProgramsKept });
        if (context is null)
        {
            glInterface.Dispose();
            failure = "no GL drawing context could be made";
            return null;
        }
        context.SetResourceCacheLimit(TextureCacheBytes);
        failure = null;
        return new GlSurfaceSource(glInterface, context);
    }

    /// <summary>The surface for a drawable of this size, remade when the size changed.</summary>
    public SKSurface SurfaceFor(SKSizeI size)
    {
        if (surface is not null && target is not null && target.Width == size.Width && target.Height == size.Height)
            return surface;
        ReleaseSurface();
        target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, FramebufferFormatRgba8));
        surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new InvalidOperationException($"No GL surface of {size.Width}x{size.Height} could be made");
        return surface;
    }

    /// <summary>Sends the frame's drawing to the GPU; call before the host swaps.</summary>
    /// <returns>Whether it also let go of what no frame drew lately, so the host may hand the freed memory back.</returns>
    public bool Flush()
    {
        context.Flush();
        if (Stopwatch.GetElapsedTime(purgedAt) < PurgeEvery)
            return false;
        purgedAt = Stopwatch.GetTimestamp();
        context.PurgeUnusedResources((long)UnusedFor.TotalMilliseconds);
        return true;
    }

    public void Dispose()
    {
        ReleaseSurface();
        context.Dispose();
        glInterface.Dispose();
    }

    private void ReleaseSurface()
    {
        surface?.Dispose();
        target?.Dispose();
        surface = null;
        target = null;
    }
}
