/*
 * Reads an unlock position such as "3-7" and tests it against the section plan. UnlocksParser
 * parses first, because the existence test checks upper limits only and relies on both numbers
 * being positive.
 */
namespace Quenfold.Pacing;

public static class UnlockRowRules
{
    /// <summary>"section-encounter", both positive integers.</summary>
    public static bool TryParsePosition(string? raw, out int section, out int encounter)
    {
        section = 0;
        encounter = 0;
        var pieces = raw?.Split('-');
        // Null, "4" and "1-2-3" fail for not having exactly two pieces; both outputs then stay 0.
        if (pieces is not { Length: 2 }
            || !SectionRowRules.TryParsePositiveInt(pieces[0], out var s)
            || !SectionRowRules.TryParsePositiveInt(pieces[1], out var e))
            return false;
        section = s;
        encounter = e;
        return true;
    }

    /// <summary>
    /// The section is compared first, so SectionLength is never asked about a section beyond
    /// SectionCount.
    /// </summary>
    public static bool PositionExistsInSections(SectionPlan sectionPlan, int section, int encounter) =>
        section <= sectionPlan.SectionCount && encounter <= sectionPlan.SectionLength(section);

    public static bool IsBlankRow(IReadOnlyDictionary<string, string> row) => SectionRowRules.IsBlankRow(row);
}
