/*
 * Plays clan castle, war and siege end to end on headless games that share one in-process cloud
 * service, pressing the real panels and then checking both the screens and the stored state. A
 * test opens the shared world, starts its players, calls Ready before anything else, and founds or
 * joins clans through the game's own controller. Wars, sieges and their results are not played out
 * on the service: Service writes those documents directly, and the game learns of them at its next
 * FetchPlayerClan. Game objects are mostly read through OnMainThread, while WaitUntil runs a game
 * until a condition holds or its limit passes. Time scale is shared state between steps: Ready
 * stops it at 0, and the steps that need combat or a chest reveal set it to 1.
 */
using System.Numerics;
using Quenfold.Cloud.Documents;
using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Siege;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.Shop.Chest;
using Quenfold.Game.SocialUi.Castle;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Game.SocialUi.War;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>Two players build their clan's castle by pointer, and one scores in a war and collects both rewards once.</summary>
public sealed class CastleJourney
{
    /// <summary>
    /// The one building these tests raise; the id finds both its tile on the castle screen and its
    /// levels in the game data, so it must exist in both.
    /// </summary>
    private const string Building = "great_hall";

    /// <summary>
    /// Bob pays and Ann only watches, so a level seen on her tile must have travelled through the
    /// service. The run goes from the offer panel, through a contribution made offline, to one that
    /// succeeds, and ends with the boost in both games.
    /// </summary>
    [Fact]
    public void Contracts_given_by_one_member_raise_the_building_on_both_castles_and_its_boost_applies()
    {
        using var world = SharedCloudGames.Open();
        var ann = world.Start("ann");
        var bob = world.Start("bob", seed: 2);
        Ready(ann);
        Ready(bob);
        var clanId = Found(ann, "Masons");
        Join(bob, clanId);
        OpenCastle(ann);
        OpenCastle(bob);

        // The castle's offer of contracts opens over it, and closes back to it.
        var castle = bob.OnMainThread(() => ClanCastlePanel.Instance!);
        var offer = bob.OnMainThread(() => Game.Shop.Offers.CastleContractsOfferPanel.Instance!);
        Press(bob, castle.ContractButton);
        bob.WaitUntil(() => offer.IsOpen(), "The contracts offer", 10);
        bob.RunSeconds(1);
        Press(bob, offer.CloseButton);
        bob.WaitUntil(() => !offer.IsOpen() && castle.IsOpen(), "Back to the castle", 10);

        // Levels[0] holds the price of going from level 0 to level 1. Bob gets that price plus 20,
        // so a contribution that takes exactly what the level needs leaves 20, and one that takes
        // everything would leave 0.
        var need = bob.OnMainThread(() => DataLoader.Instance.GetBuilding(Building)!.Levels[0].ContributionToUpgrade);
        bob.OnMainThread(() => InventoryController.Instance.AddItem(GameConfig.CONTRACT_ITEM_ID, need + 20));
        var tile = bob.OnMainThread(() => ClanCastlePanel.Instance!.Buildings.First(b => b.Id == Building));
        Press(bob, tile.Owner);
        var panel = bob.OnMainThread(() => ClanBuildingPanel.Instance!);
        bob.WaitUntil(() => panel.IsOpen(), "The building panel", 10);
        bob.RunSeconds(1);

        // Cut off, the contribution takes nothing and gives the screen back.
        SharedCloudGames.Cut(bob);
        Press(bob, panel.ContributeButton);
        // The wait is for the attempt to be over, not for it to succeed: IsCompleted turns true
        // for a failed contribution too. The checks that follow tell the two outcomes apart by the
        // contracts still held.
        bob.WaitUntil(() => panel.Contribution?.IsCompleted == true, "The failed contribution", 30);
        bob.RunSeconds(0.2);
        Assert.Equal(need + 20, bob.OnMainThread(() => InventoryController.Instance.GetAmount(GameConfig.CONTRACT_ITEM_ID)));
        // A failed call must undo what it did to the screen as well: input back on and the button
        // visible, or the second press below could never land.
        Assert.True(bob.App.Input.Enabled && panel.ContributeButton.Owner.ActiveSelf);
        SharedCloudGames.Cut(bob, false);

        Press(bob, panel.ContributeButton);
        bob.WaitUntil(() => panel.Contribution?.IsCompleted == true, "The contribution", 30);
        Assert.Equal(20L, bob.OnMainThread(() => InventoryController.Instance.GetAmount(GameConfig.CONTRACT_ITEM_ID)));
        bob.WaitUntil(() => tile.Building?.Level == 1, "The building risen on Bob's castle", 30);
        // The test asks for no fetch in Ann's game here. Her castle screen has stayed open since
        // OpenCastle, and the new level has to reach its tile from there.
        var annTile = ann.OnMainThread(() => ClanCastlePanel.Instance!.Buildings.First(b => b.Id == Building));
        ann.WaitUntil(() => annTile.Building?.Level == 1, "The building risen on Ann's castle", 30);
        var boost = ann.OnMainThread(() => DataLoader.Instance.GetBuilding(Building)!.Levels[1].BoostStats);
        // Without this check a boost of 0 in the data would let the two comparisons below pass
        // with no boost applied at all. They compare to three decimal places.
        Assert.True(boost > 0);
        Assert.Equal(boost, ann.OnMainThread(() => ModelSeams.Current.CastleStatBoost()), 3);
        Assert.Equal(boost, bob.OnMainThread(() => ModelSeams.Current.CastleStatBoost()), 3);
    }

