/*
 * Builds a small working fight for the unit tests and gives them the means to drive it. The
 * constructor loads an empty scene and fills it in order: assets, highlight gate, bleeds, combat
 * scene, hero team, monster group. Tests then call Begin to start the encounter, and either Fight,
 * which takes turns as frames pass, or Run, which passes frames without updating turns. The app
 * belongs to the model fixture, and Dispose hands the clean-up to it.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Tests.Model;

namespace Quenfold.Game.Tests.Combat.Units;

/// <summary>
/// A fight of real units: the highlight gate, bleeds, the combat scene, the hero team bound to a deck of the given
/// size, and a group of monsters in front of it, driven frame by frame as the campaign drives it.
/// </summary>
public sealed class UnitFixture : IDisposable
{
    /// <summary>
    /// Three heroes are the most a test can ask for; a larger count runs past the end of this array
    /// and throws in the constructor.
    /// </summary>
    private static readonly string[] DeckHeroes = ["hero_0", "hero_1", "hero_2"];

    private readonly ModelFixture model = new();

    public UnitFixture(int heroes, params long[] monsterHealth)
    {
        App.Scenes.Register("Fight", static _ => { });
        App.Scenes.LoadNow("Fight");
        Spawn("Assets", new ScriptableInstance { ScriptableMap = [new VFXConfig { map = UnitAssets.Effects() }, new PrefabConfig { prefabs = UnitAssets.Templates() }] });
        Highlight = Spawn("Highlights", new CameraHighlightController()).GetComponent<CameraHighlightController>()!;
        Spawn("Bleeds", new BleedController());
        Scene = new CombatScene { EncounterParent = new SceneObject(App, "Encounters") };
        Spawn("Combat", Scene);
        var deck = PlayerDeckController.Instance;
        // The deck is filled before the team is built from it, and the loop index serves both as
        // hero number and as deck slot.
        for (var i = 0; i < heroes; i++)
        {
            deck.GetProfile(DeckHeroes[i])!.IsUnlocked = true;
            deck.SetActive(DeckHeroes[i], i);
        }
        var team = HeroFiguresView.Team(App);
        App.Scenes.Active!.Add(team);
        Team = team.GetComponent<ThirdPersonHeroTeam>()!;
        Encounter = new MultiMonsterEncounter();
        Spawn("Group", Encounter);
        foreach (var health in monsterHealth)
            AddMonster(health);
        Run();
    }

    public Engine.Application App => model.Shell.App;
    public CombatScene Scene { get; }
    public ThirdPersonHeroTeam Team { get; }
    public MultiMonsterEncounter Encounter { get; }
    public CameraHighlightController Highlight { get; }

    public IEnumerable<string> Errors => model.Shell.Log(Engine.Platform.LogLevel.Error);

    public ThirdPersonHeroController Hero(int index) => Team.ThirdPersonHeroes[index];

    public MonsterController AddMonster(long health, long damage = 1)
    {
        var data = new MonsterData { Id = "monster_0", Prefab = "monster_0" };
        var unit = MonsterView.Create(App, data, elite: false);
        // Each monster stands 3 further along X than the one before: 0, 3, 6. The count is read
        // before this unit joins the group, so the first lands at 0.
        unit.Transform.LocalPosition = new Vector3(Encounter.EnemyControllers.Count * 3, 0, 0);
        Encounter.Owner.Add(unit.Owner);
        unit.Setup(data, new MonsterProfileInstance { Stats = { [Stat.Health] = health, [Stat.Damage] = damage } }, isSectionElite: false);
        Encounter.AddEnemyController(unit, animate: false);
        return unit;
    }

    /// <summary>The fight begins: the group is active and hero 0 has the turn.</summary>
    public void Begin(View view)
    {
        // The encounter must be the active one before Fight will update any turns, because Fight
        // checks ActiveEncounter on each frame. The closing half second of frames lets the change
        // of view play out before a test acts.
        Scene.IsEncounterActive = true;
        Scene.ActiveEncounter = Encounter;
        Encounter.StartEncounter();
        Scene.ResetTurns(true);
        Scene.ChangeView(view);
        Run(30);
    }

    /// <summary>Frames of the fight: the group's turns, then the heroes', as the campaign runs them.</summary>
    public void Fight(double seconds)
    {
        // A part of a frame counts as a whole one: 0.5 seconds give 30 frames, and 1 / 60.0 gives
        // one.
        for (var frame = 0; frame < Math.Ceiling(seconds * 60); frame++)
        {
            // Asked anew on each frame. Once the group is dead or not ready, or the heroes are all
            // dead, frames still pass but nobody takes a turn.
            if (Scene.ActiveEncounter is { IsAlive: true } && Encounter.IsReadyToInteract() && !Team.AreAllHeroesDead)
            {
                Encounter.UpdateEncounter();
                Team.UpdateEncounter();
            }
            Run();
        }
    }

    public void Run(int frames = 1) => model.Shell.Run(frames);

    public SceneObject Spawn(string name, params Component[] components)
    {
        var obj = new SceneObject(App, name);
        // Components are attached before the object enters the scene, so it arrives there
        // complete.
        foreach (var component in components)
            obj.AddComponent(component);
        App.Scenes.Active!.Add(obj);
        return obj;
    }

    public void Dispose() => model.Dispose();
}
