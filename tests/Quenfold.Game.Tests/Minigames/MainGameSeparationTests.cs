/*
 * Guards the border between the main game and the mini-games from two sides. One test runs them as
 * separate games on one data folder and compares the folder's bytes before and after; the other
 * switches scenes inside a single running game and checks that the shared data singletons were
 * reloaded. Each test works in its own temporary folder, deleted at the end even on failure.
 */
using Quenfold.Desktop.Headless;
using Quenfold.Game.Data;
using Quenfold.Game.Minigames;
using Quenfold.Game.Minigames.Base;
using Quenfold.Game.Minigames.Base.Levels;
using Quenfold.Game.Shell.Boot;

namespace Quenfold.Game.Tests.Minigames;

/// <summary>The mini-games leave the main game alone: its files, its tables and its wallet.</summary>
public sealed class MainGameSeparationTests
{
    [Fact]
    public void After_both_mini_games_the_main_game_starts_with_its_own_files_and_empty_base_tables()
    {
        var folder = Directory.CreateTempSubdirectory("quenfold-separation-").FullName;
        try
        {
            // The game is closed at the end of this block, before the snapshot, so files written
            // on quitting or closing are part of the baseline.
            using (var main = new HeadlessGame(folder))
            using (main.App.Enter())
            {
                main.WaitUntil(() => main.App.Scenes.Active?.Name is not (null or "Boot_Scene"), "the main game");
                main.Quit();
            }
            var before = Snapshot(folder);
            foreach (var scene in new[] { MinigameScenes.BaseScene, MinigameScenes.MergeScene })
            {
                // Disposed at the end of each pass, so two games never hold the folder at once.
                using var game = new HeadlessGame(folder, scene: scene);
                using (game.App.Enter())
                {
                    game.WaitUntil(() => game.App.Scenes.Active?.Name == scene, scene);
                    game.RunSeconds(3);
                    game.Quit();
                }
            }
            // The dictionaries are compared by content, so an added, a missing or a changed file
            // fails the test.
            Assert.Equal(before, Snapshot(folder));
            using var again = new HeadlessGame(folder);
            using (again.App.Enter())
            {
                again.WaitUntil(() => again.App.Scenes.Active?.Name is not (null or "Boot_Scene"), "the main game again");
                Assert.Empty(BaseWorldData.Instance.LevelXPData);
                Assert.Empty(BaseWorldData.Instance.BuildingUpgradeData);
                Assert.Null(DataLoader.Instance.GetItemData("wood"));
                // With no level table loaded, the player counts as being at the maximum while the
                // level is 0; code that reads isMax must not take it as proof of progress.
                Assert.True(PlayerLevelXPController.Instance.isMax);
                Assert.Equal(0, PlayerLevelXPController.Instance.level);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Back_from_the_base_in_the_same_game_the_wallet_has_the_main_games_items_and_pictures()
    {
        var folder = Directory.CreateTempSubdirectory("quenfold-separation-").FullName;
        try
        {
            // Declared inside the try, so the game is disposed before the finally block deletes
            // its folder.
            using var game = new HeadlessGame(folder, scene: MinigameScenes.BaseScene);
            using (game.App.Enter())
            {
                game.WaitUntil(() => game.App.Scenes.Active?.Name == MinigameScenes.BaseScene, "the base");
                Assert.NotNull(DataLoader.Instance.GetItemData("wood"));
                // The scene change is handed to the game's main thread, as the test body does not
                // run there by itself.
                game.OnMainThread(() => game.App.Scenes.Load(SceneFlow.GameScene));
                game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene, "the main game");
                game.RunSeconds(2);

                // This item was present in the base a moment ago, so null shows that the table was
                // replaced and not merely added to.
                Assert.Null(DataLoader.Instance.GetItemData("wood"));
                Assert.Equal("Items/sc", DataLoader.Instance.GetItemData(GameConfig.SC_ITEM_ID)?.image);
                Assert.Empty(BaseWorldData.Instance.LevelXPData);
                Assert.DoesNotContain(game.Journal.Errors, error => error.Message.StartsWith("Picture", StringComparison.Ordinal));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Every file of the main game's folder with its bytes, leaving out the mini-games' own folder and the embedded
    /// cloud's database, whose journal is folded into it whenever its pooled connections close, played or not.
    /// </summary>
    private static Dictionary<string, string> Snapshot(string folder)
    {
        // Keys are paths relative to the folder. The separator is part of each excluded prefix, so
        // only the contents of those directories are left out: a file named cloud.json at the top
        // would still be compared.
        return Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(f => (File: f, Relative: Path.GetRelativePath(folder, f)))
            .Where(f => !f.Relative.StartsWith(MinigameScenes.DataFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                && !f.Relative.StartsWith("cloud" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Select(f => f.File)
            .ToDictionary(f => Path.GetRelativePath(folder, f), f => Convert.ToBase64String(File.ReadAllBytes(f)));
    }
}
