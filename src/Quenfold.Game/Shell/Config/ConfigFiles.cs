/*
 * Turns a JSON file into a settings object, and reports a missing, malformed or empty file as one
 * exception type that names the file.
 */
using Newtonsoft.Json;

namespace Quenfold.Game.Shell.Config;

/// <summary>Reads a configuration asset, a JSON file under the content folder's Config folder.</summary>
public static class ConfigFiles
{
    public const string FolderName = "Config";

    public static T Load<T>(string contentFolder, string fileName) where T : class
    {
        var path = Path.Combine(contentFolder, FolderName, fileName);
        try
        {
            // An empty file deserializes to null; throwing inside the try gives that case the file
            // name too.
            return JsonConvert.DeserializeObject<T>(File.ReadAllText(path), Settings())
                ?? throw new InvalidDataException("the file is empty");
        }
        catch (Exception exception) when (exception is JsonException or IOException or InvalidDataException)
        {
            throw new InvalidDataException($"{FolderName}/{fileName} could not be read: {exception.Message}", exception);
        }
    }

    /// <summary>
    /// An unknown key is an error, so a misspelt setting is not silently ignored, and date-like
    /// text stays text.
    /// </summary>
    private static JsonSerializerSettings Settings() => new()
    {
        DateParseHandling = DateParseHandling.None,
        MissingMemberHandling = MissingMemberHandling.Error,
    };
}
