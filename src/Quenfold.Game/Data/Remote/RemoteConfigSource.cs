/*
 * Serves remote items from a JSON text. The constructor parses the text, resolves each top-level
 * name through RemoteItemTypes and fills a trial object, so a bad file fails at load. It keeps
 * only the raw fields; GetItemOrDefault builds a new object from them on each call, and
 * RemoteItems does the caching. Parse and fill errors surface as SheetLoadException.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quenfold.Publisher;

namespace Quenfold.Game.Data;

/// <summary>
/// A remote configuration written as a file: an object keyed by item class, each holding the fields that differ
/// from the item's defaults. Unknown items and fields are rejected with the file and the place.
/// </summary>
public sealed class RemoteConfigSource : IRemoteConfigProvider
{
    public const string Folder = "RemoteConfig";

    /// <summary>
    /// Error turns a misspelt field into a failure instead of ignoring it. Replace makes a list in
    /// the file take the place of the default list; without it, entries for BossChestConfig.HeroIds
    /// would be appended after "hero_0".
    /// </summary>
    private static readonly JsonSerializer serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    });

    private readonly Dictionary<string, JObject> overrides = new(StringComparer.Ordinal);

    public RemoteConfigSource(string json, string file)
    {
        // Must be set before the loop, because Populate puts File into its error messages.
        File = file;
        JObject root;
        try
        {
            // Line info has to be loaded here for Place to report it, and a repeated name throws
            // instead of the last one winning.
            root = JObject.Parse(json, new JsonLoadSettings { LineInfoHandling = LineInfoHandling.Load, DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
        }
        catch (JsonException exception)
        {
            throw new SheetLoadException(file + ": " + exception.Message);
        }
        foreach (var property in root.Properties())
        {
            var type = RemoteItemTypes.Find(property.Name)
                ?? throw new SheetLoadException(file + " " + Place(property) + ": unknown remote item '" + property.Name + "'");
            if (property.Value is not JObject fields)
                throw new SheetLoadException(file + " " + Place(property) + ": the item '" + property.Name + "' must be an object of fields");
            // The result is dropped; the call is made for its exceptions, so wrong fields show at
            // load and not at the first read of the item.
            Populate(type, fields);
            overrides[property.Name] = fields;
        }
    }

    public string File { get; }

    /// <summary>Reads content/RemoteConfig/NAME.json under the content folder.</summary>
    public static RemoteConfigSource Load(string contentFolder, string name)
    {
        var path = Path.Combine(contentFolder, Folder, name + ".json");
        if (!System.IO.File.Exists(path))
            throw new SheetLoadException("No remote configuration '" + name + "' at " + path);
        return new RemoteConfigSource(System.IO.File.ReadAllText(path), Folder + "/" + name + ".json");
    }

    public T GetItemOrDefault<T>() where T : class, new() =>
        overrides.TryGetValue(typeof(T).Name, out var fields) ? (T)Populate(typeof(T), fields) : new T();

    public bool HasItem<T>() where T : class, new() => overrides.ContainsKey(typeof(T).Name);

    private object Populate(Type type, JObject fields)
    {
        var item = Activator.CreateInstance(type)!;
        try
        {
            using var reader = fields.CreateReader();
            serializer.Populate(reader, item);
        }
        catch (JsonException exception)
        {
            // The place given is the start of the item's object; the inner message carries the
            // detail about the field.
            throw new SheetLoadException(File + " " + Place(fields) + ": " + type.Name + ": " + exception.Message);
        }
        return item;
    }

    private static string Place(JToken token) =>
        ((IJsonLineInfo)token).HasLineInfo() ? "line " + ((IJsonLineInfo)token).LineNumber + " position " + ((IJsonLineInfo)token).LinePosition + " (" + token.Path + ")" : "at " + token.Path;
}
