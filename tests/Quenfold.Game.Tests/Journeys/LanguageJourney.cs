/*
 * Plays the real game in German and French and looks for the words a player would see. The
 * language comes either from the dropdown in the settings or from the language argument of
 * Journey.Play, which stands for the desktop's. FindText does much of the checking, as a text that
 * isn't found fails the journey.
 */
using Quenfold.Engine.Platform;
using Quenfold.Game.Data.Check;
using Quenfold.Game.Modes.League;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The player's language: chosen in the settings, shown at once, kept across a restart.</summary>
public sealed class LanguageJourney
{
    [Fact]
    public void German_chosen_in_the_settings_changes_the_labels_and_survives_a_restart() => Journey.Play(game =>
    {
        var settings = GameScreen.OpenSettings(game);
        // Finding the English title first shows that the dropdown really changes something.
        game.FindText("Settings");
        settings.LanguageDropdown.Value = 1;
        game.Run();
        game.FindText("Einstellungen");

        game.Restart();
        // The settings are opened anew without touching the dropdown, so the German title can only
        // come from the stored choice.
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
        // The expected word is looked up in the content table, in the column where "fr" stands
        // among the languages, so a new translation needs no change here.
        var french = table.Rows[type.NameKey][table.Languages.ToList().IndexOf("fr")];
        // If both names were equal, finding the French one would prove nothing.
        Assert.NotEqual(type.Name, french);
        game.FindText(french);
    }, language: "fr");

    [Theory]
    [InlineData("de", "Stufe", "100.")]
    [InlineData("fr", "Niveau", "100e")]
    public void The_league_board_and_the_hero_sheet_count_in_the_players_language(string language, string levelWord, string lastPlace) => Journey.Play(game =>
    {
        using var scope = BarScreen.Reach(game);
        GameScreen.TapToOpen(game, () => NavBarController.Instance?.GetButton(NavBarButtonType.Leaderboard)?.Button, () => LeaderboardContainer.Instance, "The bar's league button", 30);
        var board = LeaderboardContainer.Instance!;
        game.WaitUntil(() => board.PlayerCard is not null && SceneCache.Instance.ActivePanels.Contains(board), "The league board", 10);
        Assert.Equal(lastPlace, board.PlayerCard!.RankText.Text);
        game.Tap(board.CloseButton);
        // The board must be gone before the heroes are opened from the same bar.
        game.WaitUntil(() => !SceneCache.Instance.ActivePanels.Contains(board), "The board closed", 10);

        var tab = HeroJourney.OpenHeroes(game);
        var hero = tab.Cards[0].Hero!;
        HeroJourney.OpenCard(game, tab, hero);
        // The sheet shows one more than the stored level: a hero at level 0 reads "Stufe 1".
        game.FindText($"{levelWord} {hero.Level + 1}");
    }, language: language);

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
        // Yes to the first question only leads to this second one. Answering No must leave the
        // game running, hence the HasQuit check.
        game.FindText("Letzte Chance!");
        game.Tap(game.Shown<YesNoPanel>()!.NoButton);
        Assert.False(game.App.HasQuit);
        // A text missing from the table would show up in the log as this message.
        Assert.DoesNotContain(game.Host.LogSink.Entries, entry => entry.Message.Contains("Could not find key", StringComparison.Ordinal));
    });
}
