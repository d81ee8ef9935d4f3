/*
 * Builds a running fight on top of ModelFixture's application, so that ability tests can cast
 * without the real battle flow. The constructor loads a "Fight" scene, then spawns the asset maps,
 * the bleed and highlight controllers and a combat scene with an idle encounter. A test makes
 * units with Unit, packs them into scene data with Turn and passes that to CastNow or Cast, which
 * step frames until the routine ends. Results are read from the units' hit points and stats, or
 * from the forced attacks and charges that Unit records.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Tests.Model;

namespace Quenfold.Game.Tests.Combat.Abilities;

/// <summary>
/// A fight stage for abilities: bleeds, the highlight blockers, the combat scene with an encounter in progress, the
/// ability effects and templates, heroes whose rows carry abilities, and units that count what abilities ask of them.
/// </summary>
public sealed class AbilityFixture : IDisposable
{
    /// <summary>
    /// Hero damage is 100 at base and 0 per level, so a strike by any of these heroes can be worked
    /// out from the ability's share alone. The ability column is what ties a hero id to an
    /// ability's Id, as when hero_0 leads to "warrior".
    /// </summary>
    private static readonly Dictionary<string, string> Sheets = new()
    {
        ["HEROES"] = """
            id,analytics,ability,passiveMult,upgradeCostBase,upgradeCostPerLevel,skinColor,headSprite,torsoSprite,startUnlocked,shardThreshold,damageBase,damagePerLevel,healthBase,healthPerLevel,bleedBase,bleedPerLevel
            hero_0,warrior,warrior,1,100,50,#E8B48A,h,t,TRUE,10-20-40,100,0,1000,0,0,0
            hero_7,dryad,dryad,1,100,50,#E8B48A,h,t,TRUE,10-20-40,100,0,1000,0,40,0
            hero_11,monke,monke,1,100,50,#E8B48A,h,t,TRUE,10-20-40,100,0,1000,0,0,0
            hero_12,medusa,medusa,1,100,50,#E8B48A,h,t,TRUE,10-20-40,100,0,1000,0,0,0
            """,
    };

    private readonly ModelFixture model = new(Sheets);

    public AbilityFixture()
    {
        // A scene has to be loaded before the first Spawn, which adds its object to the active
        // scene and would fail on null.
        App.Scenes.Register("Fight", static _ => { });
        App.Scenes.LoadNow("Fight");
        Spawn("Assets", new ScriptableInstance
        {
            ScriptableMap = [new VFXConfig { map = AbilityEffects.Maps() }, new PrefabConfig { prefabs = AbilityTemplates.Maps() }],
        });
        Spawn("Bleeds", new BleedController());
        Spawn("Highlights", new CameraHighlightController());
        Scene = new CombatScene { EncounterParent = new SceneObject(App, "Encounters") };
        Spawn("Combat", Scene);
        // Minions live only while this flag is up, so tests lower it to end the fight.
        Scene.IsEncounterActive = true;
        Scene.ActiveEncounter = new Encounter();
        Spawn("Encounter", Scene.ActiveEncounter);
    }

    public Engine.Application App => model.Shell.App;
    public Shell.ShellFixture Shell => model.Shell;
    public CombatScene Scene { get; }

    public GameConfig Config() => GameConfig.Instance;

    public IEnumerable<string> Errors => model.Shell.Log(Engine.Platform.LogLevel.Error);

    public void Run(int frames = 1) => model.Shell.Run(frames);

    /// <summary>
    /// Counts 60 frames to the second and rounds up, so 2.1 seconds run 126 frames and a part of a
    /// frame becomes a whole one.
    /// </summary>
    public void RunSeconds(double seconds) => Run((int)Math.Ceiling(seconds * 60));

    public SceneObject Spawn(string name, params Component[] components)
    {
        var obj = new SceneObject(App, name);
        foreach (var component in components)
            obj.AddComponent(component);
        App.Scenes.Active!.Add(obj);
        return obj;
    }

    /// <summary>A fighting unit with hit points, standing at x.</summary>
    public Unit Unit(ProfileInstance profile, long hp = 1000, float x = 0, string team = "Team")
    {
        var points = new HPController { HP = hp, TeamTag = team };
        var unit = new Unit { Profile = profile };
        var obj = Spawn("Unit", points, unit);
        obj.Transform.Position = new Vector3(x, 0, -15);
        // Called by hand once the hit points are set and the object is in the scene, because tests
        // hit units before any frame has run.
        points.ForceInit();
        return unit;
    }

    public static MonsterProfileInstance Monster(long damage = 100, long armor = 0, long lifesteal = 0, long bleed = 0) => new()
    {
        Stats = new Dictionary<string, long>(StringComparer.Ordinal)
        {
            [Stat.Damage] = damage,
            [Stat.Armor] = armor,
            [Stat.Lifesteal] = lifesteal,
            [Stat.Bleed] = bleed,
        },
    };

    /// <summary>
    /// The level-independent rows make stars the only number that matters here; they feed the
    /// abilities that scale with them.
    /// </summary>
    public static HeroProfileInstance Hero(string id, int stars = 0) => new(id, 0, stars, 0) { IsUnlocked = true };

    /// <summary>The scene data of a unit's turn against one target.</summary>
    public static AbilitySceneData Turn(Unit caster, Unit? target, IEnumerable<Unit> team, IEnumerable<Unit> foes) =>
        new(caster.Owner, target?.Owner, caster.Profile, target?.Profile,
            Map(team), Map(foes));

    private static Dictionary<ProfileInstance, HPController> Map(IEnumerable<Unit> units)
    {
        // Keys compare by reference, so two units with the same stats or the same hero id keep
        // separate entries.
        var map = new Dictionary<ProfileInstance, HPController>(ReferenceEqualityComparer.Instance);
        foreach (var unit in units)
            map[unit.Profile] = unit.HP;
        return map;
    }

    /// <summary>Charges the player's ability fully, then casts it to its end.</summary>
    public void CastNow(BaseAbilityScriptable ability, AbilitySceneData data)
    {
        // Ten charges of 1 reach the threshold for a unit without stars. Star bonuses only fill it
        // sooner, since a full charge stays full.
        for (var attack = 0; attack < 10; attack++)
            ability.Charge(data, 1);
        Cast(ability.TriggerIfCharged(data, Side.Player));
    }

    /// <summary>Runs a cast routine to its end as a unit does.</summary>
    public void Cast(IEnumerator<object?> routine, int maxFrames = 600)
    {
        // A routine that finishes inside Start costs no frame, which is how casts without waits
        // leave clocks and bleeds where they were.
        var running = App.Routines.Start(null, routine);
        for (var frame = 0; frame < maxFrames && running.IsRunning; frame++)
            Run();
        // The frame limit turns a cast that hangs into a failed test instead of an endless loop.
        Assert.False(running.IsRunning, "the cast did not end");
    }

    public void Dispose() => model.Dispose();

    /// <summary>
    /// Does nothing on its own, so what changes during a test comes from the abilities, the
    /// controllers and the test itself.
    /// </summary>
    private sealed class Encounter : Quenfold.Game.Combat.Encounters.PathEncounter
    {
        public override bool IsReadyToInteract() => true;

        public override void StartEncounter() { }

        public override void UpdateEncounter() { }
    }
}

/// <summary>The smallest fighting unit: its combatant, and a record of the attacks and charges abilities order.</summary>
public sealed class Unit : Component, IAbilityUnit
{
    public required ProfileInstance Profile { get; init; }
    public int ForcedAttacks { get; private set; }
    public List<float> Charges { get; } = [];

    /// <summary>
    /// Looked up on the owner at each read, so the unit must share its object with an HPController,
    /// as AbilityFixture.Unit arranges.
    /// </summary>
    public HPController HP => Owner.GetComponent<HPController>()!;

    public VirtualCombatant? GenerateCombatant() => new(HP, Profile);

    /// <summary>
    /// Counts forced attacks only; an ordinary attack adds 0, and no damage is dealt.
    /// </summary>
    public void PerformAttack(bool forced, float stepTime) => ForcedAttacks += forced ? 1 : 0;

    /// <summary>
    /// Keeps each ratio in call order without charging anything, so a test sees exactly what was
    /// asked of this unit.
    /// </summary>
    public void ChargeAbility(float ratio) => Charges.Add(ratio);
}
