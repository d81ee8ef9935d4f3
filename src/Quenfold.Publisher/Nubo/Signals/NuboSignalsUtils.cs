using System.Globalization;

namespace Quenfold.Publisher.Nubo;

public static class NuboSignalsUtils
{
    /// <summary>A text signal is present only when it is not empty (or its default is not).</summary>
    public static void AddIfNotNull(Dictionary<string, object?> map, string key, string? value, string? defaultValue)
    {
        if (!string.IsNullOrEmpty(value))
            map.Add(key, value);
        else if (defaultValue is not null)
            map.Add(key, defaultValue);
    }

    /// <summary>An optional number or flag without a value vanishes from the document instead of reading null.</summary>
    public static void AddIfNotNull(Dictionary<string, object?> map, string key, object? value)
    {
        if (value is not null)
            map.Add(key, value);
    }

    public static int ToInt(bool value) => value ? 1 : 0;

    public static int? ToInt(bool? value) => value is { } flag ? ToInt(flag) : null;

    /// <summary>"T" and "Z" are written as they stand, whatever the date's kind. The invariant culture writes the same digits as "fr-FR", which a machine may lack.</summary>
    public static string ToIsoFormat(DateTime dateTime, CultureInfo? culture = null) =>
        dateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", culture ?? FrenchOrInvariant());

    private static CultureInfo FrenchOrInvariant()
    {
        try
        {
            return CultureInfo.GetCultureInfo("fr-FR");
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
