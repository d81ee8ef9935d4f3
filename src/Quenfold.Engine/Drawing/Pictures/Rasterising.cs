using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>A picture as read: recorded vector drawing, or a decoded image, with its natural size.</summary>
internal sealed record PictureSource(SKPicture? Vector, SKImage? Bitmap, SKSize Size);

/// <summary>
/// A picture to rasterise at a pixel size, with an optional ink outline, trimmed to its coloured part or not; with
/// <paramref name="FindOpaque"/>, the raster tells whether every pixel of it is opaque.
/// </summary>
internal readonly record struct RasterJob(PictureSource Source, int Width, int Height, int Outline, Color OutlineColor, bool Trimmed, bool FindOpaque = false);

/// <summary>
/// Turns pictures into pixels. Each raster is drawn whole on a surface of its own, so several can be drawn at once
/// on other threads, as the sources are only read. (Drawn in bands, a picture comes out otherwise at its edges, and
/// one with groups or clips far otherwise, so a picture is never split.)
/// </summary>
internal static class Rasterising
{
    /// <summary>Threads that draw together, the caller's among them; the rest of the machine is left to others.</summary>
    private static int Threads => Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    public static Raster Rasterise(RasterJob job)
    {
        var info = Info(job);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        if (job.Outline == 0)
            DrawSource(canvas, job.Source, job.Width, job.Height);
        else
            DrawOutlined(canvas, job.Source, job.Width, job.Height, job.Outline, job.OutlineColor);
        var whole = new SKRectI(0, 0, info.Width, info.Height);
        var coloured = job.Trimmed ? ColouredPixels.Bounds(surface, whole) : whole;
        var content = coloured.IsEmpty ? whole : coloured;
        return new Raster(content == whole ? surface.Snapshot() : surface.Snapshot(content), job.Outline)
        {
            Content = content,
            Whole = info.Size,
            Opaque = job.FindOpaque && ColouredPixels.AllOpaque(surface),
            OpaqueRows = job.Trimmed ? ColouredPixels.OpaqueRows(surface, content) : SKRectI.Empty,
        };
    }

    /// <summary>Every job at once on a few threads, the largest first; the rasters in the order of the jobs.</summary>
    public static Raster[] RasteriseAll(IReadOnlyList<RasterJob> jobs)
    {
        var rasters = new Raster[jobs.Count];
        var largestFirst = Enumerable.Range(0, jobs.Count).OrderByDescending(i => (long)jobs[i].Width * jobs[i].Height);
        Parallel.ForEach(largestFirst, new ParallelOptions { MaxDegreeOfParallelism = Threads }, i => rasters[i] = Rasterise(jobs[i]));
        return rasters;
    }

    private static SKImageInfo Info(RasterJob job) =>
        new(job.Width + job.Outline * 2, job.Height + job.Outline * 2, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>The picture drawn alone first, then its ink: the picture dilated and tinted, under the picture.</summary>
    private static void DrawOutlined(SKCanvas canvas, PictureSource source, int width, int height, int outline, Color outlineColor)
    {
        using var plain = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        plain.Canvas.Clear(SKColors.Transparent);
        DrawSource(plain.Canvas, source, width, height);
        using var picture = plain.Snapshot();
        using var paint = new SKPaint();
        using var dilate = SKImageFilter.CreateDilate(outline, outline);
        using var tint = SKColorFilter.CreateBlendMode(outlineColor.ToSkia(), SKBlendMode.SrcIn);
        using var colour = SKImageFilter.CreateColorFilter(tint, dilate);
        paint.ImageFilter = colour;
        canvas.DrawImage(picture, outline, outline, Sampling.Smooth, paint);
        canvas.DrawImage(picture, outline, outline, Sampling.Smooth, null);
    }

    /// <summary>The picture scaled to fill <paramref name="width"/> by <paramref name="height"/> pixels from the canvas's corner.</summary>
    private static void DrawSource(SKCanvas canvas, PictureSource source, int width, int height)
    {
        var saved = canvas.Save();
        canvas.Scale(width / source.Size.Width, height / source.Size.Height);
        if (source.Vector is not null)
            canvas.DrawPicture(source.Vector);
        else
            canvas.DrawImage(source.Bitmap!, new SKRect(0, 0, source.Size.Width, source.Size.Height), new SKSamplingOptions(SKCubicResampler.Mitchell));
        canvas.RestoreToCount(saved);
    }
}
