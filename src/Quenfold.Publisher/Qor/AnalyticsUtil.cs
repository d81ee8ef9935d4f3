using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quenfold.Publisher.Qor;

/// <summary>Builds the data and context JSON of records.</summary>
public static partial class AnalyticsUtil
{
    public const string TAG = "Analytics - Util";
    public const string KeyPattern = "^[a-z_][a-z_0-9]*$";

    private static readonly JsonSerializerSettings Settings = new() { DateParseHandling = DateParseHandling.None };

    /// <summary>The event's own fields without nulls, with "data" and "context" parsed in.</summary>
    public static string ConvertDictionaryToJson(IEnumerable<KeyValuePair<string, object?>> eventCustomData, string? dataJson, string? contextVariables)
    {
        var map = new OrderedDictionary<string, object?>();
        foreach (var (key, value) in eventCustomData)
        {
            if (value is not null)
                map[key] = value;
        }
        if (dataJson is not null)
            map["data"] = Parse(dataJson);
        if (contextVariables is not null)
            map["context"] = Parse(contextVariables);
        return JsonConvert.SerializeObject(map, Formatting.None);
    }

    /// <summary>
    /// The context JSON: keys lower-cased with spaces as underscores, keys that do not fit the pattern left out,
    /// and values that are not plain values replaced by null, each with a logged error.
    /// </summary>
    public static string ConvertDictionaryToContextVarJson(IEnumerable<KeyValuePair<string, object?>> eventContextVariables)
    {
        var map = new OrderedDictionary<string, object?>();
        foreach (var (rawKey, value) in eventContextVariables)
        {
            var key = rawKey.ToLowerInvariant().Replace(' ', '_');
            if (!KeyRule().IsMatch(key))
            {
                AnalyticsLogger.WrappedLogError(TAG, $"Context Property key '{rawKey}' must match the pattern {KeyPattern}");
                continue;
            }
            map[key] = CheckValue(value);
        }
        return JsonConvert.SerializeObject(map, Formatting.None);
    }

    /// <summary>Plain values pass; anything else becomes null with a logged error.</summary>
    public static object? CheckValue(object? value)
    {
        switch (value)
        {
            case null or string or bool or char or sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal:
                return value;
            default:
                AnalyticsLogger.WrappedLogError(TAG, "Context Property value on KestroAnalytics event must not be an object of type " + value.GetType().Name);
                return null;
        }
    }

    /// <summary>Merges the context parts in the order the pipeline applies them.</summary>
    public static OrderedDictionary<string, object?> MergeContext(IDictionary<string, object?>? own,
        IEnumerable<KeyValuePair<string, object?>> global, IEnumerable<KeyValuePair<string, object?>>? forEvent)
    {
        var merged = new OrderedDictionary<string, object?>();
        foreach (var (key, value) in own ?? new Dictionary<string, object?>())
            merged[key] = value;
        foreach (var (key, value) in global)
            merged.TryAdd(key, value);
        foreach (var (key, value) in forEvent ?? [])
            merged[key] = value;
        return merged;
    }

    private static JToken Parse(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        return JToken.ReadFrom(reader);
    }

    [GeneratedRegex(KeyPattern)]
    private static partial Regex KeyRule();
}
