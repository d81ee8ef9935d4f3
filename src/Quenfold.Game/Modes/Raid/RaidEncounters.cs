using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing.World;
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
        var profile = MonsterStats.GenerateProfile(monster, MonsterLevel(arena.PowerMult, section), 1f, PrestigeController.Instance.Level);
        var (group, encounter) = Group(app, parent, "Raid monster");
        var unit = Unit(app, group, monster.Id, "Monsters/" + monster.Prefab + "_idle", profile, StageLayout.EnemySlot(0, 1), "hit_monster", "death_monster");
        encounter.AddUnit(unit);
        return encounter;
    }

    /// <summary>
    /// The opponent's heroes as one group, each wearing its gear. The group completes once every hero is down. It is
    /// given a copy of <paramref name="heroes"/>, so a later change of the team leaves the fight as it was.
    /// </summary>
    public static MultiMonsterEncounter HeroTeam(Application app, SceneObject parent, IReadOnlyList<HeroProfileInstance> heroes)
    {
        var (group, encounter) = Group(app, parent, "Enemy team");
        for (var i = 0; i < heroes.Count; i++)
            AddHero(app, encounter, heroes[i], i, heroes.Count);
        return encounter;
    }

    /// <summary>Places one more enemy hero in the team, as the rank fight's picks do one at a time.</summary>
    public static CombatUnit AddHero(Application app, MultiMonsterEncounter team, HeroProfileInstance hero, int index, int count)
    {
        var unit = Unit(app, team.Owner, hero.HeroId, "Heroes/" + hero.HeroId + "_full", hero, StageLayout.EnemySlot(index, count), "hit_hero", "death_hero");
        unit.Owner.AddComponent(new HeroDoll { Profile = hero, Body = unit.Sprite });
        team.AddUnit(unit);
        return unit;
    }

    /// <summary>Stands the team's heroes in their slots for the number they are now.</summary>
    public static void Arrange(MultiMonsterEncounter team)
    {
        var units = team.Units;
        for (var i = 0; i < units.Count; i++)
        {
            units[i].HomePosition = StageLayout.EnemySlot(i, units.Count);
            units[i].Transform.LocalPosition = units[i].HomePosition;
        }
    }

    /// <summary>The number of enemy units a group fights with, for the turn order.</summary>
    public static int UnitCount(PathEncounter encounter) => (encounter as MultiMonsterEncounter)?.Units.Count ?? 0;

    private static (SceneObject Group, MultiMonsterEncounter Encounter) Group(Application app, SceneObject parent, string name)
    {
        var group = new SceneObject(app, name);
        group.AddComponent(new ParallaxMoverPath { Span = StageLayout.EncounterSpan, PoolOnFinish = false });
        group.AddComponent(new ParallaxScaler { Origin = new Vector3(FarScale), Target = Vector3.One });
        var encounter = group.AddComponent(new MultiMonsterEncounter());
        parent.Add(group);
        return (group, encounter);
    }

    private static CombatUnit Unit(Application app, SceneObject group, string name, string picture, ProfileInstance profile, Vector3 slot, string hit, string death)
    {
        var unit = new SceneObject(app, name);
        unit.Transform.LocalPosition = slot;
        var height = StageLayout.UnitHeight;
        var sprite = unit.AddComponent(new Sprite { Picture = picture, Height = height, ShadowWidth = height * 0.45f });
        unit.AddComponent(new HPController { TeamTag = "Enemy", OnHitSFX = hit, OnDeathSFX = death });
        var combatUnit = unit.AddComponent(new CombatUnit { Side = Side.Opponent, Profile = profile, Sprite = sprite });
        group.Add(unit);
        combatUnit.RefreshHealth();
        return combatUnit;
    }
}
