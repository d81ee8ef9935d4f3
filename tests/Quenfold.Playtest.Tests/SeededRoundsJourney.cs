using System.Numerics;
using Quenfold.Cloud.Service.Hosting;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Engine.Scenes;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Siege;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shop.Chest;
using Quenfold.Game.SocialUi.War;
using Quenfold.Playtest.Seed;

namespace Quenfold.Playtest.Tests;

/// <summary>
/// A newcomer to the demonstration world's busiest clan fights in its siege, scores in its war, and once both end
/// collects each reward once.
/// </summary>
public sealed class SeededRoundsJourney() : ScratchFolder("quenfold-rounds-")
{
    private const double CloudSeconds = 600;

    [Fact]
    public async Task A_siege_fight_and_a_gear_drop_score_for_the_clan_and_both_rewards_are_collected_once_after_the_end()
    {
        await DemoRounds.SeedAsync(Folder, ContentLocator.Find(), HeadlessHost.DefaultStart);
        using var game = SeededGame.StartFarAlong(Folder);
        game.WaitUntil(() => game.OnMainThread(() => SocialController.Current?.IsSignedIn() == true), "The game again", 90);
        game.OnMainThread(() => game.App.Time.TimeScale = 0);
        var clans = game.OnMainThread(() => CloudClanController.Instance);
        game.OnMainThread(() => { _ = clans.JoinClanAsync(DemoRounds.HomeClan); });
        game.WaitUntil(() => clans.PlayerClan?.id == DemoRounds.HomeClan && clans.PlayerClanSiege?.DefenderClan is not null && clans.PlayerClanWar is not null, "The join, its siege and war", CloudSeconds);
        // The last rounds' rewards went to those who fought them.
        game.OnMainThread(() =>
        {
            Database.Instance.SetData(CloudClanController.WarRewardCollectedKey, Game.Shell.Timing.NtpTimeManager.Instance.GetTrustedUnixNow(), true);
            Database.Instance.SetData(CloudClanController.SiegeRewardCollectedKey, Game.Shell.Timing.NtpTimeManager.Instance.GetTrustedUnixNow(), true);
        });

        // A siege fight from the siege screen comes back to it with its points.
        var siege = game.OnMainThread(() => ClanSiegePanel.Instance!);
        game.OnMainThread(() => siege.Display());
        game.WaitUntil(() => siege.IsOpen() && siege.FightCards.Any(c => c.FightButton.Owner.ActiveInHierarchy), "The siege screen", CloudSeconds);
        game.RunSeconds(1);
        var before = clans.PlayerClanSiege!.Points;
        var points = WinSiegeFight(game, siege);
        Assert.True(points > 0);
        game.WaitUntil(() => game.OnMainThread(() => ClanSiegePanel.Instance!.IsOpen()), "The siege screen again", CloudSeconds);
        game.WaitUntil(() => clans.PlayerClanSiege?.Points == before + points, "The points in the cloud", CloudSeconds);
        // The campaign scene came back with screens of its own.
        siege = game.OnMainThread(() => ClanSiegePanel.Instance!);
        game.WaitUntil(() => siege.ProgressLabel.Text.StartsWith(before + points + "/", StringComparison.Ordinal), "The points shown", CloudSeconds);

        // Cut off from its start to its result, a fight still plays and counts, gives the screens back, and
        // credits the clan nothing; the attempt it spent on starting stays spent.
        var attempts = game.OnMainThread(() => CloudClanController.SiegeAttempts);
        Cut(game, true);
        WinSiegeFight(game, siege);
        game.RunSeconds(2);
        Assert.Equal(attempts - 1, game.OnMainThread(() => CloudClanController.SiegeAttempts));
        Settled(game);
        Cut(game, false);
        siege = game.OnMainThread(() => ClanSiegePanel.Instance!);
        game.OnMainThread(() => clans.FetchPlayerClan());
        game.RunSeconds(2);
        game.WaitUntil(() => clans.PlayerClanSiege?.Points == before + points, "The siege's points, unchanged", CloudSeconds);
        game.OnMainThread(siege.Close);
        game.WaitUntil(() => !siege.IsOpen(), "The siege screen closed", CloudSeconds);

        // The campaign runs to its first drop; taking the gear raises the clan's war score.
        var score = clans.PlayerClanWar!.clan1Points;
        var choice = game.OnMainThread(() => GearChoicePanel.Instance!);
        game.OnMainThread(() => game.App.Time.TimeScale = 1);
        game.WaitUntil(() => choice.IsOpen() && choice.IsOpeningAnimationDone && game.CanTap(choice.DroppedCard.Owner), "A drop", CloudSeconds);
        game.Drag(choice.DroppedCard.Owner, new Vector2(500, 0));
        game.WaitUntil(() => !choice.IsOpen(), "The drop taken", CloudSeconds);
        // Later drops, while the chests open, are answered as a tester would.
        game.OnMainThread(() =>
        {
            game.App.Time.TimeScale = 0;
            Game.Debug.Cheats.CheatsGame.SetAutochoose(true);
        });
        game.WaitUntil(() => clans.PlayerClanWar!.clan1Points > score && game.OnMainThread(clans.GetUnattributedLocalPlayerPoints) == 0, "The war score raised", CloudSeconds);

        // Cut off, the war screen's refresh leaves it open on what it had, free to close.
        var war = game.OnMainThread(() => ClanWarPanel.Instance!);
        Cut(game, true);
        game.OnMainThread(() => war.Display());
        game.WaitUntil(() => war.IsOpen() && war.ShowsActive, "The war screen, cut off", CloudSeconds);
        game.RunSeconds(2);
        Settled(game);
        var warExplanation = game.OnMainThread(() => ClanWarInfoPanel.Instance!);
        if (warExplanation.IsOpen())
            Press(game, warExplanation.OkButton);
        Press(game, war.CloseButton);
        game.WaitUntil(() => !war.IsOpen(), "The war screen closed", CloudSeconds);
        Cut(game, false);

        // Days later both rounds have ended; the clan's results wait, and each is collected once.
        Assert.False(game.OnMainThread(() => clans.CanCollectClanWarReward() || clans.CanCollectClanSiegeReward()));
        game.MoveClock(TimeSpan.FromDays(4));
        game.OnMainThread(() => clans.FetchPlayerClan());
        game.WaitUntil(() => game.OnMainThread(() => clans.CanCollectClanWarReward() && clans.CanCollectClanSiegeReward()), "The ended rounds' results", CloudSeconds);
        var chest = game.OnMainThread(() => ChestOpeningScreen.Instance!);
        game.OnMainThread(() => war.Display());
        game.WaitUntil(() => war.IsOpen() && !war.ShowsActive && war.CompleteRefresh?.IsCompleted == true, "The war's result", CloudSeconds);
        game.RunSeconds(1);
        // A first look at the war screen explains it first.
        var explanation = game.OnMainThread(() => ClanWarInfoPanel.Instance!);
        if (explanation.IsOpen())
            Press(game, explanation.OkButton);
        Collect(game, war.Complete.CompleteClaimRewardsButton, chest);
        Assert.False(game.OnMainThread(clans.CanCollectClanWarReward));

        game.OnMainThread(() => siege.Display());
        game.WaitUntil(() => siege.IsOpen() && siege.FinishedContainer.ActiveSelf, "The siege's result", CloudSeconds);
        game.RunSeconds(1);
        Collect(game, siege.CollectButton, chest);
        Assert.False(game.OnMainThread(clans.CanCollectClanSiegeReward));

        // Nothing is left: both screens close at once and grant nothing more.
        var gold = game.OnMainThread(() => InventoryController.Instance.GetAmount("sc"));
        game.OnMainThread(() =>
        {
            war.Display();
            siege.Display();
        });
        game.RunSeconds(2);
        Assert.False(war.IsOpen() || siege.IsOpen() || chest.IsBusy);
        Assert.Equal(gold, game.OnMainThread(() => InventoryController.Instance.GetAmount("sc")));
        // The one failure logged is the cut-off fight's points, which never reached the cloud.
        Assert.StartsWith("[CLAN] Failed to reward siege points", Assert.Single(game.Journal.Errors).Message, StringComparison.Ordinal);
    }

