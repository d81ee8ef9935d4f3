using Quenfold.Game.Data;
using Quenfold.Pacing;

namespace Quenfold.Game.Combat.Campaign;

/// <summary>
/// The campaign's view of the section plan: it turns the controller's 0-based section and encounter into the plan's
/// 1-based fights, and answers unlocks, respawn, heal cadence, the HUD page and biome changes. The three fields it
/// carries outlive a scene reset.
/// </summary>
public sealed class PacingAdapter
{
    private readonly SectionPlan plan;
    private readonly Func<IReadOnlyDictionary<string, UnlockRow>?> unlocks;
    private readonly Func<int> fightsPerReplenish;

    /// <summary>Over the loaded plan, with the unlock table and the heal cadence read at each use.</summary>
    public PacingAdapter(SectionPlan plan)
        : this(plan, static () => DataLoader.Instance.PacingUnlocks, static () => CoreGamePacingV2.Instance.FightsPerReplenish) { }

    public PacingAdapter(SectionPlan plan, Func<IReadOnlyDictionary<string, UnlockRow>?> unlocks, Func<int> fightsPerReplenish)
    {
        this.plan = plan;
        this.unlocks = unlocks;
        this.fightsPerReplenish = fightsPerReplenish;
    }

    /// <summary>The biome last asked about; a scene reset clears it.</summary>
    public string? LastBiomeId { get; set; }

    /// <summary>The next scene reset keeps the encounter instead of restarting the section.</summary>
    public bool RestoreEncounterAfterVisualReset { get; set; }

    /// <summary>The encounter when the saga boss intro began.</summary>
    public int EncounterBeforeBoss { get; set; }

    public int SectionCount => plan.SectionCount;
    public int FinalAbsoluteFight => plan.FinalAbsoluteFight;
    public int FightsPerReplenish => fightsPerReplenish();

    public int SectionLength(int oneBasedSection) => plan.SectionLength(oneBasedSection);

    public SectionPlanRow FightAt(int oneBasedSection, int oneBasedEncounter) => plan.FightAt(oneBasedSection, oneBasedEncounter);

    public SectionPlanRow FightAt(int absolutePosition) => plan.FightAt(absolutePosition);

    public int ToAbsoluteFight(int oneBasedSection, int encounter) => plan.ToAbsoluteFight(oneBasedSection, encounter);

    /// <summary>The 0-based section and encounter where the heroes start again after losing there.</summary>
    public (int Section, int Encounter) Respawn(int section, int encounter)
    {
        var lost = ToAbsoluteFight(section + 1, encounter + 1);
        var restart = RespawnRules.Resolve(lost, fight => plan.FightAt(fight).IsBoss);
        var (planSection, planEncounter) = plan.FromAbsoluteFight(restart);
        return (planSection - 1, planEncounter - 1);
    }

    public string BiomeAt(int section, int encounter, int maxEncounters) =>
        FightAt(section + 1, Math.Clamp(encounter, 0, Math.Max(maxEncounters - 1, 0)) + 1).Biome;

    public int AdvanceFurthest(int currentFurthest, int absoluteCompleted) =>
        Math.Min(Math.Max(currentFurthest, absoluteCompleted), FinalAbsoluteFight);

    public bool IsFeatureUnlocked(string featureKey, int furthestPosition) =>
        unlocks() is { } table && FeatureUnlockResolver.IsUnlockedForV2(featureKey, table, plan, furthestPosition);

    /// <summary>Records the biome; true when it differs from a biome asked about before.</summary>
    public bool ShouldRefreshBiome(string currentBiomeId)
    {
        if (LastBiomeId == currentBiomeId)
            return false;
        var hadBiome = LastBiomeId is not null;
        LastBiomeId = currentBiomeId;
        return hadBiome;
    }

    public int BossSlotInCurrentPage(int section, int encounter) =>
        HudWindow.ResolveBossSlotInPage(plan, section + 1, encounter, FightsPerReplenish);

    public int HudPageProgress(int encounter) => FightsPerReplenish is > 0 and var cadence ? encounter % cadence : encounter;

    /// <summary>True after every cadence-th fight of a section that advanced progress.</summary>
    public bool ShouldReplenishHealth(bool advancesSection, int absoluteCompleted)
    {
        var cadence = FightsPerReplenish;
        if (absoluteCompleted <= 0 || !advancesSection || cadence <= 0)
            return false;
        var (_, fightInSection) = plan.FromAbsoluteFight(absoluteCompleted);
        return fightInSection % cadence == 0;
    }
}
