/*
 * Checks what a won fight pays, how long the drop stays on show, and what a boss chest holds and
 * when it opens. The reward and chest rules are static and take their tuning from the remote JSON
 * of the current game, so a test builds its game before calling them. The chest-opening test
 * instead walks a planned campaign position forward win by win.
 */
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Drops;
using Quenfold.Game.Data;
using Quenfold.Game.Tests.Model;
using Quenfold.Pacing;

namespace Quenfold.Game.Tests.Combat;

public sealed class DropTests
{
    private static ModelFixture Game(string bossChest, string autoSell = "{}") =>
        new(remoteJson: "{\"BossChestConfig\":" + bossChest + ",\"AutoSellConfig\":" + autoSell + "}");

    /// <summary>
    /// The rows fix the order of precedence: no gear reward ends it, then the dice drop, the soul,
    /// the fixed drop and last the gear draw. The dice drop needs both elite flags, and the fixed
    /// drop needs an elite fight, which is why the fifth row falls through to the draw.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, true, true, WinRewardKind.None)]
    [InlineData(true, true, true, true, true, WinRewardKind.DiceDrop)]
    [InlineData(true, false, true, true, true, WinRewardKind.BossSoul)]
    [InlineData(true, true, false, false, true, WinRewardKind.FixedDrop)]
    [InlineData(true, false, false, false, true, WinRewardKind.GearDraw)]
    [InlineData(true, true, false, true, true, WinRewardKind.BossSoul)]
    public void A_win_pays_the_first_reward_that_applies(bool rewardsGear, bool elite, bool diceElite, bool soul, bool fixedDrop, WinRewardKind kind) =>
        Assert.Equal(kind, WinReward.Decide(rewardsGear, elite, diceElite, soul, fixedDrop));

    /// <summary>
    /// An auto-sold drop takes its 0.4 from the config and beats the plain 0.6, but a dice outcome
    /// beats the auto-sale and gets the full 1. Null means that no kind applied.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false, true, 0.4f)]
    [InlineData(true, false, true, true, false, 1f)]
    [InlineData(true, false, false, false, true, 0.6f)]
    [InlineData(false, true, false, false, false, 1f)]
    [InlineData(false, false, false, false, false, null)]
    public void A_drop_is_shown_for_as_long_as_its_kind_wants(bool advances, bool boss, bool autoSold, bool diceOutcome, bool plain, float? seconds)
    {
        using var game = Game("{}", "{\"AutoSoldDropPause\":0.4}");

        Assert.Equal(seconds, WinReward.RevealPause(advances, boss, autoSold, diceOutcome, plain));
    }

    [Fact]
    public void The_chest_holds_hammers_and_shards_of_an_owned_hero_or_of_a_listed_one_the_player_lacks()
    {
        using var owned = Game("{\"HeroIds\":[\"hero_1\",\"hero_x\"],\"OwnedHeroChance\":1}");
        Assert.Equal(["hammer:25", "hero_0:5"], BossChest.RollBossChestRewards().Select(r => r.ToString()));
        Assert.Contains(owned.Shell.Log(Engine.Platform.LogLevel.Error), m => m == "BossChestConfig.HeroIds lists unknown heroes: hero_x.");

        // From here the static rolls answer for this second game, although the first is still
        // alive. Zero hammers leave the hammer entry out altogether instead of listing it with a
        // count of 0.
        using var unowned = Game("{\"HeroIds\":[\"hero_1\"],\"OwnedHeroChance\":0,\"Hammers\":0}");
        Assert.Equal(["hero_1:5"], BossChest.RollBossChestRewards().Select(r => r.ToString()));
    }

    [Fact]
    public void With_every_listed_hero_owned_shards_go_to_an_owned_hero_and_with_none_to_raise_only_hammers_come()
    {
        using var game = Game("{\"HeroIds\":[\"hero_0\"],\"OwnedHeroChance\":0}");
        Assert.Equal("hero_0", BossChest.PickBossChestShardHero(["hero_0"], 0f));

        // At star level 3 the hero no longer qualifies for shards, which leaves nobody to pick, so
        // the roll drops the shard entry and keeps the hammers.
        game.Deck.GetProfile("hero_0")!.StarLevel = 3;
        Assert.Null(BossChest.PickBossChestShardHero(["hero_0"], 0f));
        Assert.Equal(["hammer:25"], BossChest.RollBossChestRewards().Select(r => r.ToString()));
    }

    [Fact]
    public void Only_the_first_win_of_an_elite_fight_opens_the_chest_once_it_has_unlocked()
    {
        using var game = Game("{}");
        var unlocks = new Dictionary<string, UnlockRow> { [BossChest.FeatureKey] = new(BossChest.FeatureKey, false, 1, 2) };
        var position = new CampaignPosition(game.Shell.Database, GameConfig.Instance, CombatFixture.Plan([5], elites: [3], unlocks: unlocks));

        position.PassEncounter(true, out _);
        Assert.False(BossChest.IsFirstBossChestWin(position));
        position.PassEncounter(true, out _);
        // Two wins put the position before the third fight, the boss row of the plan.
        Assert.True(BossChest.IsFirstBossChestWin(position));

        position.PassEncounter(true, out _);
        position.Respawn();
        position.ResetForNewPosition();
        for (var i = 0; i < 2; i++)
            position.PassEncounter(true, out _);
        Assert.False(BossChest.IsFirstBossChestWin(position));
    }
}
