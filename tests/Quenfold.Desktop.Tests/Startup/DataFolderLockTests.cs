/*
 * Checks that DataFolderLock lets one holder at a time into a data folder, and that failures reach
 * the player as StartupException. Each test works below its own temporary folder, deleted
 * afterwards.
 */
using Quenfold.Desktop.Startup;

namespace Quenfold.Desktop.Tests.Startup;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quenfold-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_until_the_first_lets_go()
    {
        // The folder does not exist yet: Acquire has to make it.
        var data = Path.Combine(folder, "data");
        var first = DataFolderLock.Acquire(data);

        var refused = Assert.Throws<StartupException>(() => DataFolderLock.Acquire(data));
        Assert.Contains("in use by another running game", refused.Message);

        first.Dispose();
        // Released when the test method ends, before Dispose deletes the folder around it.
        using var again = DataFolderLock.Acquire(data);
        Assert.True(File.Exists(Path.Combine(data, DataFolderLock.FileName)));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_a_clear_error()
    {
        // A path below an ordinary file can never become a folder, whatever the user's rights.
        var blocker = Path.Combine(folder, "a-file");
        File.WriteAllText(blocker, "");

        var error = Assert.Throws<StartupException>(() => DataFolderLock.Acquire(Path.Combine(blocker, "data")));

        Assert.Contains("cannot be created", error.Message);
        Assert.Contains(blocker, error.Message);
    }
}