    /// <summary>Fights the first defender left from the siege screen, slays his heroes, and comes back; the fight's points.</summary>
    private static long WinSiegeFight(HeadlessGame game, ClanSiegePanel siege)
    {
        // The first card in sight with a defender left; the list may have been scrolled.
        ClanSiegeOpponentCard? InSight() => siege.FightCards.FirstOrDefault(c => game.CanTap(c.FightButton.Owner));
        game.WaitUntil(() => InSight() is not null, "A defender to fight", CloudSeconds);
        game.Tap(InSight()!.FightButton);
        game.WaitUntil(() => game.OnMainThread(() => game.App.Scenes.Active?.Name == Game.Scenes.FightScenes.SiegeScene && Game.Modes.Siege.CombatControllerSiege.Instance is not null), "The siege fight", CloudSeconds);
        game.OnMainThread(() => game.App.Time.TimeScale = 1);
        game.WaitUntil(() => game.OnMainThread(() => Game.Combat.Fight.CombatScene.Instance is { ActiveEncounter: not null }) && game.App.Input.Enabled, "The defenders", CloudSeconds);
        game.RunSeconds(1);
        game.OnMainThread(() =>
        {
            foreach (var unit in Game.Modes.Siege.CombatControllerSiege.Instance!.Encounter!.EnemyControllers)
                unit.HPController?.Hit(long.MaxValue / 2, null);
        });
        var result = game.OnMainThread(() => ClanSiegeBattlePanel.Instance!);
        game.WaitUntil(() => result.IsOpen() && result.IsCounted && game.App.Input.Enabled, "The siege result", CloudSeconds);
        var points = result.Result.Points;
        Press(game, result.ContinueButton);
        game.WaitUntil(() => game.OnMainThread(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && ClanSiegePanel.Instance is not null), "The campaign again", CloudSeconds);
        game.OnMainThread(() => game.App.Time.TimeScale = 0);
        return points;
    }