    /// <summary>
    /// Covers a clan of one member, with no war or siege document written: the clan tab must show
    /// the empty war and locked siege containers, and the castle must still take contracts.
    /// </summary>
    [Fact]
    public void A_lone_founder_sees_no_war_and_a_locked_siege_and_builds_alone()
    {
        using var world = SharedCloudGames.Open();
        var ann = world.Start("ann");
        Ready(ann);
        Found(ann, "Hermits");
        var tavern = ann.OnMainThread(() => TavernPanel.Instance!);
        ann.OnMainThread(tavern.Display);
        ann.WaitUntil(() => tavern.IsOpen(), "The tavern", 10);
        ann.RunSeconds(1);
        Press(ann, tavern.ClanButton);
        var tab = (Game.SocialUi.ClanTab.ClanTab)tavern.ClanTab;
        ann.WaitUntil(() => tab.IsOpen() && tab.NoWarContainer.ActiveInHierarchy, "The clan tab", 30);
        Assert.True(tab.LockedSiegeContainer.ActiveInHierarchy);
        Assert.False(tab.ActiveWarContainer.ActiveInHierarchy || tab.ActiveSiegeContainer.ActiveInHierarchy);
        Assert.Contains("12", tab.SiegeLockLabel.Text, StringComparison.Ordinal);

        // Alone he still builds: his castle opens from the tab and takes his contracts.
        Press(ann, tab.ClanCastleButton);
        var castle = ann.OnMainThread(() => ClanCastlePanel.Instance!);
        var explanation = ann.OnMainThread(() => ClanCastleInfo.Instance!);
        ann.WaitUntil(() => castle.IsOpen() && explanation.IsOpen(), "The castle", 10);
        ann.RunSeconds(1);
        // The explanation opens over the castle the first time and covers the tiles, so it has to
        // be dismissed before a tile can be tapped.
        Press(ann, explanation.OkButton);
        ann.OnMainThread(() => InventoryController.Instance.AddItem(GameConfig.CONTRACT_ITEM_ID, 10));
        var tile = ann.OnMainThread(() => castle.Buildings.First(b => b.Id == Building));
        // A clan just founded has no castle until a load makes it, and a castle not loaded yet shows its tiles at
        // level 1 with the marker, whose contracts the cloud refuses: she gives hers once the screen shows it loaded.
        ann.WaitUntil(() => castle.Castle.Buildings.Count > 0 && tile.UpgradeNotif.ActiveSelf, "The loaded castle's contract marker", 10);
        Press(ann, tile.Owner);
        var panel = ann.OnMainThread(() => ClanBuildingPanel.Instance!);
        ann.WaitUntil(() => panel.IsOpen(), "The building panel", 10);
        ann.RunSeconds(1);
        Press(ann, panel.ContributeButton);
        ann.WaitUntil(() => panel.Contribution?.IsCompleted == true, "The contribution", 30);
        // All ten contracts are spent, and ten is too few to raise the building: the tile shows
        // them as Progress 10 instead of a new level.
        Assert.Equal(0L, ann.OnMainThread(() => InventoryController.Instance.GetAmount(GameConfig.CONTRACT_ITEM_ID)));
        ann.WaitUntil(() => tile.Building?.Progress == 10, "The progress on the tile", 30);
    }

