/*
 * Checks the arena ladder, its chest stock and the prestige reset against a game model with a
 * settable clock. Tests act through the arena and prestige controllers, then read their state or
 * the stored values. Reopen swaps the fixture for one on the same saved data, so what is asserted
 * after it must have survived a restart. Controllers have to be fetched from the new fixture
 * afterwards.
 */
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Model;

public sealed class ArenaTests : IDisposable
{
    // Two arenas, each with threshold 3, one trophy win per chest and a chest timer of 3600 s.
    private ModelFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_fresh_player_starts_in_the_first_arena_with_a_full_chest_stock_and_stored_stocks_are_capped()
    {
        Assert.Equal((0, 5, 3, 0L), (game.Arena.ArenaIndex, game.Arena.TotalChestRewards, game.Arena.ChestRefreshes, game.Arena.ChestRewardResetTime));
        // Both values lie above the limits of 5 and 3; they are written to the database directly,
        // so the capping has to happen when the model loads them.
        game.Shell.Database.SetData(ArenaController.TotalChestRewardsKey, 9, true);
        game.Shell.Database.SetData(ArenaController.ChestRefreshesKey, 7, true);
        game = game.Reopen();
        Assert.Equal((5, 3), (game.Arena.TotalChestRewards, game.Arena.ChestRefreshes));
    }

    [Fact]
    public void The_fifth_chest_starts_the_timer_and_polling_refills_the_stock_when_it_runs_out()
    {
        var arena = game.Arena;
        for (var i = 0; i < 5; i++)
            Assert.NotEmpty(arena.CollectChestReward());
        Assert.Empty(arena.CollectChestReward());
        Assert.Equal(game.Now + 3600, game.Shell.Database.GetData(ArenaController.ChestRewardResetTimeKey, 0L));

        var opened = game.Now;
        // One second before the timer ends, so the poll reports 1 and refills nothing.
        game.Now = opened + 3599;
        Assert.Equal(1, arena.GetChestRewardRegenTime());
        // The three refreshes together bring the stock from 0 to 5 and are then used up; a fourth
        // leaves the stock as it is.
        arena.RefreshChestsPartially();
        arena.RefreshChestsPartially();
        arena.RefreshChestsPartially();
        Assert.Equal((5, 0), (arena.TotalChestRewards, arena.ChestRefreshes));
        arena.RefreshChestsPartially();
        Assert.Equal(5, arena.TotalChestRewards);

        for (var i = 0; i < 5; i++)
            arena.CollectChestReward();
        game.Now += 3600;
        // This poll does the refilling, of chests and refreshes alike, so it has to come before
        // the next assertion.
        Assert.Equal(0, arena.GetChestRewardRegenTime());
        Assert.Equal((5, 3), (arena.TotalChestRewards, arena.ChestRefreshes));
    }

    [Fact]
    public void A_chest_gives_trophies_then_one_shard_to_the_arenas_heroes_in_turn()
    {
        var rewards = new List<string>();
        for (var i = 0; i < 3; i++)
            rewards.Add(string.Join(" ", game.Arena.CollectChestReward()));
        // The pool of arena 0 is hero_0 and hero_1; the forge materials are still locked.
        Assert.Equal(["trophy:1 hero_1:1", "trophy:1 hero_0:1", "trophy:1 hero_1:1"], rewards);

        // At this star level both heroes of the pool are passed over, and the shard goes to a hero
        // from outside it.
        game.Deck.GetProfile("hero_0")!.StarLevel = 3;
        game.Deck.GetProfile("hero_1")!.StarLevel = 3;
        Assert.Equal("trophy:1 hero_2:1", string.Join(" ", game.Arena.CollectChestReward()));
    }

    [Fact]
    public void The_third_trophy_gain_moves_to_the_next_arena_and_the_last_one_completes_the_ladder()
    {
        var arena = game.Arena;
        // Opening a chest does not itself count a trophy win: after the two gains below, the count
        // before the latest was 1, so the third gain reaches the threshold of 3. The chest taken
        // here also shows that moving up refills the stock from 4 to 5.
        arena.CollectChestReward();
        arena.EarnTrophyWins();
        arena.EarnTrophyWins();
        Assert.True(arena.ShouldAnimateTrophies);
        Assert.Equal(1, arena.TrophyWinsBeforeEarn);
        arena.EarnTrophyWins();
        Assert.Equal((1, 0, 5, true, false), (arena.ArenaIndex, arena.ArenaTrophyWins, arena.TotalChestRewards, arena.IsNewArenaUnseen, arena.ShouldAnimateTrophies));
        Assert.False(arena.HasCompleteAllArenas);

        // There is no third arena, so the index stays at 1 and the ladder counts as complete
        // instead.
        for (var i = 0; i < 3; i++)
            arena.EarnTrophyWins();
        Assert.Equal(1, arena.ArenaIndex);
        Assert.True(arena.HasCompleteAllArenas);
        game = game.Reopen();
        Assert.Equal((1, 0), (game.Arena.ArenaIndex, game.Arena.ArenaTrophyWins));
    }

    [Fact]
    public void Prestige_needs_the_completed_ladder_and_resets_arena_materials_and_story_claims_only()
    {
        var prestiges = 0;
        PrestigeController.Instance.onPrestige += () => prestiges++;
        PrestigeController.Instance.Prestige();
        Assert.Equal(0, prestiges);
        Assert.False(game.Shell.Database.IsPersisted(PrestigeController.LevelKey));

        // An index past the two arenas makes the ladder count as complete.
        game.Arena.SetArena(5);
        game.Wallet.AddItem("sc", 70);
        game.Wallet.AddItem("material_rare", 9);
        game.Shell.Database.SetData(PrestigeController.ClaimedStoriesKey, new List<int> { 0, 1 }, true);
        PrestigeController.Instance.Prestige();
        // The first call put the arena back to 0, so this one is refused and the event count stays
        // at 1.
        PrestigeController.Instance.Prestige();

        Assert.Equal(1, prestiges);
        game = game.Reopen();
        Assert.Equal(1, PrestigeController.Instance.Level);
        Assert.Equal((0, 5, 3), (game.Arena.ArenaIndex, game.Arena.TotalChestRewards, game.Arena.ChestRefreshes));
        Assert.False(PrestigeController.Instance.CanPrestige);
        Assert.Equal((70, 0), (game.Wallet.GetAmount("sc"), game.Wallet.GetAmount("material_rare")));
        // The default is a filled list, so an empty result shows that an empty list was stored and
        // the key not merely missing.
        Assert.Empty(game.Shell.Database.GetData(PrestigeController.ClaimedStoriesKey, new List<int> { 9 }));
    }

    [Fact]
    public void After_prestige_chest_shards_come_from_the_last_arenas_pool()
    {
        PrestigeController.Instance.Level = 1;
        game.Deck.GetProfile("hero_1")!.StarLevel = 3;
        // The shard is the last reward of a chest, after the trophy. With hero_1 passed over at
        // star level 3, the other two take turns.
        var heroes = Enumerable.Range(0, 4).Select(_ => game.Arena.CollectChestReward()[^1].id).ToList();
        Assert.Equal(["hero_2", "hero_0", "hero_2", "hero_0"], heroes);
    }
}
