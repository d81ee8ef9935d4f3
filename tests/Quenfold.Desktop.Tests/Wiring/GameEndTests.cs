/*
 * Plays a headless game for twenty simulated seconds and kills it, then checks that its folder can
 * be deleted and its application collected, which would fail if anything still used them.
 */
using System.Runtime.CompilerServices;
using Quenfold.Desktop.Headless;
using Quenfold.Desktop.Wiring;

namespace Quenfold.Desktop.Tests.Wiring;

public sealed class GameEndTests
{
    [Fact]
    public void A_killed_game_leaves_nothing_running_behind_it_and_is_collected()
    {
        var folder = Directory.CreateTempSubdirectory("quenfold-end-").FullName;
        var game = PlayAndKill(folder);

        // The embedded cloud's rounds stopped with the game: its folder is left alone and can be removed.
        var cloud = Path.Combine(folder, OnlineWiring.EmbeddedFolder);
        Assert.True(Directory.Exists(cloud), "The game never opened its embedded cloud");
        Directory.Delete(folder, recursive: true);

        // Objects with finalizers need another collection after their finalizers have run, so one
        // pass may not be enough.
        for (var i = 0; i < 3 && game.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(game.IsAlive, "Something outside the game still holds its application");
    }

    /// <summary>
    /// Kept out of line so the game's locals die with this frame and cannot root the application.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayAndKill(string folder)
    {
        var game = new HeadlessGame(folder);
        using (game.App.Enter())
            game.RunSeconds(20);
        var app = new WeakReference(game.App);
        game.Kill();
        return app;
    }
}
