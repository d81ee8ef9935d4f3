using Newtonsoft.Json;
using Quenfold.Engine;

namespace Quenfold.Game.Shop.Store;

/// <summary>A payment the store took: open until the game has written that it honoured it.</summary>
public sealed class StoreTransaction
{
    public string Id = "";
    public string ProductId = "";
}

/// <summary>
/// The pretend store's own records, apart from the save so that a progress wipe keeps them: the open transactions
/// and the non-consumable products owned. Every change replaces the whole file in one rename.
/// </summary>
public sealed class StoreFile
{
    public const string Path = "store/purchases.json";
    private const string TemporaryPath = Path + ".tmp";

    private readonly Application app;

    private StoreFile(Application app, StoreRecords records)
    {
        this.app = app;
        Records = records;
    }

    public StoreRecords Records { get; }

    /// <summary>Reads the file; a damaged one is set aside and logged, and the store starts empty.</summary>
    public static StoreFile Open(Application app)
    {
        var files = app.Host.Files;
        try
        {
            if (!files.Exists(Path))
                return new StoreFile(app, new StoreRecords());
            var records = JsonConvert.DeserializeObject<StoreRecords>(files.ReadAllText(Path)) ?? throw new JsonException("the file is empty");
            return new StoreFile(app, records);
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            var aside = Path + ".damaged-" + app.Host.Clock.GetUtcNow().ToUnixTimeSeconds();
            app.Log.Error($"The store's records {Path} are damaged and were set aside as {aside}: {exception.Message}");
            try
            {
                files.Move(Path, aside);
            }
            catch (IOException moveFailure)
            {
                app.Log.Error($"Setting the store's records aside failed: {moveFailure.Message}");
            }
            return new StoreFile(app, new StoreRecords());
        }
    }

    /// <summary>Replaces the file with the records. False, and logged, when it could not be written.</summary>
    public bool Write()
    {
        var files = app.Host.Files;
        try
        {
            if (!files.DirectoryExists("store"))
                files.CreateDirectory("store");
            files.WriteAllText(TemporaryPath, JsonConvert.SerializeObject(Records, Formatting.Indented));
            files.Move(TemporaryPath, Path);
            return true;
        }
        catch (IOException exception)
        {
            app.Log.Error($"The store's records could not be written: {exception.Message}");
            return false;
        }
    }
}

public sealed class StoreRecords
{
    public List<StoreTransaction> Open = [];
    public List<string> Owned = [];
}
