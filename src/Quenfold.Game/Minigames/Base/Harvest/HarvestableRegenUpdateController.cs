/*
 * Collects depleted nodes through Add and, each time more than RegenEverySecs has built up, hands
 * them the elapsed time and drops those that are destroyed or harvestable again.
 */
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Minigames.Base.Harvest;

/// <summary>The one regrowth clock of the scene: it ticks the waiting nodes in batches, not every frame.</summary>
public sealed class HarvestableRegenUpdateController : SceneSingleton<HarvestableRegenUpdateController>
{
    private readonly List<HarvestableRegenController> waiting = [];
    private float cummulativeSeconds;

    public float RegenEverySecs { get; init; } = 5;

    public void Add(HarvestableRegenController node)
    {
        if (!waiting.Contains(node))
            waiting.Add(node);
    }

    protected override void OnFrame()
    {
        cummulativeSeconds += App.Time.DeltaTime;
        if (cummulativeSeconds <= RegenEverySecs)
            return;
        // Runs backwards so that RemoveAt doesn't make the loop skip a node.
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            var node = waiting[i];
            if (!node.IsAlive)
            {
                waiting.RemoveAt(i);
                continue;
            }
            // Passes the time really elapsed, say 5.2 seconds, so the overshoot isn't lost. A
            // node's wait is exact only to about one batch.
            node.UpdateRegenTimer(cummulativeSeconds);
            if (node.CanHarvest())
                waiting.RemoveAt(i);
        }
        cummulativeSeconds = 0;
    }
}
