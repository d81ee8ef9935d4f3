using Newtonsoft.Json;

namespace Quenfold.Publisher.Utilities;

public static class DictionaryExtension
{
    /// <summary>Adds the value when it is neither null nor empty, else the default when there is one.</summary>
    public static void AddIfNotNull(this IDictionary<string, object?> dic, string key, string? value, string? defaultValue = null)
    {
        if (!string.IsNullOrEmpty(value))
            dic.Add(key, value);
        else if (defaultValue is not null)
            dic.Add(key, defaultValue);
    }

    /// <summary>Compact JSON of the map without its null-valued entries.</summary>
    public static string ToJson(this IDictionary<string, object?> dic) =>
        JsonConvert.SerializeObject(WithoutNulls(dic), Formatting.None);

    public static Dictionary<string, object?> WithoutNulls(IDictionary<string, object?> dic)
    {
        var copy = new Dictionary<string, object?>(dic.Count);
        foreach (var (key, value) in dic)
        {
            if (value is not null)
                copy[key] = value;
        }
        return copy;
    }
}

public static class StringExtension
{
    public static void CopyToClipboard(this string text) => Quenfold.Engine.Application.Current.Host.Desktop.SetClipboardText(text);
}
