using SkiaSharp;

namespace Quenfold.Engine.Drawing;

internal static class Sampling
{
    /// <summary>Pictures are rasterised at the size shown, so linear filtering only evens out sub-pixel offsets.</summary>
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>For rasters drawn pixel for pixel, at whole pixels.</summary>
    public static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest, SKMipmapMode.None);

    /// <summary>For ground, seen from near to the horizon at once.</summary>
    public static readonly SKSamplingOptions Mipmapped = new(SKFilterMode.Linear, SKMipmapMode.Linear);
}
