/*
 * Walks the glyphs once and hands each finished line to addLine, in order, as a start, an
 * exclusive end and a visible width. Newline glyphs end a line and belong to none. Empty text
 * still yields one empty line, from the call after the loop.
 */
namespace Quenfold.Engine.Text;

/// <summary>
/// Breaks shaped glyphs into lines no wider than a width: after spaces and hyphens, between ideographs, and inside
/// a word only when the word alone is too wide. Trailing spaces do not count toward a line's width.
/// </summary>
internal static class LineBreaker
{
    public static void Break(ShapedText shaped, float maxWidth, Action<int, int, float> addLine)
    {
        var glyphs = shaped.Glyphs;
        var plain = shaped.Plain;
        var start = 0;
        var x = 0f;
        var lastBreak = -1;
        for (var g = 0; g < glyphs.Count; g++)
        {
            if (glyphs[g].Id == ShapedText.Newline)
            {
                addLine(start, g, VisibleWidth(shaped, start, g));
                start = g + 1;
                x = 0;
                lastBreak = -1;
                continue;
            }
            var advance = glyphs[g].Advance;
            var isSpace = char.IsWhiteSpace(plain[glyphs[g].Cluster]);
            // A maxWidth of zero or less turns wrapping off. Requiring g > start keeps at least
            // one glyph on a line, and a space may overhang.
            if (maxWidth > 0 && x + advance > maxWidth && g > start && !isSpace)
            {
                // With advances of 10 and a width of 40, "ab cd" overflows at d: the line ends
                // after the space, c is carried over, and x restarts at 10.
                var end = lastBreak >= start ? lastBreak + 1 : g;
                addLine(start, end, VisibleWidth(shaped, start, end));
                start = end;
                x = 0;
                for (var k = start; k < g; k++)
                    x += glyphs[k].Advance;
                lastBreak = -1;
            }
            x += advance;
            if (BreaksAfter(plain, glyphs[g].Cluster))
                lastBreak = g;
        }
        addLine(start, glyphs.Count, VisibleWidth(shaped, start, glyphs.Count));
    }

    private static bool BreaksAfter(string plain, int index)
    {
        var c = plain[index];
        return char.IsWhiteSpace(c) || c == '-' || c >= '\u2e80' && c < '\ua000' || c >= '\uac00' && c < '\ud7b0';
    }

    private static float VisibleWidth(ShapedText shaped, int start, int end)
    {
        // Stops at start, so a line of only spaces has width 0.
        while (end > start && char.IsWhiteSpace(shaped.Plain[shaped.Glyphs[end - 1].Cluster]))
            end--;
        var width = 0f;
        for (var g = start; g < end; g++)
            width += shaped.Glyphs[g].Advance;
        return width;
    }
}
