/*
 * Turns the base world's sheets into plain row objects and hands them over together as one record.
 * Read starts from empty lists, walks the sheets one after another and adds a converted object for
 * each row, passing building rows through ReadBuilding and item rows through ItemData.Read. Slot
 * rows are grouped under their building. A slot or an order item listed twice stops the whole read
 * with the row's error, so no half-filled record is returned.
 */
using Quenfold.Game.Data;

namespace Quenfold.Game.Minigames.Base;

/// <summary>The rows of the base world's sheets, read whole before any of them is used.</summary>
public sealed record BaseWorldSheets(
    List<LevelXPData> Levels, List<WorkerData> Workers, List<BuildingUpgradeData> Buildings, List<BuildingSlotData> Slots, List<ItemData> Items)
{
    public const string LevelSheet = "LEVEL_XP";
    public const string WorkerSheet = "WORKERS";
    public const string BuildingSheet = "BUILDING_UPGRADES";
    public const string SlotSheet = "BUILDING_SLOTS";
    public const string ItemSheet = "BASE_ITEMS";

    public static BaseWorldSheets Read(DataLoader data)
    {
        var sheets = new BaseWorldSheets([], [], [], [], []);
        foreach (var row in data.BaseWorldRows(LevelSheet))
        {
            sheets.Levels.Add(new LevelXPData
            {
                level = row.Int("level"),
                xpThreshold = row.Int("xpThreshold"),
                expandCircleBy = row.Float("expandCircleBy"),
                resourceTimeRegeMult = row.Float("resourceTimeRegeMult"),
            });
        }
        foreach (var row in data.BaseWorldRows(WorkerSheet))
        {
            sheets.Workers.Add(new WorkerData
            {
                id = row.Text("id"),
                icon = row.Text("icon"),
                movementSpeed = row.Float("movementSpeed"),
                harvestCarry = row.Int("harvestCarry"),
                harvestSpeed = row.Float("harvestSpeed"),
            });
        }
        foreach (var row in data.BaseWorldRows(BuildingSheet))
            sheets.Buildings.Add(ReadBuilding(row));
        foreach (var row in data.BaseWorldRows(SlotSheet))
        {
            var buildingId = row.Text("buildingId");
            // Rows of one building need not be adjacent: the group is looked up by id and made at
            // the first row that names it. Rows (mill, 0), (farm, 0), (mill, 1) give two groups,
            // mill with slots 0 and 1 and farm with slot 0.
            var slots = sheets.Slots.Find(s => s.BuildingId == buildingId);
            if (slots is null)
                sheets.Slots.Add(slots = new BuildingSlotData { BuildingId = buildingId });
            var slot = new SlotData { index = row.Int("index"), unlockLevel = row.Int("unlockLevel"), cost = row.Int("cost") };
            // An index must be unique within its building; the same index under another building
            // lands in another dictionary.
            if (!slots.SlotData.TryAdd(slot.index, slot))
                throw row.Error("the slot " + slot.index + " of '" + buildingId + "' is listed twice");
        }
        foreach (var row in data.BaseWorldRows(ItemSheet))
            sheets.Items.Add(ItemData.Read(row, data));
        return sheets;
    }

    private static BuildingUpgradeData ReadBuilding(SheetRow row)
    {
        var building = new BuildingUpgradeData
        {
            id = row.Text("id"),
            level = row.Int("level"),
            name = row.Text("name"),
            xp = row.Int("xp"),
            unitCount = row.Int("unitCount"),
            harvestId = row.Text("harvestId"),
            stackMaxSize = row.Int("stackMaxSize"),
            unitPrefab = row.Text("unitPrefab"),
            unlockLevel = row.Int("unlockLevel"),
            upgradeTime = row.Int("upgradeTime"),
            minPlayerLevel = row.Int("minPlayerLevel"),
            rewards = row.RewardList("rewards"),
        };
        // The cell is read in the same id and amount form as the rewards; the amount becomes the
        // line's target and currentAmount stays 0.
        foreach (var line in row.RewardList("orders"))
        {
            // Order.Add matches a line by item id alone, so an id may stand on one line of an
            // order. The rewards are not checked this way.
            if (building.orders.Exists(o => o.itemId == line.id))
                throw row.Error("the order names '" + line.id + "' twice");
            building.orders.Add(new Order { itemId = line.id, targetAmount = line.amount });
        }
        return building;
    }
}
