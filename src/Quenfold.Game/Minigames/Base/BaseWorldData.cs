using Quenfold.Game.Data;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Minigames.Base;

/// <summary>
/// The base world's tables. They stay empty in the main game: only the base scene loads them, from
/// Base_World_Data, before its objects exist; its item sheet also adds the produce to the item table.
/// </summary>
public sealed class BaseWorldData : Singleton<BaseWorldData>
{
    public const string Folder = "Base_World_Data";

    public List<LevelXPData> LevelXPData { get; } = [];
    public Dictionary<string, WorkerData> WorkerData { get; } = new(StringComparer.Ordinal);
    public List<BuildingUpgradeData> BuildingUpgradeData { get; } = [];
    public Dictionary<string, BuildingSlotData> BuildingSlotData { get; } = new(StringComparer.Ordinal);

    /// <summary>The rows of the base world's item sheet, in its order: the wallet bar counts those it marks for the bar.</summary>
    public List<ItemData> Items { get; } = [];

    public bool IsLoaded { get; private set; }

    /// <summary>The item rows the base world's sheet stood in for, or added (null), in the order it did.</summary>
    private readonly List<(string Id, ItemData? Own)> replaced = [];

    public LevelXPData? GetLevelXPData(int level) => LevelXPData.Find(row => row.level == level);

    public BuildingUpgradeData? GetBuildingUpgradeData(string id, int level) => BuildingUpgradeData.Find(row => row.id == id && row.level == level);

    /// <summary>The building's last row: what a building past its table shows.</summary>
    public BuildingUpgradeData? GetLastBuildingUpgradeData(string id) => BuildingUpgradeData.LastOrDefault(row => row.id == id);

    /// <summary>Fills the tables once; a broken sheet throws naming itself, before anything of the world is built.</summary>
    public void Load(DataLoader data)
    {
        if (IsLoaded)
            return;
        var read = BaseWorldSheets.Read(data);
        LevelXPData.AddRange(read.Levels);
        foreach (var worker in read.Workers)
            WorkerData[worker.id] = worker;
        BuildingUpgradeData.AddRange(read.Buildings);
        foreach (var slots in read.Slots)
            BuildingSlotData[slots.BuildingId] = slots;
        Items.AddRange(read.Items);
        foreach (var item in read.Items)
        {
            replaced.Add((item.id, data.ItemData.GetValueOrDefault(item.id)));
            data.ItemData[item.id] = item;
        }
        IsLoaded = true;
    }

    /// <summary>
    /// Empties the tables as the base scene closes and gives the item table back its own rows: the main game's
    /// wallet names its icons otherwise than the base world's sheet, and shows none of the base world's produce.
    /// </summary>
    public void Unload(DataLoader data)
    {
        foreach (var (id, own) in Enumerable.Reverse(replaced))
        {
            if (own is null)
                data.ItemData.Remove(id);
            else
                data.ItemData[id] = own;
        }
        replaced.Clear();
        Items.Clear();
        LevelXPData.Clear();
        WorkerData.Clear();
        BuildingUpgradeData.Clear();
        BuildingSlotData.Clear();
        IsLoaded = false;
    }
}
