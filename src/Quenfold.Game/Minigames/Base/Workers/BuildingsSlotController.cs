using System.Numerics;
using Quenfold.Game.Minigames.Base.Buildings;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Session;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Minigames.Base.Workers;

/// <summary>A worker joined or left a building's slots; <c>overrideSpawnPosition</c> is where its character appears.</summary>
public delegate void WorkerAssignment(string buildingId, uint uniqueId, WorkerInstance? workerInstance, bool animate, Vector3? overrideSpawnPosition);

/// <summary>
/// Every worker slot of every building met so far, and the pool of hired workers in no slot. It hands out worker
/// identities, keeps everything in the store (written back after every change, so a loaded record's changes reach
/// the save), and announces each assignment so that buildings show and remove the worker characters.
/// </summary>
public sealed class BuildingsSlotController : Singleton<BuildingsSlotController>
{
    public const string SlotsKey = "all_slot_data_instance";
    public const string PoolKey = "worker_pool";
    public const string IndexKey = "worker_index";
    /// <summary>What a slot's price is paid in.</summary>
    public const string SlotCurrency = Data.GameConfig.SC_ITEM_ID;

    private List<BuildingSlotDataInstance> allSlotData = [];
    private readonly Dictionary<string, BuildingSlotDataInstance> allSlotDataCache = new(StringComparer.Ordinal);

    public HashSet<NPCWorkerController> AllInstantiatedWorkers { get; } = [];

    public event WorkerAssignment? onWorkerAssignementAdd;
    public event WorkerAssignment? onWorkerAssignementRemove;
    public event WorkerAssignment? onWorkerAssignementChange;
    public event Action? onPopulationPoolChange;

    protected override void Initialize()
    {
        allSlotData = Database.Instance.GetData(SlotsKey, new List<BuildingSlotDataInstance>());
        // A record without an identifier belongs to no building: it goes, and the list is written back at once.
        if (allSlotData.RemoveAll(record => record.UniqueId == 0) > 0)
            SaveSlots();
        foreach (var record in allSlotData)
            allSlotDataCache[record.Key] = record;
    }

    public BuildingSlotDataInstance GetBuildingSlotData(string buildingId, uint uniqueId)
    {
        if (allSlotDataCache.TryGetValue(BuildingSlotDataInstance.KeyOf(buildingId, uniqueId), out var cached))
            return cached;
        var table = BaseWorldData.Instance.BuildingSlotData.GetValueOrDefault(buildingId) ?? new BuildingSlotData { BuildingId = buildingId };
        var record = new BuildingSlotDataInstance(table, uniqueId);
        allSlotDataCache[record.Key] = record;
        allSlotData.Add(record);
        SaveSlots();
        return record;
    }

    /// <summary>The building's level as stored, not as its object shows it.</summary>
    public static int GetBuildingLevel(uint uniqueId) =>
        Database.Instance.GetData(BuildingController.LevelKey + uniqueId.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);

    public bool IsSlotPurchased(string buildingId, uint uniqueId, int slotIndex)
    {
        if (!GetBuildingSlotData(buildingId, uniqueId).SlotData.TryGetValue(slotIndex, out var slot))
            return true;
        if (GetBuildingLevel(uniqueId) < slot.unlockLevel)
            return false;
        return slot.WorkerInstance is not null || slot.cost <= 0 || slot.purchased;
    }

    /// <summary>The slot exists at the building's level and the wallet holds its price.</summary>
    public bool CanPuchaseSlot(string buildingId, uint uniqueId, int slotIndex)
    {
        if (!GetBuildingSlotData(buildingId, uniqueId).SlotData.TryGetValue(slotIndex, out var slot) || GetBuildingLevel(uniqueId) < slot.unlockLevel)
            return false;
        return !IsSlotPurchased(buildingId, uniqueId, slotIndex) && InventoryController.Instance.HasAmount(SlotCurrency, slot.cost);
    }

