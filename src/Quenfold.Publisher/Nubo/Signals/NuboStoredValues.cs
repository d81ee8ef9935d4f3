/*
 * Wraps the settings store so that the failures listed in its catch filters become null, 0 or
 * false for the signal collectors. JSON and integers are both kept as text and go through the one
 * Write method, which saves at once.
 */
using System.Globalization;
using Newtonsoft.Json;
using Quenfold.Engine.Platform;

namespace Quenfold.Publisher.Nubo;

/// <summary>The signals' reads and writes of the stored settings: an unreadable value counts as absent, and a failed write leaves the old one.</summary>
public sealed class NuboStoredValues(IStoredSettings settings)
{
    /// <summary>
    /// Json.NET by default turns text that looks like an ISO date into a date when the target is
    /// untyped; this leaves it as written.
    /// </summary>
    private static readonly JsonSerializerSettings Json = new() { DateParseHandling = DateParseHandling.None };

    public T? ReadJson<T>(string key) where T : class
    {
        try
        {
            var text = settings.GetString(key);
            return string.IsNullOrEmpty(text) ? null : JsonConvert.DeserializeObject<T>(text, Json);
        }
        catch (Exception exception) when (exception is JsonException or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    public string? ReadString(string key)
    {
        try
        {
            return settings.GetString(key);
        }
        catch (Exception exception) when (exception is IOException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// Missing, malformed and overflowing text all give 0, so a caller cannot tell them from a
    /// stored 0: "3000000000" reads as 0.
    /// </summary>
    public int ReadInt(string key) =>
        int.TryParse(ReadString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public void WriteJson(string key, object value) => Write(key, JsonConvert.SerializeObject(value));

    /// <summary>
    /// Uses the invariant culture to match ReadInt. The result of the write is dropped, so callers
    /// who need it use Write.
    /// </summary>
    public void WriteInt(string key, int value) => Write(key, value.ToString(CultureInfo.InvariantCulture));

    public bool Write(string key, string value)
    {
        try
        {
            settings.SetString(key, value);
            settings.Save();
            // Reached only when both the set and the save went through.
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return false;
        }
    }
}
