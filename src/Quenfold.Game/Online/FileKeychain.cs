using Newtonsoft.Json;
using Quenfold.Engine;
using Quenfold.Engine.Platform;

namespace Quenfold.Game.Online;

/// <summary>
/// The desktop's keychain: a file of its own beside the save, readable by its owner only, replaced in one step on
/// every change so it is never half written. A progress wipe leaves it alone. A damaged file counts as empty, and
/// neither keys' values nor the file's text ever reach the log.
/// </summary>
public sealed class FileKeychain : IKeychainService
{
    public const string FileName = "keychain.json";
    private const string Staging = FileName + ".new";

    // Values stay the texts they were: a date-like token is not turned into a date on the way back.
    private static readonly JsonSerializerSettings Json = new() { DateParseHandling = DateParseHandling.None };

    private readonly Application app;
    private readonly IFileSystem files;
    private readonly Dictionary<string, string> entries;

    public FileKeychain(Application app)
    {
        this.app = app;
        files = app.Host.Files;
        entries = Read();
    }

    public Task WaitUntilReady(TimeSpan timeout) => Task.CompletedTask;

    public string GetString(string key) => entries.GetValueOrDefault(key, "");

    public void SetString(string key, string value)
    {
        if (entries.TryGetValue(key, out var held) && held == value)
            return;
        entries[key] = value;
        try
        {
            files.WriteAllText(Staging, JsonConvert.SerializeObject(entries));
            files.RestrictToOwner(Staging);
            files.Move(Staging, FileName);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            app.Log.Warning($"The keychain could not be written ({exception.GetType().Name}); it keeps this run's values in memory");
        }
    }

    private Dictionary<string, string> Read()
    {
        try
        {
            if (files.Exists(FileName))
                return JsonConvert.DeserializeObject<Dictionary<string, string>>(files.ReadAllText(FileName), Json) ?? [];
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            app.Log.Warning($"The keychain is damaged ({exception.GetType().Name}) and counts as empty");
        }
        return [];
    }
}
