using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Combat.Stage;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Modes.Raid;

/// <summary>
/// The encounters of the competitive fights: the raid's lone monsters of the arena's biome, and the enemy hero team
/// that ends a raid and fills the rank and siege fights. Both walk the combat path like the campaign's groups.
/// </summary>
public static class RaidEncounters
{
    private const float FarScale = 0.6f;

    /// <summary>A raid monster's level: the arena's power times ten per campaign section, stepped like the campaign.</summary>
    public static int MonsterLevel(float powerMult, int section) =>
        DynamicDifficultyScalerController.ClampLevel(powerMult * (section * 10) * (double)DynamicDifficultyScalerController.GetSectionStepDiffMult(section));

    /// <summary>One monster drawn from the current arena's biome.</summary>
    public static MultiMonsterEncounter Monster(Application app, SceneObject parent, int section)
    {
        var data = DataLoader.Instance;
        var arena = ArenaController.Instance.CurrentArena;
        var biome = data.GetBiome(arena.Biome) ?? throw new InvalidOperationException($"The arena {arena.Index} names an unknown biome {arena.Biome}");
        if (biome.Monsters.Count == 0)
            throw new InvalidOperationException($"The biome {biome.BiomeId} lists no monsters");
        var id = biome.Monsters[app.Random.Range(0, biome.Monsters.Count)];
        var monster = data.GetMonster(id) ?? throw new InvalidOperationException($"The biome {biome.BiomeId} names an unknown monster {id}");
        var profile = MonsterStats.GenerateProfile(monster, MonsterLevel(arena.PowerMult, section), 0, PrestigeController.Instance.Level);
        var (group, encounter) = Group(app, parent, "Raid monster");
        var unit = MonsterController.Create(app, monster, false);
        unit.Transform.LocalPosition = StageLayout.EnemySlot(0, 1);
        group.Add(unit.Owner);
        unit.Setup(monster, profile, false);
        encounter.AddEnemyController(unit, animate: false);
        return encounter;
    }

    /// <summary>
    /// The opponent's heroes as one group, each wearing its gear. The group completes once every hero is down. It is
    /// given a copy of <paramref name="heroes"/>, so a later change of the team leaves the fight as it was.
    /// </summary>
    public static MultiMonsterEncounter HeroTeam(Application app, SceneObject parent, IReadOnlyList<HeroProfileInstance> heroes)
    {
        var (_, encounter) = Group(app, parent, "Enemy team");
        for (var i = 0; i < heroes.Count; i++)
            AddHero(app, encounter, heroes[i], i, heroes.Count);
        return encounter;
    }

    /// <summary>Places one more enemy hero in the team, as the rank fight's picks do one at a time.</summary>
    public static EnemyPlayerController AddHero(Application app, MultiMonsterEncounter team, HeroProfileInstance hero, int index, int count)
    {
        var unit = EnemyPlayerController.Create(app);
        unit.Transform.LocalPosition = StageLayout.EnemySlot(index, count);
        team.Owner.Add(unit);
        var controller = unit.GetComponent<EnemyPlayerController>()!;
        controller.AssignHero(hero);
        team.AddEnemyController(controller, animate: false);
        return controller;
    }

    /// <summary>Stands the team's heroes in their slots for the number they are now.</summary>
    public static void Arrange(MultiMonsterEncounter team)
    {
        var members = team.EnemyControllers;
        for (var i = 0; i < members.Count; i++)
        {
            members[i].Transform.LocalPosition = StageLayout.EnemySlot(i, members.Count);
            members[i].HomeLocalPosition = members[i].Transform.LocalPosition;
        }
    }

    /// <summary>The number of enemy units a group fights with, for the turn order.</summary>
    public static int UnitCount(PathEncounter encounter) => (encounter as IEnemyGroup)?.EnemyControllers.Count ?? 0;

    private static (SceneObject Group, MultiMonsterEncounter Encounter) Group(Application app, SceneObject parent, string name)
    {
        var group = new SceneObject(app, name);
        group.AddComponent(new ParallaxMoverPath { Span = StageLayout.EncounterSpan, PoolOnFinish = false });
        group.AddComponent(new ParallaxScaler { Origin = new Vector3(FarScale), Target = Vector3.One });
        var encounter = group.AddComponent(new MultiMonsterEncounter());
        parent.Add(group);
        return (group, encounter);
    }
}
