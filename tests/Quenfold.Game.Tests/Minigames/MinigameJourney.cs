/*
 * Runs a test's steps against a headless game opened in one mini-game scene, and turns a failed
 * step or a logged error into an exception that carries the calling test's name.
 */
using System.Runtime.CompilerServices;
using Quenfold.Desktop.Headless;
using Quenfold.Game.Tests.Journeys;

namespace Quenfold.Game.Tests.Minigames;

/// <summary>A journey that starts straight into a mini-game scene, as <c>--scene</c> does, on a data folder of its own.</summary>
public static class MinigameJourney
{
    public static void Play(string scene, Action<HeadlessGame, string> steps, int seed = 1, [CallerMemberName] string name = "")
    {
        var folder = Directory.CreateTempSubdirectory("quenfold-minigame-").FullName;
        try
        {
            using var game = new HeadlessGame(folder, seed, scene: scene);
            try
            {
                using (game.App.Enter())
                {
                    game.WaitUntil(() => game.App.Scenes.Active?.Name == scene, scene + " opened");
                    steps(game, folder);
                }
            }
            catch (Exception failure)
            {
                throw new GameDriveException($"{name} failed: {failure.Message}\n{game.Journal}");
            }
            // Stands outside the inner try, so this exception is not wrapped a second time; it is
            // reached only when the steps passed.
            if (game.Journal.Errors.Count > 0)
                throw new GameDriveException($"{name}: the game logged {game.Journal.Errors.Count} error(s), the first: {game.Journal.Errors[0].Message}");
        }
        finally
        {
            // The game is disposed on leaving the try block, so it is gone before its folder is.
            Directory.Delete(folder, recursive: true);
        }
    }
}
