/*
 * Loads the localized texts and looks them up by key. The key file and the language file are
 * matched by position: entry i of one belongs to entry i of the other, so both must keep the same
 * order. Lookups that miss log a warning and hand back the key itself.
 */
using System.Globalization;

namespace Quenfold.Game.Data;

public sealed partial class DataLoader
{
    public const string KeyFile = "LOCALIZATION_KEY";
    public const string LanguageFilePrefix = "LOCALIZATION_";
    private const string MissingKeyWarning = "Localization: Could not find key ";

    /// <summary>
    /// Overwrites the texts of the keys the files list; keys they do not reach keep their earlier texts.
    /// Missing files fail the load.
    /// </summary>
    public void LoadLocalizationData()
    {
        var code = context.CurrentLanguage();
        // Both files are read before the table is touched, so a missing one leaves the earlier
        // texts whole. The code "en" leads to "Data/Localization/LOCALIZATION_EN".
        var keys = CSVReader.ReadPreprocessedArray(ReadLocalizationFile(KeyFile));
        var texts = CSVReader.ReadPreprocessedArray(ReadLocalizationFile(LanguageFilePrefix + code.ToUpperInvariant()));
        // The shorter file sets the limit: with 3 keys and 2 texts the third key is not written. A
        // key listed twice keeps its last text.
        for (var i = 0; i < Math.Min(keys.Length, texts.Length); i++)
            LocalizationData[keys[i]] = texts[i];
    }

    /// <summary>
    /// Asks for the current language again, so call it after the language has changed.
    /// </summary>
    public void ReloadLocalizationData() => LoadLocalizationData();

    public bool TryGetLocalized(string key, out string text)
    {
        if (LocalizationData.TryGetValue(key, out var found))
        {
            text = found;
            return true;
        }
        context.Log.Warning(MissingKeyWarning + key);
        text = key;
        return false;
    }

    public bool TryGetLocalized(string key, out string text, params object?[] args)
    {
        if (!TryGetLocalized(key, out text))
            return false;
        // Numbers and dates follow the current culture. A text with {1} but only one argument
        // throws a FormatException.
        text = string.Format(CultureInfo.CurrentCulture, text, args);
        return true;
    }

    public string GetLocalized(string key) => TryGetLocalized(key, out var text) ? text : key;

    /// <summary>A missing key comes back as itself, unformatted.</summary>
    public string GetLocalized(string key, params object?[] args) => TryGetLocalized(key, out var text, args) ? text : key;

    /// <summary>
    /// Codes are compared with case. An unknown code gives 0, and so does an empty list, where 0 is
    /// no valid index.
    /// </summary>
    public static int GetLanguageDefinitionIndexByCode(IReadOnlyList<LanguageDefinition> languages, string code)
    {
        for (var i = 0; i < languages.Count; i++)
        {
            if (languages[i].Code == code)
                return i;
        }
        return 0;
    }

    public int GetLanguageDefinitionIndexByCode(string code) => GetLanguageDefinitionIndexByCode(GameConfig.Instance.Languages, code);

    private string ReadLocalizationFile(string name) =>
        context.ReadText(string.Format(CultureInfo.InvariantCulture, locDataPath, name))
        ?? throw new SheetLoadException("Localization/" + name + ": the text file is missing (the build writes it from the text table)");
}
