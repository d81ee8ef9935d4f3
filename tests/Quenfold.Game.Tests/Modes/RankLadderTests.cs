/*
 * Checks the rank ladder in two ways: its tier, power and label functions on plain values, and its
 * controller on a booted game. Controller tests go through Booted, which creates a fixture, puts
 * the short tier table into the config and boots the controller behind
 * RankModeController.Instance. The player starts at index 99 of 100 and climbs one place per win
 * towards 0, where the event ends and rewards can be collected.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Modes.Rank;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Tests.Model;

namespace Quenfold.Game.Tests.Modes;

public sealed class RankLadderTests
{
    /// <summary>
    /// Rank is the last zero-based place a tier reaches, so these cover place 0, places 1 to 2 and
    /// places 3 to 9. The order must be ascending, because the first tier that reaches a place
    /// wins.
    /// </summary>
    private static readonly RankRewardData[] Tiers = [new() { Rank = 0, GearCount = 2 }, new() { Rank = 2, GearCount = 1 }, new() { Rank = 9, GearCount = 1, PetCurrency = 20 }];

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 2)]
    [InlineData(50, 2)]
    public void A_place_takes_the_first_tier_that_reaches_it_or_the_last(int rank, int tier) =>
        Assert.Equal(tier, RankLadder.TierIndex(Tiers, rank));

    /// <summary>
    /// Unlike TierIndex, which falls back to the last tier for place 50, CurrentTier returns -1 so
    /// that no tier is marked.
    /// </summary>
    [Fact]
    public void A_place_below_every_tier_marks_none_current() => Assert.Equal(-1, RankLadder.CurrentTier(Tiers, 50));

    /// <summary>
    /// Power runs in a line from 0.8 at index 0 to 1.2 at index 100: 0.8 + 0.4 x 0.99 = 1.196.
    /// Index 150 is held at 1.2.
    /// </summary>
    [Theory]
    [InlineData(99, 1.196f)]
    [InlineData(0, 0.8f)]
    [InlineData(150, 1.2f)]
    public void The_opponent_is_strong_at_the_foot_of_the_ladder_and_eases_to_the_top(int index, float power) =>
        Assert.Equal(power, RankLadder.Power(index, 100, 1.2f, 0.8f), 4);

    /// <summary>
    /// A tier starts one place after the previous tier's last, and both ends are shown counted from
    /// one: previous 2 and rank 9 cover indexes 3 to 9, shown as #4 - #10. The first tier has no
    /// previous one, so its -1 is passed as 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, "Rank #1")]
    [InlineData(0, 1, "Rank #2")]
    [InlineData(1, 2, "Rank #3")]
    [InlineData(2, 9, "Rank #4 - #10")]
    [InlineData(9, 19, "Rank #11 - #20")]
    public void Tier_labels_name_one_place_or_a_span(int previous, int rank, string label) =>
        Assert.Equal(label, RankLadder.TierLabel("Rank", Math.Max(previous, 0), rank));

    [Fact]
    public void A_fresh_ladder_puts_the_player_last_under_the_first_opponent()
    {
        using var fixture = Booted();
        var ladder = RankModeController.Instance;
        Assert.Equal(100, ladder.Profiles.Count);
        Assert.Equal(99, ladder.GetPlayerRankIndex());
        // The opponent is the row directly above the player, here index 98.
        Assert.Same(ladder.Profiles[98], ladder.GetOpponentProfile());
        Assert.Single(ladder.Profiles, p => p.IsPlayer);
        Assert.True(ladder.HasStarted);
        Assert.Equal(GameConfig.Instance.RankDuration, ladder.GetRankTimer());
        Assert.Equal(Tiers.Length, ladder.Rewards.Count);
    }

    [Fact]
    public void Reaching_first_place_ends_the_event_at_once_and_collecting_starts_the_next()
    {
        using var fixture = Booted();
        var ladder = RankModeController.Instance;
        // 98 wins lead from index 99 to 1, one short of the end, to show that second place does
        // not open the rewards.
        for (var i = 0; i < 98; i++)
            ladder.MovePlayerUpRank();
        Assert.Equal(1, ladder.GetPlayerRankIndex());
        Assert.False(ladder.CanCollectRewards);
        ladder.MovePlayerUpRank();
        Assert.Equal(0, ladder.GetPlayerRankIndex());
        Assert.True(ladder.CanCollectRewards);
        // A forced end sets the remaining time below zero, just as if the event had run out that
        // many seconds ago.
        Assert.Equal(-RankModeController.ForcedEndSeconds, ladder.GetRankTimer());

        ladder.CollectRewards();
        Assert.True(ladder.HasStarted);
        Assert.Equal(99, ladder.GetPlayerRankIndex());
        Assert.Equal(GameConfig.Instance.RankDuration, ladder.GetRankTimer());
    }

    [Fact]
    public void The_climb_survives_a_restart()
    {
        using var fixture = Booted();
        RankModeController.Instance.MovePlayerUpRank();
        // The reopened game needs its own Boot before Instance can be read.
        using var reopened = Boot(fixture.Reopen());
        Assert.Equal(98, RankModeController.Instance.GetPlayerRankIndex());
        Assert.Equal(100, RankModeController.Instance.Profiles.Count);
    }

    [Theory]
    [InlineData(30, 100)]
    [InlineData(120, 120)]
    public void The_daily_refill_tops_mana_up_to_the_cap_and_never_cuts_it(long held, long after)
    {
        using var fixture = Booted();
        var wallet = fixture.Wallet;
        // The wallet is emptied first so that it holds exactly the given amount.
        wallet.RemoveItems("mana", wallet.GetAmount("mana"));
        wallet.AddItem("mana", held);
        // Still the day of the boot, so nothing is refilled. A day later 30 rises to 100, while
        // 120 is already above the cap and stays.
        RankModeController.Instance.TryRegenMana(false);
        Assert.Equal(held, wallet.GetAmount("mana"));

        fixture.Shell.Host.ManualClock.Advance(TimeSpan.FromDays(1));
        RankModeController.Instance.TryRegenMana(false);
        Assert.Equal(after, wallet.GetAmount("mana"));
        Assert.Equal(fixture.Shell.Host.Clock.GetLocalNow().Day, Database.Instance.GetData(RankModeController.ManaRegenDayKey, -1));
    }

    [Fact]
    public void Carried_hit_points_never_go_below_zero_and_a_reset_restores_full_health()
    {
        using var fixture = Booted();
        var ladder = RankModeController.Instance;
        var hero = fixture.Deck.AllHeroes[0];
        var full = ladder.GetPlayerHeroHealth(hero.HeroId);
        ladder.SetPlayerHeroHealth(hero.HeroId, -40);
        // Zero must be kept as a value of its own and not read as "nothing stored", which would
        // bring back full health.
        Assert.Equal(0, ladder.GetPlayerHeroHealth(hero.HeroId));
        ladder.ResetPlayerHeroHealth();
        Assert.Equal(full, ladder.GetPlayerHeroHealth(hero.HeroId));
    }

    private static ModelFixture Booted() => Boot(new ModelFixture());

    private static ModelFixture Boot(ModelFixture fixture)
    {
        // The ladder reports its mana through the publisher's analytics.
        Quenfold.Publisher.BrixelServices.Start(fixture.Shell.App, new Quenfold.Publisher.BrixelOptions("com.quenfold.test", "1.0", Quenfold.Publisher.PublisherSettings.Load(Quenfold.Engine.Platform.ContentLocator.Find())));
        var config = GameConfig.Instance;
        // The tiers must be in the config before TryBoot, since the ladder's rewards are made from
        // them.
        config.RankThresholdTemplates = Tiers;
        RankModeController.Instance.TryBoot();
        return fixture;
    }
}
