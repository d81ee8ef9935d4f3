/*
 * Turns a shaped text and its glyph positions into drawable blobs grouped by colour. Build cuts
 * the glyph list into stretches that share a run and a baseline, and AddRun adds the visible
 * glyphs of each stretch to the builder of its colour. The xs and ys arrays are indexed like
 * shaped.Glyphs, so all three must match in length.
 */
using Quenfold.Engine.Drawing;
using SkiaSharp;

namespace Quenfold.Engine.Text;

/// <summary>Packs placed glyphs into one text blob per colour, so a label draws in a call or two.</summary>
internal static class BlobBuilder
{
    public static List<(SKTextBlob Blob, Color? Color)> Build(ShapedText shaped, float[] xs, float[] ys, int visible)
    {
        var builders = new List<(Color? Color, SKTextBlobBuilder Builder)>();
        var glyphs = shaped.Glyphs;
        var g = 0;
        while (g < glyphs.Count)
        {
            var run = glyphs[g].Run;
            var end = g;
            while (end < glyphs.Count && glyphs[end].Run == run && ys[end] == ys[g])
                end++;
            // Newline glyphs carry run -1: they have no font or style to look up.
            if (run >= 0)
                AddRun(shaped, xs, ys, visible, builders, run, g, end);
            g = end;
        }
        var pieces = new List<(SKTextBlob, Color?)>(builders.Count);
        foreach (var (color, builder) in builders)
        {
            var blob = builder.Build();
            if (blob is not null)
                pieces.Add((blob, color));
            builder.Dispose();
        }
        return pieces;
    }

    private static void AddRun(ShapedText shaped, float[] xs, float[] ys, int visible, List<(Color?, SKTextBlobBuilder)> builders, int run, int start, int end)
    {
        var ids = new List<ushort>(end - start);
        var points = new List<SKPoint>(end - start);
        for (var g = start; g < end; g++)
        {
            var glyph = shaped.Glyphs[g];
            // Hidden glyphs are dropped while the rest keep their full-layout positions, so text
            // revealed bit by bit does not shift.
            if (glyph.Cluster >= visible)
                continue;
            ids.Add(glyph.Id);
            points.Add(new SKPoint(xs[g], ys[g]));
        }
        // Leaving before the lookup avoids a builder without glyphs.
        if (ids.Count == 0)
            return;
        var color = shaped.Runs[run].Style.Color;
        var index = builders.FindIndex(b => b.Item1 == color);
        if (index < 0)
        {
            builders.Add((color, new SKTextBlobBuilder()));
            index = builders.Count - 1;
        }
        builders[index].Item2.AddPositionedRun(ids.ToArray(), shaped.Runs[run].Font, points.ToArray());
    }
}
