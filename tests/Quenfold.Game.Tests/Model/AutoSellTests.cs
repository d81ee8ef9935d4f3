/*
 * Checks when auto-sell is offered, which drops it answers, how it is paced and which stops it
 * reports. The fixture starts with auto-sell and the loot die switched on by remote config, and
 * the constructor plugs in a visible bar and a recorder. Reported stops land in the shared stops
 * list as reason and seconds. Settings, controller and analytics are reached statically, so the
 * tests drive them through stored data, the fake campaign and the seams.
 */
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Model;

public sealed class AutoSellTests : IDisposable
{
    private ModelFixture game = new(remoteJson: "{\"AutoSellConfig\":{\"EnableAutoSell\":true},\"LootProgressionConfig\":{\"EnableLootProgression\":true}}");
    private readonly List<string> stops = [];

    /// <summary>
    /// Field initialisers run before this body, so the seams are set with the fixture already
    /// built.
    /// </summary>
    public AutoSellTests()
    {
        ModelSeams.Current.NavBarHasAppeared = () => true;
        ModelSeams.Current.Analytics = new Recorder(stops);
    }

    public void Dispose() => game.Dispose();

    private sealed class Recorder(List<string> stops) : IModelAnalytics
    {
        public void AutoSellStopped(string reason, int timeRunningSeconds) => stops.Add(reason + ":" + timeRunningSeconds);
    }

    [Fact]
    public void Availability_follows_the_switch_the_bar_and_the_unlock()
    {
        Assert.Equal(AutoSellAvailability.Locked, AutoSellController.Availability);
        game.Shell.Database.SetData(AutoSellController.HighestSectionKey, 3, true);
        Assert.Equal(AutoSellAvailability.Live, AutoSellController.Availability);
        // A campaign that is present outranks the stored section: its 2 locks again what the
        // stored 3 had opened.
        FakeCampaign.Enter().HighestSectionReached = 2;
        Assert.Equal(AutoSellAvailability.Locked, AutoSellController.Availability);
        // A bar that has not appeared outranks the lock, so the answer is Hidden and not Locked.
        ModelSeams.Current.NavBarHasAppeared = () => false;
        Assert.Equal(AutoSellAvailability.Hidden, AutoSellController.Availability);

        game.Dispose();
        game = new ModelFixture();
        Assert.Equal(AutoSellAvailability.Absent, AutoSellController.Availability);
    }

    [Fact]
    public void Only_drops_of_a_sold_rarity_are_answered_while_it_is_live_and_on()
    {
        game.Shell.Database.SetData(AutoSellController.HighestSectionKey, 3, true);
        AutoSellSettings.CommitSoldRarities([new("rare", true), new("common", false)]);
        var rare = new GearInstance("sword_r");
        Assert.False(AutoSellController.ShouldAnswerDrop(rare));
        AutoSellSettings.SwitchOn();
        Assert.True(AutoSellController.ShouldAnswerDrop(rare));
        Assert.False(AutoSellController.ShouldAnswerDrop(new GearInstance("sword_c")));
        Assert.False(AutoSellController.ShouldAnswerDrop(new GearInstance("no_such_gear")));
        // An empty choice is ignored, so the rarity stored before stays.
        AutoSellSettings.CommitSoldRarities([]);
        Assert.Equal(["rare"], AutoSellSettings.StoredSoldRarities);

        game = game.Reopen();
        Assert.Equal(["rare"], AutoSellSettings.StoredSoldRarities);
        // The chosen rarities survive a restart, but the switch does not and has to be turned on
        // again.
        Assert.False(AutoSellSettings.IsOn);
    }

    /// <summary>
    /// The beat has a floor of 0.25. The pause is held between 0 and the standard passed in, here
    /// 1, so -1 becomes 0 and 3 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.25f, -1f, 0f)]
    [InlineData(0.6f, 0.6f, 3f, 1f)]
    [InlineData(1f, 1f, 0.5f, 0.5f)]
    public void Timings_keep_a_minimum_beat_and_never_pause_longer_than_standard(float beat, float shownBeat, float pause, float shownPause)
    {
        game.Dispose();
        // Invariant formatting keeps the decimal point whatever the machine's culture, as JSON
        // needs; doubled braces stand for single ones.
        game = new ModelFixture(remoteJson: FormattableString.Invariant($"{{\"AutoSellConfig\":{{\"DismissalBeat\":{beat},\"AutoSoldDropPause\":{pause}}}}}"));
        Assert.Equal(shownBeat, AutoSellController.Beat);
        Assert.Equal(shownPause, AutoSellController.AnsweredDropPause(1f));
    }

