using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Combat.Campaign;

/// <summary>
/// When each kind of offer and the boss soul is due on the path: each has its unlock (a plan feature, or a legacy
/// section shifted by the V1 switch) and its timer. Nothing but the boss is due during a boss fight.
/// </summary>
public sealed class EncounterSchedule(Database database, GameConfig config, CampaignPosition position, Func<long> deviceNow)
{
    public const string DiceTimerKey = "dice_encounter_timestamp";
    public const string StoryCountKey = "story_encounter_count";
    public const string IAPSequenceKey = "iap_encounter_sequence";
    public const string ReviewIndexKey = "review_section_index";
    public const string DidReviewKey = "did_review";

    private int Shift => CampaignPosition.EncounterUnlockShift;

    /// <summary>The loot die is live but empty, and its cooldown (on trusted time) has run out.</summary>
    public bool ShowDiceEncounter() =>
        !position.IsBossFight
        && LootProgressionController.IsAvailable
        && !LootProgressionController.HasCharge
        && ModelSeams.Current.TrustedUnixNow() >= database.GetData(DiceTimerKey, 0L);

    public void ResetDiceEncounterTime() =>
        database.SetData(DiceTimerKey, ModelSeams.Current.TrustedUnixNow() + LootProgressionConfig.Instance.RVCooldownSeconds, true);

    public bool ShowRVEncounter() =>
        !position.IsBossFight
        && GetRVEncounterTimer() < 0
        && position.IsEncounterUnlocked("rv_gear_offer", ZindleGameConfig.Instance.RVEncounterStartAtSection);

    public long GetRVEncounterTimer() => Timer(EncounterTimers.RV, RVConfig.Instance.RVEncounterTimeInterval);

    public void ResetRVEncounterTime() => Restart(EncounterTimers.RV, RVConfig.Instance.RVEncounterTimeInterval);

    /// <summary>An arena fight is offered while chests wait to be won and the loot die is not live.</summary>
    public bool ShowPVPEncounter() =>
        !LootProgressionController.IsAvailable
        && !position.IsBossFight
        && GetPVPEncounterTimer() < 0
        && position.IsEncounterUnlocked("pvp_encounter", config.PvPEncounterStartAtSection + Shift)
        && ArenaController.Instance.TotalChestRewards > 0;

    public long GetPVPEncounterTimer() => Timer(EncounterTimers.PVP, config.PvPEncounterTimeInterval, pullBack: true);

    public void ResetPVPEncounterTime() => Restart(EncounterTimers.PVP, config.PvPEncounterTimeInterval);

    /// <summary>A clan offer, for a player in no clan.</summary>
    public bool ShowClanEncounter(bool playerInClan) =>
        !position.IsBossFight
        && GetClanEncounterTimer() < 0
        && position.IsEncounterUnlocked("clan_encounter", ZindleGameConfig.Instance.ClanUnlockSection + Shift)
        && !playerInClan;

    public long GetClanEncounterTimer() => Timer(EncounterTimers.Clan, config.ClanEncounterTimeInterval);

    public void ResetClanEncounterTime() => Restart(EncounterTimers.Clan, config.ClanEncounterTimeInterval);

    /// <summary>A mana offer, while the rank mode's mana is not full.</summary>
    public bool ShowManaEncounter(bool manaFull) =>
        !position.IsBossFight
        && GetManaEncounterTimer() < 0
        && position.IsEncounterUnlocked("rank", ZindleGameConfig.Instance.RankUnlockSection + Shift)
        && !manaFull;

    public long GetManaEncounterTimer() => Timer(EncounterTimers.Mana, config.ManaEncounterTimeInterval);

    public void ResetManaEncounterTime() => Restart(EncounterTimers.Mana, config.ManaEncounterTimeInterval);

    /// <summary>
    /// A paid offer once per window when its timer is due, or at once after a lost fight; never in a boss fight,
    /// and only while the store can sell.
    /// </summary>
    public bool ShowIAPEncounter(bool didShowIAPEncounter, bool forceShowIAP, bool storeReady) =>
        ((!didShowIAPEncounter && GetIAPEncounterTimer() < 0) || forceShowIAP)
        && !position.IsBossFight
        && storeReady;

    public long GetIAPEncounterTimer() => Timer(EncounterTimers.IAP, ZindleGameConfig.Instance.IAPEncounterTimeInterval);

    public void ResetIAPEncounterTime() => Restart(EncounterTimers.IAP, ZindleGameConfig.Instance.IAPEncounterTimeInterval);

    public bool ShowStoryEncounter() =>
        !position.IsBossFight
        && GetStoryEncounterTimer() < 0
        && position.Section >= config.StoryEncounterUnlockSection + Shift;

    public long GetStoryEncounterTimer() => Timer(EncounterTimers.Story, config.StoryEncounterTimeInterval);

    public void ResetStoryEncounterTime() => Restart(EncounterTimers.Story, config.StoryEncounterTimeInterval);

    /// <summary>The story to tell next, in turn through the stories; the count moves on.</summary>
    public StoryData NextStory()
    {
        var stories = DataLoader.Instance.OrderedStories;
        if (stories.Count == 0)
            throw new InvalidOperationException("A story encounter is due but the STORIES sheet holds no story");
        var count = database.GetData(StoryCountKey, 0);
        database.SetData(StoryCountKey, count + 1, true);
        return stories[count % stories.Count];
    }

    /// <summary>A review is asked for once per listed section reached, until the player has reviewed.</summary>
    public bool ShowReviewEncounter()
    {
        if (database.GetData(DidReviewKey, false))
            return false;
        var index = database.GetData(ReviewIndexKey, 0);
        return index < config.ReviewAtSections.Length && position.Section >= config.ReviewAtSections[index] + Shift;
    }

    public void CountReviewEncounter() => database.SetData(ReviewIndexKey, database.GetData(ReviewIndexKey, 0) + 1, true);

    /// <summary>A soul after a win: not for a special group nor in a boss fight, once its timer is due and it has unlocked.</summary>
    public bool ShowSoul(bool isSpecialEncounter) =>
        !isSpecialEncounter
        && !position.IsBossFight
        && GetBossSoulEncounterTimer() < 0
        && position.IsEncounterUnlocked("boss_souls", ZindleGameConfig.Instance.BossEncounterStartAtSection + Shift);

    public long GetBossSoulEncounterTimer() => Timer(EncounterTimers.BossSoul, config.BossEncounterTime);

    public void ResetBossSoulTime() => Restart(EncounterTimers.BossSoul, config.BossEncounterTime);

    private long Timer(string key, int interval, bool pullBack = false) =>
        EncounterTimers.SecondsLeft(database, key, deviceNow(), interval, pullBack);

    private void Restart(string key, int interval) => EncounterTimers.Restart(database, key, deviceNow(), interval);
}
