using System.Globalization;

namespace Quenfold.Desktop.Startup;

/// <summary>Two-letter language codes, as the game's texts are keyed.</summary>
public static class LanguageCodes
{
    public const string Fallback = "en";

    public static bool IsValid(string code) => code.Length == 2 && code.All(char.IsAsciiLetterLower);

    /// <summary>The language of a locale name such as "de_DE.UTF-8", "pt-BR" or "fr"; null when it names none.</summary>
    public static string? FromLocale(string? locale)
    {
        if (string.IsNullOrEmpty(locale))
            return null;
        var code = locale.Split('_', '-', '.', '@')[0].ToLowerInvariant();
        return IsValid(code) ? code : null;
    }

    /// <summary>The user's language from the culture the process runs in; the fallback for the invariant one.</summary>
    public static string FromCulture(CultureInfo culture) => FromLocale(culture.Name) ?? Fallback;
}