    private static void Cut(HeadlessGame game, bool cut) => game.OnMainThread(() =>
        ((InProcessTransport)SocialController.Current!.Connection!.Transport).Offline = cut);

    /// <summary>No loading curtain stays down, and touches reach the game.</summary>
    private static void Settled(HeadlessGame game)
    {
        game.WaitUntil(() => game.OnMainThread(() => FadeoutScreen.Instance is not { } curtain || !curtain.Overlay.ActiveSelf), "The loading curtain lifted", CloudSeconds);
        Assert.True(game.App.Input.Enabled, "input is back");
    }

    /// <summary>Claims from a result screen and takes the chest's reveal: the claim adds gold.</summary>
    private static void Collect(HeadlessGame game, Component claim, ChestOpeningScreen chest)
    {
        var gold = game.OnMainThread(() => InventoryController.Instance.GetAmount("sc"));
        Press(game, claim);
        game.OnMainThread(() => game.App.Time.TimeScale = 1);
        game.WaitUntil(() => chest.IsOpen() && chest.CloseButton.Owner.ActiveSelf, "The chest's reveal", CloudSeconds);
        game.RunSeconds(0.5);
        // A story line the campaign shows meanwhile is read first.
        var story = game.OnMainThread(() => Game.Shell.Story.DialogPanelController.Instance!);
        for (var taps = 0; story.Container.ActiveSelf && taps < 20; taps++)
        {
            game.TapAt(new Vector2(Engine.Ui.Canvas.Width / 2, Engine.Ui.Canvas.Height / 2));
            game.RunSeconds(0.5);
        }
        Press(game, chest.CloseButton);
        game.WaitUntil(() => !chest.IsBusy, "The chest granted", CloudSeconds);
        game.OnMainThread(() => game.App.Time.TimeScale = 0);
        Assert.True(game.OnMainThread(() => InventoryController.Instance.GetAmount("sc")) > gold);
    }

    private static void Press(HeadlessGame game, Component target)
    {
        // A wait that gives up taps all the same, so the failure says what covers the target.
        try
        {
            game.WaitUntil(() => game.CanTap(target.Owner), "Free to tap " + target.Owner.Name, CloudSeconds);
        }
        catch (GameDriveException)
        {
            game.Tap(target);
            throw;
        }
        game.Tap(target);
    }
}