    /// <summary>
    /// Follows one war from a running score to its claimed reward, then a finished siege. Each
    /// reward is checked three ways: the gold grows, the controller says nothing more can be
    /// collected, and reopening the screens grants nothing.
    /// </summary>
    [Fact]
    public void A_gear_drop_raises_the_war_score_and_after_the_end_both_rewards_are_claimed_once()
    {
        using var world = SharedCloudGames.Open();
        var ann = world.Start("ann");
        var bob = world.Start("bob", seed: 2);
        Ready(ann);
        Ready(bob);
        var reds = Found(ann, "Reds");
        var blues = Found(bob, "Blues");
        var now = world.Service.Clock.GetUtcNow().ToUnixTimeSeconds();
        // The war is placed around the service's present: with now at 10000 it runs from 9940 to
        // 13600, so it has begun and cannot end during the test. Ann's clan is clan1, which is why
        // her score is read from clan1Points further down.
        Service(world, WriteKind.Set, "clan_wars/w1", ("start", now - 60), ("end", now + 3600), ("clan1Id", reds), ("clan2Id", blues), ("clan1Points", 0L), ("clan2Points", 0L));
        // The war document alone does not put the clan at war; the clan must carry its id. It is
        // written second, so the id already names an existing document, and as a Merge because
        // founding has already filled the clan's document.
        Service(world, WriteKind.Merge, "clans/" + reds, ("warId", "w1"));
        var clans = ann.OnMainThread(() => CloudClanController.Instance);
        ann.OnMainThread(() => clans.FetchPlayerClan());
        ann.WaitUntil(() => ann.OnMainThread(clans.IsClanWarActive), "The war", 30);
        var hud = ann.OnMainThread(() => ann.App.Scenes.FindFirst<ClanWarHUD>()!);
        ann.WaitUntil(() => hud.ActiveWar.ActiveSelf, "The war button", 10);

        // The campaign runs until its first drop; taking the gear scores for the clan.
        ann.OnMainThread(() => ann.App.Time.TimeScale = 1);
        var choice = ann.OnMainThread(() => GearChoicePanel.Instance!);
        // An open panel is not enough: until the opening animation is done and the card can be
        // tapped, the drag below could miss it. The limit is long because the campaign has to
        // fight its way to a drop.
        ann.WaitUntil(() => choice.IsOpen() && choice.IsOpeningAnimationDone && ann.CanTap(choice.DroppedCard.Owner), "A drop", 180);
        ann.Drag(choice.DroppedCard.Owner, new Vector2(500, 0));
        ann.WaitUntil(() => !choice.IsOpen(), "The drop taken", 10);
        // Stopping the fight keeps further drops from adding points, so the score read below stays
        // the one to compare with the label and to write into the result.
        ann.OnMainThread(() => ann.App.Time.TimeScale = 0);
        // Points are first held locally and then pushed. Waiting for a positive score and for no
        // local remainder means the value read next is complete, not the first part of several.
        ann.WaitUntil(() => clans.PlayerClanWar!.clan1Points > 0 && ann.OnMainThread(clans.GetUnattributedLocalPlayerPoints) == 0, "The war points pushed", 30);
        var scored = clans.PlayerClanWar!.clan1Points;
        Press(ann, hud.Button);
        var war = ann.OnMainThread(() => ClanWarPanel.Instance!);
        ann.WaitUntil(() => war.IsOpen() && war.ShowsActive, "The war screen", 10);
        ann.RunSeconds(1);
        // The war's explanation may or may not come up over the screen, so it is dismissed only
        // when it is open.
        if (ann.OnMainThread(() => ClanWarInfoPanel.Instance!.IsOpen()))
            Press(ann, ann.OnMainThread(() => ClanWarInfoPanel.Instance!.OkButton));
        Assert.Equal(Game.Shell.Utilities.ConversionUtils.ToAA(scored, 2), war.Active.PlayerClanPointsLabel.Text);
        Press(ann, war.CloseButton);

        // The war and a siege end: the service leaves their results on the clan, ended by the game's own clock.
        var ended = ann.OnMainThread(() => Game.Shell.Timing.NtpTimeManager.Instance.GetTrustedUnixNow()) - 60;
        // Clearing warId ends the running war, and the two previous entries carry the rewards to
        // collect. Both go in one commit, so no fetch can see the war gone and its result missing.
        Service(world, WriteKind.Merge, "clans/" + reds, ("warId", null),
            ("previousWar", new Dictionary<string, object?> { ["isWin"] = true, ["end"] = ended, ["points"] = scored, ["mvp"] = "", ["mvpPoints"] = 0L, ["enemyId"] = blues, ["enemyPoints"] = 0L, ["enemyMvp"] = "", ["enemyMvpPoints"] = 0L }),
            ("previousSiege", new Dictionary<string, object?> { ["defenderId"] = blues, ["defenderName"] = "Blues", ["end"] = ended, ["points"] = 60L, ["defenderIcon"] = 1L, ["defenderBackground"] = 1L }));
        ann.OnMainThread(() => clans.FetchPlayerClan());
        ann.WaitUntil(() => hud.WarFinished.ActiveSelf, "The war's reward waiting", 30);
        // The war button leads to the clan tab, whose war entry opens the result.
        Press(ann, hud.Button);
        var tavern = ann.OnMainThread(() => TavernPanel.Instance!);
        var tab = (Game.SocialUi.ClanTab.ClanTab)tavern.ClanTab;
        ann.WaitUntil(() => tavern.IsOpen() && tab.IsOpen() && tab.RewardsWarContainer.ActiveInHierarchy, "The clan tab's war reward", 30);
        ann.RunSeconds(1);
        Press(ann, tab.ClanWarRewardsButton);
        // The same panel shows the running war and the finished one, so ShowsActive must be false,
        // and its refresh must be over before the claim button is pressed.
        ann.WaitUntil(() => war.IsOpen() && !war.ShowsActive && war.CompleteRefresh?.IsCompleted == true, "The war's result", 30);
        ann.RunSeconds(1);
        var gold = ann.OnMainThread(() => InventoryController.Instance.GetAmount("sc"));
        Press(ann, war.Complete.CompleteClaimRewardsButton);
        var chest = ann.OnMainThread(() => ChestOpeningScreen.Instance!);
        CollectChest(ann, chest);
        Assert.True(ann.OnMainThread(() => InventoryController.Instance.GetAmount("sc")) > gold);
        Assert.False(ann.OnMainThread(clans.CanCollectClanWarReward));
        ann.WaitUntil(() => !hud.WarFinished.ActiveSelf, "The war button calm", 10);

        var siege = ann.OnMainThread(() => ClanSiegePanel.Instance!);
        ann.OnMainThread(() => siege.Display());
        ann.WaitUntil(() => siege.IsOpen() && siege.FinishedContainer.ActiveSelf, "The siege's result", 10);
        ann.RunSeconds(1);
        // Counted again, because the war's chest has already raised the amount; the siege's chest
        // must raise it once more by itself.
        gold = ann.OnMainThread(() => InventoryController.Instance.GetAmount("sc"));
        Press(ann, siege.CollectButton);
        CollectChest(ann, chest);
        Assert.True(ann.OnMainThread(() => InventoryController.Instance.GetAmount("sc")) > gold);
        Assert.False(ann.OnMainThread(clans.CanCollectClanSiegeReward));
        Assert.Equal(1, ann.OnMainThread(() => CloudClanController.SiegesParticipatedIn));

        // Nothing is left to collect: both screens now close at once and grant nothing.
        gold = ann.OnMainThread(() => InventoryController.Instance.GetAmount("sc"));
        // CollectChest left the time scale at 0, so the standing campaign does not change the gold
        // while the two screens are tried again.
        ann.OnMainThread(() =>
        {
            war.Display();
            siege.Display();
        });
        ann.RunSeconds(2);
        Assert.False(war.IsOpen() || siege.IsOpen() || chest.IsBusy);
        Assert.Equal(gold, ann.OnMainThread(() => InventoryController.Instance.GetAmount("sc")));
    }

