/*
 * Holds the finished geometry of one text and answers drawing, link and caret queries from it. The
 * constructor has LineBreaker cut the lines, stacks them through AddLine, aligns them against the
 * widest one and then places the glyphs, in that order because each step reads the one before.
 * Glyph positions stay fixed afterwards; only the drawing pieces are rebuilt, when the visible
 * count changes.
 */
using Quenfold.Engine.Drawing;
using SkiaSharp;

namespace Quenfold.Engine.Text;

/// <summary>
/// A shaped text broken into lines at a width, with glyph positions relative to the block's top left (y down).
/// Drawing pieces are built once for each visible-character count asked for.
/// </summary>
public sealed class TextLayout
{
    private readonly ShapedText shaped;
    private readonly List<Line> lines = [];
    private readonly float[] glyphX;
    private readonly List<(string Link, SKRect Box)> links = [];
    /// <summary>
    /// Pieces clamps its count to zero or more, so -1 never matches and the first call builds.
    /// </summary>
    private int builtVisible = -1;
    private List<(SKTextBlob Blob, Color? Color)> pieces = [];

    /// <summary>
    /// End is exclusive, and Offset stays 0 until all lines are known.
    /// </summary>
    private readonly record struct Line(int Start, int End, float Width, float Top, float Height, float Baseline, float Offset);

    internal TextLayout(ShapedText shaped, in TextLayoutKey key)
    {
        this.shaped = shaped;
        glyphX = new float[shaped.Glyphs.Count];
        // A lambda cannot capture an in parameter, so it takes this copy.
        var copy = key;
        LineBreaker.Break(shaped, key.MaxWidth, (start, end, width) => AddLine(start, end, width, copy));
        Width = lines.Count == 0 ? 0 : lines.Max(l => l.Width);
        Height = lines.Count == 0 ? 0 : lines[^1].Top + lines[^1].Height;
        // Offsets need the widest line, so they are filled in a second pass. Lines align within
        // Width, not within MaxWidth.
        for (var i = 0; i < lines.Count; i++)
            lines[i] = lines[i] with { Offset = AlignOffset(key.Align, Width - lines[i].Width) };
        PlaceGlyphs();
    }

    public float Width { get; }
    public float Height { get; }
    public int LineCount => lines.Count;

    /// <summary>Characters of the text without its tags; a visible-character count runs up to this.</summary>
    public int CharacterCount => shaped.Plain.Length;

    public string PlainText => shaped.Plain;

    /// <summary>The pieces that show the first <paramref name="visible"/> characters, one per colour.</summary>
    internal List<(SKTextBlob Blob, Color? Color)> Pieces(int visible)
    {
        // Clamping first lets every count past the end share one built result.
        visible = Math.Clamp(visible, 0, CharacterCount);
        if (visible == builtVisible)
            return pieces;
        pieces = BlobBuilder.Build(shaped, glyphX, GlyphY, visible);
        builtVisible = visible;
        return pieces;
    }

    /// <summary>The link under a point of the block (y down from its top), or null.</summary>
    public string? LinkAt(float x, float y)
    {
        foreach (var (link, box) in links)
        {
            if (box.Contains(x, y))
                return link;
        }
        return null;
    }

    /// <summary>The left edge of character <paramref name="index"/>, and the top of its line, in block units.</summary>
    public (float X, float Top, float Height) CaretAt(int index)
    {
        foreach (var line in lines)
        {
            for (var g = line.Start; g < line.End; g++)
            {
                // Glyphs are matched by cluster, not by position in the list, since one glyph may
                // cover several characters; an index inside such a glyph goes to the next one.
                if (shaped.Glyphs[g].Cluster >= index)
                    return (glyphX[g], line.Top, line.Height);
            }
            // In "ab" + newline + "cd", index 2 is the newline itself and gives the end of the
            // first line, while index 3 moves on to c.
            if (line.End >= shaped.Glyphs.Count || shaped.Glyphs[line.End].Cluster >= index)
                return (line.Offset + line.Width, line.Top, line.Height);
        }
        return (0, 0, lines.Count > 0 ? lines[0].Height : 0);
    }

