/*
 * Builds the widget tree of the settings sheet and passes its widgets to a new SettingsPanel,
 * which gives them their behaviour. Nothing is kept here between calls. The language list and the
 * id button start empty, because the panel fills them when it is initialised and displayed.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shell.Settings;

/// <summary>The settings sheet: switches, language, id, search, privacy and the wipe.</summary>
public static class SettingsPanelView
{
    /// <summary>
    /// The width left between the modal's two paddings. Rows with several widgets subtract the
    /// fixed ones and the gap from it, so they end up as wide as the single buttons.
    /// </summary>
    private const float Inner = ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding;

    public static SceneObject Build(Button? hudButton)
    {
        var modal = Ui.Modal(nameof(SettingsPanel), out var panelRect,
            Ui.Title(out _, "UI.Label.Settings"),
            SwitchRow("UI.Label.Sound", out var sound),
            SwitchRow("UI.Label.Music", out var music),
            SwitchRow("UI.Label.Vibration", out var vibration),
            Ui.Dropdown([], out var language, Inner),
            Ui.Button("", Tone.Neutral, out var idButton, width: Inner),
            Ui.Row(Ui.TextField("UI.Label.SearchPlayer", out var search, Inner - ThemeSizes.IconButtonSize - ThemeSizes.Gap),
                Ui.IconButton("Icons/sign_search", Tone.Neutral, out var searchButton)).Named("Search", out var searchRow),
            Ui.Button("UI.Label.Privacy", Tone.Neutral, out var privacy, width: Inner),
            Ui.Button("UI.Label.DeleteData", Tone.Danger, out var delete, width: Inner));
        var close = Ui.IconButton("Icons/sign_close", Tone.Danger, out var closeButton, 96);
        close.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(96, 96), new Vector2(24, 24));
        // The button is a child of the panel but sits at its top right corner, shifted by 24
        // units; without this the layout would line it up with the rows.
        close.AddComponent(new Engine.Ui.Layout.LayoutIgnore());
        panelRect.Owner.Add(close);
        // The id is written on the button's own label, so the button must have one even though its
        // text is empty.
        var idLabel = idButton.Owner.GetComponentInChildren<Label>(includeInactive: true)!;
        return Layers.Of(nameof(SettingsPanel), DrawOrder.Panels, modal).With(new SettingsPanel
        {
            Container = modal,
            SettingsHUDButton = hudButton,
            SettingsCloseButton = closeButton,
            DeleteDataButton = delete,
            PrivacySettings = privacy,
            SearchContainer = searchRow,
            SearchButton = searchButton,
            LanguageDropdown = language,
            PlayerId = idLabel,
            PlayerIdButton = idButton,
            PlayerSearchBox = search,
            MusicToggle = music,
            SoundEffectsToggle = sound,
            VibrationToggle = vibration,
        });
    }

    private static SceneObject SwitchRow(string key, out Toggle toggle)
    {
        // The label takes what the switch and one gap leave, which puts the switches of all three
        // rows in one column.
        var text = Ui.Text(key, ThemeSizes.HeadingSize, out var label, box: new Vector2(Inner - ThemeSizes.ToggleWidth - ThemeSizes.Gap, 80));
        label.Align = Engine.Text.HorizontalAlign.Left;
        return Ui.Row(text, Ui.Switch(out toggle));
    }
}
