using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Combat.Stage;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Encounters;

/// <summary>
/// Makes the campaign's monster group for the current position: which monster, how many, at what level, walking the
/// combat path at the encounter span and growing to full size as it comes.
/// </summary>
public static class MonsterGroupFactory
{
    private const float FarScale = 0.6f;

    public static MultiMonsterEncounter Create(Application app, SceneObject parent, CampaignPosition position, bool elite)
    {
        var config = GameConfig.Instance;
        var data = DataLoader.Instance;
        var random = app.Random;
        var biome = data.GetBiome(position.GetCurrentBiomeId())
            ?? throw new InvalidOperationException($"The campaign stands in an unknown biome {position.GetCurrentBiomeId()}");
        var arenas = ArenaController.Instance;
        var prestige = PrestigeController.Instance.Level;
        var count = elite ? 1 : Math.Max(1, MonsterGroups.GroupSize(random, prestige, arenas.CurrentArena, arenas.GetArena(int.MaxValue)));
        var level = MonsterGroups.Level(position.Section, position.Subsection, DynamicDifficultyScalerController.Instance.GetSectionDynamicDiffScale(), elite);

        var group = new SceneObject(app, "Monster group");
        group.AddComponent(new ParallaxMoverPath { Span = StageLayout.EncounterSpan, PoolOnFinish = false });
        group.AddComponent(new ParallaxScaler { Origin = new Vector3(FarScale), Target = Vector3.One });
        var encounter = group.AddComponent(new MultiMonsterEncounter { IsElite = elite });
        parent.Add(group);
        for (var i = 0; i < count; i++)
        {
            var id = MonsterGroups.PickMonsterId(random, biome, position, config, elite);
            var monster = data.GetMonster(id) ?? throw new InvalidOperationException($"The biome {biome.BiomeId} names an unknown monster {id}");
            // Legacy groups scale by level (an elite's power is in its level already); planned ones by the plan's boost.
            var profile = MonsterStats.GenerateProfile(monster, level, PlannedPowerBoost(position), prestige);
            var unit = MonsterController.Create(app, monster, elite);
            unit.Transform.LocalPosition = StageLayout.EnemySlot(i, count);
            group.Add(unit.Owner);
            unit.Setup(monster, profile, elite);
            encounter.AddEnemyController(unit, animate: false);
        }
        return encounter;
    }

    /// <summary>The plan's power boost of the coming fight; 0, for the level, under legacy pacing.</summary>
    private static float PlannedPowerBoost(CampaignPosition position) =>
        position.Pacing is { } plan ? plan.FightAt(position.Section + 1, position.Encounter + 1).PowerBoost : 0;
}
