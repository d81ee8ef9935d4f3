using Quenfold.Game.Data;

namespace Quenfold.Game.Combat.Campaign;

/// <summary>The kinds of encounter the walk can bring.</summary>
public enum EncounterKind
{
    Boss,
    SectionElite,
    DiceOffer,
    PaidOffer,
    RewardedVideoOffer,
    PvP,
    Clan,
    Mana,
    Story,
    EndChest,
    Review,
    Monster,
}

/// <summary>What the choice asks of the services around the campaign.</summary>
public interface IEncounterSources
{
    bool DidShowIAPEncounter { get; }
    bool ForceShowIAP { get; }
    bool StoreReady { get; }
    bool PlayerInClan { get; }
    bool ManaFull { get; }

    /// <summary>
    /// Clears the forced try, then creates the next eligible paid offer of the sequence and marks the window used;
    /// false when none is eligible.
    /// </summary>
    bool GenerateIAPEncounter();
}

public static class EncounterChoice
{
    /// <summary>
    /// The first rule that applies decides; a rule that brings an encounter restarts its own timer first. A paid
    /// offer that finds no eligible item passes on to the next rules in the same call.
    /// </summary>
    public static EncounterKind Choose(CampaignPosition position, EncounterSchedule schedule, IEncounterSources sources, GameConfig config, int queueLength, int planOccupancy)
    {
        if (position.IsBossFight)
            return EncounterKind.Boss;
        if (SectionElites.IsSectionEliteSlot(position, config, planOccupancy, queueLength))
            return EncounterKind.SectionElite;
        if (schedule.ShowDiceEncounter())
        {
            schedule.ResetDiceEncounterTime();
            return EncounterKind.DiceOffer;
        }
        if (schedule.ShowIAPEncounter(sources.DidShowIAPEncounter, sources.ForceShowIAP, sources.StoreReady) && sources.GenerateIAPEncounter())
        {
            schedule.ResetIAPEncounterTime();
            return EncounterKind.PaidOffer;
        }
        if (schedule.ShowRVEncounter())
        {
            schedule.ResetRVEncounterTime();
            return EncounterKind.RewardedVideoOffer;
        }
        if (schedule.ShowPVPEncounter())
        {
            schedule.ResetPVPEncounterTime();
            return EncounterKind.PvP;
        }
        if (schedule.ShowClanEncounter(sources.PlayerInClan))
        {
            schedule.ResetClanEncounterTime();
            return EncounterKind.Clan;
        }
        if (schedule.ShowManaEncounter(sources.ManaFull))
        {
            schedule.ResetManaEncounterTime();
            return EncounterKind.Mana;
        }
        if (!position.HasSectionPlan && schedule.ShowStoryEncounter())
        {
            schedule.ResetStoryEncounterTime();
            return EncounterKind.Story;
        }
        // Without the V1 switch the spawn that fills a legacy subsection's last slot is its chest.
        if (!position.HasSectionPlan && !CoreGamePacingV1.Enabled && queueLength + position.Encounter >= position.MaxEncounters - 1)
            return EncounterKind.EndChest;
        return schedule.ShowReviewEncounter() ? EncounterKind.Review : EncounterKind.Monster;
    }
}
