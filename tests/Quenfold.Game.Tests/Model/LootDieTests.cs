/*
 * Exercises the loot die through the static LootProgressionController: recharge, spending,
 * upgrades, the nudge and previews. Every test starts from a fresh ModelFixture whose remote
 * configuration enables the feature. Charges live in the wallet as loot_charge, the recharge
 * anchor lives in the save database, and time comes from game.Now. A recharge test therefore sets
 * the clock, unlocks the die and only then moves the clock on. A test that replaces game leaves
 * the replacement for Dispose to clean up.
 */
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Model;

public sealed class LootDieTests : IDisposable
{
    private const string Enabled = "{\"LootProgressionConfig\":{\"EnableLootProgression\":true}}";

    private ModelFixture game = new(remoteJson: Enabled);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Reads the wallet item directly, whereas LootProgressionController.Charges first pays out any
    /// recharge that is due.
    /// </summary>
    private long Charges => game.Wallet.GetAmount("loot_charge");

    /// <summary>
    /// The unlock adds no charges of its own, so the die starts with exactly the given number. The
    /// recharge counts from game.Now at this call, so set the clock first.
    /// </summary>
    private void Unlocked(long charges)
    {
        game.Wallet.AddItem("loot_charge", charges);
        LootProgressionController.UnlockWithoutSectionWin();
    }

    /// <summary>
    /// A period is 600 seconds and pays 5 charges. 1300 seconds hold two periods: 10 charges,
    /// anchor 1000 + 1200 = 2200, and 500 seconds to go. 259,200 seconds hold 432 periods, but the
    /// pay stops at 240 charges (48 periods) while the anchor moves by all 432.
    /// </summary>
    [Theory]
    [InlineData(1300, 0, 10, 2200)]
    [InlineData(259_200, 0, 240, 1000 + 432 * 600)]
    public void Recharge_pays_whole_periods_capped_for_time_away(long elapsed, long held, long added, long anchor)
    {
        game.Now = 1000;
        Unlocked(held);
        game.Now = 1000 + elapsed;
        Assert.Equal(held + added, LootProgressionController.Charges);
        Assert.Equal(anchor, game.Shell.Database.GetData(LootProgressionController.RechargeAnchorKey, 0L));
        Assert.Equal((int)(anchor + 600 - game.Now), LootProgressionController.SecondsUntilRecharge);
    }

    [Fact]
    public void The_charge_cap_cuts_the_amount_but_the_anchor_still_moves_by_every_period()
    {
        // The remote configuration is fixed when a fixture is built, so another cap needs another
        // fixture. The first one is disposed here because Dispose will only see the second.
        game.Dispose();
        game = new ModelFixture(remoteJson: "{\"LootProgressionConfig\":{\"EnableLootProgression\":true,\"MaxLootAmount\":50}}") { Now = 1000 };
        Unlocked(48);
        game.Now = 1000 + 4 * 600;
        // Four periods are worth 20 charges, but 48 held leaves room for 2 under the cap of 50.
        // This property read already settles the recharge, so the wallet shows 50 next.
        Assert.True(LootProgressionController.IsAtMaxLootAmount);
        Assert.Equal(50, Charges);
        Assert.Equal(3400, game.Shell.Database.GetData(LootProgressionController.RechargeAnchorKey, 0L));
        // A clock that falls behind the anchor neither adds nor takes charges.
        game.Now = 500;
        Assert.Equal(50, LootProgressionController.Charges);
    }

    [Fact]
    public void Spending_the_last_charge_still_rolls_then_the_die_switches_off()
    {
        Unlocked(1);
        Assert.True(LootProgressionController.IsOn);
        Assert.Equal(DiceOutcome.RarityUp, LootProgressionController.Draw(false).Outcome);
        // With no charge left the die reports itself off, and a further draw yields common without
        // an outcome.
        Assert.False(LootProgressionController.IsOn);
        var next = LootProgressionController.Draw(false);
        Assert.Equal((DiceOutcome.None, "common", "common"), (next.Outcome, next.BaseRarity, next.FinalRarity));
    }

    [Fact]
    public void The_guaranteed_rare_waits_for_the_next_campaign_win_with_the_die_on()
    {
        Unlocked(10);
        LootProgressionController.SetLevel(2);
        LootProgressionController.CompleteOnboarding();
        Assert.Equal("epic", LootProgressionController.Draw(false).FinalRarity);
        // The table at level 2 holds only epic, so a rare can only come from the guarantee. It is
        // used up once, and all three draws cost a charge: 10 - 3 = 7.
        Assert.Equal(new DiceDraw("common", "rare"), LootProgressionController.Draw(true));
        Assert.Equal("epic", LootProgressionController.Draw(true).FinalRarity);
        Assert.Equal(7, Charges);
    }