    /// <summary>The character index nearest to a point of the block, for placing a caret.</summary>
    public int IndexAt(float x, float y)
    {
        foreach (var line in lines)
        {
            // Points below the block fall to the last line, and points above it to the first.
            if (y > line.Top + line.Height && line != lines[^1])
                continue;
            for (var g = line.Start; g < line.End; g++)
            {
                // The left half of a glyph gives its own character, the right half passes on to
                // the next.
                if (x < glyphX[g] + shaped.Glyphs[g].Advance / 2)
                    return shaped.Glyphs[g].Cluster;
            }
            return line.End < shaped.Glyphs.Count ? shaped.Glyphs[line.End].Cluster : CharacterCount;
        }
        return CharacterCount;
    }

    private float[] GlyphY { get; set; } = [];

    /// <summary>
    /// Runs on one line share a baseline, taken from their largest ascent and descent. Ascent is
    /// negative because y points down. Size 20 with spacing 1.5 gives height 30; with ascent -18
    /// and descent 5 the baseline lies 3.5 + 18 = 21.5 below the top.
    /// </summary>
    private void AddLine(int start, int end, float width, in TextLayoutKey key)
    {
        float ascent = 0, descent = 0, size = 0;
        for (var g = start; g < end; g++)
        {
            var run = shaped.Glyphs[g].Run;
            if (run < 0)
                continue;
            ascent = MathF.Min(ascent, shaped.Runs[run].Ascent);
            descent = MathF.Max(descent, shaped.Runs[run].Descent);
            size = MathF.Max(size, shaped.Runs[run].Font.Size);
        }
        // No glyph with a run was found, as on a blank line, so the label's own size keeps the
        // line's height.
        if (size == 0)
        {
            size = key.Size;
            ascent = -key.Size * 0.9f;
            descent = key.Size * 0.25f;
        }
        var top = lines.Count == 0 ? 0 : lines[^1].Top + lines[^1].Height;
        var height = size * key.LineSpacing;
        var baseline = top + (height - (descent - ascent)) / 2 - ascent;
        lines.Add(new Line(start, end, width, top, height, baseline, 0));
    }

    /// <summary>
    /// Newline glyphs lie outside each line's range and keep position 0 in both arrays.
    /// </summary>
    private void PlaceGlyphs()
    {
        GlyphY = new float[shaped.Glyphs.Count];
        foreach (var line in lines)
        {
            var x = line.Offset;
            for (var g = line.Start; g < line.End; g++)
            {
                glyphX[g] = x;
                GlyphY[g] = line.Baseline;
                x += shaped.Glyphs[g].Advance;
            }
            CollectLinks(line);
        }
    }

    private void CollectLinks(Line line)
    {
        for (var g = line.Start; g < line.End; g++)
        {
            var run = shaped.Glyphs[g].Run;
            if (run < 0 || shaped.Runs[run].Style.Link is not { } link)
                continue;
            var box = new SKRect(glyphX[g], line.Top, glyphX[g] + shaped.Glyphs[g].Advance, line.Top + line.Height);
            // Touching glyphs of one link grow a single box, with half a unit allowed for
            // rounding. A link that wraps gets a box per line, as the tops differ.
            if (links.Count > 0 && links[^1].Link == link && MathF.Abs(links[^1].Box.Right - box.Left) < 0.5f && links[^1].Box.Top == box.Top)
                links[^1] = (link, SKRect.Union(links[^1].Box, box));
            else
                links.Add((link, box));
        }
    }

    /// <summary>
    /// Slack is the widest line less this one: with 100 and 60, centring shifts by 20 and right
    /// alignment by 40.
    /// </summary>
    private static float AlignOffset(HorizontalAlign align, float slack) => align switch
    {
        HorizontalAlign.Center => slack / 2,
        HorizontalAlign.Right => slack,
        _ => 0,
    };
}
