using System.Globalization;
using Quenfold.Publisher.Utilities;

namespace Quenfold.Publisher.Nubo;

public static class NuboSignalsUtils
{
    /// <summary>A text signal is present only when it is not empty (or its default is not).</summary>
    public static void AddIfNotNull(Dictionary<string, object?> map, string key, string? value, string? defaultValue) =>
        map.AddIfNotNull(key, value, defaultValue);

    /// <summary>An optional number or flag without a value vanishes from the document instead of reading null.</summary>
    public static void AddIfNotNull(Dictionary<string, object?> map, string key, object? value)
    {
        if (value is not null)
            map.Add(key, value);
    }

    public static int ToInt(bool value) => value ? 1 : 0;

    public static int? ToInt(bool? value) => value is { } flag ? ToInt(flag) : null;

    public static string ToIsoFormat(DateTime dateTime, CultureInfo? culture = null) => dateTime.ToIsoFormat(culture);
}
