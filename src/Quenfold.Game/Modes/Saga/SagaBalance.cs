using System.Globalization;
using Quenfold.Game.Data;

namespace Quenfold.Game.Modes.Saga;

/// <summary>How the saga's balance reads on screen: a share of the bar and a percent towards the leading faction.</summary>
public static class SagaBalance
{
    /// <summary>0 with faction 2 ready, 0.5 even, 1 with faction 1 ready.</summary>
    public static float BarValue(float balance, int threshold) => (balance + threshold) / (2f * threshold);

    /// <summary>|balance| over the threshold as a whole percent, ties to even: 12.5 reads 12, 37.5 reads 38.</summary>
    public static string Percent(float balance, int threshold)
    {
        var n = MathF.Round(MathF.Abs(balance) / threshold * 100f, MidpointRounding.ToEven);
        return string.Format(CultureInfo.InvariantCulture, "{0}%", n);
    }

    /// <summary>A faction's name in its own colour and in capitals, for a rich text.</summary>
    public static string Tinted(FactionData faction) =>
        "<color=#" + string.Format(CultureInfo.InvariantCulture, "{0:X2}{1:X2}{2:X2}", faction.Color.R, faction.Color.G, faction.Color.B) + ">" + faction.Name.ToUpperInvariant() + "</color>";

    public static Engine.Drawing.Color Colour(FactionData faction) => faction.Color.ToColor();
}
