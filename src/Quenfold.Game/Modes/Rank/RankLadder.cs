using Quenfold.Game.Data;

namespace Quenfold.Game.Modes.Rank;

/// <summary>The ladder's rules that need no game: places, tiers, the opponent's strength and the daily mana.</summary>
public static class RankLadder
{
    /// <summary>The player's 0-based place; the last place when no row is the player's.</summary>
    public static int PlayerIndex(IReadOnlyList<RankProfile> profiles)
    {
        for (var i = 0; i < profiles.Count; i++)
        {
            if (profiles[i].IsPlayer)
                return i;
        }
        return profiles.Count - 1;
    }

    /// <summary>The tier covering a 0-based place: the first whose last place is at or past it, else the last tier.</summary>
    public static int TierIndex(IReadOnlyList<RankRewardData> templates, int rank)
    {
        for (var i = 0; i < templates.Count; i++)
        {
            if (templates[i].Rank >= rank)
                return i;
        }
        return templates.Count - 1;
    }

    /// <summary>The tier marked current on the tiers panel: the first covering the place, or none (-1) below them all.</summary>
    public static int CurrentTier(IReadOnlyList<RankRewardData> templates, int rank)
    {
        for (var i = 0; i < templates.Count; i++)
        {
            if (templates[i].Rank >= rank)
                return i;
        }
        return -1;
    }

    /// <summary>The next opponent's power: x at the foot of the ladder, easing to y at its top.</summary>
    public static float Power(int playerIndex, int rows, float x, float y)
    {
        var t = rows <= 0 ? 0 : Math.Clamp(playerIndex / (float)rows, 0, 1);
        return y + t * (x - y);
    }

    /// <summary>What the daily refill adds: the mana missing to the cap, never a cut.</summary>
    public static long ManaToAdd(long held, long max) => Math.Max(0, max - held);

    /// <summary>"Rank #a - #b" for a tier of several places, "Rank #a" for one.</summary>
    public static string TierLabel(string rankWord, int previousRank, int rank) =>
        rank - previousRank > 1
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} #{1} - #{2}", rankWord, previousRank + 2, rank + 1)
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} #{1}", rankWord, rank + 1);
}
