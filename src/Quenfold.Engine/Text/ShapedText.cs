using System.Globalization;
using System.Text;
using Quenfold.Engine.Drawing;
using SkiaSharp;

namespace Quenfold.Engine.Text;

/// <summary>Glyphs of a text in logical order, each with its advance, its character and its run's font and style.</summary>
internal sealed class ShapedText
{
    public readonly record struct Glyph(ushort Id, float Advance, int Cluster, int Run);

    public readonly record struct Run(SKFont Font, TextStyle Style, float Ascent, float Descent);

    public List<Glyph> Glyphs { get; } = [];
    public List<Run> Runs { get; } = [];
    public string Plain { get; private set; } = "";

    /// <summary>A glyph for a hard line break: no id, no width.</summary>
    public const ushort Newline = ushort.MaxValue;

    public static ShapedText Shape(FontLibrary fonts, in TextLayoutKey key)
    {
        var (plain, styles) = key.Literal ? (key.Text, [(0, default(TextStyle))]) : RichText.Parse(key.Text);
        var shaped = new ShapedText { Plain = plain };
        var styleIndex = 0;
        var start = 0;
        while (start < plain.Length)
        {
            while (styleIndex + 1 < styles.Count && styles[styleIndex + 1].Start <= start)
                styleIndex++;
            var styleEnd = styleIndex + 1 < styles.Count ? styles[styleIndex + 1].Start : plain.Length;
            if (plain[start] == '\n')
            {
                shaped.Glyphs.Add(new Glyph(Newline, 0, start, -1));
                start++;
                continue;
            }
            var face = fonts.FaceFor(CodePointAt(plain, start), key.Weight);
            if (face is null)
            {
                // One mark for the whole character as the reader sees it, an emoji with its modifiers and joins included.
                var length = Math.Min(StringInfo.GetNextTextElementLength(plain, start), styleEnd - start);
                shaped.AddReplacement(fonts, styles[styleIndex].Style, key.Size, key.Weight, start);
                start += Math.Max(length, 1);
                continue;
            }
            var end = start + (char.IsSurrogatePair(plain, start) ? 2 : 1);
            while (end < styleEnd && plain[end] != '\n' && (fonts.FaceFor(CodePointAt(plain, end), key.Weight) == face || Joins(plain, end)))
                end += char.IsSurrogatePair(plain, end) ? 2 : 1;
            shaped.AddRun(fonts, face, styles[styleIndex].Style, key.Size, plain, start, end);
            start = end;
        }
        return shaped;
    }

    /// <summary>
    /// The character at the index; half of a surrogate pair without its other half, as typed or pasted text may hold,
    /// reads as the replacement character instead of stopping the frame.
    /// </summary>
    private static int CodePointAt(string text, int index)
    {
        Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out _);
        return rune.Value;
    }

    private void AddRun(FontLibrary fonts, SKTypeface face, TextStyle style, float baseSize, string plain, int start, int end)
    {
        var (font, run) = NewRun(face, style, baseSize);
        // Fed as UTF-16 so the clusters count the same units as the string does.
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(plain.AsSpan(start, end - start));
        buffer.GuessSegmentProperties();
        var result = fonts.Shaper(face).Shape(buffer, 0, 0, font);
        var points = result.Points;
        for (var i = 0; i < points.Length; i++)
        {
            var next = i + 1 < points.Length ? points[i + 1].X : result.Width;
            Glyphs.Add(new Glyph((ushort)result.Codepoints[i], next - points[i].X, start + (int)result.Clusters[i], run));
        }
    }

    /// <summary>A mark, a variation selector or a joiner stays with the character before it, even where no font has it.</summary>
    private static bool Joins(string plain, int index) =>
        CharUnicodeInfo.GetUnicodeCategory(plain, index) is UnicodeCategory.Format or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    private void AddReplacement(FontLibrary fonts, TextStyle style, float baseSize, FontWeight weight, int cluster)
    {
        var (font, run) = NewRun(fonts.Face(weight), style, baseSize);
        var glyph = fonts.ReplacementGlyph(weight);
        Glyphs.Add(new Glyph(glyph, font.GetGlyphWidths([glyph])[0], cluster, run));
    }

    private (SKFont Font, int Run) NewRun(SKTypeface face, TextStyle style, float baseSize)
    {
        var font = new SKFont(face, style.Size ?? baseSize) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };
        var metrics = font.Metrics;
        Runs.Add(new Run(font, style, metrics.Ascent, metrics.Descent));
        return (font, Runs.Count - 1);
    }
}
