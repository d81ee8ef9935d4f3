/*
 * Turns raw sheet cells into typed values, so that the parser and the validator accept the same
 * input. Each Try method reports failure by returning false and also sets its out value to a fixed
 * fallback. Logging and wording are left to the callers, which hold the row's position.
 */
using System.Globalization;

namespace Quenfold.Pacing;

/// <summary>Cell rules shared by the game's pacing parsers and the offline validator.</summary>
public static class SectionRowRules
{
    /// <summary>
    /// A row without any cells counts as blank too, since All is true for an empty sequence.
    /// </summary>
    public static bool IsBlankRow(IReadOnlyDictionary<string, string> row) => row.Values.All(string.IsNullOrWhiteSpace);

    public static bool TryParsePositiveInt(string? raw, out int value)
    {
        if (int.TryParse(raw, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value > 0)
            return true;
        // Needed because a number out of range still parses: "-4" would otherwise leave -4 in
        // value.
        value = 0;
        return false;
    }

    public static bool TryParseBattleType(string? raw, out BattleType battleType)
    {
        // Matches exactly, so "battle" or "Battle " fails; the out value is then Battle, and only
        // the return value tells the two cases apart.
        switch (raw)
        {
            case "Battle":
                battleType = BattleType.Battle;
                return true;
            case "BossBattle":
                battleType = BattleType.BossBattle;
                return true;
            default:
                battleType = BattleType.Battle;
                return false;
        }
    }

    /// <summary>Group separators are skipped, so "1,5" reads as 15.</summary>
    public static bool TryParsePositivePowerBoost(string? raw, out float value)
    {
        if (float.TryParse(raw, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out value) && value > 0)
            return true;
        value = 0;
        return false;
    }

    /// <summary>Ids split at ':' and kept exactly as written; an empty or blank piece fails the cell.</summary>
    public static bool TryParseMonsterIds(string? raw, out IReadOnlyList<string> ids)
    {
        ids = [];
        if (string.IsNullOrWhiteSpace(raw))
            return false;
        var pieces = raw.Split(':');
        if (pieces.Any(string.IsNullOrWhiteSpace))
            return false;
        ids = pieces;
        return true;
    }

    /// <summary>
    /// Gives null for an absent column, which the Try methods reject just like a bad cell.
    /// </summary>
    internal static string? Cell(IReadOnlyDictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var value) ? value : null;
}
