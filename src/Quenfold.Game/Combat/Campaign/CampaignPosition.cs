using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Combat.Campaign;

/// <summary>
/// Where the hero team stands on the campaign path, under legacy pacing (sections of subsections of encounters) or
/// under the section plan (sections of fights, one subsection each). It reads itself back once and saves key by key
/// as it moves; the campaign controller adds the scene work around each move.
/// </summary>
public sealed partial class CampaignPosition
{
    private readonly Database database;
    private readonly GameConfig config;

    public CampaignPosition(Database database, GameConfig config, PacingAdapter? pacing)
    {
        this.database = database;
        this.config = config;
        Pacing = pacing;
        Load();
    }

    /// <summary>Raised when the section rises, with the new section set and the highest reached not yet.</summary>
    public event Action? OnSectionUp;

    /// <summary>Raised under the plan each time the furthest fight grows, after it is saved.</summary>
    public event Action? OnSectionAdvance;

    public PacingAdapter? Pacing { get; }
    public bool HasSectionPlan => Pacing is not null;

    public int Section { get; private set; }
    public int Subsection { get; private set; }

    /// <summary>Encounters completed in the subsection (legacy) or section (plan): the 0-based index of the next one.</summary>
    public int Encounter { get; private set; }

    public int TotalEncounters { get; private set; }
    public int HighestSectionReached { get; private set; }

    /// <summary>Plan only: the highest absolute fight completed, 0 for none.</summary>
    public int FurthestPositionReached { get; private set; }

    /// <summary>Lost fights at the highest section; written for the record, never read back.</summary>
    public int DeathsAtCurrentSection { get; private set; }

    /// <summary>Monster fights of the current analytics level; not saved.</summary>
    public int MonstersThisLevel { get; set; }

    public bool IsBossFight { get; private set; }

    /// <summary>Room of the subsection (legacy) or length of the section (plan).</summary>
    public int MaxEncounters { get; private set; }

    public int LastEncounterSlotIndex => MaxEncounters - 1;

    public static int EncounterUnlockShift => CoreGamePacingV1.Enabled ? CoreGamePacingV1.Instance.EncounterUnlockShiftSections : 0;
    public static int SectionsPerEliteFight => Math.Max(1, CoreGamePacingV1.Instance.SectionsPerEliteFight);
    public static float ElitePowerMult => CoreGamePacingV1.Instance.ElitePowerMult;

    public static int EliteLootLevelBonus => CoreGamePacing.UsesSectionPlan
        ? CoreGamePacingV2.Instance.EliteLootLevelBonus
        : CoreGamePacingV1.Instance.EliteLootLevelBonus;

    public int SubsectionCountForCurrentSection() => HasSectionPlan ? 1 : config.GetSubsectionCount(Section);

    public void RefreshMaxEncounters() =>
        MaxEncounters = Pacing is null ? config.EncountersPerSubsection : Pacing.SectionLength(Section + 1);

    /// <summary>The absolute number of the last fight completed before the current one; 0 without a plan.</summary>
    public int SettledPlanPosition() => Pacing is null ? 0 : Pacing.ToAbsoluteFight(Section + 1, Encounter + 1) - 1;

    public bool IsPlanFeatureUnlocked(string featureKey) => Pacing?.IsFeatureUnlocked(featureKey, FurthestPositionReached) ?? false;

    public bool IsEncounterUnlocked(string featureKey, int legacySectionThreshold) =>
        Pacing?.IsFeatureUnlocked(featureKey, FurthestPositionReached) ?? Section >= legacySectionThreshold;

    public int GetSectionArenaIndex() => Section / SectionsPerEliteFight;

    public int BossSlotIndexForPacingV2() => Pacing?.BossSlotInCurrentPage(Section, Encounter) ?? -1;

    public int EncounterHudProgress => Pacing?.HudPageProgress(Encounter) ?? Encounter;

    public int NextFightInSection() => Encounter < MaxEncounters ? Encounter + 1 : 1;

    public void AdvanceFurthestPositionReached(int absoluteCompleted)
    {
        if (Pacing is null)
            return;
        var reached = Pacing.AdvanceFurthest(FurthestPositionReached, absoluteCompleted);
        if (reached == FurthestPositionReached)
            return;
        FurthestPositionReached = reached;
        Save(CampaignKeys.FurthestPositionReached, reached);
        OnSectionAdvance?.Invoke();
    }

    private void Load()
    {
        Section = database.GetData(CampaignKeys.Section, 0);
        Subsection = database.GetData(CampaignKeys.Subsection, 0);
        // A position from a damaged or older save is brought back onto the path rather than trusted.
        Section = Pacing is null ? Math.Max(0, Section) : Math.Clamp(Section, 0, Pacing.SectionCount - 1);
        Subsection = Math.Clamp(Subsection, 0, SubsectionCountForCurrentSection() - 1);
        RefreshMaxEncounters();
        var saved = database.GetData(CampaignKeys.Encounter, 0);
        Encounter = Pacing is not null && saved >= 0 && saved < MaxEncounters ? saved : 0;
        TotalEncounters = database.GetData(CampaignKeys.TotalEncounters, 0);
        HighestSectionReached = database.GetData(CampaignKeys.HighestSectionReached, 0);
        FurthestPositionReached = database.GetData(CampaignKeys.FurthestPositionReached, 0);
        AdvanceFurthestPositionReached(SettledPlanPosition());
        HighestSectionReached = Math.Max(HighestSectionReached, Section);
    }

    private void Save(string key, int value) => database.SetData(key, value, true);

    private void SavePlace()
    {
        Save(CampaignKeys.Section, Section);
        Save(CampaignKeys.Subsection, Subsection);
    }
}
