using Newtonsoft.Json;

namespace Quenfold.Game.Shell.Saving;

/// <summary>The JSON settings of the save: the payload with checked type names, and the plain envelope.</summary>
public static class SaveJson
{
    /// <summary>
    /// Type names where a value's run-time type differs from the declared one, objects replaced rather than merged,
    /// and texts kept as texts (no date guessing), so values come back exactly.
    /// </summary>
    public static JsonSerializerSettings PayloadSettings(SavedTypeRegistry registry) => new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = new SavedTypeBinder(registry),
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.None,
        DateTimeZoneHandling = DateTimeZoneHandling.RoundtripKind,
        Formatting = Formatting.None,
    };

    public static JsonSerializerSettings EnvelopeSettings() => new()
    {
        TypeNameHandling = TypeNameHandling.None,
        DateParseHandling = DateParseHandling.None,
        Formatting = Formatting.None,
    };
}
