using Quenfold.Engine.Drawing;

namespace Quenfold.Game.Theme;

/// <summary>The nine rarities of gear, lowest first; the index is the rarity's number in the data.</summary>
public enum Rarity
{
    Common,
    Uncommon,
    Rare,
    Epic,
    Legendary,
    Mythic,
    Ancient,
    Divine,
    Relic,
}

public static class RarityColors
{
    /// <summary>How much darker a rarity's lip and shade are than its face.</summary>
    public const float ShadeAmount = 0.3f;

    private static readonly Color[] Faces =
    [
        Color.Hex("#aab3c5"), Color.Hex("#6fd05a"), Color.Hex("#4aa8ff"), Color.Hex("#b66bff"), Color.Hex("#ffb02e"),
        Color.Hex("#ff4f6d"), Color.Hex("#2fd6c3"), Color.Hex("#fff2a8"), Color.Hex("#ff7ae0"),
    ];

    public static Color Face(Rarity rarity) => Faces[(int)rarity];

    public static Color Shade(Rarity rarity) => Faces[(int)rarity].Darker(ShadeAmount);

    /// <summary>A rarity from its number in the data; out of range is an error, not a guess.</summary>
    public static Rarity FromIndex(int index) =>
        index >= 0 && index < Faces.Length ? (Rarity)index : throw new ArgumentOutOfRangeException(nameof(index), index, "Rarities run from 0 to 8");
}
