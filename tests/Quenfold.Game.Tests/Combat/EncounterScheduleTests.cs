/*
 * Checks when each timed encounter falls due: offers, arena fights, reviews, stories and souls. A
 * test builds a schedule over a campaign position and a clock it controls, looks at a timer once
 * to start it, moves the clock on and asks again. Timers and review progress live in the database,
 * so a second schedule over the same game carries on from the first.
 */
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Tests.Model;
using Quenfold.Pacing;

namespace Quenfold.Game.Tests.Combat;

public sealed class EncounterScheduleTests : IDisposable
{
    private readonly ModelFixture game = new();
    private long now = 50_000;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Builds a new schedule and position on each call, but over the one shared database, so state
    /// stored by an earlier call is still there.
    /// </summary>
    private (EncounterSchedule Schedule, CampaignPosition Position) Legacy(int section)
    {
        var position = new CampaignPosition(game.Shell.Database, GameConfig.Instance, null);
        position.JumpToSection(section, 0);
        return (new EncounterSchedule(game.Shell.Database, GameConfig.Instance, position, () => now), position);
    }

    [Fact]
    public void An_offer_first_waits_one_interval_from_the_first_look_and_comes_only_once_unlocked()
    {
        var (early, _) = Legacy(1);
        Assert.False(early.ShowRVEncounter());
        now += 181;
        // The interval of 180 is over, so only the section keeps the offer back.
        Assert.False(early.ShowRVEncounter());

        var (schedule, _) = Legacy(2);
        // This schedule is new and yet due at once: the wait began with the first schedule's look,
        // even though the offer was locked then.
        Assert.True(schedule.ShowRVEncounter());
        schedule.ResetRVEncounterTime();
        Assert.False(schedule.ShowRVEncounter());
        Assert.Equal(180, schedule.GetRVEncounterTimer());
    }

    [Fact]
    public void During_a_boss_fight_no_offer_story_or_soul_is_due_whatever_the_timers_say()
    {
        var (schedule, position) = Legacy(20);
        now += 10_000;
        _ = schedule.GetRVEncounterTimer();
        _ = schedule.GetStoryEncounterTimer();
        now += 10_000;
        // Shows that the offer is due before the fight starts, so the refusal below comes from the
        // boss fight and not from the timer.
        Assert.True(schedule.ShowRVEncounter());

        position.StartBossFight();

        Assert.False(schedule.ShowRVEncounter());
        Assert.False(schedule.ShowStoryEncounter());
        Assert.False(schedule.ShowSoul(isSpecialEncounter: false));
    }

    [Fact]
    public void An_arena_fight_is_offered_only_while_chests_wait_and_a_review_once_per_listed_section()
    {
        GameConfig.Instance.ReviewAtSections = [3, 8];
        var (schedule, _) = Legacy(10);
        _ = schedule.GetPVPEncounterTimer();
        now += 601;
        ArenaController.Instance.TotalChestRewards = 0;
        Assert.False(schedule.ShowPVPEncounter());
        ArenaController.Instance.TotalChestRewards = 1;
        Assert.True(schedule.ShowPVPEncounter());

        // Section 10 lies past both listed sections, so two reviews are owed. Asking does not use
        // one up; only CountReviewEncounter moves on to the next entry, and after the second the
        // list is exhausted.
        Assert.True(schedule.ShowReviewEncounter());
        schedule.CountReviewEncounter();
        Assert.True(schedule.ShowReviewEncounter());
        schedule.CountReviewEncounter();
        Assert.False(schedule.ShowReviewEncounter());

        // With index 1 the next listed section is 8, which section 5 has not reached. Section 9
        // has, so in the last check the refusal comes from the stored review flag alone.
        var (early, _) = Legacy(5);
        game.Shell.Database.SetData(EncounterSchedule.ReviewIndexKey, 1, true);
        Assert.False(early.ShowReviewEncounter());
        game.Shell.Database.SetData(EncounterSchedule.DidReviewKey, true, true);
        Assert.False(Legacy(9).Schedule.ShowReviewEncounter());
    }

    [Fact]
    public void Under_the_plan_the_soul_waits_for_its_feature_and_a_special_group_never_pays_one()
    {
        var unlocks = new Dictionary<string, UnlockRow> { ["boss_souls"] = new("boss_souls", false, 1, 2) };
        var position = new CampaignPosition(game.Shell.Database, GameConfig.Instance, CombatFixture.Plan([5], unlocks: unlocks));
        var schedule = new EncounterSchedule(game.Shell.Database, GameConfig.Instance, position, () => now);
        _ = schedule.GetBossSoulEncounterTimer();
        now += 1;

        // The timer was started and the clock has moved, so the locked feature is what holds the
        // soul back. After two wins the same call succeeds with no further time passed.
        Assert.False(schedule.ShowSoul(false));
        position.PassEncounter(true, out _);
        position.PassEncounter(true, out _);
        Assert.True(schedule.ShowSoul(false));
        Assert.False(schedule.ShowSoul(true));
    }

    [Fact]
    public void A_story_encounter_without_stories_is_a_clear_error()
    {
        var (schedule, _) = Legacy(12);

        var error = Assert.Throws<InvalidOperationException>(schedule.NextStory);

        // The exception type alone proves little, since taking an item from an empty sequence
        // throws the same one, so the message is checked too.
        Assert.Contains("STORIES", error.Message);
    }
}
