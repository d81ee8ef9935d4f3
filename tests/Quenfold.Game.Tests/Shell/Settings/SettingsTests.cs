/*
 * Drives the settings sheet in a running game: stored preferences, the double question before a
 * wipe, the player id and the player search. OpenSettings brings the game to its scene if needed
 * and shows the sheet, while Restart quits and reopens on the same folder to show what was kept.
 * LateSession and RecordingSearch let the tests decide when a player is signed in and when a
 * search finds nobody.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Session;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Tests.Shell.Boot;

namespace Quenfold.Game.Tests.Shell.Settings;

public sealed class SettingsTests : IDisposable
{
    private ShellFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Starts the game only when it is not yet in the game scene, so a test can call this again to
    /// redisplay the sheet.
    /// </summary>
    private SettingsPanel OpenSettings()
    {
        if (game.ActiveScene() != SceneFlow.GameScene)
        {
            game.Start(new StartOptions(SceneFlow.GameScene));
            Assert.True(game.RunUntilScene(SceneFlow.GameScene));
            game.Run();
        }
        // A missing panel shows up here as null; the logged errors in the message help to tell
        // why.
        var panel = SettingsPanel.Instance ?? throw new InvalidOperationException(string.Join("\n", game.Log(Engine.Platform.LogLevel.Error)));
        panel.Display();
        game.Run(40);
        Assert.True(panel.IsOpen());
        return panel;
    }

    private void Restart()
    {
        // Quitting first gives the game its chance to store changes, as the test does not call
        // PlayerData.Save for these settings.
        game.App.Quit();
        game = game.Reopen();
    }

    [Fact]
    public void Sound_music_vibration_and_language_survive_a_restart_and_a_muted_game_is_muted_from_the_boot_on()
    {
        var panel = OpenSettings();
        panel.SoundEffectsToggle.IsOn = false;
        panel.MusicToggle.IsOn = false;
        panel.VibrationToggle.IsOn = false;
        // The change itself reloads the texts through the data loader; what is kept is what the settings store.
        game.App.Services.Find<LanguageSettings>()!.Save("de");
        Assert.Equal(AudioController.SilentDb, game.App.Audio.GetParameter(AudioController.AUDIO_MIXER_SFX_VOLUME));
        Restart();

        game.Start();
        // One run into the boot, before the game scene: both volumes must be silent already.
        game.Run();
        Assert.Equal(AudioController.SilentDb, game.App.Audio.GetParameter(AudioController.AUDIO_MIXER_SFX_VOLUME));
        Assert.Equal(AudioController.SilentDb, game.App.Audio.GetParameter(AudioController.AUDIO_MIXER_BACKGROUND_VOLUME));
        Assert.True(game.RunUntilScene(SceneFlow.GameScene));
        game.Run();
        panel = OpenSettings();
        Assert.False(panel.SoundEffectsToggle.IsOn);
        Assert.False(panel.MusicToggle.IsOn);
        Assert.False(panel.VibrationToggle.IsOn);
        Assert.Equal("de", LocalizationService.CurrentLanguage);
        Assert.Equal(1, panel.LanguageDropdown.Value);
        Haptics.Of(game.App).Vibrate();
        Assert.Empty(game.Host.HeadlessDesktop.Vibrations);
    }

    [Fact]
    public void One_yes_to_the_wipe_changes_nothing_and_two_give_a_first_start()
    {
        var panel = OpenSettings();
        game.Database.SetData("gold", 40, true);
        PlayerData.Save();

        panel.OnDeleteData();
        YesNoPanel.Instance!.OnYes();
        game.Run(2);
        // This answers the second question, which the first yes brought up; the no leaves gold at
        // 40.
        YesNoPanel.Instance!.OnNo();
        game.Run(2);
        Assert.False(game.App.HasQuit);
        Assert.Equal(40, game.Database.GetData("gold", 0));

        panel.OnDeleteData();
        YesNoPanel.Instance!.OnYes();
        game.Run(2);
        Assert.Equal(ProgressWipe.LastTitle, YesNoPanel.Instance!.Title.Text);
        // The second yes wipes the save and quits the game, so the next start has no progress and
        // reaches the intro.
        YesNoPanel.Instance!.OnYes();
        Assert.True(game.App.HasQuit);

        game = game.Reopen();
        Assert.Equal(0, game.Database.GetData("gold", 0));
        game.Start();
        Assert.True(game.RunUntilScene(SceneFlow.IntroScene));
    }

    [Fact]
    public void The_player_id_is_read_at_each_display_and_copied_as_shown_without_colours()
    {
        var session = new LateSession();
        // Added before OpenSettings starts the game, and still signed out, so the first display
        // shows the not-signed-in text.
        Game.Shell.Singletons.SceneAssets.Current.Add(session);
        var panel = OpenSettings();
        Assert.Equal(SettingsPanel.NotSignedInId, panel.PlayerId.Text);
        panel.Close();

        session.SignedIn = true;
        panel = OpenSettings();
        // In 0Abl the zero is coloured red and the small l orange, while A and b stay plain; the
        // copied text carries no tags.
        Assert.Equal("<color=#FF3333>0</color>Ab<color=#FF8C00>l</color>", panel.PlayerId.Text);
        panel.PlayerIdButton.Click();
        Assert.Equal("0Abl", game.Host.HeadlessDesktop.GetClipboardText());
    }

    private sealed class LateSession : ISocialSession
    {
        public bool SignedIn;

        public string PlayerId => SignedIn ? "0Abl" : "";

        public Task RestoreSessionToken() => Task.CompletedTask;

        public void SignIn() { }

        public bool IsSignedIn() => SignedIn;
    }

    [Fact]
    public void The_player_search_is_hidden_where_no_other_player_can_be_shown_and_ignores_blank_or_tag_only_text()
    {
        var panel = OpenSettings();
        // The game scene can show another player's profile, so it offers the search; without that screen it hides it.
        Assert.True(panel.SearchContainer.ActiveSelf);
        // Its button stays grey until the box holds something to look for.
        var typed = new List<bool> { panel.SearchButton.Interactable };
        foreach (var text in new[] { "  ", "<b></b>", "M" })
        {
            ((Engine.Ui.IKeyboardHandler)panel.PlayerSearchBox).OnText(text);
            typed.Add(panel.SearchButton.Interactable);
        }
        // The first false was read before any typing; blanks and bare tags add two more, and only
        // M enables the button.
        Assert.Equal([false, false, false, true], typed);
        panel.Close();
        // With the service gone, the next Display hides the search.
        game.App.Services.Remove<IPlayerProfileSearch>();
        game.Run(40);
        panel.Display();
        game.Run(40);
        Assert.False(panel.SearchContainer.ActiveSelf);
        var search = new RecordingSearch();
        game.App.Services.Set<IPlayerProfileSearch>(search);
        foreach (var text in new[] { "   ", "<b></b>", "  <i>Mira#12</i> " })
            PlayerSearch.Start(game.App, text, 3);
        // Tags are stripped and spaces trimmed first: the first two texts end up empty and are not
        // sent, the third becomes Mira#12.
        Assert.Equal(["Mira#12"], search.Queries);
        search.Answer();
        Assert.Equal(PlayerSearch.NotFoundKey, ConfirmationPanel.Instance!.Title.Text);
    }

    private sealed class RecordingSearch : IPlayerProfileSearch
    {
        /// <summary>
        /// Holds only the callback of the latest search, so Answer ends that one.
        /// </summary>
        private Action? notFound;

        public List<string> Queries { get; } = [];

        public void Search(string idOrName, int drawIndex, Action onNotFound)
        {
            Queries.Add(idOrName);
            notFound = onNotFound;
        }

        public void Answer() => notFound?.Invoke();
    }
}
