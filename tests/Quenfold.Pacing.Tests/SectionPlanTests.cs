/*
 * Checks the path from sheet rows to a section plan: SectionsParser either returns the fights or
 * returns null and reports an error, and SectionPlan converts between a position in a section and
 * an absolute fight number. Both kinds of number count from one.
 */
namespace Quenfold.Pacing.Tests;

public sealed class SectionPlanTests
{
    [Fact]
    public void Rows_in_any_order_build_sections_counted_from_one()
    {
        var errors = new List<string>();
        var fights = SectionsParser.Parse(Sheets.Rows(Sheets.Sections("2-1", "1-2", "1-1")), errors.Add);
        Assert.Empty(errors);
        var plan = new SectionPlan(fights!);
        Assert.Equal((2, 2, 1, 3), (plan.SectionCount, plan.SectionLength(1), plan.SectionLength(2), plan.FinalAbsoluteFight));
        // Section 1 has two fights, so the first of section 2 is 2 + 1 = 3.
        Assert.Equal(3, plan.ToAbsoluteFight(2, 1));
    }

    /// <summary>
    /// Sections of 5, 5 and 10: (2, 3) is 5 + 3 = 8, while encounter 7 of section 1 is held at 5.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 8)]
    [InlineData(1, 7, 5)]
    public void Positions_turn_into_absolute_fights_clamped_to_their_section(int section, int encounter, int absolute) =>
        Assert.Equal(absolute, Sheets.Plan(5, 5, 10).ToAbsoluteFight(section, encounter));

    /// <summary>
    /// Fight 11 is the first after 5 + 5; 0 and 99 fall back to the first and last fights.
    /// </summary>
    [Theory]
    [InlineData(11, 3, 1)]
    [InlineData(0, 1, 1)]
    [InlineData(99, 3, 10)]
    public void Absolute_fights_turn_back_into_positions_clamped_to_the_plan(int absolute, int section, int encounter) =>
        Assert.Equal((section, encounter), Sheets.Plan(5, 5, 10).FromAbsoluteFight(absolute));

    [Theory]
    [InlineData("0-1")]
    [InlineData("x-1")]
    [InlineData("1-1,battle")]
    public void A_bad_cell_rejects_the_sheet_with_a_message_naming_it(string position)
    {
        // A value with a comma selects a handwritten sheet; the others are positions.
        var lines = position.Contains(',', StringComparison.Ordinal)
            ? ["Section,Encounter,Encounter type,Power boost,Biome,Monster", "1,1,battle,1,forest_biome,orc"]
            : Sheets.Sections(position);
        var errors = new List<string>();
        Assert.Null(SectionsParser.Parse(Sheets.Rows(lines), errors.Add));
        Assert.Single(errors);
        Assert.StartsWith("SECTIONS", errors[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_section_rejects_the_sheet()
    {
        var errors = new List<string>();
        Assert.Null(SectionsParser.Parse(Sheets.Rows(Sheets.Sections("1-1", "2-1", "4-1")), errors.Add));
        Assert.Contains("3", errors.Single(), StringComparison.Ordinal);
    }
}
