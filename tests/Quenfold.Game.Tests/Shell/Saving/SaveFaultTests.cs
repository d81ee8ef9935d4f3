using Quenfold.Engine.Platform;
using Quenfold.Game.Shell.Session;
using static Quenfold.Game.Shell.Saving.SaveFileNames;

namespace Quenfold.Game.Tests.Shell.Saving;

/// <summary>
/// Fails every file operation of a save, a legacy import and a wipe in turn, once as an error and once as a crash
/// in mid-write, then reopens the game: it must find the old state or the new one, never none and never older.
/// </summary>
public sealed class SaveFaultTests
{
    private const int Absent = -1;

    /// <summary>Sets up the folder in a clean run: gold 1 in the backup, 2 in the save file and the stored settings.</summary>
    private static void Prepare(string folder, bool damagedSave, bool legacyOnly)
    {
        using var game = new ShellFixture(folder);
        if (legacyOnly)
        {
            File.WriteAllBytes(Path.Combine(folder, LEGACY_FILENAME.TrimStart('/')), LegacyBinarySave.Write("""{"gold":{"value":2}}"""));
            return;
        }
        game.Database.SetData("gold", 1, true);
        PlayerData.Save();
        game.Database.SetData("gold", 2, true);
        PlayerData.Save();
        if (damagedSave)
            File.WriteAllText(Path.Combine(folder, SECURE_FILENAME.TrimStart('/')), """{"version":3,"payload":"trunc""");
    }

    public static TheoryData<string> Scenarios => ["save", "save from a damaged file", "legacy import", "wipe"];

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Every_failing_file_operation_leaves_the_old_state_or_the_new_one(string scenario)
    {
        var (damaged, legacy) = (scenario == "save from a damaged file", scenario == "legacy import");
        var allowed = scenario switch
        {
            "wipe" => new[] { 2, Absent },
            "legacy import" => [2],
            // The damaged file does not load, so the game starts from the backup's state.
            "save from a damaged file" => [1, 3],
            _ => [2, 3],
        };
        var operations = Run(scenario, damaged, legacy, failAt: -1, crash: false);
        Assert.True(operations > 3);
        for (var n = 1; n <= operations; n++)
        {
            foreach (var crash in new[] { false, true })
            {
                var gold = Run(scenario, damaged, legacy, n, crash);
                Assert.True(allowed.Contains(gold), $"{scenario}: with operation {n} failing (crash {crash}) the game reopened with gold {gold}");
            }
        }
    }

    /// <summary>Runs the scenario with one fault and returns gold after a reopen; without a fault, the count of operations.</summary>
    private static int Run(string scenario, bool damaged, bool legacy, int failAt, bool crash)
    {
        var folder = Directory.CreateTempSubdirectory("quenfold-fault-").FullName;
        try
        {
            Prepare(folder, damaged, legacy);
            FaultyFileSystem? faults = null;
            using (var game = new ShellFixture(folder, disk => faults = new FaultyFileSystem(disk)))
            {
                if (!legacy)
                    _ = game.Database;
                var before = faults!.Operations;
                // A crash tears the write it meets in half and takes the process with it; a failure is only an error.
                if (failAt >= 0 && crash)
                    faults.TearAt(before + failAt);
                else if (failAt >= 0)
                    faults.FailOperation(before + failAt);
                var db = game.Database;
                if (scenario == "wipe")
                {
                    db.ForceResetSave();
                    PlayerData.Save();
                }
                else if (!legacy)
                {
                    db.SetData("gold", 3, true);
                    PlayerData.Save();
                }
                if (failAt < 0)
                    return faults.Operations - before;
            }
            using var reopened = new ShellFixture(folder);
            return reopened.Database.GetData("gold", Absent);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