    /// <summary>Takes the price and marks the slot bought, in one save.</summary>
    public bool PurchaseSlot(string buildingId, uint uniqueId, int slotIndex)
    {
        if (!CanPuchaseSlot(buildingId, uniqueId, slotIndex))
            return false;
        var cost = GetBuildingSlotData(buildingId, uniqueId).SlotData[slotIndex].cost;
        if (cost > 0)
            InventoryController.Instance.RemoveItems(SlotCurrency, cost);
        ForcePuchaseSlot(buildingId, uniqueId, slotIndex);
        // A worker who waited in the pool for room takes the new slot.
        var table = BaseWorldData.Instance;
        var row = table.GetBuildingUpgradeData(buildingId, GetBuildingLevel(uniqueId)) ?? table.GetLastBuildingUpgradeData(buildingId);
        if (row is { unitPrefab.Length: > 0 } && HasFreeWorkerSlots(buildingId, uniqueId)
            && GetWorkerPool().FirstOrDefault(w => w.id == row.unitPrefab) is { } waiting)
            AssignWorkerInstance(buildingId, uniqueId, waiting, animate: true);
        PlayerData.Save();
        return true;
    }

    public BuildingSlotDataInstance ForcePuchaseSlot(string buildingId, uint uniqueId, int slotIndex)
    {
        var record = GetBuildingSlotData(buildingId, uniqueId);
        if (record.SlotData.TryGetValue(slotIndex, out var slot))
            slot.purchased = true;
        SaveSlots();
        return record;
    }

    public int GetTotalSlotCount(string buildingId, uint uniqueId)
    {
        var record = GetBuildingSlotData(buildingId, uniqueId);
        return Enumerable.Range(0, record.SlotData.Count).Count(i => IsSlotPurchased(buildingId, uniqueId, i));
    }

    /// <summary>Bought slots below the building level's worker count: the slots that its workers may use.</summary>
    public int GetFreeWorkerSlotCount(string buildingId, uint uniqueId)
    {
        var table = BaseWorldData.Instance;
        var row = table.GetBuildingUpgradeData(buildingId, GetBuildingLevel(uniqueId)) ?? table.GetLastBuildingUpgradeData(buildingId);
        var units = row?.unitCount ?? 0;
        var record = GetBuildingSlotData(buildingId, uniqueId);
        return Enumerable.Range(0, record.SlotData.Count).Count(i => IsSlotPurchased(buildingId, uniqueId, i) && i < units);
    }

    public bool HasFreeWorkerSlots(string buildingId, uint uniqueId) =>
        GetAssignedWorkers(buildingId, uniqueId).Count < GetFreeWorkerSlotCount(buildingId, uniqueId);

    public List<WorkerInstance> GetAssignedWorkers(string buildingId, uint uniqueId) => AssignedOf(GetBuildingSlotData(buildingId, uniqueId));

    public bool IsWorkerAssigned(string buildingId, uint uniqueId, WorkerInstance? workerInstance) =>
        workerInstance is not null && GetAssignedWorkers(buildingId, uniqueId).Any(workerInstance.Is);

    public void AssignWorkerInstance(string buildingId, uint uniqueId, WorkerInstance? workerInstance, bool animate = false, Vector3? overrideSpawnPosition = null)
    {
        if (workerInstance is null)
            return;
        var record = GetBuildingSlotData(buildingId, uniqueId);
        var free = Enumerable.Range(0, record.SlotData.Count)
            .FirstOrDefault(i => IsSlotPurchased(buildingId, uniqueId, i) && record.SlotData[i].WorkerInstance is null, -1);
        // A worker who finds no free slot goes to the pool, where a slot bought later finds him.
        if (free < 0)
        {
            AddWorkerToPool(workerInstance);
            return;
        }
        record.SlotData[free].WorkerInstance = workerInstance;
        SaveSlots();
        RemoveWorkerFromPool(workerInstance);
        onWorkerAssignementAdd?.Invoke(buildingId, uniqueId, workerInstance, animate, overrideSpawnPosition);
        onWorkerAssignementChange?.Invoke(buildingId, uniqueId, workerInstance, animate, overrideSpawnPosition);
    }

