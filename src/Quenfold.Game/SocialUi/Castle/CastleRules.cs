using System.Globalization;
using Quenfold.Game.Data;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.SocialUi.Castle;

/// <summary>The castle's small rules, apart from any screen: looks, percentages, the level line, the order of houses and the ladder's window.</summary>
public static class CastleRules
{
    /// <summary>Levels a building keeps one look for, after its first.</summary>
    public const int LevelsPerLook = 5;

    /// <summary>Level 0 has the first look, 1-4 the second, 5-9 the third; the last look serves every higher level.</summary>
    public static int LookIndex(int level, int looks) => level <= 0 ? 0 : Math.Min(level / LevelsPerLook + 1, looks - 1);

    /// <summary>A building stands at its maximum once its level has passed every row of the sheet.</summary>
    public static bool IsMaxed(BuildingData data, int level) => level >= data.Levels.Count;

    /// <summary>A share as a whole percentage, halves to even.</summary>
    public static int Percent(double part, double whole) => whole <= 0 ? 0 : (int)Math.Round(part / whole * 100, MidpointRounding.ToEven);

    /// <summary>"+12%" for a boost fraction of 0.12.</summary>
    public static string BoostText(float fraction) =>
        string.Format(CultureInfo.InvariantCulture, "+{0}%", (int)Math.Round(fraction * 100.0, MidpointRounding.ToEven));

    /// <summary>
    /// The castle's level as its screens show it: the level, the next one (the same once every building is at its
    /// last), the experience toward the next, and the share of the bar it fills.
    /// </summary>
    public static (string Level, string Next, string Figures, float Fill) LevelLine(ClanCastle castle)
    {
        var texts = DataLoader.Instance;
        var maxed = castle.AreBuildingMaxed();
        var needed = ClanConfig.Instance?.GetXpForLevel(castle.Level) ?? 0;
        return (texts.GetLocalized("UI.Label.LevelCounter", castle.Level + 1),
            texts.GetLocalized("UI.Label.LevelCounter", maxed ? castle.Level + 1 : castle.Level + 2),
            maxed ? texts.GetLocalized("UI.Label.Max") : ConversionUtils.ToAA(castle.XP, 2) + "/" + ConversionUtils.ToAA(needed, 2) + " XP",
            maxed ? 1 : needed <= 0 ? 0 : (float)castle.XP / needed);
    }

    /// <summary>Members by what they gave the castle, then by power (none without a snapshot); equals keep their order.</summary>
    public static List<PlayerCachedData> OrderHouses(IEnumerable<PlayerCachedData> members, ClanCastle castle) =>
        [.. members.OrderByDescending(m => m.UserId is null ? 0 : castle.GetContribution(m.UserId)).ThenByDescending(m => m.Metadata?.PowerScore ?? 0)];

    /// <summary>
    /// The first rung the house cards show: the ladder's start below the fourth level, from then on its last rungs.
    /// </summary>
    public static int CardOffset(int houseLevel, int visuals, int cards) => houseLevel < 3 ? 0 : Math.Max(0, visuals - cards);

    /// <summary>The contribution at which a house level is reached: nothing for the first.</summary>
    public static long HouseThreshold(ClanConfig config, int level) =>
        level <= 0 || config.Houses.Length == 0 ? 0 : config.Houses[Math.Min(level, config.Houses.Length) - 1].ContributionForNext;

    /// <summary>
    /// A building's state without adding it to the castle, so a castle not yet loaded stays empty and counts as
    /// maxed however often it is drawn.
    /// </summary>
    public static ClanBuilding BuildingOf(ClanCastle castle, string? id) =>
        castle.Buildings.FirstOrDefault(b => b.Id == id) ?? new ClanBuilding { Id = id };
}
