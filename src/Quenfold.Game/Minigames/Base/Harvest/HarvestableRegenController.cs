/*
 * Adds regrowth to a node: a hit that leaves it unharvestable resets its timer and enters it with
 * the scene's regrowth clock, which feeds UpdateRegenTimer until Regenerate refills the stacks.
 */
using Quenfold.Game.Minigames.Base.Levels;

namespace Quenfold.Game.Minigames.Base.Harvest;

/// <summary>A node that grows back: every attempt on it while depleted restarts its wait.</summary>
public class HarvestableRegenController : HarvestableController
{
    public float RegenTime { get; init; } = 20;
    public float currentTimer { get; private set; }

    public override bool TryHarvest(HarvesterController harvester, bool animateSpawn, int count)
    {
        var yielded = base.TryHarvest(harvester, animateSpawn, count);
        if (!CanHarvest() && !DestroyIfDepleted)
        {
            currentTimer = 0;
            HarvestableRegenUpdateController.Instance?.Add(this);
        }
        return yielded;
    }

    public void UpdateRegenTimer(float seconds)
    {
        // A full node can be unharvestable too, for instance while still outside the circle; time
        // alone must not make it ready.
        if (CanHarvest() || currentStacks >= HarvestStacks)
            return;
        currentTimer += seconds;
        if (currentTimer > RegenTime)
            Regenerate();
    }

    public virtual void Regenerate()
    {
        currentTimer = 0;
        // Refilled before SetReady, so its listeners find a harvestable node. currentHits is kept,
        // so the first stack after regrowth takes the full HitsToHarvest.
        currentStacks = HarvestStacks;
        SetReady(true, true);
    }

    /// <summary>No caller: left for the skip of a wait.</summary>
    public void SetTimerToRemainingSeconds(float seconds) =>
        currentTimer = MathF.Max(currentTimer, RegenTime * (PlayerLevelXPController.Instance.LevelXPData?.resourceTimeRegeMult ?? 1) - seconds);
}
