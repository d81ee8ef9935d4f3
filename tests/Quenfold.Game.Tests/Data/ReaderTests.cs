/*
 * Checks the text parsers on short literal strings, then the rules that apply when whole sheets
 * are loaded. The sheet tests build a ModelFixture with one sheet replaced, so loading happens in
 * the constructor and a bad sheet throws from there.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Tests.Model;

namespace Quenfold.Game.Tests.Data;

public sealed class ReaderTests
{
    [Fact]
    public void Plain_sheets_know_no_quotes_and_a_final_line_feed_is_a_row_of_its_own()
    {
        // The quoted cell is cut at its comma, leaving "\"x" under name. The text after the last
        // line feed is an empty row with one cell, so it has an id and no name.
        var rows = CSVReader.ReadTable(" id ,name\r\na, \"x,y\" \nb,c\n");
        Assert.Equal(3, rows.Count);
        Assert.Equal("\"x", rows[0]["name"]);
        Assert.Equal(["id"], rows[2].Keys);
        Assert.Equal("", rows[2]["id"]);
    }

    [Fact]
    public void Quote_aware_tables_keep_quoted_commas_and_the_headers_carriage_return()
    {
        // The carriage return stays part of the last header, so the column must be asked for as
        // "cost\r".
        var rows = CSVReader.ReadLocaTable("id,cost\r\na,\"1,200\"");
        Assert.Equal(["id", "cost\r"], rows[0].Keys);
        Assert.Equal("1,200", rows[0]["cost\r"].Trim());
    }

    [Fact]
    public void Text_entries_end_only_at_a_line_feed_before_the_record_separator()
    {
        Assert.Equal(["one\ntwo", "three"], CSVReader.ReadPreprocessedArray("one\ntwo\n\u001Ethree"));
        Assert.Equal("2", CSVReader.ReadKeyValuePair("a, 1\nb ,2")["b"]);
        Assert.Throws<FormatException>(() => CSVReader.ReadKeyValuePair("a"));
    }

    [Theory]
    [InlineData("\"1,250\"", 1250)]
    [InlineData("\"free\"", 0)]
    public void A_die_level_reads_percentages_as_tenths_and_an_unreadable_cost_as_zero(string cost, int expected)
    {
        // The second row is nothing but commas and yields no level, which leaves level 1 as the
        // last and so the maximum. 87.5% becomes 875 and 12.5% becomes 125, while rarities at 0%
        // are left out of the drops.
        using var game = new ModelFixture(new Dictionary<string, string>
        {
            ["DICE_STATS"] = "Dice Level,Upgrade Cost (Gold),common,uncommon,rare,epic\n1," + cost + ",87.5%,12.5%,0%,0%\n,,,,,",
        });
        var level = Assert.Single(game.Data.LootProgressionLevels);
        Assert.Equal(expected, level.Cost);
        Assert.Equal(["common:875", "uncommon:125"], level.RarityDrop.Select(d => d.ToString()));
        Assert.True(level.IsMaxLevel);
    }

    [Fact]
    public void Only_the_exact_text_TRUE_makes_gear_drop()
    {
        using var game = new ModelFixture(new Dictionary<string, string>
        {
            ["GEAR_TYPE"] = ModelFixture.DefaultSheets["GEAR_TYPE"].Replace("helm_c,common,Cap,,TRUE", "helm_c,common,Cap,,true", StringComparison.Ordinal),
        });
        Assert.False(game.Data.GetGearType("helm_c")!.IsDrop);
        Assert.True(game.Data.GetGearType("sword_c")!.IsDrop);
    }

    [Fact]
    public void Line_feeds_at_the_end_of_a_sheet_add_no_rows_but_a_blank_line_inside_fails_naming_its_place()
    {
        // The expected count is the sheet's lines less its header; the added line breaks must not
        // change it.
        using (var game = new ModelFixture(new Dictionary<string, string> { ["RARITY"] = ModelFixture.DefaultSheets["RARITY"] + "\r\n\n" }))
            Assert.Equal(ModelFixture.DefaultSheets["RARITY"].Split('\n').Length - 1, game.Data.OrderedRarities.Count);

        // The blank line goes in after the header and two rows, which makes it the fourth line;
        // the error counts the header as row 1.
        var lines = ModelFixture.DefaultSheets["RARITY"].Split('\n');
        var error = Assert.Throws<SheetLoadException>(() => new ModelFixture(new Dictionary<string, string>
        {
            ["RARITY"] = string.Join('\n', lines.Take(3).Append("").Concat(lines.Skip(3))),
        }));
        Assert.StartsWith("Game_Data/RARITY row 4 column", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_repeated_id_fails_the_load()
    {
        // The default sheet already holds crit, so the appended row repeats its id.
        var error = Assert.Throws<SheetLoadException>(() => new ModelFixture(new Dictionary<string, string>
        {
            ["STATS"] = ModelFixture.DefaultSheets["STATS"] + "\ncrit,0.5,2.0,FALSE",
        }));
        Assert.Contains("'crit' is used twice", error.Message, StringComparison.Ordinal);
    }
}
