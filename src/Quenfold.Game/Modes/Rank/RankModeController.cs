using Quenfold.Engine;
using Quenfold.Game.Analytics;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Arena;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Session;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Chest;

namespace Quenfold.Game.Modes.Rank;

/// <summary>
/// The weekly rank ladder: the player starts at its foot and climbs one place per won fight, paying mana to enter,
/// which refills to a cap once a calendar day. When the week runs out or the player reaches the top, the tier of the
/// final place is collected and the next ladder begins at once. It also keeps the hit points each hero carries from
/// one fight of a visit to the next.
/// </summary>
public sealed class RankModeController : Singleton<RankModeController>
{
    public const string BootKey = "rank_boot";
    public const string TimestampKey = "rank_timestamp";
    public const string ProfilesKey = "rank_profiles";
    public const string RewardsKey = "rank_rewards";
    public const string ManaRegenDayKey = "rank_mana_regen_day";
    public const string HealthKeyPrefix = "rank_hp_";
    public const string ManaItem = "mana";
    public const string RewardPlacement = "rank_reward";

    /// <summary>Seconds a forced end puts the event in the past, so it reads as over at once.</summary>
    public const long ForcedEndSeconds = 10;

    public List<RankProfile> Profiles { get; private set; } = [];
    public List<RankRewardInstance> Rewards { get; private set; } = [];

    private static Database Store => Database.Instance;
    private static GameConfig Config => GameConfig.Instance;

    public bool IsBooted => Store.GetData(BootKey, false);
    public bool HasTimerExpired() => IsBooted && GetRankTimer() <= 0;
    public bool HasStarted => IsBooted && !HasTimerExpired();
    public bool CanCollectRewards => IsBooted && !HasStarted;

    /// <summary>Makes the ladder follow the arena: a new arena draws new reward tiers.</summary>
    public static void Install() => ModelSeams.Current.ArenaContentChanged += static () => Instance.GenerateRewards();

    protected override void Initialize()
    {
        Profiles = Store.GetData(ProfilesKey, new List<RankProfile>());
        Rewards = Store.GetData(RewardsKey, new List<RankRewardInstance>());
        if (!IsBooted)
            return;
        if (Profiles.Count == 0)
            GenerateRanks();
        if (Rewards.Count != Config.RankThresholdTemplates.Length)
            GenerateRewards();
        if (GetPlayerRankIndex() <= 0)
            ForceEndEvent();
        TryRegenMana(false);
    }

    /// <summary>Seconds left in the event, negative once it is over; the first read of an event sets its end.</summary>
    public long GetRankTimer()
    {
        var end = Store.GetData(TimestampKey, 0L);
        var now = TrustedNow;
        if (end == 0)
        {
            end = now + Config.RankDuration;
            Store.SetData(TimestampKey, end, true);
        }
        return end - now;
    }

    public void TryBoot()
    {
        if (IsBooted)
            return;
        Store.SetData(BootKey, true, true);
        StartEvent();
    }

    public void StartEvent()
    {
        if (!IsBooted)
            return;
        Store.RemoveData(TimestampKey);
        GetRankTimer();
        TryRegenMana(true);
        GenerateRanks();
        GenerateRewards();
    }

    public void ForceEndEvent() => Store.SetData(TimestampKey, TrustedNow - ForcedEndSeconds, true);

    public void TryRegenMana(bool force)
    {
        var stored = Store.GetData(ManaRegenDayKey, -1);
        // The day of the month is compared, not the date: a return on the same day a month later refills nothing.
        var today = Application.Current.Host.Clock.GetLocalNow().Day;
        if (stored == today && !force)
            return;
        var wallet = InventoryController.Instance;
        var missing = RankLadder.ManaToAdd(wallet.GetAmount(ManaItem), Config.RankManaMax);
        if (missing > 0)
        {
            wallet.AddItem(ManaItem, missing);
            OrvixAnalytics.Earn(ManaItem, missing, "mana_regen", null);
        }
        Store.SetData(ManaRegenDayKey, today, true);
    }

    public bool CanEnter() => InventoryController.Instance.HasAmount(ManaItem, Config.RankManaCost);

    public bool IsMaxMana() => InventoryController.Instance.HasAmount(ManaItem, Config.RankManaMax);

