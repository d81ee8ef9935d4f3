using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Model;

/// <summary>
/// Arena progress: the current rung of the ladder, its trophy wins, the raid tallies and the stock of arena chests
/// (five, refilled by a timer after the last one, or two at a time by a refresh). Every change is stored at once.
/// </summary>
public sealed partial class ArenaController : Singleton<ArenaController>
{
    public const int MAX_CHEST_REWARDS = 5;
    public const int CHEST_REFRESHES_PER_RESET = 3;
    public const int CHEST_COUNT_PER_REFRESH = 2;

    public const string TotalWinsKey = "total_wins";
    public const string TotalPlayedKey = "total_arena_played";
    public const string ArenaIndexKey = "arena_index";
    public const string ArenaTrophyWinsKey = "arena_trophy_wins";
    public const string TotalChestRewardsKey = "total_chest_reward";
    public const string ChestRefreshesKey = "arena_chest_refreshes";
    public const string ChestRewardResetTimeKey = "chest_reset_time";
    public const string HeroRewardIndexKey = "hero_reward_index";
    public const string CompletedAllArenasKey = "has_completed_all_arenas";

    public int TotalWins { get; set; }
    public int TotalPlayed { get; set; }
    public int ArenaIndex { get; set; }
    public int ArenaTrophyWins { get; set; }
    public int TotalChestRewards { get; set; }
    public int ChestRefreshes { get; set; }
    public long ChestRewardResetTime { get; set; }
    public int HeroRewardIndex { get; set; }
    public int TrophyWinsBeforeEarn { get; set; }

    /// <summary>Set on reaching a new arena; the campaign stands still until the new-arena overlay clears it.</summary>
    public bool IsNewArenaUnseen { get; set; }

    /// <summary>Set by a trophy gain that stays in its arena; the screens play the animation once and clear it.</summary>
    public bool ShouldAnimateTrophies { get; set; }

    public ArenaData CurrentArena => GetArena(ArenaIndex);

    public bool HasCompleteAllArenas => Database.Instance.GetData(CompletedAllArenasKey, false);

    private static Database Store => Database.Instance;

    protected override void Initialize()
    {
        var store = Store;
        TotalWins = store.GetData(TotalWinsKey, 0);
        TotalPlayed = store.GetData(TotalPlayedKey, 0);
        ArenaIndex = store.GetData(ArenaIndexKey, 0);
        ArenaTrophyWins = store.GetData(ArenaTrophyWinsKey, 0);
        TotalChestRewards = Math.Min(store.GetData(TotalChestRewardsKey, MAX_CHEST_REWARDS), MAX_CHEST_REWARDS);
        ChestRefreshes = Math.Min(store.GetData(ChestRefreshesKey, CHEST_REFRESHES_PER_RESET), CHEST_REFRESHES_PER_RESET);
        ChestRewardResetTime = store.GetData(ChestRewardResetTimeKey, 0L);
        HeroRewardIndex = store.GetData(HeroRewardIndexKey, 0);
        if (TotalChestRewards <= 0 && ChestRewardResetTime < ModelSeams.Current.TrustedUnixNow())
            ResetRewardChest();
        ModelSeams.Current.Analytics.SetArena(ArenaIndex, PrestigeController.Instance.Level);
    }

    /// <summary>The arena row at the index, clamped into the sheet.</summary>
    public ArenaData GetArena(int index) => DataLoader.Instance.GetArenaData(index);

    public void BattleWon()
    {
        TotalWins += 1;
        Store.SetData(TotalWinsKey, TotalWins, true);
        TrackPlaycount();
    }

    public void BattleLost() => TrackPlaycount();

    public void TrackPlaycount()
    {
        TotalPlayed += 1;
        Store.SetData(TotalPlayedKey, TotalPlayed, true);
    }

    /// <summary>Seconds until an emptied stock refills; polling it is what refills the stock while the game runs.</summary>
    public int GetChestRewardRegenTime()
    {
        if (TotalChestRewards > 0)
            return 0;
        var remaining = ChestRewardResetTime - ModelSeams.Current.TrustedUnixNow();
        if (remaining > 0)
            return (int)Math.Min(remaining, int.MaxValue);
        ResetRewardChest();
        return 0;
    }

    public void RefreshChestsPartially()
    {
        if (ChestRefreshes <= 0)
            return;
        TotalChestRewards = Math.Min(TotalChestRewards + CHEST_COUNT_PER_REFRESH, MAX_CHEST_REWARDS);
        ChestRefreshes -= 1;
        Store.SetData(TotalChestRewardsKey, TotalChestRewards, true);
        Store.SetData(ChestRefreshesKey, ChestRefreshes, true);
    }

    public void ResetRewardChest()
    {
        TotalChestRewards = MAX_CHEST_REWARDS;
        ChestRefreshes = CHEST_REFRESHES_PER_RESET;
        Store.SetData(TotalChestRewardsKey, TotalChestRewards, true);
        Store.SetData(ChestRefreshesKey, ChestRefreshes, true);
    }
}
