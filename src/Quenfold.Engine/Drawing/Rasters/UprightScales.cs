using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>Whether a drawing through a canvas's matrix can come from a raster made upright, and at which scale.</summary>
internal static class UprightScales
{
    /// <summary>Raster scales come in steps of about 9 %, as sprites do, so a drawing that swells is rasterised a few times.</summary>
    private const float ScaleStepsPerDoubling = 8;

    /// <summary>
    /// Raster scales of a drawing on the move come in steps of about 41 %: shrunk by up to that much as it is drawn, it
    /// looks as sharp in motion, and a number that swells fivefold in a tenth of a second is rasterised some five times.
    /// </summary>
    private const float MovingStepsPerDoubling = 2;

    /// <summary>The scale rounded up to the next of the steps of about 9 %.</summary>
    internal static float ScaleStep(float scale) => StepUp(scale, ScaleStepsPerDoubling);

    /// <summary>The scale rounded up to the next of the steps of about 41 %, for a drawing that moves.</summary>
    internal static float MovingScaleStep(float scale) => StepUp(scale, MovingStepsPerDoubling);

    private static float StepUp(float scale, float stepsPerDoubling) =>
        MathF.Pow(2, MathF.Ceiling(MathF.Round(MathF.Log2(scale) * stepsPerDoubling, 3)) / stepsPerDoubling);

    /// <summary>Whether a drawing of <paramref name="bounds"/> through <paramref name="matrix"/> can come from an upright raster, and at which scale.</summary>
    public static bool Rasterisable(SKRect bounds, SKMatrix matrix, out float scaleX, out float scaleY)
    {
        scaleX = scaleY = 0;
        return bounds.Width > 0 && bounds.Height > 0 && matrix.Persp0 == 0 && matrix.Persp1 == 0 && Scales(matrix, out scaleX, out scaleY);
    }

    /// <summary>
    /// The scale along each axis of a matrix that turns and scales but neither mirrors nor shears, as a raster made
    /// upright can be drawn through it.
    /// </summary>
    private static bool Scales(SKMatrix matrix, out float scaleX, out float scaleY)
    {
        scaleX = MathF.Sqrt(matrix.ScaleX * matrix.ScaleX + matrix.SkewY * matrix.SkewY);
        scaleY = MathF.Sqrt(matrix.SkewX * matrix.SkewX + matrix.ScaleY * matrix.ScaleY);
        if (scaleX <= 0 || scaleY <= 0)
            return false;
        var determinant = matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY;
        var shear = matrix.ScaleX * matrix.SkewX + matrix.SkewY * matrix.ScaleY;
        return determinant > 0 && MathF.Abs(shear) <= 1e-4f * scaleX * scaleY;
    }
}
