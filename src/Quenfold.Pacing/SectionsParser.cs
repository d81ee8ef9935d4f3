/*
 * Turns the rows of the SECTIONS sheet into fights, stopping at the first problem. Each non-blank
 * row is parsed cell by cell, and once all rows are read the numbering is checked as a whole. A
 * null result means that one message has gone to logError. The returned list can therefore go to
 * SectionPlan, which relies on sections and encounters without gaps.
 */
using System.Globalization;

namespace Quenfold.Pacing;

public static class SectionsParser
{
    /// <summary>
    /// The fights in sheet order, blank rows skipped; absent after logging the first problem.
    /// </summary>
    public static IReadOnlyList<SectionPlanRow>? Parse(IReadOnlyList<IReadOnlyDictionary<string, string>> rows, Action<string> logError)
    {
        var fights = new List<SectionPlanRow>();
        foreach (var row in rows)
        {
            if (SectionRowRules.IsBlankRow(row))
                continue;
            var fight = ParseRow(row, logError);
            if (fight is null)
                return null;
            fights.Add(fight);
        }
        // Numbering is checked only now because rows may stand in any order, so a gap cannot be
        // known until the last row is read.
        return CheckGeometry(fights, logError) ? fights : null;
    }

    /// <summary>
    /// Section and Encounter are read first because the later messages name the fight by them, as
    /// in "SECTIONS 2-3". The first bad cell ends the row, and null makes Parse give up.
    /// </summary>
    private static SectionPlanRow? ParseRow(IReadOnlyDictionary<string, string> row, Action<string> logError)
    {
        var rawSection = SectionRowRules.Cell(row, SectionColumns.Section);
        if (!SectionRowRules.TryParsePositiveInt(rawSection, out var section))
            return Fail(logError, "SECTIONS row has an invalid Section value '" + rawSection + "'.");
        var rawEncounter = SectionRowRules.Cell(row, SectionColumns.Encounter);
        if (!SectionRowRules.TryParsePositiveInt(rawEncounter, out var encounter))
            return Fail(logError, Format("SECTIONS section {0} has an invalid Encounter value '{1}'.", section, rawEncounter));
        var rawType = SectionRowRules.Cell(row, SectionColumns.BattleType);
        if (!SectionRowRules.TryParseBattleType(rawType, out var battleType))
            return Fail(logError, Format("SECTIONS {0}-{1} has an invalid battle type '{2}'.", section, encounter, rawType));
        var rawBoost = SectionRowRules.Cell(row, SectionColumns.PowerBoost);
        if (!SectionRowRules.TryParsePositivePowerBoost(rawBoost, out var boost))
            return Fail(logError, Format("SECTIONS {0}-{1} has an invalid Power boost value '{2}'.", section, encounter, rawBoost));
        var biome = SectionRowRules.Cell(row, SectionColumns.Biome);
        // Biome is free text here and must only be non-blank; whether it exists elsewhere is not
        // checked.
        if (string.IsNullOrWhiteSpace(biome))
            return Fail(logError, Format("SECTIONS {0}-{1} is missing a Biome.", section, encounter));
        var rawMonsters = SectionRowRules.Cell(row, SectionColumns.Monster);
        if (!SectionRowRules.TryParseMonsterIds(rawMonsters, out var monsters))
            return Fail(logError, Format("SECTIONS {0}-{1} has an invalid Monster value '{2}'.", section, encounter, rawMonsters));
        return new SectionPlanRow(section, encounter, biome, battleType, monsters, boost);
    }

    /// <summary>
    /// Requires sections 1, 2, 3 and so on, and within each one encounters 1, 2, 3 and so on.
    /// Sorting is for the check alone and leaves the list in sheet order.
    /// </summary>
    private static bool CheckGeometry(List<SectionPlanRow> fights, Action<string> logError)
    {
        if (fights.Count == 0)
        {
            logError("SECTIONS must author at least one fight.");
            return false;
        }
        var expectedSection = 1;
        foreach (var group in fights.GroupBy(f => f.Section).OrderBy(g => g.Key))
        {
            // Groups arrive sorted, so the first mismatch is the lowest gap: sections 1 and 3 fail
            // with 2 expected and 3 found.
            if (group.Key != expectedSection)
            {
                logError(Format("SECTIONS section {0} is missing; found section {1} instead.", expectedSection, group.Key));
                return false;
            }
            var expectedEncounter = 1;
            foreach (var fight in group.OrderBy(f => f.Encounter))
            {
                // Repeats fail as well: encounters 1, 2, 2 stop at the third entry, with 3
                // expected and 2 found.
                if (fight.Encounter != expectedEncounter)
                {
                    logError(Format("SECTIONS section {0} encounter {1} is missing; found encounter {2} instead.", group.Key, expectedEncounter, fight.Encounter));
                    return false;
                }
                expectedEncounter++;
            }
            expectedSection++;
        }
        return true;
    }

    /// <summary>
    /// Always returns null, so that ParseRow can log and leave in one statement.
    /// </summary>
    private static SectionPlanRow? Fail(Action<string> logError, string message)
    {
        logError(message);
        return null;
    }

    /// <summary>
    /// Uses the invariant culture so that messages do not vary with the machine's settings;
    /// MonsterReferences formats its messages here too.
    /// </summary>
    internal static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
