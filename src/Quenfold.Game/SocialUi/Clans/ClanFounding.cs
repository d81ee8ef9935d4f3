using System.Globalization;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>The rules of the founding form that need no screen: the cost, the choice arrows and the typed fields.</summary>
public static class ClanFounding
{
    public const int MaxTextLength = 120;
    public const int CostStep = 5;

    /// <summary>The best drop's sell price times the multiplier, to the nearest multiple of 5, halves up.</summary>
    public static int Cost(int bestSellPrice, int multiplier) =>
        (int)Math.Min(int.MaxValue, ConversionUtils.MRound((long)bestSellPrice * multiplier, CostStep));

    /// <summary>One step along a list of choices, wrapping at both ends.</summary>
    public static int Step(int index, int delta, int count)
    {
        if (count <= 0)
            return 0;
        var next = (index + delta) % count;
        return next < 0 ? next + count : next;
    }

    /// <summary>What the form sends of a typed text: trimmed first, then cut to its first 120 units.</summary>
    public static string Clean(string? typed)
    {
        var trimmed = (typed ?? "").Trim();
        return trimmed.Length > MaxTextLength ? trimmed[..MaxTextLength] : trimmed;
    }

    /// <summary>The typed power requirement; 0 when it is no whole number, or below 0.</summary>
    public static long Requirement(string? typed) =>
        long.TryParse((typed ?? "").Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value > 0 ? value : 0;
}
