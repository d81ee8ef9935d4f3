using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quenfold.Engine.Text;

/// <summary>
/// The shipped faces (copied beside the program at build) with the system's fonts behind them: a character the
/// face lacks is drawn in the first system font that has it.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly Dictionary<FontWeight, SKTypeface> faces = [];
    private readonly Dictionary<(int Codepoint, FontWeight Weight), SKTypeface?> fallbacks = [];
    private readonly Dictionary<SKTypeface, SKShaper> shapers = [];
    private readonly Dictionary<FontWeight, SKFont> probes = [];

    public SKTypeface Face(FontWeight weight)
    {
        if (faces.TryGetValue(weight, out var face))
            return face;
        face = LoadShipped(weight) ?? SKTypeface.FromFamilyName("sans-serif", (int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright)
            ?? SKTypeface.Default;
        faces[weight] = face;
        return face;
    }

    /// <summary>The face that draws this character: the shipped one if it can, else a system font; none when no font has it.</summary>
    public SKTypeface? FaceFor(int codepoint, FontWeight weight)
    {
        var face = Face(weight);
        if (codepoint < 0x80 || Ships(codepoint, weight))
            return face;
        if (fallbacks.TryGetValue((codepoint, weight), out var fallback))
            return fallback;
        fallback = SKFontManager.Default.MatchCharacter(null, (int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright, null, codepoint);
        fallbacks[(codepoint, weight)] = fallback;
        return fallback;
    }

    /// <summary>Whether the shipped face itself draws this character, without a system font behind it.</summary>
    public bool Ships(int codepoint, FontWeight weight) => Probe(weight).ContainsGlyph(codepoint);

    /// <summary>
    /// The glyph drawn for a character that no font has, such as an emoji on a desktop without an emoji font: the
    /// shipped face's replacement mark, so the character shows as missing rather than as nothing.
    /// </summary>
    public ushort ReplacementGlyph(FontWeight weight) => Probe(weight).GetGlyph(Replacement);

    public const int Replacement = 0xFFFD;

    private SKFont Probe(FontWeight weight)
    {
        if (!probes.TryGetValue(weight, out var probe))
            probes[weight] = probe = new SKFont(Face(weight));
        return probe;
    }

    internal SKShaper Shaper(SKTypeface face)
    {
        if (!shapers.TryGetValue(face, out var shaper))
            shapers[face] = shaper = new SKShaper(face);
        return shaper;
    }

    private static SKTypeface? LoadShipped(FontWeight weight)
    {
        var file = $"OpenSans-{weight}.ttf";
        foreach (var folder in (ReadOnlySpan<string>)["Fonts", "Uno.Fonts.OpenSans/Fonts"])
        {
            var path = Path.Combine(AppContext.BaseDirectory, folder, file);
            if (File.Exists(path))
                return SKTypeface.FromFile(path);
        }
        return null;
    }

    public void Dispose()
    {
        foreach (var shaper in shapers.Values)
            shaper.Dispose();
    }
}
