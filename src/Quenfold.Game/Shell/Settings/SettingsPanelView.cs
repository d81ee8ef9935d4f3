using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Layout;

namespace Quenfold.Game.Shell.Settings;

/// <summary>The settings sheet: switches, language, id, search, privacy and the wipe.</summary>
public static class SettingsPanelView
{
    public static SceneObject Build(Button? hudButton)
    {
        var layer = ShellUi.Sheet(nameof(SettingsPanel), DrawOrder.Panels, "UI.Label.Settings", out var container, out var close,
            ShellUi.ToggleRow("UI.Label.Sound", out var sound),
            ShellUi.ToggleRow("UI.Label.Music", out var music),
            ShellUi.ToggleRow("UI.Label.Vibration", out var vibration),
            ShellUi.Choice(out var language),
            ShellUi.ValueButton(out var idButton, out var id),
            ShellUi.Row(ShellUi.Entry("UI.Label.SearchPlayer", out var search), ShellUi.Button("UI.Label.Search", Tone.Neutral, out var searchButton)).Named("Search", out var searchRow),
            ShellUi.WideButton("UI.Label.Privacy", Tone.Neutral, out var privacy),
            ShellUi.WideButton("UI.Label.DeleteData", Tone.Danger, out var delete));
        return layer.With(new SettingsPanel
        {
            Container = container,
            SettingsHUDButton = hudButton,
            SettingsCloseButton = close,
            DeleteDataButton = delete,
            PrivacySettings = privacy,
            SearchContainer = searchRow,
            SearchButton = searchButton,
            LanguageDropdown = language,
            PlayerId = id,
            PlayerIdButton = idButton,
            PlayerSearchBox = search,
            MusicToggle = music,
            SoundEffectsToggle = sound,
            VibrationToggle = vibration,
        });
    }
}
