using System.Globalization;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Modes.Saga;

/// <summary>
/// The saga's tug of war: souls push one balance towards either faction of the current saga, clamped at the
/// threshold, where that faction's boss can be fought. Each faction walks its own bosses in order; past the last
/// one it is complete and its last boss no longer pays hero shards. A prestige sends both back to the first boss.
/// </summary>
public sealed class SagaController : Singleton<SagaController>, IBossSaga
{
    public const string BalanceKey = "saga_balance";
    public const string Faction1BossKey = "faction_1_boss";
    public const string Faction2BossKey = "faction_2_boss";
    public const string Faction1CompleteKey = "faction_1_boss_complete";
    public const string Faction2CompleteKey = "faction_2_boss_complete";
    public const string DefeatedBossesKey = "defeated_bosses";
    public const string UnlockedBossesKey = "unlocked_bosses";

    public int CurrentBalance { get; private set; }
    public int Faction1BossIndex { get; private set; }
    public int Faction2BossIndex { get; private set; }
    public SagaData CurrentSaga { get; private set; } = null!;
    public HashSet<string> DefeatedBosses { get; private set; } = [];
    public HashSet<string> UnlockedBosses { get; private set; } = [];

    public event Action? OnBalanceChanged;

    /// <summary>The content names a saga; without one nothing of it is shown or offered.</summary>
    public bool HasSaga => CurrentSaga is not null;

    private static int Threshold => GameConfig.Instance.BossPointThreshold;

    protected override void Initialize()
    {
        var store = Database.Instance;
        // Content without a saga leaves the saga's screens empty rather than the scene broken.
        CurrentSaga = DataLoader.Instance.Sagas.Values.FirstOrDefault()!;
        Faction1BossIndex = store.GetData(Faction1BossKey, 0);
        Faction2BossIndex = store.GetData(Faction2BossKey, 0);
        CurrentBalance = store.GetData(BalanceKey, 0);
        DefeatedBosses = [.. store.GetData(DefeatedBossesKey, new List<string>())];
        UnlockedBosses = [.. store.GetData(UnlockedBossesKey, new List<string>())];
        ModelSeams.Current.SagaReset += ResetSaga;
    }

    /// <summary>Moves the balance, clamped to the threshold either way; stored and announced on every call.</summary>
    public void AddPoints(int amount)
    {
        CurrentBalance = Math.Clamp(CurrentBalance + amount, -Threshold, Threshold);
        Database.Instance.SetData(BalanceKey, CurrentBalance, true);
        OnBalanceChanged?.Invoke();
    }

    /// <summary>Towards faction 1.</summary>
    public void AddPointsRight(int amount) => AddPoints(amount);

    /// <summary>Towards faction 2.</summary>
    public void AddPointsLeft(int amount) => AddPoints(-amount);

    public void ResetPoints() => AddPoints(-CurrentBalance);

    public bool IsBossFightReady() => IsFaction1BossFightReady() || IsFaction2BossFightReady();

    public bool IsFaction1BossFightReady() => CurrentBalance >= Threshold;

    public bool IsFaction2BossFightReady() => -CurrentBalance >= Threshold;

    public bool IsFaction1BossComplete() => Database.Instance.GetData(Faction1CompleteKey, false);

    public bool IsFaction2BossComplete() => Database.Instance.GetData(Faction2CompleteKey, false);

    public BossData GetCurrentFaction1Boss() => CurrentBoss(CurrentSaga.Faction1, Faction1BossIndex, IsFaction1BossComplete());

    public BossData GetCurrentFaction2Boss() => CurrentBoss(CurrentSaga.Faction2, Faction2BossIndex, IsFaction2BossComplete());

    public List<string> GetFaction1Rewards() => CurrentSaga.Faction1.GetRewards(Faction1BossIndex, 1);

    public List<string> GetFaction2Rewards() => CurrentSaga.Faction2.GetRewards(Faction2BossIndex, 2);

    public RewardMap? GetFaction1HeroReward() => CurrentSaga.Faction1.GetHeroReward(Faction1BossIndex);

    public RewardMap? GetFaction2HeroReward() => CurrentSaga.Faction2.GetHeroReward(Faction2BossIndex);

    /// <summary>
    /// A won fight against the current boss of faction 1 (<paramref name="right"/>) or 2: the boss is recorded, its
    /// drawn rewards forgotten, and the faction moves to its next boss, or stays on its last one, complete.
    /// </summary>
    public void DefeatBoss(bool right)
    {
        var store = Database.Instance;
        var faction = right ? CurrentSaga.Faction1 : CurrentSaga.Faction2;
        var number = right ? 1 : 2;
        var index = right ? Faction1BossIndex : Faction2BossIndex;
        if (DefeatedBosses.Add(faction.GetBoss(index)))
            store.SetData(DefeatedBossesKey, DefeatedBosses.ToList(), true);
        store.RemoveData(RewardsKey(number, index));
        var next = index + 1;
        if (next >= faction.Bosses.Length)
        {
            next = faction.Bosses.Length - 1;
            store.SetData(right ? Faction1CompleteKey : Faction2CompleteKey, true, true);
        }
        if (right)
            Faction1BossIndex = next;
        else
            Faction2BossIndex = next;
        store.SetData(right ? Faction1BossKey : Faction2BossKey, next, true);
    }

    public void UnlockBoss(string boss)
    {
        if (UnlockedBosses.Add(boss))
            Database.Instance.SetData(UnlockedBossesKey, UnlockedBosses.ToList(), true);
    }

    /// <summary>Both factions back to their first boss, not complete, with no drawn rewards; the balance and the seen and beaten bosses stay.</summary>
    public void ResetSaga()
    {
        var store = Database.Instance;
        store.SetData(Faction1BossKey, 0, true);
        store.SetData(Faction2BossKey, 0, true);
        Faction1BossIndex = 0;
        Faction2BossIndex = 0;
        store.SetData(Faction1CompleteKey, false, true);
        store.SetData(Faction2CompleteKey, false, true);
        for (var i = 0; i < CurrentSaga.Faction1.Bosses.Length; i++)
            store.RemoveData(RewardsKey(1, i));
        for (var i = 0; i < CurrentSaga.Faction2.Bosses.Length; i++)
            store.RemoveData(RewardsKey(2, i));
    }

    public static string RewardsKey(int faction, int index) => string.Format(CultureInfo.InvariantCulture, FactionData.RewardsKey, faction, index);

    /// <summary>A copy of the faction's current boss; from the first prestige on its stats grow with the prestige level.</summary>
    private static BossData CurrentBoss(FactionData faction, int index, bool complete)
    {
        var sheet = DataLoader.Instance.GetBoss(faction.GetBoss(index))!;
        var monster = sheet.MonsterData!;
        var prestige = PrestigeController.Instance.Level;
        var stats = monster.BaseStats;
        if (prestige >= 1)
        {
            var mult = (double)GameConfig.Instance.BossStatPerstigeMult * prestige;
            stats = monster.BaseStats.ToDictionary(s => s.Key, s => new StatInfo(s.Value.Stat, ConversionUtils.RoundToLong(s.Value.Value * mult)));
        }
        return new BossData
        {
            Id = sheet.Id,
            Name = sheet.Name,
            HeroRewardMap = complete ? null : sheet.HeroRewardMap,
            MonsterData = monster.CopyWithStats(stats),
        };
    }
}
