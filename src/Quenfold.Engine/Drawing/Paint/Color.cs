using System.Globalization;
using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>A colour with straight alpha, 0 to 255 a channel. Game code names colours in the theme, by hex.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string hex)
    {
        var digits = hex.StartsWith('#') ? hex[1..] : hex;
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            throw new FormatException($"'{hex}' is not a colour; write #rrggbb or #rrggbbaa");
        if (digits.Length == 6)
            value = value << 8 | 0xff;
        return new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    public Color WithAlpha(float alpha) => this with { A = ToByte(alpha * 255f) };

    /// <summary>Multiplies the channels, as a tint does.</summary>
    public Color Multiply(Color other) =>
        new((byte)(R * other.R / 255), (byte)(G * other.G / 255), (byte)(B * other.B / 255), (byte)(A * other.A / 255));

    /// <summary>The same hue darker by a fraction (0.3 is 30 % darker).</summary>
    public Color Darker(float amount) =>
        new(ToByte(R * (1 - amount)), ToByte(G * (1 - amount)), ToByte(B * (1 - amount)), A);

    public static Color Lerp(Color a, Color b, float t) => new(
        ToByte(a.R + (b.R - a.R) * t), ToByte(a.G + (b.G - a.G) * t), ToByte(a.B + (b.B - a.B) * t), ToByte(a.A + (b.A - a.A) * t));

    internal SKColor ToSkia() => new(R, G, B, A);

    public override string ToString() => $"#{R:x2}{G:x2}{B:x2}{(A == 255 ? "" : A.ToString("x2", CultureInfo.InvariantCulture))}";

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value), 0f, 255f);
}
