using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Session;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Minigames.Merge;

/// <summary>
/// Opens the merge level when the scene starts and saves the board when the application pauses or quits. The
/// level is the stored one, else the table's first, which is then stored for good.
/// </summary>
public sealed class GridLevelLoader : SceneSingleton<GridLevelLoader>
{
    public const string LastLevelKey = "last_grid_level";
    public const string StateSuffix = "_grid_state";

    /// <summary>The level that opened, or empty when no board could be built.</summary>
    public string LevelId { get; private set; } = "";

    public void LoadGridLevel()
    {
        var data = DataLoader.Instance;
        var levelId = Database.Instance.GetData(LastLevelKey, "");
        if (levelId.Length == 0)
        {
            levelId = data.GridLevelData.Keys.FirstOrDefault() ?? "";
            if (levelId.Length == 0)
            {
                App.Log.Error("The merge grid has no level to open: GRID_LEVELS is empty");
                return;
            }
            Database.Instance.SetData(LastLevelKey, levelId, true);
        }
        if (!data.GridLayoutData.TryGetValue(levelId, out var layout))
        {
            // The stored board stays untouched, so a later build that knows the level again finds it whole.
            App.Log.Error("The merge level '" + levelId + "' is not in GRID_LEVELS; no board is built");
            return;
        }
        LevelId = levelId;
        var grid = GridController.Instance;
        grid.ActiveGridLevelId = levelId;
        grid.RebuildGrid(layout);
        var clusters = GridClusterController.Instance;
        clusters.Initialise();
        var saved = Database.Instance.GetData(levelId + StateSuffix, new List<CellData>());
        if (saved.Count > 0)
            grid.OverrideGridData(saved);
        else
        {
            grid.SpawnObjectLayer(layout);
            clusters.LockClusters();
        }
    }

    public void SaveGridState()
    {
        if (LevelId.Length == 0)
            return;
        Database.Instance.SetData(LevelId + StateSuffix, GridController.Instance.GetGridState(), true);
        PlayerData.Save();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            SaveGridState();
    }

    protected override void OnQuit() => SaveGridState();

    protected override void AwakeSingleton() => LoadGridLevel();
}
