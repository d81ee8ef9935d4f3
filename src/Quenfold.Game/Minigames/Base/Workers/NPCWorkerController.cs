/*
 * Runs a worker as a state machine: each frame OnFrame hands the current state to its Step method.
 * StepIdle claims a node through IsWorkerTarget, StepGotoHarvest walks to it and StepHarvest hits
 * it. The way out of a finished harvest is the Harvester's onStackAdded event, which sends the
 * worker to the box, where StepGotoDrop empties the load and goes back to Idle. Init has to bind a
 * building first; without one OnFrame only keeps the worker standing.
 */
using System.Numerics;
using Quenfold.Game.Data;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Minigames.Base.Harvest;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Minigames.Base.Workers;

/// <summary>
/// A worker of a production building: it walks to the nearest free node of the building's resource, hits it until
/// the pickups of a full load have arrived, carries them to the building's stack box, and starts over; with
/// nothing to do it waits at its place beside the box. Nothing of this is saved.
/// </summary>
public sealed class NPCWorkerController : HighlightableObject
{
    public enum State
    {
        Idle = 0,
        GotoHarvest = 1,
        Harvest = 2,
        GotoDropHarvest = 3,
    }

    private WorkerData? workerData;
    private HarvestableController? harvestable;
    private int maxHarvestCarry;
    /// <summary>
    /// Counts the hits that succeeded, while realCarryAmount counts the pickups that arrived. The
    /// first stops the hitting, the second starts the walk to the box.
    /// </summary>
    private int currentHarvestCarry;
    private int realCarryAmount;
    private int index;

    public string SelectAnimationTrigger { get; init; } = CharacterAnimator.Select;
    public required NPCController NPCController { get; init; }
    public required HarvesterController Harvester { get; init; }

    public State CurrentState { get; private set; } = State.Idle;
    public BuildingHarvestController? BuildingHarvestController { get; private set; }
    public WorkerInstance? WorkerInstance { get; private set; }

    /// <summary>Binds the worker once, to its building, record and place number there.</summary>
    public void Init(BuildingHarvestController building, WorkerInstance workerInstance, int index)
    {
        // A second call changes nothing, so the worker is registered once and keeps its first
        // building.
        if (WorkerInstance is not null)
            return;
        BuildingHarvestController = building;
        WorkerInstance = workerInstance;
        this.index = index;
        workerData = BaseWorldData.Instance.WorkerData.GetValueOrDefault(workerInstance.id);
        if (workerData is not null)
        {
            NPCController.MovementSpeed = workerData.movementSpeed;
            maxHarvestCarry = workerData.harvestCarry;
            Harvester.HarvestSpeed = workerData.harvestSpeed;
        }
        BuildingsSlotController.Instance.RegisterInstantiatedWorker(this);
    }

    /// <summary>Where the worker waits: in front of the box's idle pivot, one harvest radius per place number.</summary>
    public Vector3 GetIdlePosition()
    {
        if (BuildingHarvestController?.StackBox is { } box && box.WorkerIdlePivot.IsAlive)
        {
            var pivot = box.WorkerIdlePivot.Transform;
            // With a radius of 1.5, place 0 is the pivot itself and place 2 is 3 units in front of
            // it.
            return pivot.Position + pivot.Forward * (Harvester.HarvestRadius * index);
        }
        return Transform.Position;
    }

    public void SetState(State state)
    {
        // The stop comes before the comparison, so asking for the state the worker is already in
        // still halts it.
        NPCController.Stop(true);
        if (state == CurrentState)
            return;
        CurrentState = state;
        if (state == State.Idle)
            ReleaseClaim();
    }

    public override void Highlight()
    {
        base.Highlight();
        if (!Utils.IsVisible(Transform.Position))
            return;
        NPCController.Stop(true);
        NPCController.Animator?.SetTrigger(SelectAnimationTrigger);
        AudioController.Instance?.Play2DAudioClip(GameConfig.Instance.HelloSFX);
    }

    protected override void OnCreate() => Harvester.onStackAdded += OnStackAdded;

    protected override void OnDestroyed()
    {
        Harvester.onStackAdded -= OnStackAdded;
        ReleaseClaim();
        // Looked up with a null check, so the teardown also goes through when the slots controller
        // is not found.
        if (App.Services.Find<BuildingsSlotController>() is { } slots)
            slots.UnregisterInstantiatedWorker(this);
    }

