/*
 * Collects the problems of a sheet folder in one list, going from missing sheets and headers to
 * cells, numbering and unlock rows. Cell rules come from the same helpers that the section parser
 * uses. A sheet without its required headers is reported once per header, and the checks that
 * depend on it are skipped, so one fault does not set off a flood of others. The section pass
 * gathers fight positions, which the numbering and unlock checks then read, so it must run first.
 */
using System.Globalization;

namespace Quenfold.Pacing;

/// <summary>
/// Checks a whole folder of pacing sheets and reports every problem, unlike the game's parsers, which stop at the first.
/// </summary>
public static class SheetDataValidator
{
    private const string Sections = "SECTIONS";
    private const string Unlocks = "UNLOCKS";

    /// <summary>The headers each sheet must carry, in the order they are reported.</summary>
    public static IReadOnlyList<(string Sheet, string[] Headers)> RequiredHeadersByFile { get; } =
    [
        (Sections, [SectionColumns.Section, SectionColumns.Biome, SectionColumns.Encounter, SectionColumns.BattleType, SectionColumns.Monster, SectionColumns.PowerBoost]),
        (Unlocks, [UnlockColumns.Feature, UnlockColumns.Unlock]),
        ("MONSTERS", ["id"]),
        ("ARENA", ["biome"]),
        ("GEAR_TYPE", ["id"]),
        ("HEROES", ["id"]),
        ("STATS", ["id"]),
    ];

    /// <summary>
    /// Returns problems in the order the checks find them, and an empty list when there are none.
    /// The folder name only labels the problems; nothing is read from disk.
    /// </summary>
    public static IReadOnlyList<SheetDataProblem> Validate(string folder, IReadOnlyDictionary<string, PacingSheet> sheets)
    {
        var problems = new List<SheetDataProblem>();
        // Binds the list and the folder, so the helpers below need only a delegate to add a
        // problem.
        void Report(string tab, int? row, string? column, string message) => problems.Add(new SheetDataProblem(folder, tab, row, column, message));

        foreach (var name in RequiredSheetFiles.RequiredNames.Where(n => !sheets.ContainsKey(n)))
            Report(name, null, null, name + " is required but missing.");
        ValidateHeaders(sheets, Report);

        // Null means the reference sheet is unusable, which switches the lookup off; an empty set
        // would instead make every reference unknown.
        var monsters = ReferenceValues(sheets, "MONSTERS", "id");
        var biomes = ReferenceValues(sheets, "ARENA", "biome");
        // Stays empty if SECTIONS is missing or lacks a header, and ValidateUnlocks allows for
        // that.
        var positions = new List<(int Section, int Encounter)>();
        if (HasRequiredHeaders(sheets, Sections))
        {
            ValidateSections(sheets[Sections], monsters, biomes, positions, Report);
            ValidateSectionGeometry(positions, Report);
        }
        if (HasRequiredHeaders(sheets, Unlocks))
            ValidateUnlocks(sheets[Unlocks], positions, Report);
        return problems;
    }

    private static void ValidateHeaders(IReadOnlyDictionary<string, PacingSheet> sheets, Action<string, int?, string?, string> report)
    {
        foreach (var (sheet, headers) in RequiredHeadersByFile)
        {
            // Required sheets that are absent were already reported by Validate, so they are
            // passed over here.
            if (!sheets.TryGetValue(sheet, out var present))
                continue;
            foreach (var header in headers.Where(h => !present.Headers.Contains(h)))
                report(sheet, null, header, sheet + " is missing required header '" + header + "'.");
        }
    }

    /// <summary>
    /// Keeps going after a bad cell, so one row can yield several problems. Positions are added to
    /// the caller's list as a second result.
    /// </summary>
    private static void ValidateSections(PacingSheet sheet, HashSet<string>? monsters, HashSet<string>? biomes, List<(int, int)> positions, Action<string, int?, string?, string> report)
    {
        for (var i = 0; i < sheet.Rows.Count; i++)
        {
            var row = sheet.Rows[i];
            if (SectionRowRules.IsBlankRow(row))
                continue;
            // Index 0 is spreadsheet row 2, because the header is row 1. Blank rows are skipped
            // but still counted, so later numbers stay right.
            var at = i + 2;
            void Problem(string column, string message) => report(Sections, at, column, message);
            var rawSection = SectionRowRules.Cell(row, SectionColumns.Section);
            var hasSection = SectionRowRules.TryParsePositiveInt(rawSection, out var section);
            if (!hasSection)
                Problem(SectionColumns.Section, "invalid Section value '" + rawSection + "'.");
            var rawEncounter = SectionRowRules.Cell(row, SectionColumns.Encounter);
            var hasEncounter = SectionRowRules.TryParsePositiveInt(rawEncounter, out var encounter);
            if (!hasEncounter)
                Problem(SectionColumns.Encounter, "invalid Encounter value '" + rawEncounter + "'.");
            var rawType = SectionRowRules.Cell(row, SectionColumns.BattleType);
            if (!SectionRowRules.TryParseBattleType(rawType, out _))
                Problem(SectionColumns.BattleType, "unaccepted battle type '" + rawType + "'.");
            var rawBoost = SectionRowRules.Cell(row, SectionColumns.PowerBoost);
            if (!SectionRowRules.TryParsePositivePowerBoost(rawBoost, out _))
                Problem(SectionColumns.PowerBoost, "invalid Power boost value '" + rawBoost + "'.");
            var biome = SectionRowRules.Cell(row, SectionColumns.Biome);
            if (string.IsNullOrWhiteSpace(biome))
                Problem(SectionColumns.Biome, "Biome cannot be blank.");
            else if (biomes is not null && !biomes.Contains(biome))
                Problem(SectionColumns.Biome, "references unknown biome '" + biome + "'.");
            var rawMonsters = SectionRowRules.Cell(row, SectionColumns.Monster);
            if (!SectionRowRules.TryParseMonsterIds(rawMonsters, out var ids))
                Problem(SectionColumns.Monster, "invalid Monster value '" + rawMonsters + "'.");
            else if (monsters is not null)
            {
                // Reports each unknown id on its own; an id written twice in the cell is reported
                // twice.
                foreach (var id in ids.Where(id => !monsters.Contains(id)))
                    Problem(SectionColumns.Monster, "references unknown monster '" + id + "'.");
            }
            // Only the position has to be valid: a row with a bad biome still fills its place, so
            // it causes no false gap in the numbering and can still be the target of an unlock.
            if (hasSection && hasEncounter)
                positions.Add((section, encounter));
        }
    }