    /// <summary>
    /// Both ways out of a boss fight are played, since the button has to return after a defeat as
    /// well as after a victory.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_war_button_goes_while_a_boss_is_fought_and_comes_back_whether_the_boss_or_the_heroes_fall(bool won)
    {
        using var world = SharedCloudGames.Open();
        var ann = world.Start("ann");
        using var scope = ann.App.Enter();
        Ready(ann);
        var reds = Found(ann, "Reds");
        var now = world.Service.Clock.GetUtcNow().ToUnixTimeSeconds();
        // The enemy id names a clan nobody founds here: one player is enough, because the button
        // depends on Ann's clan being in a running war.
        Service(world, WriteKind.Set, "clan_wars/w1", ("start", now - 60), ("end", now + 3600), ("clan1Id", reds), ("clan2Id", "gone"), ("clan1Points", 0L), ("clan2Points", 0L));
        Service(world, WriteKind.Merge, "clans/" + reds, ("warId", "w1"));
        var clans = ann.OnMainThread(() => CloudClanController.Instance);
        ann.OnMainThread(() => clans.FetchPlayerClan());
        var hud = ann.OnMainThread(() => ann.App.Scenes.FindFirst<ClanWarHUD>()!);
        ann.WaitUntil(() => hud.ActiveWar.ActiveSelf, "The war button", 30);

        var controller = ann.OnMainThread(() => CombatControllerIdle.Instance!);
        ann.OnMainThread(() =>
        {
            // The boss can be challenged once the saga has its threshold of points. They are
            // granted outright, the fight is started from its panel, and time is set running so
            // that the team walks to the boss.
            Game.Modes.Saga.SagaController.Instance.AddPoints(GameConfig.Instance.BossPointThreshold);
            Game.Modes.Saga.BossPanel.Instance!.FightUpper();
            ann.App.Time.TimeScale = 1;

        });
        SagaJourney.AnswerEverything(ann, () => controller.Position.IsBossFight && Game.Combat.Fight.CombatScene.Instance!.ActiveEncounter is not null, 60, "The boss on the path");
        ann.WaitUntil(() => !hud.ActiveWar.ActiveSelf, "The war button put away for the boss", 10);
        // The losing heroes are struck down rather than left weak: a buff mid-fight would raise a lowered maximum again.
        void Strike(IEnumerable<Game.Combat.Fight.HPController> units)
        {
            // Units already dead are passed over, because the caller strikes again at each check.
            // Half of long's maximum far exceeds any working health, and doubling it still fits in
            // a long.
            foreach (var unit in units.Where(u => !u.IsDead()))
                unit.Hit(long.MaxValue / 2, null);
        }
        // This condition also acts: each time it is evaluated it strikes the losing side, then
        // reports whether the boss fight is over. Repeating the blow catches units that were not
        // there or not struck down the first time. Hero slots without a profile are left out, as
        // no hero stands in them.
        SagaJourney.AnswerEverything(ann, () =>
        {
            if (controller.Position.IsBossFight && Game.Combat.Fight.CombatScene.Instance!.ActiveEncounter is Game.Combat.Encounters.MultiMonsterEncounter boss)
                Strike(won
                    ? boss.EnemyControllers.Select(e => e.HPController!)
                    : Game.Combat.Units.ThirdPersonHeroTeam.Instance!.ThirdPersonHeroes.Where(h => h.Profile is not null).Select(h => h.HPController!));
            return !controller.Position.IsBossFight;
        }, 120, "The boss fight over");
        ann.WaitUntil(() => hud.ActiveWar.ActiveSelf, "The war button back", 10);
        // The war still has most of its hour to run, so the button must come back as the running
        // war and not as a reward waiting.
        Assert.False(hud.WarFinished.ActiveSelf);
    }