    public void GenerateRanks()
    {
        Profiles.Clear();
        for (var i = 0; i < Config.RankPlayerLeaderboardSize - 1; i++)
        {
            var icon = League.LeaderboardController.PickProfileIndex();
            Profiles.Add(new RankProfile { ProfileIconIndex = icon, Name = Shell.Profile.MultiplayerNames.Generate() });
        }
        Profiles.Add(new RankProfile { ProfileIconIndex = League.LeaderboardController.Instance.CurrentLeaderboard.GetPlayerRank().ProfileIndex, Name = Texts.Get("UI.Label.You"), IsPlayer = true });
        Store.SetData(ProfilesKey, Profiles, true);
    }

    public void GenerateRewards()
    {
        Rewards.Clear();
        foreach (var template in Config.RankThresholdTemplates)
        {
            var ids = GearGenerator.Instance.GenerateGearSet(template.GearCount, template.RarityOffset, null, out var hitMaxRarity);
            Rewards.Add(new RankRewardInstance { Gear = [.. ids], LevelOffset = hitMaxRarity ? template.LevelOffset : 0, PetCurrency = template.PetCurrency });
        }
        Store.SetData(RewardsKey, Rewards, true);
    }

    public int GetPlayerRankIndex() => RankLadder.PlayerIndex(Profiles);

    public RankProfile? GetProfileAtIndex(int index) => index >= 0 && index < Profiles.Count ? Profiles[index] : null;

    public RankProfile? GetOpponentProfile()
    {
        var index = GetPlayerRankIndex();
        return index <= 0 ? null : Profiles[index - 1];
    }

    public RankRewardInstance? GetIndexReward(int index) => index >= 0 && index < Rewards.Count ? Rewards[index] : null;

    public RankRewardInstance? GetRankReward(int rank) => GetIndexReward(RankLadder.TierIndex(Config.RankThresholdTemplates, rank));

    public void GenerateFinalRewards(RankRewardInstance reward, out List<GearInstance> gear, out List<RewardMap> items)
    {
        var data = DataLoader.Instance;
        gear = [.. reward.Gear.Select(data.GetGearType).OfType<GearTypeData>().Select(type => GearGenerator.Instance.GenerateWithLevelOffset(type, reward.LevelOffset, -1))];
        items = reward.PetCurrency > 0 ? [new RewardMap("pet_currency", reward.PetCurrency)] : [];
    }

    /// <summary>Pays the final tier through the chest screen, which grants it on closing, and starts the next ladder at once.</summary>
    public void CollectRewards()
    {
        if (!CanCollectRewards)
            return;
        if (GetRankReward(GetPlayerRankIndex()) is { } tier)
        {
            GenerateFinalRewards(tier, out var gear, out var items);
            ChestOpeningScreen.Instance?.Display(gear, items, RewardPlacement, true, "icon_chest");
        }
        StartEvent();
    }

    /// <summary>The player takes the place above; reaching the top ends the event.</summary>
    public void MovePlayerUpRank()
    {
        var index = GetPlayerRankIndex();
        if (index <= 0)
            ForceEndEvent();
        else
        {
            (Profiles[index], Profiles[index - 1]) = (Profiles[index - 1], Profiles[index]);
            if (index == 1)
                ForceEndEvent();
        }
        Store.SetData(ProfilesKey, Profiles, true);
        PlayerData.Save();
    }

    public long GetPlayerHeroHealth(string heroId)
    {
        var stored = Store.GetData(HealthKeyPrefix + heroId, -1L);
        if (stored >= 0)
            return stored;
        return PlayerDeckController.Instance.GetProfile(heroId)?.GetStatValue(Stat.Health, includeGear: true, includeTempStat: true) ?? 0;
    }

    public void SetPlayerHeroHealth(string heroId, long hp) => Store.SetData(HealthKeyPrefix + heroId, Math.Max(0, hp), true);

    public void ResetPlayerHeroHealth()
    {
        foreach (var hero in DataLoader.Instance.OrderedHeroes)
            Store.RemoveData(HealthKeyPrefix + hero.Id);
    }

    private static long TrustedNow => ModelSeams.Current.TrustedUnixNow();
}
