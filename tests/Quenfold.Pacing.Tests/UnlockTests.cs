/*
 * Checks how the unlock sheet becomes rows and how those rows, the cohort switches and the data
 * folders decide what a player gets. Sheet text goes through Sheets.Rows into UnlocksParser, and
 * the parsed rows go with the shared plan to FeatureUnlockResolver and HammerEconomyPolicy.
 * Parsers report through a callback, so a test either fails on the first error or collects the
 * errors and counts them. The last tests turn to PacingCohortResolver, DataLoaderFileResolver and
 * SheetDataValidator, which take plain values and delegates and need no running game.
 */
namespace Quenfold.Pacing.Tests;

public sealed class UnlockTests
{
    /// <summary>
    /// Five sections with 34 fights in all. The lengths matter to the cases below: 2-1 is the sixth
    /// fight, 5-9 lies past the eight fights of section 5, and there is no section 6.
    /// </summary>
    private static readonly SectionPlan plan = Sheets.Plan(5, 5, 8, 8, 8);

    /// <summary>
    /// Builds a whole sheet with the one key left out and the others open from 1-1. The extra lines
    /// go in as they stand at the end, so a test can put the key back with another cell or repeat
    /// one.
    /// </summary>
    private static string[] AllKeysBut(string key, params string[] extra) =>
        ["Feature,Unlock", .. GatedFeatureKeys.All.Where(k => k != key).Select(k => k + ",1-1"), .. extra];

    [Theory]
    [InlineData("3-2", 3, 2)]
    [InlineData("3 - 2", 3, 2)]
    public void A_position_is_section_and_encounter(string cell, int section, int encounter)
    {
        var row = UnlocksParser.ParsePosition("forge", cell, plan, _ => Assert.Fail("no error expected"));
        Assert.Equal((false, section, encounter), (row!.IsDisabled, row.Section, row.Encounter));
    }

    /// <summary>
    /// Each cell must give null and exactly one error. The first five fail by their form or a zero
    /// fight; 5-9 and 6-1 are well formed but name a fight the plan does not have.
    /// </summary>
    [Theory]
    [InlineData("3")]
    [InlineData("3-0")]
    [InlineData("3-2-1")]
    [InlineData("-2")]
    [InlineData("3-x")]
    [InlineData("5-9")]
    [InlineData("6-1")]
    public void A_malformed_or_missing_position_is_an_error(string cell)
    {
        var errors = new List<string>();
        Assert.Null(UnlocksParser.ParsePosition("forge", cell, plan, errors.Add));
        Assert.Single(errors);
    }

    [Fact]
    public void A_blank_cell_disables_the_feature_and_boss_chest_may_be_left_out()
    {
        // Leaving out boss_chest is no error, yet the feature stays locked even at fight 100, well
        // past the plan's 34, and the hammer economy does not run.
        var unlocks = UnlocksParser.Parse(Sheets.Rows(AllKeysBut("boss_chest")), plan, _ => Assert.Fail("no error expected"))!;
        Assert.False(FeatureUnlockResolver.IsUnlockedForV2("boss_chest", unlocks, plan, 100));
        Assert.False(HammerEconomyPolicy.Runs(plan, unlocks));

        // The line "forge," splits into a key and an empty cell, which gives a row marked disabled
        // rather than a missing one. Since boss_chest is back at 1-1 here, the hammer economy
        // runs.
        var disabled = UnlocksParser.Parse(Sheets.Rows(AllKeysBut("forge", "forge,")), plan, _ => Assert.Fail("no error expected"))!;
        Assert.True(disabled["forge"].IsDisabled);
        Assert.False(FeatureUnlockResolver.IsUnlockedForV2("forge", disabled, plan, 100));
        Assert.True(HammerEconomyPolicy.Runs(plan, disabled));
    }

