using System.Globalization;

namespace Quenfold.Game.Data;

/// <summary>
/// Where the chosen language is kept and what the device speaks. The save store replaces the in-memory defaults
/// with its persisted "language" value.
/// </summary>
public sealed class LanguageSettings
{
    public const string SaveKey = "language";

    private string? saved;

    public Func<string?> ReadSaved { get; set; }
    public Action<string> Save { get; set; }

    /// <summary>The device language by its English name, as <see cref="LanguageDefinition.SystemLanguage"/> names it.</summary>
    public Func<string> DeviceLanguage { get; set; } = () => NeutralName(CultureInfo.CurrentUICulture);

    public event Action? LanguageChanged;

    public LanguageSettings()
    {
        ReadSaved = () => saved;
        Save = code => saved = code;
    }

    public void RaiseChanged() => LanguageChanged?.Invoke();

    /// <summary>A two-letter language code as the English name of its language; an unknown code names no language of ours.</summary>
    public static string NameOf(string code)
    {
        try
        {
            return NeutralName(CultureInfo.GetCultureInfo(code));
        }
        catch (CultureNotFoundException)
        {
            return code;
        }
    }

    private static string NeutralName(CultureInfo culture)
    {
        while (!culture.IsNeutralCulture && !Equals(culture.Parent, CultureInfo.InvariantCulture))
            culture = culture.Parent;
        return culture.EnglishName;
    }
}