    public void OnStackAdded(string produceId, long amount)
    {
        // With a maximum of 3, pickups of 1 and 1 change only the count; the third ends the
        // harvest.
        realCarryAmount += (int)amount;
        if (realCarryAmount < maxHarvestCarry)
            return;
        // The load is home only once its pickups have arrived, not when the hits are done.
        ReleaseClaim();
        // Cleared only after the release, which needs the reference to unmark the node.
        harvestable = null;
        SetState(State.GotoDropHarvest);
    }

    protected override void OnFrame()
    {
        var building = BuildingHarvestController;
        // While the building is gone or an animation runs, the worker stands still but keeps its
        // state, claim and counts, so it resumes where it was.
        if (building is not { IsAlive: true } || building.isAnimating || CameraHighlightController.Instance?.IsAnimating() == true
            || CircleLandController.IsCircleAnimating())
        {
            NPCController.Stop(true);
            return;
        }
        switch (CurrentState)
        {
            case State.Idle:
                StepIdle(building);
                break;
            case State.GotoHarvest:
                StepGotoHarvest();
                break;
            case State.Harvest:
                StepHarvest();
                break;
            case State.GotoDropHarvest:
                StepGotoDrop(building);
                break;
        }
    }

    private void StepIdle(BuildingHarvestController building)
    {
        // A full box is checked for only here: a worker already on its way finishes the trip, and
        // the next one waits until there is room.
        if (building.CurrentBuildingUpgradeData is { } row && building.StackBox is { } box && !box.IsMax())
        {
            ReleaseClaim();
            harvestable = HarvestableController.GetClosestHarvestable(Transform.Position, row.harvestId, inCircle: true);
            if (harvestable is not null)
            {
                // The mark stays on the node until ReleaseClaim takes it off, so each way out of
                // the harvest has to pass through there.
                harvestable.IsWorkerTarget = true;
                SetState(State.GotoHarvest);
                return;
            }
        }
        var d = Flat(GetIdlePosition() - Transform.Position);
        // A squared distance is held against twice the frame's step: at speed 3 and 0.02 seconds
        // the limit is 0.12, so the worker halts within about 0.35 units and does not jitter
        // around its place.
        if (d.LengthSquared() < App.Time.DeltaTime * NPCController.MovementSpeed * 2)
            NPCController.Stop(true);
        else
            NPCController.SetMovementDir(d);
    }

    private void StepGotoHarvest()
    {
        // The node can be destroyed or used up during the walk; Idle then looks for another.
        if (harvestable is not { IsAlive: true } node || !node.CanHarvest())
        {
            SetState(State.Idle);
            return;
        }
        var d = Flat(node.Transform.Position - Transform.Position);
        // Both sides are squared, so the worker stops at about 1.73 harvest radii from the node.
        if (d.LengthSquared() < Harvester.HarvestRadius * Harvester.HarvestRadius * 3)
        {
            SetState(State.Harvest);
            return;
        }
        // The way is chosen when the walk starts and not corrected on it.
        if (!NPCController.isAccelerating)
            NPCController.SetMovementDir(d);
    }

    private void StepHarvest()
    {
        // Enough hits are done and OnStackAdded will end the state. This stands before the node
        // check, or a node used up by the last hit would send the worker to Idle while its pickups
        // are still arriving.
        if (currentHarvestCarry >= maxHarvestCarry)
            return;
        if (harvestable is not { IsAlive: true } node || !node.CanHarvest())
        {
            // Both counts are kept here, so the next node only has to complete the load.
            SetState(State.Idle);
            return;
        }
        if (Harvester.TryHarvest(node.Transform.Position))
            currentHarvestCarry++;
    }

    private void StepGotoDrop(BuildingHarvestController building)
    {
        if (building.StackBox is not { } box)
        {
            SetState(State.Idle);
            return;
        }
        var d = Flat(box.Transform.Position - Transform.Position);
        if (!NPCController.isAccelerating)
            NPCController.SetMovementDir(d);
        // Near enough is about 1.41 harvest radii, measured on the ground.
        if (d.LengthSquared() >= Harvester.HarvestRadius * Harvester.HarvestRadius * 2)
            return;
        // Both counts restart together; if one were left, hits and arrived pickups would disagree
        // on the next load.
        currentHarvestCarry = realCarryAmount = 0;
        Harvester.DropHarvestsToBox(box);
        SetState(State.Idle);
    }

    /// <summary>
    /// Unmarks the node but keeps the reference; a missing or destroyed node is passed over.
    /// </summary>
    private void ReleaseClaim()
    {
        if (harvestable is { IsAlive: true })
            harvestable.IsWorkerTarget = false;
    }

    /// <summary>
    /// Drops the height, so distances and directions are those on the ground.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