    /// <summary>
    /// Follows a siege attempt through two scene changes: from the campaign into the siege scene
    /// and back. It checks the attempt spent, the points stored and the life taken from the
    /// defender.
    /// </summary>
    [Fact]
    public void A_siege_fight_started_from_the_siege_screen_returns_to_it_with_its_points()
    {
        using var world = SharedCloudGames.Open();
        var ann = world.Start("ann");
        var bob = world.Start("bob", seed: 2);
        Ready(ann);
        Ready(bob);
        var attackers = Found(ann, "Besiegers");
        var defenders = Found(bob, "Holdfast");
        var clans = ann.OnMainThread(() => CloudClanController.Instance);
        var now = world.Service.Clock.GetUtcNow().ToUnixTimeSeconds();
        // The siege is stored under the attacking clan's own id, so unlike a war it needs no link
        // written on the clan.
        Service(world, WriteKind.Set, "clan_sieges/" + attackers, ("defenderId", defenders), ("start", now - 60), ("end", now + 7200), ("points", 0L));
        ann.OnMainThread(() => clans.FetchPlayerClan());
        ann.WaitUntil(() => clans.PlayerClanSiege?.DefenderClan is not null, "The siege", 30);

        var siege = ann.OnMainThread(() => ClanSiegePanel.Instance!);
        ann.OnMainThread(() => siege.Display());
        // The defending clan has Bob as its one member, hence exactly one card to fight.
        ann.WaitUntil(() => siege.IsOpen() && siege.FightCards.Count == 1, "The siege screen", 10);
        ann.RunSeconds(1);
        Assert.Equal(3, ann.OnMainThread(() => CloudClanController.SiegeAttempts));
        Press(ann, siege.FightCards[0].FightButton);
        ann.WaitUntil(() => ann.OnMainThread(() => ann.App.Scenes.Active?.Name == Game.Scenes.FightScenes.SiegeScene && Game.Modes.Siege.CombatControllerSiege.Instance is not null), "The siege fight", 30);
        // The attempt is spent on entering the fight, before any result: 3 on the siege screen, 2
        // as soon as the siege scene is up.
        Assert.Equal(2, ann.OnMainThread(() => CloudClanController.SiegeAttempts));
        ann.OnMainThread(() => ann.App.Time.TimeScale = 1);
        ann.WaitUntil(() => ann.OnMainThread(() => Game.Combat.Fight.CombatScene.Instance is { ActiveEncounter: not null }) && ann.App.Input.Enabled, "The defenders", 30);
        ann.RunSeconds(1);
        ann.OnMainThread(() =>
        {
            foreach (var unit in Game.Modes.Siege.CombatControllerSiege.Instance!.Encounter!.EnemyControllers)
                unit.HPController?.Hit(long.MaxValue / 2, null);
        });
        var result = ann.OnMainThread(() => ClanSiegeBattlePanel.Instance!);
        // The result must be counted before its numbers are read, and input must be back before
        // Continue is pressed.
        ann.WaitUntil(() => result.IsOpen() && result.IsCounted && ann.App.Input.Enabled, "The siege result", 60);
        var (slain, points, defeated) = result.Result;
        Assert.True(defeated && slain > 0);
        Press(ann, result.ContinueButton);

        // Back in the campaign, the siege screen opens by itself with the fight's points and the defender's lost life.
        ann.WaitUntil(() => ann.OnMainThread(() => ann.App.Scenes.Active?.Name == Game.Shell.Boot.SceneFlow.GameScene && ClanSiegePanel.Instance is { } back && back.IsOpen()), "The siege screen again", 60);
        ann.WaitUntil(() => clans.PlayerClanSiege?.Points == points, "The points in the cloud", 30);
        // The panel is looked up anew because the scene was left and loaded again; the checks use
        // the instance of the campaign scene now running, not the one from before the fight.
        var again = ann.OnMainThread(() => ClanSiegePanel.Instance!);
        ann.WaitUntil(() => again.ProgressLabel.Text.StartsWith(points + "/", StringComparison.Ordinal), "The points shown", 10);
        // The player id comes from Bob's game and the lives from Ann's, so the lookup crosses both
        // games. After one defeat 2 lives remain, and the card must show as many lit hearts.
        Assert.Equal(2, ann.OnMainThread(() => clans.PlayerClanSiege!.GetRemainingLives(bob.OnMainThread(() => SocialController.Current!.PlayerId))));
        Assert.Equal(2, again.FightCards[0].Hearts.Count(h => h.ActiveSelf));
    }

