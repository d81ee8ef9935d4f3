using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quenfold.Cloud.Values;

/// <summary>Documents as JSON text, for the wire and for storage. Whole numbers read back as long, others as double.</summary>
public static class CloudJson
{
    public static string Write(IReadOnlyDictionary<string, object?> fields) =>
        JsonConvert.SerializeObject(fields, Formatting.None);

    public static Dictionary<string, object?> ReadMap(string json)
    {
        var token = Parse(json);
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

    private static JToken Parse(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None, FloatParseHandling = FloatParseHandling.Double, MaxDepth = 32 };
        return JToken.ReadFrom(reader);
    }

    private static Dictionary<string, object?> ReadObject(JObject map)
    {
        var result = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var property in map.Properties())
            result[CloudValues.CleanText(property.Name)] = ReadValue(property.Value);
        return result;
    }
}