    [Fact]
    public void With_the_die_the_drops_start_with_its_base_rarity_at_no_chance()
    {
        Assert.Equal(["rare:5", "uncommon:25", "common:70"], AutoSellSettings.CurrentDrops().Select(d => d.ToString()));
        LootProgressionController.UnlockWithoutSectionWin();
        var drops = AutoSellSettings.CurrentDrops();
        Assert.Equal(["common:0", "rare:50"], drops.Select(d => d.ToString()));
        Assert.Equal("common", AutoSellSettings.AlwaysDroppedRarity);
        Assert.Equal(0f, AutoSellSettings.NormalisedDropChance(drops, 0));
        // The chance is scaled, so rare's 50 reads as 1; the index past the end below gives 0
        // instead of throwing.
        Assert.Equal(1f, AutoSellSettings.NormalisedDropChance(drops, 1));
        Assert.Equal(0f, AutoSellSettings.NormalisedDropChance(drops, 2));
    }

    [Fact]
    public void A_drop_table_without_the_only_sold_rarity_switches_auto_sell_off_and_ends_the_run()
    {
        // The campaign's biome has uncommon as its base rarity, which every die level keeps.
        FakeCampaign.Enter();
        LootProgressionController.UnlockWithoutSectionWin();
        AutoSellSettings.CommitSoldRarities([new("uncommon", true)]);
        AutoSellSettings.SwitchOn();
        AutoSellAnalytics.ReportStarted();
        game.Shell.Run(60);

        // With the die locked again drops follow the arena's table, which still holds uncommon, so
        // the choice and the switch stay.
        LootProgressionController.SetLevel(2);
        LootProgressionController.ResetUnlock();
        AutoSellController.OnDropTableChanged();
        Assert.Equal(["uncommon"], AutoSellSettings.StoredSoldRarities);
        Assert.True(AutoSellSettings.IsOn);

        // The next arena's table lacks uncommon. The arena change triggers the check by itself,
        // with no call to OnDropTableChanged here.
        game.Arena.SetArena(1);
        Assert.Empty(AutoSellSettings.StoredSoldRarities);
        Assert.False(AutoSellSettings.IsOn);
        Assert.Equal(["no_rarity_left:1"], stops);
        // The run has already ended, so a second stop is not recorded.
        AutoSellAnalytics.ReportStopped(AutoSellAnalytics.ReasonManually);
        Assert.Single(stops);
    }

    [Fact]
    public void One_stretch_of_open_panels_is_reported_once_by_the_panel_on_top_when_it_began()
    {
        FakeCampaign.Enter();
        var panels = new List<object>();
        // The seam hands out this same list, so later changes to it are seen at the next Tick.
        ModelSeams.Current.OpenPanels = () => panels;
        AutoSellAnalytics.ReportStarted();
        // At 60 frames a second this is 12 seconds, the figure reported with the chest.
        game.Shell.Run(720);

        panels.Add(new ChestOpeningScreen());
        AutoSellAnalytics.Tick();
        panels.Add(new IAPGearSetPanel());
        AutoSellAnalytics.Tick();
        // An empty list at a Tick closes the stretch, so the next panel is judged anew.
        panels.Clear();
        AutoSellAnalytics.Tick();
        panels.Add(new ArmedGearChoice());
        AutoSellAnalytics.Tick();
        // Pausing ends the session. The time is 0 and not 12, so it counts afresh after the chest
        // stop.
        game.Shell.App.SetPaused(true);

        Assert.Equal(["chest:12", "session_end:0"], stops);
    }

    /// <summary>
    /// The class is empty, so the reason "chest" can come only from its type name; renaming it may
    /// break the test.
    /// </summary>
    private sealed class ChestOpeningScreen;

    private sealed class IAPGearSetPanel;

    /// <summary>
    /// A null reason means that this panel does not stop the run.
    /// </summary>
    private sealed class ArmedGearChoice : IAutoSellInterruption
    {
        public string? AutoSellStopReason => null;
    }
}
