namespace Quenfold.Game.Combat.Campaign;

/// <summary>When the walk brings the next encounter onto the path.</summary>
public static class SpawnRules
{
    /// <summary>
    /// Slots taken in the section: the fights done, the active one and the queued ones, counting under the plan
    /// only encounters that advance progress (offers come on top) and under legacy pacing every queued encounter.
    /// </summary>
    public static int Occupancy(CampaignPosition position, bool? activeAdvances, IEnumerable<bool> queuedAdvance) =>
        position.HasSectionPlan ? PlanOccupancy(position, activeAdvances, queuedAdvance) : position.Encounter + queuedAdvance.Count();

    /// <summary>The fights done, plus the active and queued encounters that advance progress.</summary>
    public static int PlanOccupancy(CampaignPosition position, bool? activeAdvances, IEnumerable<bool> queuedAdvance) =>
        position.Encounter + (activeAdvances == true ? 1 : 0) + queuedAdvance.Count(static advances => advances);

    /// <summary>Once the walk has passed the spawn point, while the section has room; a boss fight has room for one.</summary>
    public static bool CanSpawn(CampaignPosition position, float scrollValue, float nextEncounterSpawn, int occupancy) =>
        scrollValue > nextEncounterSpawn && occupancy < (position.IsBossFight ? 1 : position.MaxEncounters);
}
