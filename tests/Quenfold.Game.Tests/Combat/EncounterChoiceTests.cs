/*
 * Checks which encounter the next spawn brings when several could apply. Each test sets up a
 * campaign position, a schedule that reads the test's own clock, and a fake source of player and
 * store state, then calls Choose and compares the kind. Choosing has side effects: an offer that
 * is picked restarts its timer, so the order of the calls within a test matters.
 */
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Tests.Model;

namespace Quenfold.Game.Tests.Combat;

public sealed class EncounterChoiceTests : IDisposable
{
    private readonly ModelFixture game;
    private readonly Sources sources = new();
    /// <summary>
    /// The schedule reads this field through a lambda, so raising it moves time for schedules
    /// already built.
    /// </summary>
    private long now = 50_000;

    public EncounterChoiceTests() => game = new ModelFixture();

    public void Dispose() => game.Dispose();

    private (CampaignPosition Position, EncounterSchedule Schedule) Legacy(int section)
    {
        var position = new CampaignPosition(game.Shell.Database, GameConfig.Instance, null);
        position.JumpToSection(section, 0);
        // With no chest rewards waiting, an arena fight is not due and cannot take the place of
        // the expected kind.
        ArenaController.Instance.TotalChestRewards = 0;
        return (position, new EncounterSchedule(game.Shell.Database, GameConfig.Instance, position, () => now));
    }

    private EncounterKind Choose(CampaignPosition position, EncounterSchedule schedule, int queue = 0) =>
        EncounterChoice.Choose(position, schedule, sources, GameConfig.Instance, queue, 0);

    [Fact]
    public void Without_the_v1_switch_a_legacy_subsection_fills_its_last_slot_with_the_chest()
    {
        var (position, schedule) = Legacy(0);

        // The last argument is the queue length: with 0, 1 or 2 encounters queued a monster comes,
        // and the fourth slot, at 3, is the chest.
        Assert.Equal(
            [EncounterKind.Monster, EncounterKind.Monster, EncounterKind.Monster, EncounterKind.EndChest],
            Enumerable.Range(0, 4).Select(queue => Choose(position, schedule, queue)));
    }

    [Fact]
    public void A_due_offer_comes_before_a_monster_and_restarts_its_timer_and_a_boss_fight_brings_only_the_boss()
    {
        var (position, schedule) = Legacy(2);
        // The first look starts the timer. Without it the 181 would pass uncounted, and the offer
        // would only begin its wait of 180 inside Choose.
        _ = schedule.GetRVEncounterTimer();
        now += 181;

        Assert.Equal(EncounterKind.RewardedVideoOffer, Choose(position, schedule));
        Assert.Equal(EncounterKind.Monster, Choose(position, schedule));

        // The offer is due again here, so the boss wins by rank and not for want of a rival.
        now += 181;
        position.StartBossFight();
        Assert.Equal(EncounterKind.Boss, Choose(position, schedule));
    }

    [Fact]
    public void A_forced_paid_offer_without_an_eligible_item_falls_through_to_the_next_rule_in_the_same_spawn()
    {
        var (position, schedule) = Legacy(2);
        _ = schedule.GetRVEncounterTimer();
        now += 181;
        sources.ForceShowIAP = true;

        Assert.Equal(EncounterKind.RewardedVideoOffer, Choose(position, schedule));
        Assert.Equal(1, sources.PaidOfferTries);

        sources.HasPaidOffer = true;
        // The failed attempt cleared the flag, so it has to be raised again for a second try. The
        // video offer was taken above and its timer has restarted, which is why a monster follows
        // the paid offer.
        sources.ForceShowIAP = true;
        Assert.Equal(EncounterKind.PaidOffer, Choose(position, schedule));
        Assert.True(sources.DidShowIAPEncounter);
        Assert.Equal(EncounterKind.Monster, Choose(position, schedule));
    }

    [Fact]
    public void Clan_and_mana_offers_wait_for_their_sections_and_skip_a_player_in_a_clan_or_full_of_mana()
    {
        var (position, schedule) = Legacy(40);
        // Only these two timers are started before the jump in time. The video offer would begin
        // its own wait at the first Choose, so it stays out of the way.
        _ = schedule.GetClanEncounterTimer();
        _ = schedule.GetManaEncounterTimer();
        now += 801;
        sources.PlayerInClan = true;
        sources.ManaFull = true;
        Assert.Equal(EncounterKind.Monster, Choose(position, schedule));

        // The player is still in a clan at this point, so mana is the only offer that can come.
        sources.ManaFull = false;
        Assert.Equal(EncounterKind.Mana, Choose(position, schedule));
        sources.PlayerInClan = false;
        Assert.Equal(EncounterKind.Clan, Choose(position, schedule));
    }

    private sealed class Sources : IEncounterSources
    {
        public bool DidShowIAPEncounter { get; set; }
        public bool ForceShowIAP { get; set; }
        public bool StoreReady { get; set; } = true;
        public bool PlayerInClan { get; set; }
        public bool ManaFull { get; set; }
        public bool HasPaidOffer { get; set; }
        public int PaidOfferTries { get; private set; }

        /// <summary>
        /// Clears the force flag whether or not an item is found, so one request leads to one
        /// attempt. DidShowIAPEncounter is only ever raised here, never lowered.
        /// </summary>
        public bool GenerateIAPEncounter()
        {
            PaidOfferTries++;
            ForceShowIAP = false;
            DidShowIAPEncounter |= HasPaidOffer;
            return HasPaidOffer;
        }
    }
}
