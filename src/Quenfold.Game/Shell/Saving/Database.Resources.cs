using Newtonsoft.Json;
using Quenfold.Engine.Platform;
using Quenfold.Game.Data;

namespace Quenfold.Game.Shell.Saving;

public sealed partial class Database
{
    /// <summary>
    /// Reads the shipped text asset "Data/" + <paramref name="path"/> and parses it as T. Nothing in the game calls
    /// it yet; an asset that is not shipped is an error that names it.
    /// </summary>
    public static T LoadJsonFromResources<T>(string path)
    {
        var assets = Engine.Application.Current.Services.Find<ContentTextAssets>() ?? new ContentTextAssets(ContentLocator.Find());
        var asset = string.Format(System.Globalization.CultureInfo.InvariantCulture, DataLoader.DATA_ROOT_PATH, path);
        var text = assets.Read(asset) ?? throw new FileNotFoundException($"No shipped asset {asset}");
        return JsonConvert.DeserializeObject<T>(text, new JsonSerializerSettings { DateParseHandling = DateParseHandling.None })
            ?? throw new JsonSerializationException($"The asset {asset} holds no value");
    }
}
