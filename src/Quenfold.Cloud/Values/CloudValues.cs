using System.Collections;
using System.Text;

namespace Quenfold.Cloud.Values;

/// <summary>
/// The values a document holds: null, bool, long, double, string, lists and maps of text to value. Every other
/// integer type becomes a long and float a double; texts lose U+0000 and half surrogate pairs to U+FFFD, as stored.
/// </summary>
public static class CloudValues
{
    public static IReadOnlyDictionary<string, object?> EmptyMap { get; } = new Dictionary<string, object?>().AsReadOnly();

    public static object? Normalize(object? value) => value switch
    {
        null => null,
        bool or long or double => value,
        string text => CleanText(text),
        int or short or sbyte or byte or ushort or uint => Convert.ToInt64(value),
        ulong big => big <= long.MaxValue ? (long)big : throw new ArgumentException("A whole number beyond 64 bits"),
        float single => (double)single,
        decimal exact => (double)exact,
        Enum => Convert.ToInt64(value),
        IDictionary map => NormalizeMap(map),
        IEnumerable items => items.Cast<object?>().Select(Normalize).ToList(),
        _ => throw new ArgumentException($"A {value.GetType().Name} cannot be stored in a document"),
    };

    public static Dictionary<string, object?> NormalizeMap(IEnumerable<KeyValuePair<string, object?>> fields)
    {
        var result = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (key, value) in fields)
            result[CleanText(key)] = Normalize(value);
        return result;
    }

    private static Dictionary<string, object?> NormalizeMap(IDictionary map)
    {
        var result = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (DictionaryEntry entry in map)
            result[CleanText(entry.Key as string ?? throw new ArgumentException("Map keys are texts"))] = Normalize(entry.Value);
        return result;
    }

    /// <summary>Replaces U+0000 and unpaired surrogates by U+FFFD, as both stores keep them.</summary>
    public static string CleanText(string text)
    {
        StringBuilder? builder = null;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var paired = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
            var bad = c == '\0' || (char.IsSurrogate(c) && !paired);
            if (bad && builder is null)
                builder = new StringBuilder(text, 0, i, text.Length);
            if (builder is not null)
            {
                builder.Append(bad ? '\uFFFD' : c);
                if (paired)
                    builder.Append(text[i + 1]);
            }
            if (paired)
                i++;
        }
        return builder?.ToString() ?? text;
    }

    public static bool IsNumber(object? value) => value is long or double;

    public static double ToDouble(object? value) => value switch
    {
        long whole => whole,
        double real => real,
        _ => 0,
    };

    /// <summary>Deep equality; 1 and 1.0 are equal, as queries compare numbers by value.</summary>
    public static new bool Equals(object? a, object? b) => CloudValueComparer.Instance.Compare(a, b) == 0;
}
