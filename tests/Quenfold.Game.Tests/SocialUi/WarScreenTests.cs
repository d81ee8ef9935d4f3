/*
 * Checks the clan war screens end to end, with two players in rival clans sharing one cloud world.
 * WarAsync writes the war and links both clans to it as the service would, then makes ann's game
 * fetch it; ShowAsync opens her war screen and waits for it. Tests then change the cloud or act on
 * the screen, wait for the effect to arrive, and read the widgets. Work on a game's singletons
 * goes through Do, In or Run of the player who owns that game.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.Shell.Timing;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.SocialUi.Profile;
using Quenfold.Game.SocialUi.War;
using Quenfold.Game.Tests.Online;

namespace Quenfold.Game.Tests.SocialUi;

public sealed class WarScreenTests : IAsyncLifetime
{
    /// <summary>
    /// Filled by InitializeAsync, which the test framework awaits before each test, so no test sees
    /// them null.
    /// </summary>
    private OnlineWorld world = null!;
    private OnlinePlayer ann = null!;
    private OnlinePlayer bob = null!;

    public async Task InitializeAsync()
    {
        // The rival clan's name carries a colour tag on purpose: later checks expect it on screen
        // letter for letter.
        world = await OnlineWorld.OpenAsync();
        (ann, bob) = await ClanScreens.OpenRivalsAsync(world, "Reds", "<color=#00ff00>Blues</color>");
        ann.Do(() =>
        {
            Database.Instance.SetData(ClanWarInfoPanel.DisplayedKey, true, true);
            Database.Instance.SetData(TavernPanel.HighestSectionKey, 60, true);
        });
    }

    public async Task DisposeAsync() => await world.DisposeAsync();

    // The game's own clock, which the screen reads: frames move it, so it runs behind the machine's on a busy one.
    private long Now => ann.In(() => NtpTimeManager.Instance.GetTrustedUnixNow());

    /// <summary>
    /// Starts a war that began 100 seconds ago and ends at the given time, so an end before Now
    /// gives one already over. Both players must be in a clan. The war is written before the clans
    /// point to it, and the final fetch is what brings it into ann's game.
    /// </summary>
    private async Task WarAsync(long end)
    {
        var (red, blue) = (ann.Clans.PlayerClan!.id!, bob.Clans.PlayerClan!.id!);
        await ClanScreens.WriteAsServiceAsync(world, WriteKind.Set, "clan_wars/w1", ("start", Now - 100), ("end", end), ("clan1Id", blue), ("clan2Id", red), ("clan1Points", 0L), ("clan2Points", 0L));
        // A merge keeps the clan's other fields, such as its members, where a set would replace
        // the document.
        await ClanScreens.WriteAsServiceAsync(world, WriteKind.Merge, "clans/" + red, ("warId", "w1"));
        await ClanScreens.WriteAsServiceAsync(world, WriteKind.Merge, "clans/" + blue, ("warId", "w1"));
        await ann.Run(() => ann.Clans.FetchPlayerClanAsync());
    }

    /// <summary>
    /// Returns only once the panel reports itself open, so callers can read it at once.
    /// </summary>
    private async Task ShowAsync()
    {
        ann.Do(() => ClanWarPanel.Instance!.Display());
        await ClanScreens.ShownAsync(world, ann, () => ClanWarPanel.Instance!.IsOpen(), "the war screen");
    }

    [Fact]
    public async Task A_gear_drop_raises_the_score_on_the_open_screen_and_the_war_button()
    {
        await WarAsync(Now + 3600);
        await world.UntilAsync(() => ann.In(() => ann.App.Scenes.FindFirst<ClanWarHUD>()!.ActiveWar.ActiveSelf), "the war button");
        await ShowAsync();
        ann.Do(() =>
        {
            var panel = ClanWarPanel.Instance!;
            Assert.True(panel.ShowsActive);
            // The player's clan is the war's second: its points are clan2's, and the enemy's name is drawn as written.
            Assert.Equal(("<color=#00ff00>Blues</color>", true), (panel.Active.EnemyClanNameLabel.Text, panel.Active.EnemyClanNameLabel.Literal));
            // At 0 to 0 there is no share to compute, and the bar stands in the middle.
            Assert.Equal(0.5f, panel.Active.Progress.Value);
            // Ann is the only member of her clan, hence a single card.
            Assert.Single(panel.ContributionsParent.Children);
            Assert.Equal(ClanConfig.Instance!.ClanWarActivities.Length, panel.ActivitiesParent.Children.Count);
        });
        ann.Do(() => ann.Clans.AddClanWarContribution("earn_rare"));
        // Zero unattributed points alone could also mean that nothing was earned yet; the second
        // condition shows they have reached the loaded war.
        await world.UntilAsync(() => ann.In(() => ann.Clans.GetUnattributedLocalPlayerPoints()) == 0 && ann.Clans.PlayerClanWar!.clan2Points > 0, "the pushed points");
        var points = ann.Clans.PlayerClanWar!.clan2Points;
        Assert.Equal(ConversionUtils.ToAA(points, 2), ann.In(() => ClanWarPanel.Instance!.Active.PlayerClanPointsLabel.Text));
        // The enemy still has 0, so the player's clan holds the whole of the bar.
        Assert.Equal(1f, ann.In(() => ClanWarPanel.Instance!.Active.Progress.Value));
        // With one member, her contribution equals the clan's total.
        Assert.Equal("+" + ConversionUtils.ToAA(points, 2), ann.In(() => ClanWarPanel.Instance!.ContributionsParent.GetComponentsInChildren<ClanWarPlayerCard>(includeInactive: true).Single().ContributionLabel.Text));
    }

    /// <summary>
    /// The war ended five seconds ago, yet the screen still opens first; ShowAsync depends on that,
    /// and the closing follows while the world settles.
    /// </summary>
    [Fact]
    public async Task An_ended_war_closes_the_running_view_by_time()
    {
        await WarAsync(Now - 5);
        await ShowAsync();
        await world.SettleAsync(10);
        Assert.False(ann.In(() => ClanWarPanel.Instance!.IsOpen()));
    }

    [Fact]
    public async Task The_result_read_from_the_refreshed_clan_stays_until_claimed_and_pays_once()
    {
        await WarAsync(Now + 3600);
        await ShowAsync();
        // The result is told from ann's side: her clan lost by 100 to 300, so the bar must stand
        // at 100 / (100 + 300) = 0.25 and the winner's name must be the enemy's.
        var result = new Dictionary<string, object?>
        {
            ["isWin"] = false,
            ["end"] = Now - 60,
            ["points"] = 100L,
            ["mvp"] = ann.Id,
            ["mvpPoints"] = 100L,
            ["enemyId"] = bob.Clans.PlayerClan!.id,
            ["enemyPoints"] = 300L,
            ["enemyMvp"] = bob.Id,
            ["enemyMvpPoints"] = 300L,
        };
        // The war is over and the clan carries its result, while the ended war is still the one loaded.
        await ClanScreens.WriteAsServiceAsync(world, WriteKind.Merge, "clans/" + ann.Clans.PlayerClan!.id, ("previousWar", result));
        // Moves the war's end into the past, so the fetch below brings back a war that is over and
        // not one still running.
        await ClanScreens.WriteAsServiceAsync(world, WriteKind.Merge, "clan_wars/w1", ("end", Now - 5));
        // The result shows from the clan before the war is read again; the refresh is awaited whole, war and all.
        await ann.Run(() => ann.Clans.FetchPlayerClanAsync());
        await world.UntilAsync(() => ann.In(() => ClanWarPanel.Instance!.CompleteRefresh?.IsCompleted == true && !ClanWarPanel.Instance.ShowsActive), "the result");
        await world.SettleAsync(10);
        // Confirms that the ended war has replaced the running one in ann's game, so the panel is
        // still open with both the result and the finished war loaded.
        Assert.True(ann.Clans.PlayerClanWar is { } ended && ended.endTimestamp < Now);
        ann.Do(() =>
        {
            var panel = ClanWarPanel.Instance!;
            Assert.True(panel.IsOpen());
            Assert.Equal("<color=#00ff00>Blues</color>", panel.Complete.WinnerClanName.Text);
            Assert.True(panel.Complete.MVPClan1.ActiveSelf && panel.Complete.MVPClan2.ActiveSelf);
            Assert.Equal(0.25f, panel.Complete.CompleteProgress.Value);
            // Without a close button, claiming is the way out of the result.
            Assert.False(panel.CloseButton.Owner.ActiveSelf);
            Assert.True(ann.App.Scenes.FindFirst<ClanWarHUD>()!.WarFinished.ActiveSelf);
            panel.Complete.CompleteClaimRewardsButton.Click();
            Assert.False(panel.IsOpen());
            // After the claim a second one is refused, and asking for the reward again yields
            // nothing.
            Assert.False(ann.Clans.CanCollectClanWarReward());
            Assert.Empty(ann.Clans.GenerateClanWarReward());
        });
    }

    /// <summary>
    /// WarAsync is not called here, so the clan has no war. Both IsOpen and the container are
    /// checked, as a closed panel must not leave its container active.
    /// </summary>
    [Fact]
    public async Task Without_a_war_the_screen_closes_as_soon_as_it_has_faded_in()
    {
        ann.Do(() => ClanWarPanel.Instance!.Display());
        await world.SettleAsync(60);
        Assert.False(ann.In(() => ClanWarPanel.Instance!.IsOpen() || ClanWarPanel.Instance.Container.ActiveSelf));
    }

    [Fact]
    public async Task The_preview_scales_the_win_a_tier_above_and_the_loss_a_tier_below()
    {
        // At tier 3 the win is previewed at tier 4 and the loss at tier 2.
        await ClanScreens.WriteAsServiceAsync(world, WriteKind.Merge, "clans/" + ann.Clans.PlayerClan!.id, ("tier", 3L));
        await ann.Run(() => ann.Clans.FetchPlayerClanAsync());
        ann.Do(() => ClanWarRewardsPanel.Instance!.Display());
        await ClanScreens.ShownAsync(world, ann, () => ClanWarRewardsPanel.Instance!.IsOpen(), "the preview");
        var config = ann.In(() => ClanConfig.Instance!);
        ann.Do(() =>
        {
            var panel = ClanWarRewardsPanel.Instance!;
            // Cards come in the order of the configured rewards, so the card at index 1 belongs to
            // the reward at index 1.
            var win = panel.WinParent.GetComponentsInChildren<Game.Theme.CardView>().Select(c => c.Level.Text).ToList();
            var lose = panel.LoseParent.GetComponentsInChildren<Game.Theme.CardView>().Select(c => c.Level.Text).ToList();
            // Materials keep their template amounts: 3 at tier 4 is 9, 2 at tier 2 is 4.
            Assert.Equal("+" + config.ClanWarWinReward[1].amount * 3, win[1]);
            Assert.Equal("+" + config.ClanWarLoseReward[1].amount * 2, lose[1]);
            Assert.Equal("", panel.TimerLabel.Text);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_members_card_opens_his_profile_where_only_a_moderator_is_offered_to_block_him(bool moderator)
    {
        var cy = await world.JoinAsync();
        await cy.Run(() => cy.Clans.JoinClanAsync(ann.Clans.PlayerClan!.id!));
        // Cy joined from his own game; ann's copy of the clan lists him, and so gives him a card,
        // only after this fetch.
        await ann.Run(() => ann.Clans.FetchPlayerClanAsync());
        if (moderator)
        {
            await world.MakeModeratorAsync(ann);
            // The role is granted in the cloud, and ann's game learns of it through this refresh.
            await ann.Run(() => ann.Moderation.RefreshLocalStatus());
        }
        await WarAsync(Now + 3600);
        await ShowAsync();
        ann.Do(() => ClanWarPanel.Instance!.ContributionsParent.GetComponentsInChildren<ClanWarPlayerCard>(includeInactive: true).Single(c => c.PlayerData!.UserId == cy.Id).Inspect());
        await ClanScreens.ShownAsync(world, ann, () => ChatPlayerProfilePanel.Instance!.IsOpen(), "the member's profile");
        var profile = ann.In(() => ChatPlayerProfilePanel.Instance!);
        Assert.Equal(cy.Id, profile.ShownUserId);
        // He is not blocked: a moderator may block him, and nobody is offered to unblock him.
        Assert.Equal((moderator, false), ann.In(() => (profile.ShameButton.Owner.ActiveSelf, profile.UnshameButton.Owner.ActiveSelf)));
    }

    [Fact]
    public async Task A_kicked_members_card_goes_only_once_the_clan_no_longer_lists_him()
    {
        var cy = await world.JoinAsync();
        await cy.Run(() => cy.Clans.JoinClanAsync(ann.Clans.PlayerClan!.id!));
        await ann.Run(() => ann.Clans.FetchPlayerClanAsync());
        await WarAsync(Now + 3600);
        await ShowAsync();
        // Reads ann's panel, so call it inside ann.In. It throws unless exactly one card belongs
        // to the id.
        ClanWarPlayerCard CardOf(string id) => ClanWarPanel.Instance!.ContributionsParent.GetComponentsInChildren<ClanWarPlayerCard>(includeInactive: true).Single(c => c.PlayerData!.UserId == id);
        var dialog = ann.In(() => Game.Shell.Panels.YesNoPanel.Instance!);

        // Cut off, the kick fails: the card stays.
        ann.Transport.Offline = true;
        // The card object itself is kept, so the test can tell whether this very card survives and
        // not merely whether some card for cy exists.
        var card = ann.In(() => CardOf(cy.Id));
        ann.Do(card.Kick);
        // Kick only asks; nothing is sent until the Yes button is clicked.
        Assert.True(ann.In(() => dialog.IsOpen));
        ann.Do(dialog.YesButton.Click);
        await world.SettleAsync(20);
        Assert.True(ann.In(() => card.IsAlive && card.PlayerData!.UserId == cy.Id));

        ann.Transport.Offline = false;
        ann.Do(card.Kick);
        ann.Do(dialog.YesButton.Click);
        // Either sign may come first, the card's removal or the shorter member list; the settling
        // after it gives the card time to go.
        await world.UntilAsync(() => ann.In(() => !card.IsAlive || ann.Clans.PlayerClan!.members.All(m => m.UserId != cy.Id)), "the kick");
        await world.SettleAsync(5);
        Assert.False(ann.In(() => card.IsAlive));
    }
}
