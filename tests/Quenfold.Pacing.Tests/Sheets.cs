namespace Quenfold.Pacing.Tests;

/// <summary>Small sheets written as text, read into rows keyed by header like the game reads them.</summary>
internal static class Sheets
{
    public static List<IReadOnlyDictionary<string, string>> Rows(params string[] lines)
    {
        var header = lines[0].Split(',');
        return [.. lines.Skip(1).Select(line =>
        {
            var cells = line.Split(',');
            return (IReadOnlyDictionary<string, string>)header.Select((h, i) => (h, i)).ToDictionary(p => p.h, p => p.i < cells.Length ? cells[p.i].Trim() : "");
        })];
    }

    public static string[] Sections(params string[] positions) =>
        ["Section,Encounter,Encounter type,Power boost,Biome,Monster", .. positions.Select(p => p.Replace("-", ",", StringComparison.Ordinal) + ",Battle,1,forest_biome,orc")];

    /// <summary>A plan with sections of the given lengths.</summary>
    public static SectionPlan Plan(params int[] lengths)
    {
        var rows = new List<SectionPlanRow>();
        for (var s = 0; s < lengths.Length; s++)
        {
            for (var e = 1; e <= lengths[s]; e++)
                rows.Add(new SectionPlanRow(s + 1, e, "forest_biome", BattleType.Battle, ["orc"], 1f));
        }
        return new SectionPlan(rows);
    }
}
