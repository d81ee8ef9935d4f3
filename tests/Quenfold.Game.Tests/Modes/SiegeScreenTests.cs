/*
 * Runs the clan siege screens against a test cloud world and checks what players see, spend and
 * collect. In the first class two rival clans are opened, SiegeAsync writes a siege into the cloud
 * documents and has the attacker fetch it, and ShowAsync opens the panel and waits until it is up.
 * The order matters, since the panel shows the clan state fetched before. Client code runs through
 * Do, Run and In on the player, and SettleAsync lets the world move on between an action and its
 * check. The second class checks the battle result panel for one player without a siege.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Game.Modes.Siege;
using Quenfold.Game.Online;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Tests.Online;
using Quenfold.Game.Tests.SocialUi;

namespace Quenfold.Game.Tests.Modes;

public sealed class SiegeScreenTests : IAsyncLifetime
{
    private OnlineWorld world = null!;
    private OnlinePlayer ann = null!;
    private OnlinePlayer bob = null!;

    /// <summary>
    /// xUnit awaits this before each test and DisposeAsync after it, so the null fields are filled
    /// by the time a test body runs.
    /// </summary>
    public async Task InitializeAsync()
    {
        world = await OnlineWorld.OpenAsync();
        (ann, bob) = await ClanScreens.OpenRivalsAsync(world, "Attackers", "Defenders");
    }

    public async Task DisposeAsync() => await world.DisposeAsync();

    /// <summary>
    /// The siege document is filed under the attacking clan's id, so this needs ann's clan to be
    /// loaded.
    /// </summary>
    private string Attacker => ann.Clans.PlayerClan!.id!;

    private async Task SiegeAsync(long points = 0)
    {
        // The defenders' roster also holds a card without a snapshot, as a stray writer may leave.
        var cards = Clan.MembersToDocument([.. bob.Clans.PlayerClan!.members, new PlayerCachedData { UserId = "ghost", UserName = "<color=#ff0000>Ghost</color>#0001" }]);
        // Merge replaces the roster and leaves the clan's other fields in place.
        await ClanScreens.WriteAsServiceAsync(world, WriteKind.Merge, "clans/" + bob.Clans.PlayerClan!.id, ("members", cards));
        // The siege runs from 0 to one hour from now in Unix seconds, so it is under way when the
        // test looks at it.
        await ClanScreens.WriteAsServiceAsync(world, WriteKind.Set, "clan_sieges/" + Attacker,
            ("defenderId", bob.Clans.PlayerClan!.id), ("start", 0L), ("end", TimeProvider.System.GetUtcNow().ToUnixTimeSeconds() + 3600), ("points", points));
        // The writes above reach only the cloud; without this fetch ann's client would still hold
        // the clan as it was before.
        await ann.Run(() => ann.Clans.FetchPlayerClanAsync());
    }

    private async Task ShowAsync()
    {
        ann.Do(() => ClanSiegePanel.Instance!.Display());
        // Display only starts the opening, so wait before touching the cards.
        await ClanScreens.ShownAsync(world, ann, () => ClanSiegePanel.Instance!.IsOpen(), "the siege screen");
    }

    [Fact]
    public async Task The_running_siege_lists_standing_defenders_to_fight_and_the_whole_roster_and_a_fight_spends_one_attempt()
    {
        await SiegeAsync(points: 0);
        // An empty builder is enough for the fight scene to become active and be checked by name.
        ann.Do(() => ann.App.Scenes.Register(FightScenes.SiegeScene, _ => { }));
        await ShowAsync();
        ann.Do(() =>
        {
            var panel = ClanSiegePanel.Instance!;
            // The ghost has no snapshot to fight against, so it is missing here but still counted
            // in the roster of 2.
            Assert.Equal([bob.Id], panel.FightCards.Select(c => c.PlayerData!.UserId));
            Assert.Equal(2, panel.RosterCards.Count);
            var ghost = panel.RosterCards.Single(c => c.PlayerData!.UserId == "ghost");
            // The #0001 tag is cut off, and Literal makes the label show the colour markup as
            // plain characters, so a player's name cannot style the screen.
            Assert.Equal(("0", "<color=#ff0000>Ghost</color>", true), (ghost.PowerLabel.Text, ghost.NameLabel.Text, ghost.NameLabel.Literal));
            Assert.Equal("3", panel.AttemptsLabel.Text);
            // With 0 points the bar still shows a tenth.
            Assert.Equal(0.1f, panel.ProgressBar.Value, 4);
            Assert.Equal(3, panel.FightCards[0].Hearts.Count(h => h.ActiveSelf));
            Assert.True(SinksWhenHeld(panel.FightCards[0].FightButton));
        });

        ann.Do(() => ClanSiegePanel.Instance!.FightCards[0].FightButton.Click());
        await world.SettleAsync(5);
        Assert.Equal(2, ann.In(() => CloudClanController.SiegeAttempts));
        // The fight scene learns whom to fight from SceneCache, so the id must be there along with
        // the scene change.
        Assert.Equal((bob.Id, FightScenes.SiegeScene), ann.In(() => (SceneCache.Instance.OpponentId, ann.App.Scenes.Active?.Name)));
    }

    [Fact]
    public async Task Without_attempts_the_fight_buttons_grey_and_a_tap_spends_nothing()
    {
        await SiegeAsync();
        // Set before the panel opens, so that it is drawn with no attempts left.
        ann.Do(() => CloudClanController.SiegeAttempts = 0);
        await ShowAsync();
        ann.Do(() =>
        {
            var card = ClanSiegePanel.Instance!.FightCards[0];
            Assert.Equal(Engine.Drawing.Color.Hex("#ff0000"), ClanSiegePanel.Instance.AttemptsLabel.Color);
            Assert.True(card.FightButton.Owner.GetComponentsInChildren<Engine.Ui.Image>().All(i => i.Grey));
            Assert.False(SinksWhenHeld(card.FightButton), "a spent button keeps still under the finger");
            // Click is called although the button is grey: the count must stay at 0, not drop to
            // -1, and the panel must stay open.
            card.FightButton.Click();
        });
        await world.SettleAsync(5);
        Assert.Equal(0, ann.In(() => CloudClanController.SiegeAttempts));
        Assert.True(ann.In(() => ClanSiegePanel.Instance!.IsOpen()));
    }

    /// <summary>Whether the button's face goes down while a finger holds it.</summary>
    private static bool SinksWhenHeld(Engine.Ui.Widgets.Button button)
    {
        var face = button.Owner.GetComponent<Game.Theme.PressMotion>()!.Body;
        // The rectangle at rest is compared with the one measured between press and release;
        // measured after the release, it could be back in place. The release also keeps the button
        // from staying pressed for the caller.
        var rest = face.ComputeRect();
        ((Engine.Ui.IPointerDownHandler)button).OnPointerDown(new Engine.Ui.PointerData());
        var held = face.ComputeRect();
        ((Engine.Ui.IPointerUpHandler)button).OnPointerUp(new Engine.Ui.PointerData());
        return held != rest;
    }

    [Fact]
    public async Task Without_a_siege_the_screen_closes_as_soon_as_it_has_faded_in()
    {
        ann.Do(() => ClanSiegePanel.Instance!.Display());
        // No siege was written, so the panel has to close by itself; the wait gives the fade-in
        // time to finish first.
        await world.SettleAsync(60);
        Assert.False(ann.In(() => ClanSiegePanel.Instance!.IsOpen() || ClanSiegePanel.Instance.Container.ActiveSelf));
    }

    [Fact]
    public async Task A_finished_siege_shows_before_a_running_one_and_pays_once()
    {
        await SiegeAsync(points: 40);
        // A siege that ended a minute ago, with values out of range on purpose: 5000 points must
        // stop the bar at 1, and icon 99 must fall back to the last icon.
        var result = new Dictionary<string, object?>
        {
            ["defenderId"] = "gone",
            ["defenderName"] = "<b>Old foes</b>",
            ["end"] = TimeProvider.System.GetUtcNow().ToUnixTimeSeconds() - 60,
            ["points"] = 5000L,
            ["defenderIcon"] = 99L,
            ["defenderBackground"] = -3L,
        };
        await ClanScreens.WriteAsServiceAsync(world, WriteKind.Merge, "clans/" + Attacker, ("previousSiege", result));
        await ann.Run(() => ann.Clans.FetchPlayerClanAsync());
        // Starting from 0 makes the 3 seen after collecting a real refill and not a leftover.
        ann.Do(() => CloudClanController.SiegeAttempts = 0);
        await ShowAsync();
        ann.Do(() =>
        {
            var panel = ClanSiegePanel.Instance!;
            Assert.True(panel.FinishedContainer.ActiveSelf && !panel.ActiveContainer.ActiveSelf);
            Assert.Equal("<b>Old foes</b>", panel.FinishedEnemyClanName.Text);
            Assert.Equal(ClanConfig.Instance!.ClanIcons[^1], panel.FinishedEnemyClanIcon.Picture);
            Assert.Equal(1f, panel.FinishedProgressBar.Value);
            Assert.NotEmpty(panel.RewardParent.Children);
            panel.CollectButton.Click();
        });
        await world.SettleAsync(5);
        Assert.False(ann.In(() => ClanSiegePanel.Instance!.IsOpen()));
        Assert.Equal((3, 1, false), ann.In(() => (CloudClanController.SiegeAttempts, CloudClanController.SiegesParticipatedIn, ann.Clans.CanCollectClanSiegeReward())));
        // Asking again after the payout yields an empty reward, so the same siege cannot pay
        // twice.
        Assert.Empty(ann.In(() => ann.Clans.GenerateClanSiegeReward()));
    }

    [Fact]
    public async Task The_ladder_tags_the_stage_the_running_siege_reaches()
    {
        await SiegeAsync(points: 160);
        ann.Do(() => ClanSiegeRewardPanel.Instance!.Display());
        await ClanScreens.ShownAsync(world, ann, () => ClanSiegeRewardPanel.Instance!.IsOpen(), "the ladder");
        ann.Do(() =>
        {
            var rows = ClanSiegeRewardPanel.Instance!.RewardComponents;
            Assert.Equal(ClanConfig.Instance!.SiegeStages.Length, rows.Length);
            // 160 points reach the third of five stages, and only that row is tagged, not the ones
            // already passed.
            Assert.Equal([false, false, true, false, false], rows.Select(r => r.CurrentTag.ActiveSelf));
            Assert.All(rows, r => Assert.NotEmpty(r.RewardParent.Children));
        });
    }
}

public sealed class SiegeBattlePanelTests : IAsyncLifetime
{
    private OnlineWorld world = null!;

    public async Task InitializeAsync() => world = await OnlineWorld.OpenAsync();

    public async Task DisposeAsync() => await world.DisposeAsync();

    [Fact]
    public async Task Without_a_siege_the_result_shows_sends_nothing_keeps_touches_off_until_counted_and_then_closes()
    {
        var ann = await world.JoinAsync();
        await ClanScreens.OpenAsync(world, ann);
        ann.Do(() =>
        {
            // The panel reads the opponent from this cache, so it is filled before Display. The
            // profile list is cleared first because AddRange would add to heroes already there.
            var cache = SceneCache.Instance;
            (cache.OpponentName, cache.OpponentId, cache.OpponentIconIndex) = ("<size=90>Big</size>#0042", "nobody", 3);
            cache.OpponentProfiles.Clear();
            cache.OpponentProfiles.AddRange(Game.Model.PlayerDeckController.Instance.AllHeroes.Take(3));
            ClanSiegeBattlePanel.Instance!.Display();
        });
        // The fade-in switches input on; the count keeps it off for its whole length.
        for (var frame = 0; frame < 60 && !ann.In(() => ClanSiegeBattlePanel.Instance!.IsCounted); frame++)
        {
            await world.SettleAsync(1);
            // IsCounted is read again after the step, because the count may have ended within it
            // and input may then be on. The loop gives up after 60 steps, and the wait below
            // decides whether the count ends at all.
            if (!ann.In(() => ClanSiegeBattlePanel.Instance!.IsCounted))
                Assert.False(ann.In(() => ann.App.Input.Enabled), "input during the count");
        }
        await world.UntilAsync(() => ann.In(() => ClanSiegeBattlePanel.Instance!.IsCounted), "the count");
        ann.Do(() =>
        {
            var panel = ClanSiegeBattlePanel.Instance!;
            Assert.True(ann.App.Input.Enabled);
            Assert.Equal((0, 0, false), panel.Result);
            Assert.Equal(("+0", "<size=90>Big</size>", true), (panel.TotalPointsLabel.Text, panel.PlayerNameLabel.Text, panel.PlayerNameLabel.Literal));
            // A hero with no unit in the fight was not slain.
            Assert.All(panel.HeroCards, c => Assert.False(c.IsDead()));
            panel.ContinueButton.Click();
            // Checked in the same Do as the click, so the panel must count as closed at once,
            // without waiting for a fade.
            Assert.False(panel.IsOpen());
        });
        // A result without a siege has nothing to send, and skipping that must not log an error.
        Assert.Empty(ann.Log(Engine.Platform.LogLevel.Error));
    }
}
