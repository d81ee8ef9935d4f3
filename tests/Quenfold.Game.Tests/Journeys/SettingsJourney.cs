/*
 * Checks what outlives a run of the game: settings and profile across a restart, a rename made
 * while the online service was cut off, and the two-step wipe of progress. The tests change values
 * through the real panels, restart or start the game again, and then read the values back from
 * newly opened panels. OpenProfile is the shared way to the profile and is called again after a
 * restart, since panels from the earlier run no longer count.
 */
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Ui;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Story;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>What the player sets stays set across a restart, and only a second yes wipes the progress.</summary>
public sealed class SettingsJourney
{
    /// <summary>
    /// Both lookups are passed as functions and may give null while the badge or panel doesn't
    /// exist yet. The panel is returned once it reports itself open.
    /// </summary>
    private static PlayerProfilePanel OpenProfile(HeadlessGame game)
    {
        GameScreen.Reach(game);
        GameScreen.TapToOpen(game, () => game.Shown<PlayerProfileHUD>()?.Button, () => game.Shown<PlayerProfilePanel>(), "The profile badge");
        game.WaitUntil(() => game.Shown<PlayerProfilePanel>()?.IsOpen() == true, "The profile panel opening");
        return game.Shown<PlayerProfilePanel>()!;
    }

    [Fact]
    public void Sound_language_name_and_picture_survive_a_restart() => Journey.Play(game =>
    {
        var settings = GameScreen.OpenSettings(game);
        // One tap turns the sound effects off, as the check after the restart expects; it relies
        // on the toggle starting out on.
        game.Tap(settings.SoundEffectsToggle);
        settings.LanguageDropdown.Value = 1;
        game.Run();
        game.Tap(settings.SettingsCloseButton);
        game.WaitUntil(() => !settings.IsOpen(), "The settings panel closing");

        var profile = OpenProfile(game);
        game.WaitUntil(() => game.CanTap(profile.PlayerName.Owner), "The name field");
        game.Tap(profile.PlayerName);
        // Typed keys go to the field that has the focus, so typing sooner could lose letters.
        game.WaitUntil(() => ReferenceEquals(game.App.Input.Focus, profile.PlayerName), "The name field taking the keyboard");
        // Control+A selects the old name, so the typed one replaces it instead of being added to
        // it.
        game.PressKey(Key.A, KeyModifiers.Control);
        game.Type("Brunhild");
        game.PressKey(Key.Enter);
        game.WaitUntil(() => game.Shown<PlayerProfileHUD>()?.PlayerNameLabel?.Text == "Brunhild", "The new name on the badge");
        // Takes the last picture offered. Its index is used after the restart to work out which
        // picture the profile should show.
        var picture = profile.Choices[^1];
        game.Tap(picture.Button);
        game.Tap(profile.CloseButton);
        game.WaitUntil(() => !profile.IsOpen(), "The profile panel closing");

        game.Restart();
        settings = GameScreen.OpenSettings(game);
        Assert.False(settings.SoundEffectsToggle.IsOn);
        // The German heading for the settings shows that language entry 1 was kept and is in use,
        // not just stored.
        game.FindText("Einstellungen");
        game.Tap(settings.SettingsCloseButton);
        game.WaitUntil(() => !settings.IsOpen(), "The settings panel closing");
        profile = OpenProfile(game);
        Assert.Equal("Brunhild", profile.PlayerName.Text);
        Assert.True(profile.Choices[^1].Highlight.ActiveSelf);
        Assert.Equal(ProfileIcons.At(picture.Index), profile.PlayerIcon.Picture);
    });

    [Fact]
    public void A_rename_the_service_missed_reaches_it_at_the_next_start() => Journey.Play(game =>
    {
        var profile = OpenProfile(game);
        // The sign-in must be complete before the connection is cut, so that it is the rename the
        // service misses and not the whole session.
        game.WaitUntil(() => SocialController.Current?.IsSignedIn() == true, "The sign-in", 60);
        SharedCloudGames.Cut(game);
        game.WaitUntil(() => game.CanTap(profile.PlayerName.Owner), "The name field");
        game.Tap(profile.PlayerName);
        game.WaitUntil(() => ReferenceEquals(game.App.Input.Focus, profile.PlayerName), "The name field taking the keyboard");
        game.PressKey(Key.A, KeyModifiers.Control);
        game.Type("Sigrun");
        game.PressKey(Key.Enter);
        game.WaitUntil(() => game.Shown<PlayerProfileHUD>()?.PlayerNameLabel?.Text == "Sigrun", "The new name on the badge");
        game.RunSeconds(1);
        // The badge already shows the new name while the service still holds another. A null name
        // wouldn't pass either, because xUnit's Assert.False rejects null.
        Assert.False(SocialController.Current!.PlayerName?.StartsWith("Sigrun", StringComparison.Ordinal));

        game.Restart();
        // Comparing just the start of the name allows the service to add something after it. While
        // the controller or its name is still missing, the comparison with true gives false and
        // the wait goes on.
        game.WaitUntil(() => game.App.Services.Find<SocialController>()?.PlayerName?.StartsWith("Sigrun", StringComparison.Ordinal) == true, "The service taking the name at the next start", 60);
        profile = OpenProfile(game);
        Assert.Equal("Sigrun", profile.PlayerName.Text);
    });

    [Fact]
    public void One_yes_to_the_wipe_changes_nothing_and_two_give_a_first_start() => Journey.Play(game =>
    {
        var settings = GameScreen.OpenSettings(game);
        game.Tap(settings.DeleteDataButton);
        game.WaitUntil(() => game.Shown<YesNoPanel>()?.IsOpen == true, "The first question");
        game.Tap(YesNoPanel.Instance!.YesButton);
        // Both questions appear in the same panel, so being open doesn't tell them apart; the
        // title does.
        game.WaitUntil(() => YesNoPanel.Instance!.IsOpen && YesNoPanel.Instance.Title.Text == ProgressWipe.LastTitle, "The second question");
        game.Tap(YesNoPanel.Instance!.NoButton);
        game.RunSeconds(1);
        Assert.False(game.App.HasQuit);

        // After the no, the wipe starts over from the first question: the earlier yes isn't
        // remembered.
        game.Tap(settings.DeleteDataButton);
        game.WaitUntil(() => game.Shown<YesNoPanel>()?.IsOpen == true, "The first question");
        game.Tap(YesNoPanel.Instance!.YesButton);
        game.WaitUntil(() => YesNoPanel.Instance!.IsOpen && YesNoPanel.Instance.Title.Text == ProgressWipe.LastTitle, "The second question");
        game.Tap(YesNoPanel.Instance!.YesButton);
        game.WaitUntil(() => game.App.HasQuit, "The game ending after the wipe");

        // The game ended itself; the next start finds no progress.
        game.Kill();
        game.Start();
        // The intro slides stand for a first start; with progress still saved, this wait would run
        // out.
        game.WaitUntil(() => game.Shown<IntroSlidesPanel>() is not null, "The story of a first start", 60);
    });
}
