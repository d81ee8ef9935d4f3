using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Data;
using Quenfold.Game.Minigames.Base.Buildings;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Minigames.Base.Workers;

/// <summary>
/// A building with workers: it keeps the characters of the workers in its slots in the world, creates its first
/// workers itself as it is built up, and sets up its stack box, where they drop what they harvest, from the
/// current level's row.
/// </summary>
public sealed class BuildingHarvestController : BuildingController
{
    public const string AddedKey = "added_so_far_building_";

    public StackBox? StackBox { get; init; }
    /// <summary>The most workers that the building creates by itself over all its levels.</summary>
    public int StartUnitCount { get; init; }
    public string SpawnStartUnitDialogId { get; init; } = "";

    public List<NPCWorkerController> ActiveWorkerControllers { get; } = [];

    public event Action? onWorkerAssignmentChange;

    private uint Identifier => Owner.GetComponent<UniqueID>()?.ID ?? 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateStackBoxData();
        var slots = BuildingsSlotController.Instance;
        slots.onWorkerAssignementAdd += OnWorkerAssigned;
        slots.onWorkerAssignementRemove += OnWorkerRemoved;
    }

    protected override void OnBuildingDestroyed()
    {
        base.OnBuildingDestroyed();
        if (App.Services.Find<BuildingsSlotController>() is { } slots)
        {
            slots.onWorkerAssignementAdd -= OnWorkerAssigned;
            slots.onWorkerAssignementRemove -= OnWorkerRemoved;
        }
    }

    protected override void LoadSavedData()
    {
        base.LoadSavedData();
        SpawnAssignedWorkers();
    }

    public override void UpdateLevelUnlock()
    {
        base.UpdateLevelUnlock();
        UpdateStackBoxOffline();
    }

    public void SpawnAssignedWorkers()
    {
        foreach (var worker in BuildingsSlotController.Instance.GetAssignedWorkers(Id, Identifier))
            SpawnWorker(worker, animate: false, overrideSpawnPosition: null);
    }

    public void SpawnWorker(WorkerInstance workerInstance, bool animate, Vector3? overrideSpawnPosition)
    {
        if (ActiveWorkerControllers.Any(w => workerInstance.Is(w.WorkerInstance)) || !App.Templates.Exists(workerInstance.id))
            return;
        var made = App.Templates.Instantiate(workerInstance.id);
        var worker = made.GetComponent<NPCWorkerController>()!;
        // The first worker's place number is -1: it waits just behind the box's idle pivot.
        worker.Init(this, workerInstance, ActiveWorkerControllers.Count - 1);
        made.Transform.Position = overrideSpawnPosition ?? worker.GetIdlePosition();
        App.Scenes.Active!.Add(made);
        ActiveWorkerControllers.Add(worker);
        if (animate)
            AudioController.Instance?.Play2DAudioClip(GameConfig.Instance.HelloSFX);
    }

    public void OnWorkerAssigned(string buildingId, uint uniqueId, WorkerInstance? workerInstance, bool animate, Vector3? overrideSpawnPosition)
    {
        if (buildingId != Id || workerInstance is null || uniqueId != Identifier)
            return;
        SpawnWorker(workerInstance, animate, overrideSpawnPosition);
        onWorkerAssignmentChange?.Invoke();
    }

    public void OnWorkerRemoved(string buildingId, uint uniqueId, WorkerInstance? workerInstance, bool animate, Vector3? overrideSpawnPosition)
    {
        if (buildingId != Id || workerInstance is null || uniqueId != Identifier)
            return;
        foreach (var worker in ActiveWorkerControllers.Where(w => workerInstance.Is(w.WorkerInstance)).ToList())
        {
            ActiveWorkerControllers.Remove(worker);
            worker.Owner.Destroy();
        }
        onWorkerAssignmentChange?.Invoke();
    }

    /// <summary>A worker met in the world joins this building; its assignment finds the character already here.</summary>
    public void ForceAssignOutsideWorker(WorkerInstance workerInstance, NPCWorkerController worker)
    {
        worker.Init(this, workerInstance, ActiveWorkerControllers.Count - 1);
        ActiveWorkerControllers.Add(worker);
        BuildingsSlotController.Instance.AssignWorkerInstance(Id, Identifier, workerInstance);
        RaiseUpgrade();
        onWorkerAssignmentChange?.Invoke();
    }

    public int GetActualStackMaxSize() => CurrentBuildingUpgradeData?.stackMaxSize ?? 0;

    /// <summary>The box produces while away exactly when the current row gives it room.</summary>
    public void UpdateStackBoxOffline()
    {
        if (StackBox is null)
            return;
        var open = GetActualStackMaxSize() > 0;
        StackBox.SetOfflineCollect(open);
        StackBox.Owner.SetActive(open);
    }

    public void UpdateStackBoxData()
    {
        if (StackBox is null || CurrentBuildingUpgradeData is not { } row)
            return;
        StackBox.MaxSize = GetActualStackMaxSize();
        StackBox.OfflineCollectProduceId = row.harvestId;
        StackBox.OfflineEarningsMult = ActiveWorkerControllers.Count;
        StackBox.SetContextUI(level > 0);
        StackBox.Owner.SetActive(row.stackMaxSize > 0);
    }

    /// <summary>Workers of the building's kind who waited in the pool for room take the slots that the new level opened.</summary>
    private void TakePooledWorkers()
    {
        if (CurrentBuildingUpgradeData is not { unitPrefab.Length: > 0 } row)
            return;
        var slots = BuildingsSlotController.Instance;
        foreach (var waiting in slots.GetWorkerPool().Where(w => w.id == row.unitPrefab).ToList())
        {
            if (!slots.HasFreeWorkerSlots(Id, Identifier))
                break;
            slots.AssignWorkerInstance(Id, Identifier, waiting, animate: true);
        }
    }

    protected override void CompleteUpgradeInternal()
    {
        base.CompleteUpgradeInternal();
        if (!IsAlive)
            return;
        TakePooledWorkers();
        var database = Database.Instance;
        var key = AddedKey + UniqueID.KeyOf(Owner);
        var added = database.GetData(key, 0);
        if (CurrentBuildingUpgradeData is { unitPrefab.Length: > 0 } row && added < row.unitCount && ActiveWorkerControllers.Count < StartUnitCount)
        {
            var n = Math.Min(row.unitCount - ActiveWorkerControllers.Count, StartUnitCount - added);
            var created = 0;
            for (var i = 0; i < n && ActiveWorkerControllers.Count < StartUnitCount && added + created < StartUnitCount; i++)
            {
                var worker = BuildingsSlotController.Instance.CreateWorkerInstance(row.unitPrefab);
                created++;
                BuildingsSlotController.Instance.AssignWorkerInstance(Id, Identifier, worker, animate: true);
            }
            if (n >= 1)
                database.SetData(key, added + created, true);
        }
        // A box that this construction opened produces while away from now on.
        UpdateStackBoxOffline();
        UpdateStackBoxData();
        RaiseUpgrade();
    }
}
