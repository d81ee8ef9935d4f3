/*
 * Turns the rows of the UNLOCKS sheet into a lookup from feature key to UnlockRow. Parse walks the
 * rows and hands each Unlock cell to ParsePosition, which checks it against the section plan. A
 * null from either method means the problem has already been logged, and Parse then gives up at
 * once. Required features without a row are looked for only after every row has passed.
 */
namespace Quenfold.Pacing;

public static class UnlocksParser
{
    /// <summary>One row per gated feature; absent after logging the first problem, so there is never a partial table.</summary>
    public static IReadOnlyDictionary<string, UnlockRow>? Parse(IReadOnlyList<IReadOnlyDictionary<string, string>> rows, SectionPlan sectionPlan, Action<string> logError)
    {
        var result = new Dictionary<string, UnlockRow>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            // Skipped before the feature check, which would reject the whole sheet over a blank
            // Feature cell.
            if (UnlockRowRules.IsBlankRow(row))
                continue;
            var feature = SectionRowRules.Cell(row, UnlockColumns.Feature);
            if (string.IsNullOrWhiteSpace(feature) || !GatedFeatureKeys.IsKnown(feature))
            {
                logError("UNLOCKS references an unknown feature '" + feature + "'.");
                return null;
            }
            if (result.ContainsKey(feature))
            {
                logError("UNLOCKS has a duplicate row for feature '" + feature + "'.");
                return null;
            }
            var unlock = ParsePosition(feature, SectionRowRules.Cell(row, UnlockColumns.Unlock), sectionPlan, logError);
            if (unlock is null)
                return null;
            result[feature] = unlock;
        }
        // Unlike the row errors, which stop at the first, this names all the missing features in
        // one message.
        var missing = GatedFeatureKeys.Required.Where(k => !result.ContainsKey(k)).ToArray();
        if (missing.Length > 0)
        {
            logError("UNLOCKS is missing a row for feature(s): " + string.Join(", ", missing) + ".");
            return null;
        }
        return result;
    }

    public static UnlockRow? ParsePosition(string featureKey, string? raw, SectionPlan sectionPlan, Action<string> logError)
    {
        // A blank cell is a valid way to switch a feature off; its row still counts as present for
        // the missing-feature check.
        if (string.IsNullOrWhiteSpace(raw))
            return UnlockRow.Disabled(featureKey);
        if (!UnlockRowRules.TryParsePosition(raw, out var section, out var encounter))
        {
            logError("UNLOCKS feature '" + featureKey + "' has a malformed Unlock value '" + raw + "'.");
            return null;
        }
        // If section 2 has 10 encounters, "2-11" parses well but is refused here.
        if (!UnlockRowRules.PositionExistsInSections(sectionPlan, section, encounter))
        {
            logError(SectionsParser.Format("UNLOCKS feature '{0}' references {1}-{2}, which does not exist in SECTIONS.", featureKey, section, encounter));
            return null;
        }
        return UnlockRow.Enabled(featureKey, section, encounter);
    }
}
