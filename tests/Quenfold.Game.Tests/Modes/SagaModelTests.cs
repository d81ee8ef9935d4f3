/*
 * Drives the saga controller on a game loaded from small in-memory sheets, and checks the balance
 * between two factions, the walk through their bosses, prestige scaling and what is stored. Points
 * move one signed balance: the positive end readies the first faction's boss, the negative end the
 * second's. A win moves that faction's boss index on, and a saga reset sets both indexes back.
 * Tests read stored values from the game's database by key, or reopen the game to see them loaded
 * again.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Saga;
using Quenfold.Game.Tests.Model;

namespace Quenfold.Game.Tests.Modes;

/// <summary>A saga of two factions: three bosses for the first, two for the second; the threshold is 20.</summary>
public sealed class SagaModelTests : IDisposable
{
    /// <summary>
    /// Rows link by id: a saga lists its bosses per faction, split by colons, and a boss names its
    /// monster. b0 and b2 share boss_a, whose damage 7, health 30 and crit 3 are the base of the
    /// scaling tests.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Sheets = new Dictionary<string, string>
    {
        ["MONSTERS"] = """
            id,prefab,stat0,value0,stat1,value1,stat2,value2,stat3,value3,stat4,value4,stat5,value5,stat6,value6,stat7,value7
            monster_0,monster_0,damage,5,,,,,,,,,,,,,,
            boss_a,boss_a,damage,7,health,30,crit,3,,,,,,,,,,
            boss_b,boss_b,damage,9,,,,,,,,,,,,,,
            """,
        ["BOSSES"] = """
            id,name,monsterId,heroIdReward,heroShardAmountReward
            b0,First,boss_a,hero_1,10
            b1,Second,boss_b,hero_1,15
            b2,Third,boss_a,hero_2,20
            b3,Fourth,boss_b,hero_2,10
            b4,Fifth,boss_a,hero_1,5
            """,
        ["SAGAS"] = """
            id,faction1,faction2,icon1,icon2,handIcon1,handIcon2,color1,color2,bosses1,bosses2,biome1,biome2
            saga_0,Ember,Tide,i1,i2,h1,h2,#E0552B,#2B8FE0,b0:b1:b2,b3:b4,forest_biome,forest_biome
            """,
    };

    private readonly ModelFixture game = new(Sheets);

    /// <summary>
    /// The field above is set before this body runs, so the config changed here belongs to the new
    /// game.
    /// </summary>
    public SagaModelTests() => GameConfig.Instance.BossPointThreshold = 20;

    public void Dispose() => game.Dispose();

    private static SagaController Saga => SagaController.Instance;

    [Fact]
    public void The_balance_is_clamped_at_the_threshold_and_every_change_is_stored_and_announced()
    {
        var changes = 0;
        Saga.OnBalanceChanged += () => changes++;
        Saga.AddPoints(18);
        // 18 + 5 = 23 is held at 20.
        Saga.AddPoints(5);
        Assert.Equal(20, Saga.CurrentBalance);
        Assert.True(Saga.IsFaction1BossFightReady());
        Saga.AddPoints(5);
        // The third call leaves the balance at 20 but is still announced, so the count goes to 3.
        Assert.Equal((20, 3), (Saga.CurrentBalance, changes));
        // Points for the left side are subtracted: 20 - 38 = -18, and 5 more to the left would be
        // -23, held at -20.
        Saga.AddPointsLeft(38);
        Saga.AddPoints(-5);
        Assert.Equal(-20, Saga.CurrentBalance);
        Assert.True(Saga.IsFaction2BossFightReady());
        Assert.False(Saga.IsFaction1BossFightReady());
        Saga.ResetPoints();
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal((0, 6), (game.Shell.Database.GetData(SagaController.BalanceKey, -1), changes));
        Assert.False(Saga.IsBossFightReady());
    }

    [Fact]
    public void Wins_walk_a_faction_through_its_bosses_and_the_last_one_repeats_complete_without_shards()
    {
        // Stands for rewards already drawn for the first faction's last boss, index 2; the third
        // win must clear them.
        game.Shell.Database.SetData(SagaController.RewardsKey(1, 2), new List<string> { "sword_c" }, true);
        for (var win = 0; win < 3; win++)
            Saga.DefeatBoss(true);
        Assert.Equal(2, Saga.Faction1BossIndex);
        Assert.True(Saga.IsFaction1BossComplete());
        // The boss handed out is a copy without its shard reward, while the loaded sheet row keeps
        // its 20.
        Assert.Null(Saga.GetCurrentFaction1Boss().HeroRewardMap);
        Assert.Equal(20, DataLoader.Instance.GetBoss("b2")!.HeroRewardMap!.amount);
        Assert.Equal(["b0", "b1", "b2"], Saga.DefeatedBosses.Order());
        Assert.False(game.Shell.Database.IsPersisted(SagaController.RewardsKey(1, 2)));

        // A win over the repeated last boss neither moves the index past 2 nor lists b2 a second
        // time.
        Saga.DefeatBoss(true);
        Assert.Equal((2, 3), (Saga.Faction1BossIndex, Saga.DefeatedBosses.Count));
        Assert.Equal(0, Saga.Faction2BossIndex);
    }

    /// <summary>
    /// Level 0 leaves the stats as they are; from level 1 the factor is 50 x level, so 7 becomes
    /// 350 at level 1 and 1050 at level 3.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 30)]
    [InlineData(1, 350, 1500)]
    [InlineData(3, 1050, 4500)]
    public void A_boss_copy_grows_with_the_prestige_level_and_leaves_the_sheet_alone(int prestige, long damage, long health)
    {
        PrestigeController.Instance.Level = prestige;
        var boss = Saga.GetCurrentFaction1Boss();
        Assert.Equal((damage, health), (boss.MonsterData!.BaseStats["damage"].Value, boss.MonsterData.BaseStats["health"].Value));
        Assert.Equal(7, DataLoader.Instance.GetMonster("boss_a")!.BaseStats["damage"].Value);
        Assert.Equal(("hero_1", 10), (boss.HeroRewardMap!.id, boss.HeroRewardMap.amount));
    }

    [Fact]
    public void Boss_stats_round_half_to_even_in_double_precision()
    {
        GameConfig.Instance.BossStatPerstigeMult = 2.5f;
        PrestigeController.Instance.Level = 1;
        // 7 x 2.5 = 17.5 goes to 18, 3 x 2.5 = 7.5 goes to 8, 30 x 2.5 = 75.
        var stats = Saga.GetCurrentFaction1Boss().MonsterData!.BaseStats;
        Assert.Equal((18L, 75L, 8L), (stats["damage"].Value, stats["health"].Value, stats["crit"].Value));
        // Each request scales a new copy from the sheet, so the new factor works on 7, 30 and 3
        // and not on the results above.
        GameConfig.Instance.BossStatPerstigeMult = 2.25f;
        // 30 x 2.25 = 67.5 goes to 68, 7 x 2.25 = 15.75 goes to 16, 3 x 2.25 = 6.75 goes to 7.
        stats = Saga.GetCurrentFaction1Boss().MonsterData!.BaseStats;
        Assert.Equal((16L, 68L, 7L), (stats["damage"].Value, stats["health"].Value, stats["crit"].Value));
    }

    [Fact]
    public void A_prestige_resets_both_factions_and_their_drawn_rewards_but_keeps_the_balance_and_the_seen_bosses()
    {
        for (var win = 0; win < 3; win++)
            Saga.DefeatBoss(true);
        // This win moves the second faction to index 1, the boss whose drawn rewards are stored
        // below.
        Saga.DefeatBoss(false);
        Saga.UnlockBoss("b3");
        Saga.UnlockBoss("b3");
        Saga.AddPoints(7);
        var store = game.Shell.Database;
        store.SetData(SagaController.RewardsKey(2, 1), new List<string> { "sword_c" }, true);

        Saga.ResetSaga();
        Assert.Equal((0, 0), (Saga.Faction1BossIndex, Saga.Faction2BossIndex));
        Assert.False(Saga.IsFaction1BossComplete() || Saga.IsFaction2BossComplete());
        Assert.False(store.IsPersisted(SagaController.RewardsKey(2, 1)));
        // Four bosses were beaten, three of one faction and one of the other, and unlocking b3
        // twice counts once.
        Assert.Equal((7, 4, 1), (Saga.CurrentBalance, Saga.DefeatedBosses.Count, Saga.UnlockedBosses.Count));
        Assert.Equal(0, store.GetData(SagaController.Faction1BossKey, -1));
    }

    [Fact]
    public void The_state_survives_a_restart_and_an_index_past_the_end_names_the_last_boss()
    {
        Saga.AddPoints(11);
        Saga.DefeatBoss(false);
        // Written straight to the store, past the controller, so that the reopened game loads an
        // index beyond the three bosses. It must then fall back to b2, the last.
        game.Shell.Database.SetData(SagaController.Faction1BossKey, 9, true);
        using var reopened = game.Reopen();
        var saga = SagaController.Instance;
        Assert.Equal((11, 1), (saga.CurrentBalance, saga.Faction2BossIndex));
        Assert.Equal("b2", saga.GetCurrentFaction1Boss().Id);
        Assert.Contains("b3", saga.DefeatedBosses);
    }
}
