/*
 * Plays the clan castle screens in real online games sharing one OnlineWorld, which is opened
 * before each test and disposed after it. Players join the world, create or join clans, and get
 * the screens from ClanScreens.OpenAsync. After that a test acts inside Do and reads inside In,
 * because panels such as ClanCastlePanel.Instance exist once per player's game and must be reached
 * from within that game. Whatever depends on the cloud or a fade-in is awaited with UntilAsync or
 * ShownAsync before it is asserted. The tests cover contributing, a contribution made offline,
 * viewing a foreign castle, and the house panel.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.SocialUi.Castle;
using Quenfold.Game.Tests.Online;

namespace Quenfold.Game.Tests.SocialUi;

public sealed class CastleScreenTests : IAsyncLifetime
{
    private OnlineWorld world = null!;

    public async Task InitializeAsync() => world = await OnlineWorld.OpenAsync();

    public async Task DisposeAsync() => await world.DisposeAsync();

    [Fact]
    public async Task Contracts_given_on_one_screen_raise_the_building_on_both_and_only_what_was_applied_leaves_the_wallet()
    {
        var ann = await world.JoinAsync();
        var bob = await world.JoinAsync();
        // The clan has to exist before Bob can join by its id, and Ann fetches it again afterwards
        // so that her copy lists him; the count of two occupied houses below depends on that.
        await ann.Run(() => ann.Clans.CreateClanAsync("Builders", "", 0, 0, 0, 0));
        await bob.Run(() => bob.Clans.JoinClanAsync(ann.Clans.PlayerClan!.id!));
        await ann.Run(() => ann.Clans.FetchPlayerClanAsync());
        await ClanScreens.OpenAsync(world, ann);
        await ClanScreens.OpenAsync(world, bob);
        foreach (var player in new[] { ann, bob })
        {
            player.Do(() => ClanCastlePanel.Instance!.Display(player.Clans.PlayerClan!, player.Clans.PlayerClanCastle));
            await ClanScreens.ShownAsync(world, player, () => ClanCastlePanel.Instance!.IsOpen(), "the castle");
        }
        // The explanation opens over one's own castle the first time only.
        Assert.True(ann.In(() => ClanCastleInfo.Instance!.IsOpen() && Database.Instance.GetData(ClanCastlePanel.InfoShownKey, false)));
        // Every plot is listed, occupied or not: 30 houses, of which only Ann's and Bob's have a
        // Member and the other 28 have null.
        Assert.Equal(30, ann.In(() => ClanCastlePanel.Instance!.Houses.Count));
        Assert.Equal(2, ann.In(() => ClanCastlePanel.Instance!.Houses.Count(h => h.Member is not null)));

        var (id, data) = bob.In(() => DataLoader.Instance.Buildings.First());
        // Levels[0] holds the price of going from level 0 to level 1. Bob gets that price plus
        // 380, so one click can pay for exactly one level and the 380 must still be there at the
        // end.
        var need = data.Levels[0].ContributionToUpgrade;
        bob.Do(() => InventoryController.Instance.AddItem(GameConfig.CONTRACT_ITEM_ID, need + 380));
        bob.Do(() => ClanCastlePanel.Instance!.Buildings.First(b => b.Id == id).OpenPanel());
        await ClanScreens.ShownAsync(world, bob, () => ClanBuildingPanel.Instance!.IsOpen(), "the building");
        Task? giving = null;
        bob.Do(() =>
        {
            // The click, the capture of its task and the input check share one Do, so input is
            // seen locked before the contribution has had a chance to finish and unlock it.
            ClanBuildingPanel.Instance!.ContributeButton.Click();
            giving = ClanBuildingPanel.Instance.Contribution;
            Assert.False(bob.App.Input.Enabled);
        });
        // A failed task counts as completed too, so this wait proves nothing by itself; the
        // wallet, the input state and the level checked next show that the contribution went
        // through.
        await world.UntilAsync(() => giving!.IsCompleted, "the contribution");
        Assert.Equal(380L, bob.In(() => InventoryController.Instance.GetAmount(GameConfig.CONTRACT_ITEM_ID)));
        Assert.True(bob.In(() => bob.App.Input.Enabled && !ClanBuildingPanel.Instance!.LoadingContainer.ActiveSelf));
        Assert.Equal(1, bob.In(() => bob.Clans.PlayerClanCastle.GetBuilding(id).Level));

        // Ann's open castle hears the building rise, and its boost reaches her game.
        await world.UntilAsync(() => ann.In(() => ClanCastlePanel.Instance!.Buildings.First(b => b.Id == id).Building!.Level) == 1, "the other screen");
        // Labels count from one while Level counts from zero, so a building at Level 1 reads as
        // level 2.
        Assert.Equal(ann.In(() => DataLoader.Instance.GetLocalized("UI.Label.LevelCounter", 2)),
            ann.In(() => ClanCastlePanel.Instance!.Buildings.First(b => b.Id == id).LevelLabel.Text));
        // Levels is indexed by the building's current level, so entry 1 is the boost now in force.
        // It is compared to three decimals because it is a float.
        var boost = data.Levels[1].BoostStats;
        Assert.Equal(boost, ann.In(() => ModelSeams.Current.CastleStatBoost()), 3);
        // His contribution is a document of its own, heard on its own listener, maybe a moment after the building.
        await world.UntilAsync(() => ann.In(() => ClanCastlePanel.Instance!.Castle.GetContribution(bob.Id)) != 0, "the contribution heard");
        // The recorded contribution equals what was applied, not the need + 380 Bob was carrying.
        Assert.Equal(need, ann.In(() => ClanCastlePanel.Instance!.Castle.GetContribution(bob.Id)));
    }

    [Fact]
    public async Task With_the_cloud_cut_off_a_contribution_charges_nothing_and_gives_input_back()
    {
        var ann = await world.JoinAsync();
        await ann.Run(() => ann.Clans.CreateClanAsync("Builders", "", 0, 0, 0, 0));
        await ClanScreens.OpenAsync(world, ann);
        ann.Do(() =>
        {
            // Marking the explanation as already shown keeps it from opening over the castle, as
            // it would on a first visit.
            Database.Instance.SetData(ClanCastlePanel.InfoShownKey, true, true);
            InventoryController.Instance.AddItem(GameConfig.CONTRACT_ITEM_ID, 50);
            ClanCastlePanel.Instance!.Display(ann.Clans.PlayerClan!, ann.Clans.PlayerClanCastle);
            ClanCastlePanel.Instance.Buildings[0].OpenPanel();
        });
        await ClanScreens.ShownAsync(world, ann, () => ClanBuildingPanel.Instance!.IsOpen(), "the building");
        // The connection is cut only once the building panel is open, so the contribution is the
        // step that meets the failure, not the setup.
        ann.Transport.Offline = true;
        Task? giving = null;
        ann.Do(() => giving = ClanBuildingPanel.Instance!.ContributeAsync());
        await world.UntilAsync(() => giving!.IsCompleted, "the contribution");
        // All 50 contracts are still there, so a contribution that cannot be written must leave
        // the wallet as it was.
        Assert.Equal(50L, ann.In(() => InventoryController.Instance.GetAmount(GameConfig.CONTRACT_ITEM_ID)));
        Assert.True(ann.In(() => ann.App.Input.Enabled && ClanBuildingPanel.Instance!.ContributeButton.Owner.ActiveSelf));
        // The flag has to be down again after a failure as well as a success; if it stayed set, it
        // would outlive the contribution it belongs to.
        Assert.False(ann.In(() => ClanCastlePanel.Instance!.DonRefreshBuildingPanel));
        Assert.Equal(0L, ann.In(() => ann.Clans.PlayerClanCastle.GetBuilding(ClanBuildingPanel.Instance!.SelectedBuildingId).Progress));
    }

    [Fact]
    public async Task Another_clans_castle_is_only_looked_at_and_a_castle_not_yet_loaded_counts_as_maxed()
    {
        var ann = await world.JoinAsync();
        var bob = await world.JoinAsync();
        await bob.Run(() => bob.Clans.CreateClanAsync("Strangers", "", 0, 0, 0, 0));
        var strangers = bob.Clans.PlayerClan!;
        await ClanScreens.OpenAsync(world, ann);
        // A fresh ClanCastle has no buildings, which is how a castle looks before its data
        // arrives. Ann is in no clan, so the strangers' castle is view-only for her.
        ann.Do(() => ClanCastlePanel.Instance!.Display(strangers, new ClanCastle()));
        await ClanScreens.ShownAsync(world, ann, () => ClanCastlePanel.Instance!.IsOpen(), "the castle");
        ann.Do(() =>
        {
            var panel = ClanCastlePanel.Instance!;
            Assert.False(ClanCastleInfo.Instance!.IsOpen());
            Assert.All(panel.DisableifViewOnly, o => Assert.False(o.ActiveSelf));
            Assert.All(panel.Buildings, b => Assert.False(b.UpgradeNotif.ActiveSelf || b.ProgressBarContainer.ActiveSelf || b.LockedContainer.ActiveSelf));
            Assert.Equal(DataLoader.Instance.GetLocalized("UI.Label.Max"), panel.ClanXPLabel.Text);
            // With no further level to reach, the current and the next level labels carry the same
            // text and the bar is full.
            Assert.Equal(panel.ClanLevelLabel.Text, panel.ClanNextLevelLabel.Text);
            Assert.Equal(1f, panel.XPProgress.Value);
            // Drawing it again leaves it empty, so it stays maxed.
            InventoryController.Instance.AddItem(GameConfig.CONTRACT_ITEM_ID, 5);
            panel.Refresh();
            // Looking up a missing building while drawing must not add it to the castle: one
            // inserted entry would end the maxed display on the next Refresh.
            Assert.Empty(panel.Castle.Buildings);
            Assert.Equal(DataLoader.Instance.GetLocalized("UI.Label.Max"), panel.ClanXPLabel.Text);
            panel.Buildings[0].OpenPanel();
        });
        // Settling first gives a panel that was wrongly opened time to appear; checked at once,
        // IsOpen could be false merely because the fade-in had not finished.
        await world.SettleAsync();
        Assert.False(ann.In(() => ClanBuildingPanel.Instance!.IsOpen()));
    }

    /// <summary>
    /// Each row gives the contribution, the level as shown (from one) and the ladder index of the
    /// first card (from zero). A contribution of 700 shows level 4 with cards starting at index 3,
    /// whose label also reads 4; 1,000,000 stops at level 8 and keeps the same first card.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(700, 4, 3)]
    [InlineData(1_000_000, 8, 3)]
    public async Task A_house_shows_its_level_for_the_contribution_and_the_ladder_around_it(long given, int shownLevel, int firstCard)
    {
        var ann = await world.JoinAsync();
        await ClanScreens.OpenAsync(world, ann);
        // The name carries both markup and a number: the panel must drop "#0007" but show the tags
        // as plain characters, hence the Literal check below.
        var member = new PlayerCachedData { UserId = "m", UserName = "<b>Mason</b>#0007", ProfileIconIndex = 40 };
        ann.Do(() => ClanHousePanel.Instance!.Display(member, given));
        await ClanScreens.ShownAsync(world, ann, () => ClanHousePanel.Instance!.IsOpen(), "the house");
        ann.Do(() =>
        {
            var panel = ClanHousePanel.Instance!;
            var config = ClanConfig.Instance!;
            Assert.Equal(DataLoader.Instance.GetLocalized("UI.Label.HouseLevel", shownLevel), panel.HouseLevelLabel.Text);
            Assert.Equal(("<b>Mason</b>", true), (panel.PlayerNameLabel.Text, panel.PlayerNameLabel.Literal));
            Assert.Single(panel.HouseVisuals, v => v.ActiveSelf);
            // Visuals are indexed from zero, so shown level 1 uses entry 0 and level 8 uses entry
            // 7; exactly one of them is active.
            Assert.True(panel.HouseVisuals[shownLevel - 1].ActiveSelf);
            for (var i = 0; i < panel.HouseCards.Length; i++)
            {
                var card = panel.HouseCards[i];
                var level = firstCard + i;
                Assert.Equal(DataLoader.Instance.GetLocalized("UI.Label.LevelCounter", level + 1), card.LevelLabel.Text);
                // A card is locked while the contribution is below its threshold, and reaching it
                // exactly unlocks it. Each card shows either its locked or its unlocked container,
                // not both.
                Assert.Equal(given < CastleRules.HouseThreshold(config, level), card.LockedContainer.ActiveSelf);
                Assert.Equal(!card.LockedContainer.ActiveSelf, card.UnlockedContainer.ActiveSelf);
            }
        });
    }
}
