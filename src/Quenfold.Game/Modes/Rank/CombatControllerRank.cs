using Quenfold.Engine.Routines;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Raid;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Modes.Rank;

/// <summary>
/// One visit of the rank fight: a chain of matches against the place just above on the ladder. Each match has a
/// pick phase, three picks a side, then the fight; a win moves the player up and carries the heroes' hit points
/// into the next match, a loss offers a paid continue or the way back. Each match ends once: the first outcome
/// raised stands.
/// </summary>
public sealed partial class CombatControllerRank : SceneSingleton<CombatControllerRank>
{
    public const string AdPlacement = "rank";
    public const int Picks = 3;

    private readonly FightReturn way = new();
    private Engine.Routines.Routine? pickPhase;
    private bool started;

    /// <summary>The outcome of the match being fought has been raised; another is ignored until the next match.</summary>
    private bool matchSettled;

    /// <summary>The biome of the scene's path, whatever the arena.</summary>
    public string Biome { get; init; } = "heaven_biome";

    public event Action? OnNewOpponent;

    /// <summary>Matches won in this visit.</summary>
    public int WinCount { get; private set; }

    public MultiEnemyPlayerEncounter? Encounter { get; private set; }

    public bool IsStarted => started;

    public float GetCurrentRankPower()
    {
        var ladder = RankModeController.Instance;
        var range = GameConfig.Instance.RankPowerRange;
        return RankLadder.Power(ladder.GetPlayerRankIndex(), ladder.Profiles.Count, range.X, range.Y);
    }

    protected override void AwakeSingleton()
    {
        base.AwakeSingleton();
        var ladder = RankModeController.Instance;
        if (!ladder.IsBooted)
            ladder.TryBoot();
        GameConfig.Instance.ResetAllAbilities();
        if (SceneCache.Instance.OpponentProfiles.Count == 0)
            SceneCache.Instance.RegenerateOpponentForPvP(GetCurrentRankPower());
        if (CombatScene.Instance is { } scene)
        {
            scene.IsEncounterActive = true;
        }
        ladder.ResetPlayerHeroHealth();
    }

    protected override void OnStart()
    {
        if (ThirdPersonHeroTeam.Instance is { } team)
            team.onAllTeamDeath += Lose;
        CombatScene.Instance?.ChangeView(View.Team);
        // The scene's own sky, not the arena's: the path's start would give the arena's biome.
        ParallaxSpawner.Instance?.SpawnBiome(Biome);
        ParallaxController.Instance?.SetValue(0);
        RestartMatch();
    }

    protected override void OnDestroyed()
    {
        if (ThirdPersonHeroTeam.Instance is { } team)
            team.onAllTeamDeath -= Lose;
        base.OnDestroyed();
    }

    /// <summary>A new opponent encounter and its pick phase; the continue after a defeat comes here too.</summary>
    public void RestartMatch()
    {
        if (way.HasStarted)
            return;
        started = false;
        matchSettled = false;
        DestroyEncounter();
        if (CombatScene.Instance is { } scene)
        {
            Encounter = MultiEnemyPlayerEncounter.Spawn(scene.EncounterParent);
            Encounter.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, Combat.Stage.StageLayout.FightDepth);
            scene.ActiveEncounter = Encounter;
            scene.IsEncounterActive = true;
        }
        // Only the last pick phase stops: a restart may come from the win's own routine, which goes on.
        StopRoutine(pickPhase);
        pickPhase = StartRoutine(PickPhase());
        OnNewOpponent?.Invoke();
        Analytics.OrvixAnalytics.GameStartRank();
    }

    public void Fight()
    {
        started = true;
        if (Encounter is { } encounter)
        {
            encounter.onComplete += OnEncounterComplete;
            encounter.StartEncounter();
        }
        CombatScene.Instance?.ResetTurns(true);
        SuddenDeathPanel.Instance?.StartCounter();
        if (!RankTeam.HasAnyHero)
            Lose();
    }

    public void Return() => way.Run(AdPlacement, ForceLoadIdleGameScene);

    public void ForceLoadIdleGameScene()
    {
        SceneCache.Instance.OpponentProfiles.Clear();
        FightReturn.LoadGameScene();
    }

    protected override void OnFrame()
    {
        if (started && !matchSettled && ThirdPersonHeroTeam.Instance is { AreAllHeroesDead: false } team)
            FightFlow.Act(team);
    }

    private IEnumerator<object?> PickPhase()
    {
        var options = PlayerDeckController.Instance.GetUnlockedHeroes();
        RankTeam.TakePicks();
        HeroDeckHUDController.Instance?.Hide();
        var opponents = SceneCache.Instance.OpponentProfiles;
        for (var pick = 0; pick < Picks; pick++)
        {
            if (options.Count > 0 && RankHeroChoicePanel.Instance is { } choice && choice.GetLivingHeroesNotPicked().Count > 0)
            {
                choice.Display();
                yield return FightFlow.WaitForPanel();
                yield return Wait.Seconds(1);
                options.RemoveAll(RankTeam.IsAssigned);
            }
            if (pick < opponents.Count && Encounter is { } encounter)
            {
                encounter.AddPlayer(opponents[pick], animate: true);
                RankHUD.Instance?.DisplayHeroPlaced();
                yield return Wait.Seconds(1);
            }
        }
        HeroDeckHUDController.Instance?.Show();
        yield return Wait.Seconds(1);
        RankHUD.Instance?.DisplayStartFight();
        yield return Wait.Seconds(1);
        Fight();
    }

    private void DestroyEncounter()
    {
        if (Encounter is { } encounter)
        {
            encounter.onComplete -= OnEncounterComplete;
            if (encounter.IsAlive)
                encounter.Owner.Destroy();
        }
        Encounter = null;
        if (CombatScene.Instance is { } scene)
            scene.ActiveEncounter = null;
    }

}