    /// <summary>The expected counters never resynchronise: after a gap every later entry of the walk is reported.</summary>
    private static void ValidateSectionGeometry(List<(int Section, int Encounter)> positions, Action<string, int?, string?, string> report)
    {
        var expectedSection = 1;
        foreach (var group in positions.GroupBy(p => p.Section).OrderBy(g => g.Key))
        {
            if (group.Key != expectedSection)
                report(Sections, null, SectionColumns.Section, Format("section {0} is missing; found section {1} instead.", expectedSection, group.Key));
            var expectedEncounter = 1;
            foreach (var (_, encounter) in group.OrderBy(p => p.Encounter))
            {
                // Encounters 1, 3, 4 give two problems: 2 expected but 3 found, then 3 expected
                // but 4 found. These carry no row number, since the positions do not keep one.
                if (encounter != expectedEncounter)
                    report(Sections, null, SectionColumns.Encounter, Format("section {0} encounter {1} is missing; found encounter {2} instead.", group.Key, expectedEncounter, encounter));
                expectedEncounter++;
            }
            expectedSection++;
        }
    }

    /// <summary>
    /// Checks each row's feature and position separately, so a row can fail on both, and then looks
    /// for required features that have no row.
    /// </summary>
    private static void ValidateUnlocks(PacingSheet sheet, List<(int Section, int Encounter)> positions, Action<string, int?, string?, string> report)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var known = positions.ToHashSet();
        for (var i = 0; i < sheet.Rows.Count; i++)
        {
            var row = sheet.Rows[i];
            if (UnlockRowRules.IsBlankRow(row))
                continue;
            var at = i + 2;
            var feature = SectionRowRules.Cell(row, UnlockColumns.Feature);
            // Only known features enter the seen set, by way of the Add in the next test, which
            // returns false for a repeat.
            if (string.IsNullOrWhiteSpace(feature) || !GatedFeatureKeys.IsKnown(feature))
                report(Unlocks, at, UnlockColumns.Feature, "references an unknown feature '" + feature + "'.");
            else if (!seen.Add(feature))
                report(Unlocks, at, UnlockColumns.Feature, "has a duplicate row for feature '" + feature + "'.");
            var raw = SectionRowRules.Cell(row, UnlockColumns.Unlock);
            // A blank Unlock cell is accepted, and the feature still counts as present.
            if (string.IsNullOrWhiteSpace(raw))
                continue;
            if (!UnlockRowRules.TryParsePosition(raw, out var section, out var encounter))
                report(Unlocks, at, UnlockColumns.Unlock, "has a malformed Unlock value '" + raw + "'.");
            else if (known.Count > 0 && !known.Contains((section, encounter)))
                report(Unlocks, at, UnlockColumns.Unlock, Format("references {0}-{1}, which does not exist in SECTIONS.", section, encounter));
        }
        // Optional keys are not in Required, so a sheet without "boss_chest" passes. A row with a
        // malformed position still counts as present here.
        foreach (var key in GatedFeatureKeys.Required.Where(k => !seen.Contains(k)))
            report(Unlocks, null, UnlockColumns.Feature, "is missing a row for feature '" + key + "'.");
    }

    /// <summary>The non-blank cells of one column, or absent when the sheet lacks its required headers.</summary>
    private static HashSet<string>? ReferenceValues(IReadOnlyDictionary<string, PacingSheet> sheets, string sheet, string column) =>
        HasRequiredHeaders(sheets, sheet)
            ? sheets[sheet].Rows.Select(r => SectionRowRules.Cell(r, column)).Where(v => !string.IsNullOrWhiteSpace(v)).Select(v => v!).ToHashSet(StringComparer.Ordinal)
            : null;

    /// <summary>
    /// False for an absent sheet as well as for a missing header, so callers may index the
    /// dictionary after a true result. The name must be listed in RequiredHeadersByFile, because
    /// First throws when nothing matches.
    /// </summary>
    private static bool HasRequiredHeaders(IReadOnlyDictionary<string, PacingSheet> sheets, string sheet) =>
        sheets.TryGetValue(sheet, out var present) && RequiredHeadersByFile.First(r => r.Sheet == sheet).Headers.All(present.Headers.Contains);

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
