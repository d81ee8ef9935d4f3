using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>
/// What the GPU spends on one part of a frame, when the profile <see cref="FrameProfile.WaitsForGpu"/>: the work
/// queued before it is finished first, then the part's own on disposal, and the time between is counted under
/// "GPU" and its name. Without such a profile, or on a CPU canvas, it is nothing.
/// </summary>
internal readonly struct GpuSpan : IDisposable
{
    private readonly GRContext? gpu;
    private readonly ProfileSpan span;

    public GpuSpan(DrawContext context, string part)
    {
        if (context.App.Profile is not { WaitsForGpu: true } || context.App.Renderer.Pictures.Gpu is not GRContext queue)
            return;
        queue.Flush(submit: true, synchronous: true);
        gpu = queue;
        span = context.App.Measure("GPU " + part);
    }

    public void Dispose()
    {
        gpu?.Flush(submit: true, synchronous: true);
        span.Dispose();
    }
}
