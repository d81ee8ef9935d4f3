/*
 * Checks the key-value store behind the player's save: types, defaults, persistence flags and the
 * loading of shipped JSON tables. The round-trip tests follow one path: SetData puts values in the
 * store, PlayerData.Save writes them, Reopen starts a new game on the same folder, and GetData
 * reads them back. The database must be fetched again from the new fixture after each Reopen,
 * because the old one belongs to the closed game.
 */
using Quenfold.Engine.Platform;
using Quenfold.Game.Shell.Session;

namespace Quenfold.Game.Tests.Shell.Saving;

public sealed class DatabaseTests : IDisposable
{
    /// <summary>
    /// Not readonly: a restart replaces it with the fixture Reopen returns, and Dispose then closes
    /// the latest one.
    /// </summary>
    private ShellFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_kind_of_value_comes_back_exactly_after_a_restart_and_stays_persisted()
    {
        // The extra 4567 ticks are 0.4567 ms, so a save that kept only milliseconds would fail the
        // comparison.
        var utc = new DateTime(2026, 3, 2, 9, 30, 15, 123, DateTimeKind.Utc).AddTicks(4567);
        var unspecified = new DateTime(2025, 12, 31, 23, 59, 59, DateTimeKind.Unspecified);
        // The amount is 2^53 + 1, the first whole number a double cannot hold; going through
        // floating point would turn it into 9007199254740992.
        var record = new TestRecord { Name = "forge", Numbers = [3, 1, 2], Amounts = new() { ["sc"] = 9_007_199_254_740_993 } };
        var db = game.Database;
        db.SetData("int", 42, true);
        db.SetData("long", long.MaxValue - 1, true);
        db.SetData("float", 0.1f, true);
        db.SetData("bool", true, true);
        db.SetData("utc", utc, true);
        db.SetData("unspecified", unspecified, true);
        // Looks like a date but is a string, so a JSON reader that parses dates on its own would
        // change it.
        db.SetData("date-like text", "2026-03-02T09:00:00Z", true);
        db.SetData("list", new List<string> { "a", "b" }, true);
        db.SetData("wallet", new Dictionary<string, long> { ["sc"] = long.MinValue }, true);
        db.SetData("record", record, true);
        Assert.True(PlayerData.Save());

        game = game.Reopen();
        db = game.Database;
        Assert.Equal(42, db.GetData("int", 0));
        Assert.Equal(long.MaxValue - 1, db.GetData("long", 0L));
        Assert.Equal(0.1f, db.GetData("float", 0f));
        Assert.True(db.GetData("bool", false));
        Assert.Equal(utc, db.GetData("utc", DateTime.MinValue));
        // DateTime equality compares ticks only, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, db.GetData("utc", DateTime.MinValue).Kind);
        Assert.Equal(DateTimeKind.Unspecified, db.GetData("unspecified", DateTime.MinValue).Kind);
        Assert.Equal("2026-03-02T09:00:00Z", db.GetData("date-like text", ""));
        Assert.Equal(["a", "b"], db.GetData<List<string>>("list", []));
        Assert.Equal(long.MinValue, db.GetData<Dictionary<string, long>>("wallet", [])["sc"]);
        var loaded = db.GetData<TestRecord?>("record", null)!;
        Assert.Equal("forge", loaded.Name);
        Assert.Equal([3, 1, 2], loaded.Numbers);
        Assert.Equal(9_007_199_254_740_993, loaded.Amounts["sc"]);
        Assert.True(db.IsPersisted("int") && db.IsPersisted("record"));
        Assert.Empty(game.Log(LogLevel.Error));
    }

    [Fact]
    public void A_value_that_cannot_be_read_as_the_type_logs_and_gives_the_default_and_stays_stored()
    {
        game.Database.SetData("level", "twelve", true);

        Assert.Equal(7, game.Database.GetData("level", 7));

        Assert.Contains(game.Log(LogLevel.Error), m => m.StartsWith("GetData failed for key 'level': ", StringComparison.Ordinal));
        // The failed read leaves the entry as it was, so the right type still reads it.
        Assert.Equal("twelve", game.Database.GetData("level", ""));
    }

    [Fact]
    public void Absent_keys_give_the_default_and_are_never_created()
    {
        var db = game.Database;
        Assert.Equal(5, db.GetData("missing", 5));
        // Clamping must not create the key: if it did, the next read would give a number from 0 to
        // 3 and not -1.
        db.ClampInt("missing", 0, 3);
        Assert.Equal(-1, db.GetData("missing", -1));
        db.SetData("stars", 9, true);
        db.ClampInt("stars", 0, 3);
        Assert.Equal(3, db.GetData("stars", 0));
        Assert.True(db.IsPersisted("stars"));
    }

    [Fact]
    public void Persistence_follows_the_save_flag_and_removal()
    {
        var db = game.Database;
        db.SetData("persisted", 1, true);
        // The false flag does not undo the earlier true: the key stays persisted and its newest
        // value, 2, is saved.
        db.SetData("persisted", 2, false);
        db.SetData("runtime", 1, false);
        db.SetData("removed", 1, true);
        db.RemoveData("removed");
        PlayerData.Save();

        game = game.Reopen();

        Assert.Equal(2, game.Database.GetData("persisted", 0));
        Assert.Equal(-1, game.Database.GetData("runtime", -1));
        Assert.Equal(-1, game.Database.GetData("removed", -1));
    }

    [Fact]
    public void After_a_load_a_change_made_in_place_reaches_the_save_only_through_SetData()
    {
        game.Database.SetData("list", new List<int> { 1 }, true);
        PlayerData.Save();
        game = game.Reopen();

        // The list handed out after a load is changed but not set again, so the save still writes
        // [1].
        game.Database.GetData<List<int>>("list", []).Add(2);
        PlayerData.Save();
        game = game.Reopen();
        Assert.Equal([1], game.Database.GetData<List<int>>("list", []));

        var list = game.Database.GetData<List<int>>("list", []);
        list.Add(3);
        // Setting the same list again is what carries the added 3 into the save.
        game.Database.SetData("list", list, true);
        PlayerData.Save();
        game = game.Reopen();
        Assert.Equal([1, 3], game.Database.GetData<List<int>>("list", []));
    }

    [Fact]
    public void A_type_outside_the_saved_types_cannot_be_written()
    {
        // SetData accepts the stream; the type is refused only when the save is built, and Save
        // reports it by returning false.
        game.Database.SetData("stream", new MemoryStream(), true);

        Assert.False(PlayerData.Save());

        Assert.Contains(game.Log(LogLevel.Error), m => m.StartsWith("Could not build secure save: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_shipped_json_asset_parses_as_its_type_and_a_missing_one_is_named()
    {
        var content = Path.Combine(game.Folder, "content");
        Directory.CreateDirectory(Path.Combine(content, "Data", "Tables"));
        File.WriteAllText(Path.Combine(content, "Data", "Tables", "MAP.json"), """{"Name":"2026-03-02T09:00:00Z","Numbers":[3,1]}""");
        game.App.Services.Set(new Quenfold.Game.Data.ContentTextAssets(content));

        var map = Quenfold.Game.Shell.Saving.Database.LoadJsonFromResources<TestRecord>("Tables/MAP");
        Assert.Equal("2026-03-02T09:00:00Z", map.Name);
        Assert.Equal([3, 1], map.Numbers);
        var missing = Assert.Throws<FileNotFoundException>(() => Quenfold.Game.Shell.Saving.Database.LoadJsonFromResources<TestRecord>("Tables/NONE"));
        Assert.Contains("Data/Tables/NONE", missing.Message);
    }
}
