using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quenfold.Cloud.Values;

/// <summary>Documents as JSON text, for the wire and for storage. Whole numbers read back as long, others as double.</summary>
public static class CloudJson
{
    /// <summary>The deepest nesting of maps and lists that a document's text may have.</summary>
    public const int MaxDepth = 32;

    public static string Write(IReadOnlyDictionary<string, object?> fields) =>
        JsonConvert.SerializeObject(fields, Formatting.None);

    public static Dictionary<string, object?> ReadMap(string json)
    {
        var token = ParseToken(json);
        return token is JObject map ? ReadObject(map) : throw new FormatException("A document is a JSON object");
    }

    public static Dictionary<string, object?> ReadMapToken(JToken token) =>
        token is JObject map ? ReadObject(map) : throw new FormatException("A document is a JSON object");

    public static object? ReadValue(JToken token) => token switch
    {
        JObject map => ReadObject(map),
        JArray list => list.Select(ReadValue).ToList(),
        JValue { Type: JTokenType.Integer } whole => whole.Value is long or int ? Convert.ToInt64(whole.Value, CultureInfo.InvariantCulture)
            : throw new FormatException("A whole number beyond 64 bits"),
        JValue { Type: JTokenType.Float } real => Convert.ToDouble(real.Value, CultureInfo.InvariantCulture),
        JValue { Type: JTokenType.String } text => CloudValues.CleanText((string)text.Value!),
        JValue { Type: JTokenType.Boolean } flag => (bool)flag.Value!,
        JValue { Type: JTokenType.Null } => null,
        _ => throw new FormatException($"Unsupported JSON value {token.Type}"),
    };

    /// <summary>
    /// A deep copy of fields that hold only what <see cref="ReadMap"/> gives back (maps, lists, long, double, bool,
    /// null and texts as stored), which is then what reading their text back would give; null for any other fields.
    /// </summary>
    public static Dictionary<string, object?>? CopyAsRead(IReadOnlyDictionary<string, object?> fields) => CopyMap(fields, 1);

    private static Dictionary<string, object?>? CopyMap(IReadOnlyDictionary<string, object?> map, int depth)
    {
        var copy = new Dictionary<string, object?>(map.Count, StringComparer.Ordinal);
        foreach (var (key, value) in map)
        {
            if (!ReferenceEquals(CloudValues.CleanText(key), key) || !TryCopy(value, depth, out var item))
                return null;
            copy[key] = item;
        }
        return copy;
    }

    private static bool TryCopy(object? value, int depth, out object? copy)
    {
        copy = value switch
        {
            null or bool or long or double => value,
            string text => ReferenceEquals(CloudValues.CleanText(text), text) ? text : null,
            Dictionary<string, object?> map when depth < MaxDepth => CopyMap(map, depth + 1),
            List<object?> list when depth < MaxDepth => CopyList(list, depth + 1),
            _ => null,
        };
        return copy is not null || value is null;
    }

    private static List<object?>? CopyList(List<object?> list, int depth)
    {
        var copy = new List<object?>(list.Count);
        foreach (var value in list)
        {
            if (!TryCopy(value, depth, out var item))
                return null;
            copy.Add(item);
        }
        return copy;
    }

    /// <summary>
    /// Reads one JSON text as the service's values are read: dates stay texts, reals are doubles, at most
    /// <see cref="MaxDepth"/> deep; the reader's buffer is rented rather than allocated for each text.
    /// </summary>
    public static JToken ParseToken(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json))
        {
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
            MaxDepth = MaxDepth,
            ArrayPool = RentedChars.Instance,
        };
        return JToken.ReadFrom(reader);
    }

    private sealed class RentedChars : IArrayPool<char>
    {
        public static readonly RentedChars Instance = new();

        public char[] Rent(int minimumLength) => System.Buffers.ArrayPool<char>.Shared.Rent(minimumLength);

        public void Return(char[]? array)
        {
            if (array is not null)
                System.Buffers.ArrayPool<char>.Shared.Return(array);
        }
    }

    private static Dictionary<string, object?> ReadObject(JObject map)
    {
        var result = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var property in map.Properties())
            result[CloudValues.CleanText(property.Name)] = ReadValue(property.Value);
        return result;
    }
}
