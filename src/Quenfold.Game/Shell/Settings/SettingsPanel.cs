/*
 * Ties the settings widgets to the stores behind them. InitPanel loads the stored volumes,
 * vibration and language into the widgets and subscribes the handlers, which from then on write
 * each change back. Sound and music share one pair of numbers, which StoreVolumes writes whole.
 * The player's id and the availability of the search can change while the scene runs, so
 * DisplayInternal reads them again at every display.
 */
using System.Numerics;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Publisher;

namespace Quenfold.Game.Shell.Settings;

/// <summary>
/// The settings screen: sound, music and vibration switches, the language, the player's online id, the search for
/// another player, the privacy settings and the two-step wipe of all progress.
/// </summary>
public sealed class SettingsPanel : GamePanelController<SettingsPanel>
{
    public const string VibrationKey = "vibration";
    public const string NotSignedInId = "ERROR";
    public const string CopiedKey = "UI.Label.Copied";

    /// <summary>
    /// X holds the sound effects and Y the music. Each handler changes one half but both are
    /// stored, so InitPanel must load the pair first; otherwise switching music would store 0 for
    /// the effects.
    /// </summary>
    private Vector2 audioVolumes;

    public required Button SettingsCloseButton { get; init; }
    public required Button DeleteDataButton { get; init; }
    public required Button PrivacySettings { get; init; }
    public required Engine.Scenes.SceneObject SearchContainer { get; init; }
    public required Button SearchButton { get; init; }
    public required Dropdown LanguageDropdown { get; init; }
    public required Label PlayerId { get; init; }
    public required Button PlayerIdButton { get; init; }
    public required TextField PlayerSearchBox { get; init; }
    public required Toggle MusicToggle { get; init; }
    public required Toggle SoundEffectsToggle { get; init; }
    public required Toggle VibrationToggle { get; init; }

    /// <summary>The HUD's settings button, when the scene has one.</summary>
    public Button? SettingsHUDButton { get; init; }

    public void OnMusicChange(bool value)
    {
        // A switch knows only full and silent: a stored volume of 0.4 shows as on, and switching
        // it off and on again stores 1.
        audioVolumes.Y = value ? 1 : 0;
        StoreVolumes();
    }

    public void OnSFXChange(bool value)
    {
        audioVolumes.X = value ? 1 : 0;
        StoreVolumes();
    }

    public void OnVibrationChange(bool value)
    {
        Haptics.Of(App).Enabled = value;
        Database.Instance.SetData(VibrationKey, value, true);
    }

    public void OnLanguageChange(int newIndex)
    {
        var languages = GameConfig.Instance.Languages;
        // The dropdown's options are built from this same list in the same order, so the index
        // fits both. An index outside it, such as -1, leaves the language as it is.
        if (newIndex >= 0 && newIndex < languages.Length)
            LocalizationService.CurrentLanguage = languages[newIndex].Code;
    }

    public void OnPlayerIdPressed()
    {
        App.Host.Desktop.SetClipboardText(CurrentPlayerId());
        Utils.DisplayOverlayFloatingText(Texts.Get(CopiedKey), Utils.FloatingTextTemplate);
    }

    public void OnPrivacySettings() => Brixel.ShowGDPRSettings();

    public void OnDeleteData() => ProgressWipe.Ask(App);

    public void OnSeachPlayer() => PlayerSearch.Start(App, PlayerSearchBox.Text, Owner.SiblingIndex + 1);

    protected override void InitPanel()
    {
        audioVolumes = AudioController.GetAudioVolumes();
        // Set without notifying, so that showing a stored value does not count as a change by the
        // player. Any volume above 0 shows as on.
        MusicToggle.SetWithoutNotify(audioVolumes.Y > 0);
        SoundEffectsToggle.SetWithoutNotify(audioVolumes.X > 0);
        var vibration = Database.Instance.GetData(VibrationKey, true);
        Haptics.Of(App).Enabled = vibration;
        VibrationToggle.SetWithoutNotify(vibration);

        if (SettingsHUDButton is not null)
            SettingsHUDButton.Clicked += Display;
        SettingsCloseButton.Clicked += Close;
        MusicToggle.Changed += OnMusicChange;
        SoundEffectsToggle.Changed += OnSFXChange;
        VibrationToggle.Changed += OnVibrationChange;
        PlayerIdButton.Clicked += OnPlayerIdPressed;
        PrivacySettings.Clicked += OnPrivacySettings;
        DeleteDataButton.Clicked += OnDeleteData;
        SearchButton.Clicked += OnSeachPlayer;
        PlayerSearchBox.Changed += ShowSearchReady;
        // Called once by hand, because the subscription above reacts only to later edits and the
        // button must match the initial text too.
        ShowSearchReady(PlayerSearchBox.Text);

        var languages = GameConfig.Instance.Languages;
        LanguageDropdown.Options = languages.Select(l => l.Name).ToArray();
        // The index is set after the options it points into and before the handler is subscribed,
        // so the initial selection does not pass through OnLanguageChange.
        LanguageDropdown.Value = DataLoader.GetLanguageDefinitionIndexByCode(languages, LocalizationService.CurrentLanguage);
        LanguageDropdown.Changed += OnLanguageChange;
    }

    protected override void OnStart()
    {
        AudioController.Instance?.InitAudioVolumes();
        SearchContainer.SetActive(PlayerSearch.IsAvailable(App));
    }

    /// <summary>
    /// The id and the search are read at every display, so a sign-in that ends after the scene loaded still shows,
    /// and the search is offered only while a screen can show the player found.
    /// </summary>
    protected override void DisplayInternal()
    {
        // Only the label gets the coloured form; OnPlayerIdPressed copies the plain id, not the
        // label's text.
        PlayerId.Text = OnlineIdentity.ColorCodeAmbiguousId(CurrentPlayerId());
        SearchContainer.SetActive(PlayerSearch.IsAvailable(App));
        ShowSearchReady(PlayerSearchBox.Text);
    }

    private void ShowSearchReady(string text) => SearchButton.Interactable = PlayerSearch.CanSearch(text);

    /// <summary>
    /// The fallback covers both cases, no online identity at all and an identity without a
    /// signed-in player.
    /// </summary>
    private string CurrentPlayerId() => OnlineIdentity.Of(App)?.SignedInPlayerId ?? NotSignedInId;

    private void StoreVolumes()
    {
        // A live controller takes the new volumes itself; without one in the scene they go through
        // the static method, so the choice is not lost.
        if (AudioController.Instance is { } audio)
            audio.SetAudioVolume(audioVolumes.X, audioVolumes.Y);
        else
            AudioController.StoreVolumes(audioVolumes);
    }
}