    [Theory]
    [InlineData("shop", "clan")]
    [InlineData("Shop", null)]
    [InlineData("forge", "forge")]
    public void Unknown_duplicate_and_missing_keys_reject_the_table(string extraKey, string? named)
    {
        // The clan case drops both shop and clan and does not use extraKey. The other cases add
        // one line to a table that already holds the full set of keys, so "forge" comes twice and
        // "Shop" differs from the known key by its capital.
        string[] lines = named == "clan"
            ? ["Feature,Unlock", .. GatedFeatureKeys.All.Where(k => k is not "shop" and not "clan").Select(k => k + ",1-1")]
            : [.. AllKeysBut(""), extraKey + ",1-1"];
        var errors = new List<string>();
        Assert.Null(UnlocksParser.Parse(Sheets.Rows(lines), plan, errors.Add));
        // One error per table, even with two keys missing: the message lists both, ending in
        // "shop, clan." For "Shop" only the rejection and the single error are held, not the
        // wording.
        var error = Assert.Single(errors);
        if (named == "clan")
            Assert.EndsWith("shop, clan.", error, StringComparison.Ordinal);
        else if (named is not null)
            Assert.Contains(named, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The furthest fight counts from 1 across sections. Section 1 has five fights, so 2-1 is
    /// number 6: locked at 5, open at 6. At 0 even 1-1 is still locked.
    /// </summary>
    [Theory]
    [InlineData("1-1", 0, false)]
    [InlineData("1-1", 1, true)]
    [InlineData("2-1", 5, false)]
    [InlineData("2-1", 6, true)]
    public void A_feature_unlocks_once_the_furthest_fight_reaches_its_position(string cell, int furthest, bool unlocked)
    {
        var unlocks = new Dictionary<string, UnlockRow> { ["forge"] = UnlocksParser.ParsePosition("forge", cell, plan, _ => { })! };
        Assert.Equal(unlocked, FeatureUnlockResolver.IsUnlockedForV2("forge", unlocks, plan, furthest));
    }

    [Theory]
    [InlineData(true, true, PacingCohort.V2)]
    [InlineData(true, false, PacingCohort.V1)]
    [InlineData(false, true, PacingCohort.V2)]
    [InlineData(false, false, PacingCohort.Control)]
    public void The_cohort_follows_the_two_switches_with_the_second_winning(bool v1, bool v2, PacingCohort cohort) =>
        Assert.Equal(cohort, PacingCohortResolver.Resolve(v1, v2));

    /// <summary>
    /// SECTIONS must come from the cohort's own folder or fail, while BIOMES may fall back to the
    /// control folder.
    /// </summary>
    [Fact]
    public void The_second_cohort_never_takes_its_own_sheets_from_the_control_folder()
    {
        var asked = new List<string>();
        string? Text(string path)
        {
            // Both sheets exist in the control folder only, so a wrong fallback for SECTIONS would
            // find text and show up as a result that is not null.
            asked.Add(path);
            return path == "Data/Game_Data/BIOMES" || path == "Data/Game_Data/SECTIONS" ? "text" : null;
        }
        var errors = new List<string>();
        Assert.Null(DataLoaderFileResolver.ResolveFileText(true, "Game_Data_1.5", "SECTIONS", Text, errors.Add));
        Assert.Contains("Game_Data_1.5", errors.Single(), StringComparison.Ordinal);
        Assert.Equal("text", DataLoaderFileResolver.ResolveFileText(true, "Game_Data_1.5", "BIOMES", Text, errors.Add));
        // The order of the paths proves the rule: SECTIONS is asked for once, in the cohort's
        // folder, and BIOMES there first and then in the control folder.
        Assert.Equal(["Data/Game_Data_1.5/SECTIONS", "Data/Game_Data_1.5/BIOMES", "Data/Game_Data/BIOMES"], asked);
    }

    [Fact]
    public void The_validator_reports_every_missing_sheet_in_order_and_rows_from_two()
    {
        var problems = SheetDataValidator.Validate("Game_Data_1.5", new Dictionary<string, PacingSheet>());
        Assert.Equal(7, problems.Count);
        Assert.Equal(("SECTIONS", "STATS"), (problems[0].Tab, problems[^1].Tab));

        // One row with a blank Section, a blank Biome and the type "fight", which has to give
        // three problems. The header counts as spreadsheet row 1, so this first data row is
        // reported as row 2.
        var rows = Sheets.Rows("Section,Encounter,Encounter type,Power boost,Biome,Monster", ",1,fight,1,,orc");
        var sheets = new Dictionary<string, PacingSheet> { ["SECTIONS"] = new(["Section", "Encounter", "Encounter type", "Power boost", "Biome", "Monster"], rows) };
        // The other sheets are still missing here and bring problems of their own, so only those
        // of the SECTIONS tab are counted.
        var rowProblems = SheetDataValidator.Validate("Game_Data_1.5", sheets).Where(p => p.Tab == "SECTIONS").ToList();
        Assert.Equal(3, rowProblems.Count);
        Assert.All(rowProblems, p => Assert.Equal(2, p.SpreadsheetRow));
    }
}
