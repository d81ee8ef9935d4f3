using Quenfold.Engine.Drawing.World;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Arena;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Modes.Raid;

/// <summary>
/// One raid: the deck walks the arena's path in first person and fights its encounters one after the other,
/// monsters first and the opponent's heroes last, picking a boost between fights. Each fight ends once: whichever
/// of its win or the team's fall is raised first stands.
/// </summary>
public sealed partial class CombatControllerPvP : SceneSingleton<CombatControllerPvP>
{
    /// <summary>Path units between two encounters.</summary>
    public const float EncounterSpacing = 20;

    private readonly List<PathEncounter> encounters = [];
    private float nextMonsterSpawn;
    private int maxEncounters;
    private int enemiesSpawned;
    private float interiorSwitchDuration;
    private bool castleSwitched;

    /// <summary>The outcome of the fight being fought has been raised; another is ignored until the next fight.</summary>
    private bool fightSettled;

    /// <summary>The castle's interior, hidden until the opponent's hall comes near.</summary>
    public required Sprite CastleRender { get; init; }

    /// <summary>Fights won in this raid.</summary>
    public int Encounter { get; private set; }

    /// <summary>The campaign section the raid's monsters are levelled by.</summary>
    public int Section { get; private set; }

    public int MaxEncounters => maxEncounters;

    public bool HasCastleSwitched => castleSwitched;

    protected override void AwakeSingleton()
    {
        base.AwakeSingleton();
        GameConfig.Instance.ResetAllAbilities();
        maxEncounters = GameConfig.Instance.EncountersPerSubsection;
        if (MatchStartScreen.OpponentRaidIndex < 0)
            MatchStartScreen.OpponentRaidIndex = League.LeaderboardController.Instance.PickRandomOpponent();
        var cache = SceneCache.Instance;
        if (cache.OpponentProfiles.Count == 0)
            cache.RegenerateOpponentForPvP(ArenaController.Instance.CurrentArena.PowerMult);
        Section = Database.Instance.GetData(Combat.Campaign.CampaignKeys.Section, 0);
        var tick = ParallaxController.Instance?.TickPerSecond ?? 1;
        interiorSwitchDuration = EncounterSpacing / tick - 2 * (BlackScreen.Instance?.FadeDuration ?? 0.5f) - 1;
        CastleRender.Owner.SetActive(false);
        Analytics.OrvixAnalytics.GameStartPvp();
        CombatScene.Instance?.ChangeView(View.FirstPerson);
    }

    protected override void OnStart()
    {
        if (ThirdPersonHeroTeam.Instance is { } team)
            team.onAllTeamDeath += LoseCombat;
        // The raid walks through the arena's own biome.
        ParallaxSpawner.Instance?.SpawnBiome(ArenaController.Instance.CurrentArena.Biome);
    }

    protected override void OnDestroyed()
    {
        if (ThirdPersonHeroTeam.Instance is { } team)
            team.onAllTeamDeath -= LoseCombat;
        base.OnDestroyed();
    }

    protected override void OnFrame()
    {
        if (CombatScene.Instance is not { } scene || ThirdPersonHeroTeam.Instance is not { } team || team.AreAllHeroesDead)
            return;
        if (!scene.IsEncounterActive)
        {
            WalkOn(scene);
            return;
        }
        if (!fightSettled)
            FightFlow.Act(team);
    }

    private void WalkOn(CombatScene scene)
    {
        encounters.RemoveAll(static e => !e.IsAlive);
        if (encounters.Count > 0 && encounters[0].ParallaxMoverPath?.IsFinished != false)
        {
            StartEncounter(scene);
            return;
        }
        var value = ParallaxController.Instance?.GetCurrentValue() ?? 0;
        if (enemiesSpawned < maxEncounters && nextMonsterSpawn < value)
        {
            // Each encounter sets out from its place on the schedule, not from the frame that first passed it: the
            // frames' overshoots would otherwise add up, and the opponent's team would stand past the bar's end.
            var origin = nextMonsterSpawn;
            enemiesSpawned++;
            nextMonsterSpawn = origin + EncounterSpacing;
            var encounter = GenerateEncounter(scene);
            ParallaxSpawner.Instance?.RegisterObject(encounter.Owner, origin);
            encounters.Add(encounter);
        }
        if (ShouldSwitchToCastle(value))
        {
            castleSwitched = true;
            nextMonsterSpawn = value + 9999;
            BlackScreen.Instance!.Display(SwitchToCastleInterior, 0);
        }
    }

    /// <summary>Once a raid: the opponent's hall is the only encounter left and it is nearly here.</summary>
    private bool ShouldSwitchToCastle(float value) =>
        !castleSwitched && enemiesSpawned >= maxEncounters && encounters.Count == 1
        && encounters[0].ParallaxMoverPath is { } walker && walker.TargetValue - value < interiorSwitchDuration
        && BlackScreen.Instance is { Overlay.ActiveSelf: false };

    /// <summary>The last encounter of the raid is the opponent's team; every earlier one a monster.</summary>
    private PathEncounter GenerateEncounter(CombatScene scene)
    {
        if (enemiesSpawned < maxEncounters)
            return RaidEncounters.Monster(App, scene.EncounterParent, Section);
        SuddenDeathPanel.Instance?.StartCounter();
        return RaidEncounters.HeroTeam(scene.EncounterParent, [.. SceneCache.Instance.OpponentProfiles]);
    }

    private void StartEncounter(CombatScene scene)
    {
        var encounter = encounters[0];
        encounters.RemoveAt(0);
        fightSettled = false;
        scene.IsEncounterActive = true;
        scene.ActiveEncounter = encounter;
        ParallaxSpawner.Instance?.UnregisterObject(encounter.Owner);
        encounter.onComplete += OnEncounterComplete;
        encounter.StartEncounter();
        scene.ResetTurns(true);
    }
}
