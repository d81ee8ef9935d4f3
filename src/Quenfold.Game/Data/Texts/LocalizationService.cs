/*
 * Resolves the language from the saved code, the device language and the offered list, and runs
 * the steps of a language change. It keeps no state itself: the choice and the change handlers
 * live in the LanguageSettings of the current application.
 */
using Quenfold.Engine;

namespace Quenfold.Game.Data;

/// <summary>Decides the current language and announces changes.</summary>
public static class LocalizationService
{
    public static event Action? onLanguageChange
    {
        add => Settings.LanguageChanged += value;
        remove => Settings.LanguageChanged -= value;
    }

    /// <summary>The saved choice when it is offered, else the device's language, else the first language.</summary>
    public static string CurrentLanguage
    {
        get => Resolve(GameConfig.Instance.Languages, Settings.ReadSaved(), Settings.DeviceLanguage());
        set
        {
            // Saved first and announced last, so a handler that reads CurrentLanguage or a text
            // finds the new state. The code is not checked here; one that is not offered is passed
            // over by Resolve on reading.
            Settings.Save(value);
            DataLoader.Instance.ReloadLocalizationData();
            Settings.RaiseChanged();
        }
    }

    public static bool IsLanguageAvailable(string? code) =>
        !string.IsNullOrEmpty(code) && GameConfig.Instance.Languages.Any(l => l.Code == code);

    public static string GetSystemLanguage() => SystemLanguage(GameConfig.Instance.Languages, Settings.DeviceLanguage());

    public static string Resolve(IReadOnlyList<LanguageDefinition> languages, string? saved, string deviceLanguage) =>
        !string.IsNullOrEmpty(saved) && languages.Any(l => l.Code == saved) ? saved : SystemLanguage(languages, deviceLanguage);

    /// <summary>
    /// Needs at least one language, as the first is the fallback.
    /// </summary>
    private static string SystemLanguage(IReadOnlyList<LanguageDefinition> languages, string deviceLanguage) =>
        (languages.FirstOrDefault(l => l.SystemLanguage == deviceLanguage) ?? languages[0]).Code;

    private static LanguageSettings Settings => Application.Current.Services.Get(() => new LanguageSettings());
}
