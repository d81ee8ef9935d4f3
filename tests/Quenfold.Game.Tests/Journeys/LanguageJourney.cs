using Quenfold.Desktop.Headless;
using Quenfold.Game.Shell.Settings;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The player's language: chosen in the settings, shown at once, kept across a restart.</summary>
public sealed class LanguageJourney
{
    private static void OpenSettings(HeadlessGame game)
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => game.Shown<SettingsPanel>()?.SettingsHUDButton is { } button && game.CanTap(button.Owner), "The settings button", 60);
        game.Tap(game.Shown<SettingsPanel>()!.SettingsHUDButton!);
        game.WaitUntil(() => game.Shown<SettingsPanel>()!.IsOpen(), "The settings panel opening");
    }

    [Fact]
    public void German_chosen_in_the_settings_changes_the_labels_and_survives_a_restart() => Journey.Play(game =>
    {
        OpenSettings(game);
        game.FindText("Settings");
        game.Shown<SettingsPanel>()!.LanguageDropdown.Value = 1;
        game.Run();
        game.FindText("Einstellungen");

        game.Restart();
        OpenSettings(game);
        game.FindText("Einstellungen");
    });

    [Fact]
    public void A_new_game_speaks_the_desktops_language_until_another_is_chosen() => Journey.Play(game =>
    {
        OpenSettings(game);
        game.FindText("Paramètres");
    }, language: "fr");
}
