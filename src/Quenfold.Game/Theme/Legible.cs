using Quenfold.Engine.Drawing;

namespace Quenfold.Game.Theme;

/// <summary>
/// Words drawn in a colour of their own, as a rarity's name, on a light ground: the colour keeps its hue and is
/// darkened by the rarity shade until it stands out from the ground as far as body text needs (4.5 to 1).
/// </summary>
public static class Legible
{
    public const double BodyContrast = 4.5;

    /// <summary>Darkenings tried before giving up; four bring any colour near black.</summary>
    private const int MostShades = 4;

    public static Color On(Color words, Color ground)
    {
        for (var i = 0; i < MostShades && Contrast(words, ground) < BodyContrast; i++)
            words = words.Darker(RarityColors.ShadeAmount);
        return words;
    }

    /// <summary>How far two colours stand apart, from 1 (the same) to 21 (black on white).</summary>
    public static double Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(byte channel)
    {
        var v = channel / 255.0;
        return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }
}
