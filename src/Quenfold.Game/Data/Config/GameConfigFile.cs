/*
 * Turns JSON text into a GameConfig and reports every JSON failure as a SheetLoadException, the
 * type ContentCheck catches.
 */
using Newtonsoft.Json;

namespace Quenfold.Game.Data;

/// <summary>Reads the tuning asset. An unknown field is an error naming the file and its place.</summary>
public static class GameConfigFile
{
    public const string Path = "Config/GameConfig.json";

    public static GameConfig Parse(string json, string file)
    {
        try
        {
            // Replace makes a list in the JSON take the place of the default list instead of
            // adding to it.
            var settings = new JsonSerializerSettings
            {
                MissingMemberHandling = MissingMemberHandling.Error,
                Converters = [new RgbaJsonConverter()],
                ObjectCreationHandling = ObjectCreationHandling.Replace,
            };
            // Empty text deserialises to null; this exception is caught below and gains the file
            // name.
            return JsonConvert.DeserializeObject<GameConfig>(json, settings)
                ?? throw new JsonSerializationException("the file is empty");
        }
        catch (JsonException exception)
        {
            throw new SheetLoadException(file + ": " + exception.Message);
        }
    }
}
