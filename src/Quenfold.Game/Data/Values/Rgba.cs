using System.Globalization;

namespace Quenfold.Game.Data;

/// <summary>A colour as content writes it ("#RRGGBB" or "#RRGGBBAA").</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);

    /// <summary>Opaque white when the text is not an HTML colour, as the sheets expect.</summary>
    public static Rgba FromHtml(string? text) => TryParse(text, out var colour) ? colour : White;

    public static bool TryParse(string? text, out Rgba colour)
    {
        colour = White;
        if (text is null || !text.StartsWith('#') || (text.Length != 7 && text.Length != 9)
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        colour = text.Length == 7
            ? new Rgba((byte)(value >> 16), (byte)(value >> 8), (byte)value)
            : new Rgba((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>The same colour as the drawing takes it.</summary>
    public Engine.Drawing.Color ToColor() => new(R, G, B, A);

    public override string ToString() => A == 255 ? $"#{R:X2}{G:X2}{B:X2}" : $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}