    /// <summary>
    /// Call this before any clan step. It stops the fight, so no drop covers the screens, and moves
    /// the campaign's furthest position and the stored highest section far ahead, so that progress
    /// does not keep the clan features shut.
    /// </summary>
    private static void Ready(HeadlessGame game) => game.OnMainThread(() =>
    {
        game.App.Time.TimeScale = 0;
        if (Game.Model.Campaign.Current is CampaignPosition position)
            position.AdvanceFurthestPositionReached(int.MaxValue);
        Database.Instance.SetData(TavernPanel.HighestSectionKey, 60, true);
    });

    /// <summary>
    /// Returns the new clan's id once the game holds the clan. The wait only looks for some clan,
    /// so the player must not be in one already: it would end at once and return the old id.
    /// </summary>
    private static string Found(HeadlessGame game, string name)
    {
        var clans = game.OnMainThread(() => CloudClanController.Instance);
        game.OnMainThread(() => _ = clans.CreateClanAsync(name, "Contracts every day.", 0, 0, 0, 0));
        game.WaitUntil(() => clans.PlayerClan is not null, "The founding", 30);
        return clans.PlayerClan!.id!;
    }

    /// <summary>
    /// Waits for the castle's buildings as well as the clan, since the castle arrives separately
    /// and OpenCastle's callers use its tiles right away.
    /// </summary>
    private static void Join(HeadlessGame game, string clanId)
    {
        var clans = game.OnMainThread(() => CloudClanController.Instance);
        game.OnMainThread(() => _ = clans.JoinClanAsync(clanId));
        game.WaitUntil(() => clans.PlayerClan?.id == clanId && clans.PlayerClanCastle.Buildings.Count > 0, "The join", 30);
    }

