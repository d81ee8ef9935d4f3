using Quenfold.Engine.Routines;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Raid;
using Quenfold.Game.Online;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Modes.Siege;

/// <summary>
/// One clan siege fight: the team against the defender's strongest heroes, seen whole, with no walk and no choice.
/// It ends once; its points are reported once, when the result is shown, and the game scene then reopens the siege
/// screen.
/// </summary>
public sealed class CombatControllerSiege : SceneSingleton<CombatControllerSiege>
{
    public const string AdPlacement = "siege";
    public const string FakeOpponentId = "Fake Player 1";
    public const string FakeOpponentName = "Unknown";
    public const int FakeIconCount = 10;

    private readonly FightReturn way = new();
    private bool started;
    private bool finished;
    private bool reported;

    public MultiEnemyPlayerEncounter? Encounter { get; private set; }

    public bool IsFinished => finished;

    protected override void AwakeSingleton()
    {
        base.AwakeSingleton();
        GameConfig.Instance.ResetAllAbilities();
        var cache = SceneCache.Instance;
        if (cache.OpponentProfiles.Count == 0)
        {
            cache.RegenerateOpponentForPvP(1);
            // A defender who published no heroes keeps its name and id: the points it yields are its own.
            if (cache.OpponentId.Length == 0)
            {
                cache.OpponentId = FakeOpponentId;
                cache.OpponentName = FakeOpponentName;
                cache.OpponentIconIndex = App.Random.Range(0, FakeIconCount);
            }
        }
        if (CombatScene.Instance is not { } scene)
            return;
        scene.IsEncounterActive = true;
        // No walk: the defenders stand on the fight line from the start.
        Encounter = RaidEncounters.HeroTeam(scene.EncounterParent, cache.OpponentProfiles);
        Encounter.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, Combat.Stage.StageLayout.FightDepth);
        scene.ActiveEncounter = Encounter;
    }

    protected override void OnStart()
    {
        if (ThirdPersonHeroTeam.Instance is { } team)
            team.onAllTeamDeath += Lose;
        ParallaxSpawner.Instance?.SpawnBiome(ArenaController.Instance.CurrentArena.Biome);
        // After the hero team has started, so it hears the change and stands its heroes up.
        CombatScene.Instance?.ChangeView(View.Team);
        Fight();
    }

    protected override void OnDestroyed()
    {
        if (ThirdPersonHeroTeam.Instance is { } team)
            team.onAllTeamDeath -= Lose;
        base.OnDestroyed();
    }

    public void Fight()
    {
        started = true;
        if (Encounter is { } encounter)
        {
            encounter.onComplete += Win;
            encounter.StartEncounter();
        }
        CombatScene.Instance?.ResetTurns(true);
        SuddenDeathPanel.Instance?.StartCounter();
        ClanSiegeHUD.Instance?.DisplayStartFight();
        Analytics.OrvixAnalytics.GameStartSiege();
        if (ThirdPersonHeroTeam.Instance is not { } team || !team.ThirdPersonHeroes.Any(h => h.Profile is not null))
            Finish(false);
    }

    public void Win() => Finish(true);

    public void Lose() => Finish(false);

    /// <summary>
    /// The fight's points go to the clan once: through the result panel, which sends them as it opens, or straight
    /// from here in a scene without one.
    /// </summary>
    public void ReportPoints()
    {
        if (reported)
            return;
        reported = true;
        if (ClanSiegeBattlePanel.Instance is { } panel)
        {
            panel.Display();
            return;
        }
        var cache = SceneCache.Instance;
        var config = ClanConfig.Instance ?? new ClanConfig();
        var slain = Encounter?.EnemyControllers.Count(u => u.IsDead) ?? 0;
        var (points, defeated) = SiegeRules.Score(slain, cache.OpponentProfiles.Count, config.SiegePointsPerHero, config.SiegePointsForWin);
        _ = CloudClanController.Instance.RewardSiegePointsAsync(defeated ? cache.OpponentId : null, points);
    }

    public void Return() => way.Run(AdPlacement, ForceLoadIdleGameScene);

    public void ForceLoadIdleGameScene()
    {
        SceneCache.Instance.OpponentProfiles.Clear();
        ClanSiegePanel.ForceDisplay = true;
        _ = CloudClanController.Instance.FetchPlayerClanSiege();
        FightReturn.LoadGameScene();
    }

    protected override void OnFrame()
    {
        if (started && !finished && ThirdPersonHeroTeam.Instance is { AreAllHeroesDead: false } team)
            FightFlow.Act(team);
    }

    /// <summary>The first outcome raised ends the fight; a later one changes nothing.</summary>
    private void Finish(bool isWin)
    {
        if (finished)
            return;
        finished = true;
        SuddenDeathPanel.Instance?.ResetCounter();
        BleedController.Instance?.ResetAllBleed();
        if (Encounter is { } encounter)
            encounter.onComplete -= Win;
        Combat.Campaign.CombatControllerIdle.ForceShowIAP = !isWin;
        // The fight's buffs and debuffs live on the heroes' profiles, which the campaign fights with next.
        if (ThirdPersonHeroTeam.Instance is { } team)
        {
            team.ResetTempStats();
            team.UnassignAll();
        }
        if (CombatScene.Instance is { } scene)
            scene.IsEncounterActive = false;
        Analytics.OrvixAnalytics.GameFinishSiege(isWin);
        StartRoutine(Conclude());
    }

    private IEnumerator<object?> Conclude()
    {
        yield return StartRoutine(FightFlow.Pause());
        ReportPoints();
        yield return Wait.Frame;
        yield return FightFlow.WaitForPanel();
        if (Encounter is { IsAlive: true } encounter)
            encounter.Owner.Destroy();
        if (CombatScene.Instance is { } scene)
            scene.ActiveEncounter = null;
        Return();
    }

}
