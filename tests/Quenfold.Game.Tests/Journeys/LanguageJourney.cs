using Quenfold.Engine.Platform;
using Quenfold.Game.Data.Check;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The player's language: chosen in the settings, shown at once, kept across a restart.</summary>
public sealed class LanguageJourney
{
    [Fact]
    public void German_chosen_in_the_settings_changes_the_labels_and_survives_a_restart() => Journey.Play(game =>
    {
        var settings = GameScreen.OpenSettings(game);
        game.FindText("Settings");
        settings.LanguageDropdown.Value = 1;
        game.Run();
        game.FindText("Einstellungen");

        game.Restart();
        GameScreen.OpenSettings(game);
        game.FindText("Einstellungen");
    });

    [Theory]
    [InlineData("de", "Einstellungen")]
    [InlineData("fr", "Paramètres")]
    public void A_first_start_speaks_the_desktops_language(string language, string settings) => Journey.Play(game =>
    {
        GameScreen.OpenSettings(game);
        game.FindText(settings);
    }, language: language);

    [Fact]
    public void A_drop_is_named_in_the_players_language() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        var type = GearJourney.NextDrop(game).DroppedInstance!.GetGearType()!;
        var table = TextTable.Parse(File.ReadAllText(Path.Combine(ContentLocator.Find(), TextTable.Path)), new ContentReport());
        var french = table.Rows[type.NameKey][table.Languages.ToList().IndexOf("fr")];
        Assert.NotEqual(type.Name, french);
        game.FindText(french);
    }, language: "fr");

    [Fact]
    public void The_progress_wipe_asks_both_questions_in_the_players_language() => Journey.Play(game =>
    {
        var settings = GameScreen.OpenSettings(game);
        settings.LanguageDropdown.Value = 1;
        game.Run();
        game.Tap(settings.DeleteDataButton);
        game.FindText("Bist du sicher?");
        game.FindText("Dein Spielstand wird gelöscht und der Fortschritt zurückgesetzt!");
        game.Tap(game.Shown<YesNoPanel>()!.YesButton);
        game.RunSeconds(0.5);
        game.FindText("Letzte Chance!");
        game.Tap(game.Shown<YesNoPanel>()!.NoButton);
        Assert.False(game.App.HasQuit);
        Assert.DoesNotContain(game.Host.LogSink.Entries, entry => entry.Message.Contains("Could not find key", StringComparison.Ordinal));
    });
}