    public void AssignWorkerInstances(string buildingId, uint uniqueId, IEnumerable<WorkerInstance> workerInstances)
    {
        foreach (var worker in workerInstances.ToList())
            AssignWorkerInstance(buildingId, uniqueId, worker);
    }

    public void RemoveWorkerInstance(string buildingId, uint uniqueId, WorkerInstance workerInstance)
    {
        var record = GetBuildingSlotData(buildingId, uniqueId);
        var slot = record.SlotData.Values.FirstOrDefault(s => ReferenceEquals(s.WorkerInstance, workerInstance));
        if (slot is null)
            return;
        slot.WorkerInstance = null;
        SaveSlots();
        AddWorkerToPool(workerInstance);
        onWorkerAssignementRemove?.Invoke(buildingId, uniqueId, workerInstance, false, null);
        onWorkerAssignementChange?.Invoke(buildingId, uniqueId, workerInstance, false, null);
    }

    /// <summary>The stored pool; an empty one is written back, so the key always exists.</summary>
    public List<WorkerInstance> GetWorkerPool()
    {
        var pool = Database.Instance.GetData(PoolKey, new List<WorkerInstance>());
        if (pool.Count == 0)
            Database.Instance.SetData(PoolKey, pool, true);
        return pool;
    }

    public void AddWorkerToPool(WorkerInstance? workerInstance)
    {
        if (workerInstance is null)
            return;
        var pool = GetWorkerPool();
        if (pool.Any(workerInstance.Is))
            return;
        pool.Add(workerInstance);
        Database.Instance.SetData(PoolKey, pool, true);
        onPopulationPoolChange?.Invoke();
    }

    public void RemoveWorkerFromPool(WorkerInstance? workerInstance)
    {
        if (workerInstance is null)
            return;
        var pool = GetWorkerPool();
        pool.RemoveAll(workerInstance.Is);
        Database.Instance.SetData(PoolKey, pool, true);
        onPopulationPoolChange?.Invoke();
    }

    public bool IsInPool(WorkerInstance? workerInstance) => workerInstance is not null && GetWorkerPool().Any(workerInstance.Is);

    public List<WorkerInstance> GetAllWorkers() => [.. GetWorkerPool(), .. GetAllBuildingAssignedWorkers()];

    public List<WorkerInstance> GetAllWorkersInPool(IEnumerable<WorkerInstance> added, string id) =>
        [.. added.Where(w => w.id == id), .. GetWorkerPool().Where(w => w.id == id)];

    public List<WorkerInstance> GetAllBuildingAssignedWorkers() => allSlotData.SelectMany(AssignedOf).ToList();

    public BuildingSlotDataInstance? GetBuildingOfAssignedWorker(WorkerInstance workerInstance) =>
        allSlotData.FirstOrDefault(record => AssignedOf(record).Any(workerInstance.Is));

    /// <summary>A new worker of the type, neither pooled nor assigned.</summary>
    public WorkerInstance CreateWorkerInstance(string id) => new() { id = id, uniqueId = GenerateWorkerUniqueId() };

    /// <summary>The next worker number: the first is 1.</summary>
    public static long GenerateWorkerUniqueId()
    {
        var next = Database.Instance.GetData(IndexKey, 0L) + 1;
        Database.Instance.SetData(IndexKey, next, true);
        return next;
    }

    public void RegisterInstantiatedWorker(NPCWorkerController worker) => AllInstantiatedWorkers.Add(worker);

    public void UnregisterInstantiatedWorker(NPCWorkerController worker) => AllInstantiatedWorkers.Remove(worker);

    private static List<WorkerInstance> AssignedOf(BuildingSlotDataInstance record) =>
        Enumerable.Range(0, record.SlotData.Count)
            .Select(i => record.SlotData.GetValueOrDefault(i)?.WorkerInstance)
            .OfType<WorkerInstance>()
            .ToList();

    private void SaveSlots() => Database.Instance.SetData(SlotsKey, allSlotData, true);
}