    [Fact]
    public void The_die_is_off_at_every_start_and_its_unlock_and_level_are_kept()
    {
        LootProgressionController.Unlock();
        game.Wallet.AddItem("sc", 500);
        Assert.True(LootProgressionController.Upgrade());
        Assert.Equal(100, Charges);

        // Being on is not saved, unlike the unlock, the level and the 500 gold already paid.
        game = game.Reopen();

        Assert.True(LootProgressionController.IsUnlocked);
        Assert.False(LootProgressionController.IsOn);
        Assert.Equal(2, LootProgressionController.DisplayLevel);
        Assert.Equal(0, game.Wallet.GetAmount("sc"));
    }

    [Fact]
    public void Upgrades_need_gold_except_in_the_onboardings_free_step_and_stop_at_the_last_level()
    {
        Unlocked(5);
        Assert.False(LootProgressionController.Upgrade());
        ModelSeams.Current.DiceOnboardingGrantsUpgrade = () => true;
        Assert.True(LootProgressionController.Upgrade());
        game.Wallet.AddItem("sc", 5000);
        // The free step covers the first upgrade only: this one costs 1000 although the seam still
        // returns true, leaving 4000.
        Assert.True(LootProgressionController.Upgrade());
        Assert.True(LootProgressionController.IsMaxLevel);
        Assert.False(LootProgressionController.Upgrade());
        Assert.Equal(4000, game.Wallet.GetAmount("sc"));
    }

    [Fact]
    public void The_nudge_counts_won_battles_while_an_affordable_upgrade_waits()
    {
        Unlocked(5);
        game.Wallet.AddItem("sc", 500);
        var counts = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            LootProgressionController.RecordBattleWon();
            counts.Add(LootProgressionController.BattlesWithUnusedUpgrade);
        }
        // The count stops at 3, where the nudge is due. The upgrade then uses the 500 gold, and as
        // the next level costs 1000, later wins no longer count.
        Assert.Equal([1, 2, 3, 3], counts);
        Assert.True(LootProgressionController.IsUpgradeNudgeDue);
        LootProgressionController.Upgrade();
        Assert.Equal(0, LootProgressionController.BattlesWithUnusedUpgrade);
        LootProgressionController.RecordBattleWon();
        Assert.Equal(0, LootProgressionController.BattlesWithUnusedUpgrade);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(0, 3)]
    [InlineData(2, 4)]
    public void The_offer_rarity_is_the_best_possible_one_or_one_above_at_a_share_of_one_percent(int level, int index)
    {
        // Level 0 rolls common and rare half and half, level 1 rare 995 and epic 5 (0.5 %), level 2 only epic.
        LootProgressionController.SetLevel(level);
        // At level 0 rare (index 2) has 50 %, so the offer is one above, 3. At level 1 epic has
        // only 0.5 % and stays at 3. At level 2 epic gives 4, one past the last rarity row.
        Assert.Equal(index, LootProgressionController.OfferRarityIndex);
    }

    [Fact]
    public void The_locked_label_names_the_position_where_the_die_unlocks()
    {
        Assert.Equal("2-2", LootProgressionController.UnlockLabel);
        var campaign = FakeCampaign.Enter();
        campaign.EliteLabel = "2-3";
        Assert.Equal("2-3", LootProgressionController.UnlockLabel);
        // The section plan takes precedence over the elite label, which is still set.
        campaign.HasSectionPlan = true;
        Assert.Equal("1-20", LootProgressionController.UnlockLabel);
    }

    [Fact]
    public void A_preview_is_paid_for_only_when_the_die_can_spend()
    {
        Assert.Equal(new DiceDraw("epic"), LootProgressionController.PayForPreviewedRarity("epic"));
        Unlocked(1);
        Assert.Equal(new DiceDraw("common", "epic"), LootProgressionController.PayForPreviewedRarity("epic"));
        // An unlocked die without charges gives common, while a locked one hands the previewed
        // rarity back unchanged.
        Assert.Equal(new DiceDraw("common"), LootProgressionController.PayForPreviewedRarity("epic"));
    }
}
