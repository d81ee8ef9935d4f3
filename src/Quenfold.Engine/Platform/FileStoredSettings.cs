using Newtonsoft.Json;

namespace Quenfold.Engine.Platform;

/// <summary>Stored settings kept as one JSON file in the data folder, replaced whole on each save.</summary>
public sealed class FileStoredSettings : IStoredSettings
{
    private readonly IFileSystem files;
    private readonly string path;
    private readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);
    private bool dirty;

    public FileStoredSettings(IFileSystem files, string path = "settings.json")
    {
        this.files = files;
        this.path = path;
        if (!files.Exists(path))
            return;
        try
        {
            var loaded = JsonConvert.DeserializeObject<Dictionary<string, string>>(files.ReadAllText(path),
                new JsonSerializerSettings { DateParseHandling = DateParseHandling.None });
            foreach (var (key, value) in loaded ?? [])
                values[key] = value;
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            // A damaged file counts as empty; it is set aside so that nothing is lost.
            LoadError = $"{path} could not be read and was set aside: {exception.Message}";
            files.Move(path, path + ".damaged");
        }
    }

    /// <summary>Why the file could not be read at start, if it could not.</summary>
    public string? LoadError { get; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string? GetString(string key) => values.GetValueOrDefault(key);

    public void SetString(string key, string value)
    {
        values[key] = value;
        dirty = true;
    }

    public void DeleteKey(string key) => dirty |= values.Remove(key);

    public void DeleteAll()
    {
        values.Clear();
        dirty = true;
    }

    public void Save()
    {
        if (!dirty)
            return;
        var temporary = path + ".tmp";
        files.WriteAllText(temporary, JsonConvert.SerializeObject(values, Formatting.Indented));
        files.Move(temporary, path);
        dirty = false;
    }
}
