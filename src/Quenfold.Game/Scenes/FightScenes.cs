using Quenfold.Engine.Scenes;
using Quenfold.Game.Modes.Raid;
using Quenfold.Game.Modes.Rank;
using Quenfold.Game.Modes.Siege;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Scenes;

/// <summary>
/// The three fight scenes of the competitive modes: the raid, the rank ladder and the clan siege. Each is the
/// game's stage without the campaign and its bar, with the panels its fight opens. Each remembers the game scene as
/// the one to reopen, so quitting in a fight saves and the next start opens the campaign.
/// </summary>
public static class FightScenes
{
    public const string RaidScene = "Raid_Scene";
    public const string RankScene = "Rank_Scene";
    public const string SiegeScene = "Siege_Scene";

    /// <summary>The raid walks slower than the campaign, so the castle interior comes before the last fight.</summary>
    public const float RaidTickPerSecond = 4;

    public static void BuildRaid(Scene scene)
    {
        var stage = new FightStage(scene) { TickPerSecond = RaidTickPerSecond };
        stage.AddStage();
        scene.Add(RaidCastleView.Build(scene.App, out var castle));
        scene.Add(new SceneObject(scene.App, nameof(CombatControllerPvP)).With(new CombatControllerPvP { CastleRender = castle }));
        stage.AddHuds(wallet: true);
        scene.Add(RaidHUDView.Build());
        stage.AddRewards();
        scene.Add(PvPChoicePanelView.Build(), PvPWinPanelView.Build(), RaidOverlayViews.Kill(), RaidOverlayViews.Spare(), RaidOverlayViews.Defeat(), PVPChestOverlayView.Build());
        scene.Add(Modes.League.LeaderboardContainerView.Build(), Modes.League.LeaderboardLeagueOverlayView.Build());
        stage.AddDialogs(yesNo: false);
    }

    public static void BuildRank(Scene scene)
    {
        var stage = new FightStage(scene) { ForceTeamBattles = true };
        stage.AddStage();
        // The controller comes before its HUD: creating it boots the ladder the HUD reads.
        scene.Add(new SceneObject(scene.App, nameof(CombatControllerRank)).With(new CombatControllerRank()));
        stage.AddHuds(wallet: true);
        scene.Add(RankHUDView.Build());
        stage.AddRewards();
        scene.Add(RankHeroChoicePanelView.Build(), RankVictoryPanelView.Build(), RankDefeatPanelView.Build(), RankClimbingPanelView.Build());
        stage.AddDialogs(yesNo: true);
    }

    public static void BuildSiege(Scene scene)
    {
        var stage = new FightStage(scene) { ForceTeamBattles = true };
        stage.AddStage();
        scene.Add(new SceneObject(scene.App, nameof(CombatControllerSiege)).With(new CombatControllerSiege()));
        stage.AddHuds(wallet: false);
        scene.Add(ClanSiegeHUDView.Build(), ClanSiegeBattlePanelView.Build());
        stage.AddDialogs(yesNo: false);
    }

    internal static SceneCache Cache => SceneCache.Instance;
}
