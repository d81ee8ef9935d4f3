/*
 * Feeds small in-memory text files to the game data and checks how keys and words are paired,
 * looked up and replaced when missing. The constructor writes a key file, an English and a German
 * file and loads them; a test that changes a file or the language must reload before it looks
 * anything up.
 */
using Quenfold.Engine.Platform;
using Quenfold.Game.Data;
using Quenfold.Game.Tests.Model;

namespace Quenfold.Game.Tests.Data;

public sealed class LocalizationTests : IDisposable
{
    private readonly ModelFixture game = new();

    public LocalizationTests()
    {
        // A line feed followed by U+001E ends an entry, so this holds three keys, the second being
        // "UI.Label.Two\nlines" with its inner line feed kept.
        game.TextFiles["LOCALIZATION_KEY"] = "UI.Label.A\n\u001EUI.Label.Two\nlines\n\u001EUI.Label.Format";
        game.TextFiles["LOCALIZATION_EN"] = "Alpha\n\u001EBeta\n\u001E{0} of {1}";
        game.TextFiles["LOCALIZATION_DE"] = "Alfa";
        game.Data.ReloadLocalizationData();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Entries_pair_by_position_and_may_span_lines()
    {
        Assert.Equal("Beta", game.Data.GetLocalized("UI.Label.Two\nlines"));
        Assert.Equal("3 of 5", game.Data.GetLocalized("UI.Label.Format", 3, 5));
    }

    [Fact]
    public void A_shorter_language_file_leaves_the_keys_it_does_not_reach_as_they_were()
    {
        // German has one entry against three keys: the first turns to "Alfa" while the second
        // keeps its English "Beta".
        game.Language = "de";
        game.Data.ReloadLocalizationData();
        Assert.Equal("Alfa", game.Data.GetLocalized("UI.Label.A"));
        Assert.Equal("Beta", game.Data.GetLocalized("UI.Label.Two\nlines"));
    }

    [Fact]
    public void A_missing_key_comes_back_as_itself_unformatted_with_a_warning()
    {
        // The argument 7 is ignored here: the placeholder stays in the returned key.
        Assert.Equal("UI.Label.Nope {0}", game.Data.GetLocalized("UI.Label.Nope {0}", 7));
        Assert.False(game.Data.TryGetLocalized("UI.Label.Nope", out var text));
        Assert.Equal("UI.Label.Nope", text);
        Assert.Contains("Localization: Could not find key UI.Label.Nope", game.Shell.Log(LogLevel.Warning));
    }

    [Fact]
    public void A_gear_name_follows_the_language_and_falls_back_to_the_sheet_words()
    {
        game.TextFiles["LOCALIZATION_KEY"] = "UI.Label.helm_c";
        game.TextFiles["LOCALIZATION_EN"] = "Cap";
        game.TextFiles["LOCALIZATION_DE"] = "Kappe";
        game.Language = "de";
        game.Data.ReloadLocalizationData();
        var cap = game.Data.GetGearType("helm_c")!;
        Assert.Equal(("Kappe", "Cap"), (cap.LocalizedName, cap.Name));
        // The key file has no entry for sword_c, so its name comes from the gear sheet and a
        // warning is logged.
        Assert.Equal("Stick", game.Data.GetGearType("sword_c")!.LocalizedName);
        Assert.Contains("Localization: Could not find key UI.Label.sword_c", game.Shell.Log(LogLevel.Warning));
    }

    [Fact]
    public void A_missing_language_file_fails_the_load()
    {
        game.Language = "fr";
        Assert.Throws<SheetLoadException>(() => game.Data.ReloadLocalizationData());
    }
}
