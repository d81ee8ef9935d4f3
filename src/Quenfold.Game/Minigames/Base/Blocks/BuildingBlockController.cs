using Quenfold.Engine.Routines;
using Quenfold.Game.Minigames.Base.Buildings;
using Quenfold.Game.Minigames.Base.Harvest;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Story;

namespace Quenfold.Game.Minigames.Base.Blocks;

/// <summary>
/// A building that stands once the resource nodes covering its ground are harvested away, rather than at a
/// player level. Its first reveal is shown off by the camera, once.
/// </summary>
public sealed class BuildingBlockController : BuildingController
{
    /// <summary>The nodes on the block's ground; filled when the map is laid out, emptied as they go.</summary>
    public List<HarvestableController> Harvestables { get; init; } = [];
    public string UpgradeDialogId { get; init; } = "";

    public bool AreHarvestablesDepleted()
    {
        Harvestables.RemoveAll(node => !node.IsAlive || node.IsToBeDestroyed);
        return Harvestables.Count == 0;
    }

    /// <summary>True without a land circle, else when every node left lies inside the healed land.</summary>
    public bool AreAllHarvestableInCircle() =>
        CircleLandController.Instance is not { } circle || Harvestables.TrueForAll(node => !node.IsAlive || circle.IsInsideHealed(node.Transform.Position));

    public int GetHarvestablesCount() => Harvestables.Count;

    protected override bool IsStanding() => AreHarvestablesDepleted();

    public override bool IsHidden() => base.IsHidden() || !AreHarvestablesDepleted();

    public void UpdateUnlock(bool highlight)
    {
        var firstReveal = !wasUnlocked;
        UpdateLevelUnlock();
        // The reveal above has queued the visit already: a second one would start its pop-in from scale zero.
        if (highlight && !(firstReveal && wasUnlocked) && OrderBox?.Owner.ActiveSelf == true)
            CameraHighlightController.Instance?.Highlight(this, 1);
    }

    public override void UpdateLevelRenders()
    {
        base.UpdateLevelRenders();
        if (AreHarvestablesDepleted())
            return;
        foreach (var look in LevelRenders)
            look.SetActive(false);
    }

    /// <summary>The unlock memory is the level test, as for any building, not the cleared ground.</summary>
    protected override void LoadSavedData()
    {
        base.LoadSavedData();
        wasUnlocked = GetLevelCheck() >= GetBuildingUnlockLevel();
    }

    protected override void OnStart()
    {
        if (AreHarvestablesDepleted())
        {
            StartRoutine(UpdateUnlockAfterOneFrame());
            return;
        }
        foreach (var node in Harvestables)
            node.onStateChange += OnHarvestableStateChange;
    }

    protected override void OnBuildingDestroyed()
    {
        base.OnBuildingDestroyed();
        foreach (var node in Harvestables)
            node.onStateChange -= OnHarvestableStateChange;
    }

    protected override void CompleteUpgradeInternal()
    {
        base.CompleteUpgradeInternal();
        if (UpgradeDialogId.Length > 0)
            DialogPanelController.Instance?.PlayDialog(UpgradeDialogId);
    }

    private IEnumerator<object?> UpdateUnlockAfterOneFrame()
    {
        yield return null;
        UpdateUnlock(false);
    }

    /// <summary>A node harvested away may have been the last one over the ground.</summary>
    private void OnHarvestableStateChange(bool ready)
    {
        if (!ready)
            UpdateUnlock(true);
    }
}
