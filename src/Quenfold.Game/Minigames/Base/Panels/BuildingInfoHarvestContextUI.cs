/*
 * Extends the building panel with worker slots and no-worker hints for a production building.
 * OnCreate subscribes UpdateWorkerSlots to the building's assignment changes and to the population
 * pool, and OnDestroyed undoes both. UpdateWorkerSlots fills a reused, growing list of slot tiles
 * from the building's slot record, while SubUpdateContextUI switches the badge, the hint line and
 * the slot row by upgrade data, level and active workers.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.Minigames.Base.Workers;
using Quenfold.Game.Shell.CameraRig;

namespace Quenfold.Game.Minigames.Base.Panels;

/// <summary>
/// The panel of a production building: the building panel with its worker slots, and a badge over the building
/// while the level gives workers and none works there.
/// </summary>
public sealed class BuildingInfoHarvestContextUI : BuildingInfoContextUI
{
    private readonly List<WorkerSlotController> workerSlotControllers = [];

    public required SceneObject WorkerSlotContainer { get; init; }
    public required SceneObject IdleNoWorkerAssignedContainer { get; init; }
    public required SceneObject ExpandedNoWorkerAssignedContainer { get; init; }

    public BuildingHarvestController? buildingHarvestController => BuildingController as BuildingHarvestController;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (buildingHarvestController is { } production)
            production.onWorkerAssignmentChange += UpdateWorkerSlots;
        BuildingsSlotController.Instance.onPopulationPoolChange += UpdateWorkerSlots;
        IdleNoWorkerAssignedContainer.SetActive(false);
        UpdateWorkerSlots();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (buildingHarvestController is { } production)
            production.onWorkerAssignmentChange -= UpdateWorkerSlots;
        // Find may come back empty during teardown, in which case there is nothing left to
        // unsubscribe from.
        if (App.Services.Find<BuildingsSlotController>() is { } slots)
            slots.onPopulationPoolChange -= UpdateWorkerSlots;
    }

    /// <summary>The building's slots in order, up to and with the first one its level has not reached.</summary>
    public void UpdateWorkerSlots()
    {
        if (buildingHarvestController is not { IsAlive: true } production || production.Owner.GetComponent<UniqueID>() is not { } id)
            return;
        var record = BuildingsSlotController.Instance.GetBuildingSlotData(production.Id, id.ID);
        // Slots run by index, so the tile at position i is reused for the i-th slot on each
        // update. With unlock levels 1, 2, 4 and 6 and a building at level 2, the loop fills three
        // tiles and stops after the 4, so just one locked slot is reached.
        foreach (var (slot, i) in record.SlotData.Values.OrderBy(s => s.index).Select((s, i) => (s, i)))
        {
            if (i >= workerSlotControllers.Count)
            {
                var tile = WorkerSlotView.Build();
                WorkerSlotContainer.Add(tile);
                workerSlotControllers.Add(tile.GetComponent<WorkerSlotController>()!);
            }
            workerSlotControllers[i].Owner.SetActive(true);
            workerSlotControllers[i].Init(slot.WorkerInstance, record, slot.unlockLevel, slot.index);
            if (slot.unlockLevel > production.level)
                break;
        }
    }

    /// <summary>
    /// Upgrade data that is missing, or has either number at zero, counts as giving no workers.
    /// </summary>
    private bool GivesWorkers => BuildingController.CurrentBuildingUpgradeData is { unitCount: > 0, stackMaxSize: > 0 };

    /// <summary>
    /// At max level base.IsHidden is not asked, and the panel counts as not hidden.
    /// </summary>
    public override bool IsHidden() => !BuildingController.isMaxLevel && base.IsHidden();

    public override void UpdateUnlockedContainer() =>
        UnlockedContainer.SetActive((BuildingController.IsUnlocked() && !BuildingController.isMaxLevel) || GivesWorkers);

    public override void SubUpdateContextUI()
    {
        if (buildingHarvestController is not { } production)
            return;
        var idle = production.ActiveWorkerControllers.Count == 0;
        // The badge stands in for a closed panel, so an open Container turns it off; a missing
        // camera controller counts as not animating.
        IdleNoWorkerAssignedContainer.SetActive(GivesWorkers && !IsHidden() && !Container.ActiveSelf
            && CameraHighlightController.Instance?.IsAnimating() != true && idle);
        ExpandedNoWorkerAssignedContainer.SetActive(GivesWorkers && idle);
        WorkerSlotContainer.SetActive(production.level > 0);
    }

    public override void RefreshUI()
    {
        base.RefreshUI();
        UpdateWorkerSlots();
    }
}
