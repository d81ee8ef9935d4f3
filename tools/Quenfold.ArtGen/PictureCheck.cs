/*
 * Looks for faulty pictures by drawing each one small on a transparent ground and reading the
 * pixels. Run puts each bitmap through the ink, edge and twin tests and gathers one line per
 * finding, so a file can appear more than once. A picture that cannot be drawn skips the tests.
 * Twins are named after the first file seen with the same pixels, so the order of the list decides
 * which is reported.
 */
using System.Security.Cryptography;
using SkiaSharp;
using Svg.Skia;

namespace Quenfold.ArtGen;

/// Finds pictures that are empty, cut off at their edge, or the same as another. An edge may be left clear or
/// filled nearly whole (a sky, a tile, the flat foot of a backdrop); one only partly touched is a cut-off drawing,
/// unless the picture is marked as running off its edges on purpose (class="bleed" on its root).
static class PictureCheck
{
    const int Size = 96;
    /// <summary>
    /// Shares of an edge's pixels. On an edge of 96, one touched pixel (0.010) still counts as
    /// clear and 87 (0.906) as filled; 2 to 86 are reported as cut.
    /// </summary>
    const double Clear = 0.02;
    const double Filled = 0.9;

    public static List<string> Run(IReadOnlyList<string> files)
    {
        var problems = new List<string>();
        var seen = new Dictionary<string, string>();
        foreach (var file in files)
        {
            using var bitmap = Render(file);
            if (bitmap is null)
            {
                problems.Add($"{file}: cannot be drawn");
                continue;
            }
            if (!HasInk(bitmap))
                problems.Add($"{file}: empty");
            var bleeds = File.ReadAllText(file).Contains("class=\"bleed\"", StringComparison.Ordinal);
            foreach (var edge in bleeds ? [] : CutEdges(bitmap))
                problems.Add($"{file}: cut off at the {edge} edge");
            // Hashes the drawn pixels and not the file's text, so pictures written differently
            // that look the same at this size are twins.
            var hash = Convert.ToHexString(SHA256.HashData(bitmap.Bytes));
            if (seen.TryGetValue(hash, out var twin))
                problems.Add($"{file}: the same as {twin}");
            else
                seen[hash] = file;
        }
        return problems;
    }

    /// <summary>
    /// The caller owns the bitmap and disposes it. Null means the file did not load or has no area,
    /// which would leave nothing to scale by.
    /// </summary>
    static SKBitmap? Render(string file)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(file);
        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            return null;
        var bounds = picture.CullRect;
        var scale = Size / Math.Max(bounds.Width, bounds.Height);
        // A very thin picture keeps at least one pixel: 1000 by 2 scales to 96 by 0.19, which
        // would round to no height.
        var bitmap = new SKBitmap(Math.Max(1, (int)Math.Round(bounds.Width * scale)), Math.Max(1, (int)Math.Round(bounds.Height * scale)));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    static bool HasInk(SKBitmap bitmap)
    {
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
                if (bitmap.GetPixel(x, y).Alpha > 16)
                    return true;
        return false;
    }

    /// <summary>
    /// Runs only as the caller enumerates it, so the bitmap must stay undisposed until then. A
    /// corner pixel counts for both edges it lies on.
    /// </summary>
    static IEnumerable<string> CutEdges(SKBitmap b)
    {
        var edges = new (string Name, Func<int, SKColor> Pixel, int Length)[]
        {
            ("top", i => b.GetPixel(i, 0), b.Width),
            ("bottom", i => b.GetPixel(i, b.Height - 1), b.Width),
            ("left", i => b.GetPixel(0, i), b.Height),
            ("right", i => b.GetPixel(b.Width - 1, i), b.Height),
        };
        foreach (var (name, pixel, length) in edges)
        {
            var touched = 0;
            for (var i = 0; i < length; i++)
                if (pixel(i).Alpha > 40)
                    touched++;
            var share = (double)touched / length;
            if (share > Clear && share < Filled)
                yield return name;
        }
    }
}
