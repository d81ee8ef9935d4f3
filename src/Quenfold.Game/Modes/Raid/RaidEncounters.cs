using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Modes.Raid;

/// <summary>
/// The encounters of the competitive fights: the raid's lone monsters of the arena's biome, and the enemy hero team
/// that ends a raid and fills the rank and siege fights. Both walk the combat path like the campaign's groups.
/// </summary>
public static class RaidEncounters
{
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
        var encounter = MultiMonsterEncounter.Spawn(app, parent);
        encounter.Setup([monster], MonsterLevel(arena.PowerMult, section), isSpecialEncounter: false, isSectionElite: false);
        return encounter;
    }

    /// <summary>
    /// The opponent's heroes as one team. It keeps <paramref name="heroes"/> itself: the raid hands it a copy, so a
    /// later change of the opponent leaves the fight as it was; the siege its cached list.
    /// </summary>
    public static MultiEnemyPlayerEncounter HeroTeam(SceneObject parent, List<HeroProfileInstance> heroes)
    {
        var encounter = MultiEnemyPlayerEncounter.Spawn(parent);
        encounter.Setup(heroes);
        return encounter;
    }
}
