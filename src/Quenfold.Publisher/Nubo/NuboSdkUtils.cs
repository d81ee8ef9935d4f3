/*
 * Reads one value from an event map and converts it to the type asked for. A missing key, a null
 * or text that cannot be converted gives the caller's default, and no reader throws for bad data.
 * Values that need parsing first pass through Text, so typed and textual input follow the same
 * path.
 */
using System.Globalization;

namespace Quenfold.Publisher.Nubo;

/// <summary>Readers of the plug-in's event values, which may arrive typed or as text, in the invariant culture.</summary>
public static class NuboSdkUtils
{
    /// <summary>
    /// Lets GetInt read "1,200" as 1200 and "3.0" as 3, while "3.5" is no integer and gives the
    /// default.
    /// </summary>
    private const NumberStyles Lenient = NumberStyles.Any;

    public static string GetString(IReadOnlyDictionary<string, object?> props, string key, string defaultValue) =>
        props.TryGetValue(key, out var value) && value is not null ? Text(value) : defaultValue;

    public static bool GetBool(IReadOnlyDictionary<string, object?> props, string key, bool defaultValue)
    {
        if (!props.TryGetValue(key, out var value) || value is null)
            return defaultValue;
        if (value is bool flag)
            return flag;
        // Accepts "true" and "false" in any letter case. Numbers do not parse, so 1 gives the
        // default.
        return bool.TryParse(Text(value), out var parsed) ? parsed : defaultValue;
    }

    public static double GetDouble(IReadOnlyDictionary<string, object?> props, string key, double defaultValue) =>
        props.TryGetValue(key, out var value) && value is not null
        && double.TryParse(Text(value), Lenient, CultureInfo.InvariantCulture, out var parsed) ? parsed : defaultValue;

    public static int GetInt(IReadOnlyDictionary<string, object?> props, string key, int defaultValue) =>
        props.TryGetValue(key, out var value) && value is not null
        && int.TryParse(Text(value), Lenient, CultureInfo.InvariantCulture, out var parsed) ? parsed : defaultValue;

    /// <summary>
    /// Formats numbers in the same culture that the parsers use, so 0.5 becomes "0.5" and reads
    /// back unchanged on a device set to a decimal comma.
    /// </summary>
    private static string Text(object value) => value switch
    {
        bool flag => flag ? "True" : "False",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
