namespace Quenfold.Game.Data;

/// <summary>A merge-grid item (GRID_ITEMS); the grid is dormant in this game.</summary>
public sealed class GridItemData
{
    public string id = "";
    public string mergeResult = "";
    public string type = "";
    public string icon = "";
    public string prefabId = "";
    public int level;
}

/// <summary>A merge-grid level (GRID_LEVELS).</summary>
public sealed class GridLevelData
{
    public string levelId = "";
    public string cellId = "";
}
