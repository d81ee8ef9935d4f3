namespace Quenfold.Game.Combat.Campaign;

public sealed partial class CampaignPosition
{
    /// <summary>
    /// Counts one completed encounter; true when it filled the subsection (legacy) or section (plan). Nothing moves
    /// during a boss fight, nor under the plan for an encounter that does not advance progress (an offer).
    /// </summary>
    public bool PassEncounter(bool advancesSection, out int absoluteCompleted)
    {
        absoluteCompleted = 0;
        if (IsBossFight || (HasSectionPlan && !advancesSection))
            return false;
        Encounter++;
        if (Pacing is not null)
        {
            absoluteCompleted = Pacing.ToAbsoluteFight(Section + 1, Encounter);
            AdvanceFurthestPositionReached(absoluteCompleted);
            // The last fight's index stays saved until the section really advances, so a quit before the black
            // screen replays that fight instead of the whole section.
            Save(CampaignKeys.Encounter, Math.Min(Encounter, LastEncounterSlotIndex));
        }
        TotalEncounters++;
        Save(CampaignKeys.TotalEncounters, TotalEncounters);
        return Encounter >= MaxEncounters;
    }

    /// <summary>
    /// The position part of moving to the next subsection: outside a boss fight the subsection, and perhaps the
    /// section, rises and is saved. The caller then resets the scene (<see cref="ResetForNewPosition"/>) and settles
    /// the furthest fight (<see cref="SettleFurthestPosition"/>).
    /// </summary>
    public void AdvanceSubsection()
    {
        if (!IsBossFight)
        {
            Subsection++;
            if (Subsection >= SubsectionCountForCurrentSection())
            {
                Subsection = 0;
                // The plan's last section is played again and again.
                if (Pacing is null || Section < Pacing.SectionCount - 1)
                    RaiseSection();
            }
            SavePlace();
        }
        RefreshMaxEncounters();
    }

    public void SettleFurthestPosition() => AdvanceFurthestPositionReached(SettledPlanPosition());

    /// <summary>
    /// The position part of a scene reset: the section starts again at its first encounter, unless a respawn or a
    /// boss fight asked to keep (or restore) the encounter. Ends the boss fight.
    /// </summary>
    public void ResetForNewPosition()
    {
        if (Pacing is not null)
        {
            Pacing.LastBiomeId = null;
            if (IsBossFight)
            {
                Pacing.RestoreEncounterAfterVisualReset = true;
                Encounter = Pacing.EncounterBeforeBoss;
            }
            else if (!Pacing.RestoreEncounterAfterVisualReset)
            {
                Encounter = 0;
            }
        }
        if (Pacing is { RestoreEncounterAfterVisualReset: true })
        {
            Pacing.RestoreEncounterAfterVisualReset = false;
            Save(CampaignKeys.Encounter, Encounter);
        }
        else
        {
            ClearAllEncounters();
        }
        IsBossFight = false;
    }

    /// <summary>The encounter count back to 0, saved as 0 under the plan.</summary>
    public void ClearAllEncounters()
    {
        Encounter = 0;
        if (HasSectionPlan)
            Save(CampaignKeys.Encounter, 0);
    }

    /// <summary>
    /// A lost fight: back to the respawn point (plan) or the start of the previous section (legacy), saved at once so
    /// a quit during the defeat resumes there. A lost boss fight keeps the section and the subsection, as the heroes
    /// go back to where they stood before it.
    /// </summary>
    public void Respawn()
    {
        if (!IsBossFight)
        {
            Subsection = 0;
            if (Section == HighestSectionReached)
            {
                DeathsAtCurrentSection++;
                Save(CampaignKeys.DeathsAtCurrentSection, DeathsAtCurrentSection);
            }
            if (Pacing is not null)
            {
                (Section, Encounter) = Pacing.Respawn(Section, Encounter);
                Pacing.RestoreEncounterAfterVisualReset = true;
                RefreshMaxEncounters();
            }
            else
            {
                Section--;
            }
        }
        Section = Math.Max(0, Section);
        SavePlace();
        if (Pacing is not null)
            Save(CampaignKeys.Encounter, SavedEncounterIndex());
    }

    /// <summary>
    /// The summoning intro takes the heroes off the path: the plan encounter is remembered (the last fight at most,
    /// as a boss summoned right after a section's last win would otherwise restore a full section) and stays saved.
    /// </summary>
    public void EnterBossIntro()
    {
        if (Pacing is not null)
            Pacing.EncounterBeforeBoss = Math.Min(Encounter, LastEncounterSlotIndex);
        Encounter = 0;
        if (Pacing is not null)
            Save(CampaignKeys.Encounter, Pacing.EncounterBeforeBoss);
    }

    public void StartBossFight() => IsBossFight = true;

    /// <summary>A debug jump; the caller resets the scene afterwards.</summary>
    public void JumpToSection(int section, int subsection)
    {
        Section = Pacing is null ? Math.Max(0, section) : Math.Clamp(section, 0, Pacing.SectionCount - 1);
        Subsection = Math.Clamp(subsection, 0, SubsectionCountForCurrentSection() - 1);
        SavePlace();
        RefreshMaxEncounters();
    }

    private void RaiseSection()
    {
        Section++;
        OnSectionUp?.Invoke();
        if (HighestSectionReached >= Section)
            return;
        HighestSectionReached = Section;
        Save(CampaignKeys.HighestSectionReached, HighestSectionReached);
        DeathsAtCurrentSection = 0;
        Save(CampaignKeys.DeathsAtCurrentSection, 0);
    }

    /// <summary>During a boss fight the fight index from before the intro, so a quit keeps the section's progress.</summary>
    private int SavedEncounterIndex() =>
        IsBossFight && Pacing is not null ? Pacing.EncounterBeforeBoss
        : Pacing is { RestoreEncounterAfterVisualReset: true } ? Encounter
        : 0;
}