    /// <summary>The clan's sheet, its castle button, and past the castle's explanation.</summary>
    private static void OpenCastle(HeadlessGame game)
    {
        var clans = game.OnMainThread(() => CloudClanController.Instance);
        // Ann's copy of the clan can date from before Bob joined, so it is read again. The task is
        // not awaited; the half second of frames gives it time.
        game.OnMainThread(() => _ = clans.FetchPlayerClanAsync());
        game.RunSeconds(0.5);
        var info = game.OnMainThread(() => ClanInfoPanel.Instance!);
        game.OnMainThread(() => info.Display(clans.PlayerClan!, 0));
        game.WaitUntil(() => info.IsOpen() && info.ClanCastleButton.Owner.ActiveSelf, "The clan's sheet", 30);
        game.RunSeconds(1);
        Press(game, info.ClanCastleButton);
        var castle = game.OnMainThread(() => ClanCastlePanel.Instance!);
        var explanation = game.OnMainThread(() => ClanCastleInfo.Instance!);
        // Expects the explanation to appear, which holds for a game's first visit to the castle.
        // If it had been shown before, this wait would run out.
        game.WaitUntil(() => castle.IsOpen() && explanation.IsOpen(), "The castle and its explanation", 10);
        game.RunSeconds(1);
        Press(game, explanation.OkButton);
        game.WaitUntil(() => !explanation.IsOpen(), "The explanation read", 10);
        game.RunSeconds(0.5);
    }

    /// <summary>
    /// Needs a chest that is already opening. It runs time at 1 for the reveal and sets it back to
    /// 0 at the end, so callers go on with a standing campaign.
    /// </summary>
    private static void CollectChest(HeadlessGame game, ChestOpeningScreen chest)
    {
        game.OnMainThread(() => game.App.Time.TimeScale = 1);
        game.WaitUntil(() => chest.IsOpen() && chest.CloseButton.Owner.ActiveSelf, "The chest's reveal", 30);
        game.RunSeconds(0.5);
        // A story line the campaign shows meanwhile is read first.
        var story = game.OnMainThread(() => Game.Shell.Story.DialogPanelController.Instance!);
        // At most 20 taps half a second apart, about ten seconds, so a dialogue that never ends
        // cannot hang the test; the press on the close button would then fail by its own limit.
        for (var taps = 0; story.Container.ActiveSelf && taps < 20; taps++)
        {
            game.TapAt(new Vector2(Engine.Ui.Canvas.Width / 2, Engine.Ui.Canvas.Height / 2));
            game.RunSeconds(0.5);
        }
        Press(game, chest.CloseButton);
        // The chest stays busy until its content is granted, and callers compare the gold straight
        // after this returns.
        game.WaitUntil(() => !chest.IsBusy, "The chest granted", 30);
        game.OnMainThread(() => game.App.Time.TimeScale = 0);
    }

    /// <summary>Taps once nothing covers the target, such as the curtain of a slow cloud call.</summary>
    private static void Press(HeadlessGame game, Engine.Scenes.SceneObject target)
    {
        game.WaitUntil(() => game.CanTap(target), "Free to tap " + target.Name, 30);
        game.Tap(target);
    }

    private static void Press(HeadlessGame game, Engine.Scenes.Component target) => Press(game, target.Owner);

    /// <summary>
    /// Commits one write as the service itself, past both games, and blocks until it is done so
    /// that the next fetch finds it. A refused commit fails the test with the document's path as
    /// the message.
    /// </summary>
    private static void Service(SharedCloudGames world, WriteKind kind, string path, params (string, object?)[] fields) =>
        Assert.True(world.Service.Engine.CommitAsServiceAsync([CloudWrites.Make(kind, path, fields)], [], default).GetAwaiter().GetResult().Succeeded, path);
}
