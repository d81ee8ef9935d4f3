using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Combat.Stage;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Pacing;

namespace Quenfold.Game.Combat.Encounters;

/// <summary>
/// Makes the campaign's monster group for the current position: under legacy pacing which monster, how many and at
/// what level; under the plan the row's monsters at its power boost. The group walks the combat path at the
/// encounter span, growing to full size as it comes.
/// </summary>
public static class MonsterGroupFactory
{
    private const float FarScale = 0.6f;

    /// <summary>A legacy group; a special one stands on the path as its first monster alone, hidden.</summary>
    public static MultiMonsterEncounter Create(Application app, SceneObject parent, CampaignPosition position, bool elite, bool special)
    {
        var config = GameConfig.Instance;
        var data = DataLoader.Instance;
        var random = app.Random;
        // An elite comes from the next arena's biome.
        var biomeId = elite && !position.HasSectionPlan ? position.GetNextBiomeId() : position.GetCurrentBiomeId();
        var biome = data.GetBiome(biomeId) ?? throw new InvalidOperationException($"The campaign stands in an unknown biome {biomeId}");
        var arenas = ArenaController.Instance;
        var prestige = PrestigeController.Instance.Level;
        var count = elite ? 1 : Math.Max(1, MonsterGroups.GroupSize(random, prestige, arenas.CurrentArena, arenas.GetArena(int.MaxValue)));
        var level = MonsterGroups.Level(position.Section, position.Subsection, DynamicDifficultyScalerController.Instance.GetSectionDynamicDiffScale(), elite);
        var encounter = Group(app, parent, elite, special);
        for (var i = 0; i < count; i++)
        {
            var id = MonsterGroups.PickMonsterId(random, biome, position, config, elite);
            var monster = data.GetMonster(id) ?? throw new InvalidOperationException($"The biome {biome.BiomeId} names an unknown monster {id}");
            var unit = Join(app, encounter, monster, i, count, elite);
            if (special && i == 0)
                unit.Setup(monster, level, true, false);
            else
                unit.Setup(monster, MonsterStats.GenerateProfile(monster, level, 0, prestige), elite);
            if (special && i > 0)
                unit.Owner.SetActive(false);
        }
        return encounter;
    }

    /// <summary>The plan row's monsters, in order, at the row's power boost.</summary>
    public static MultiMonsterEncounter CreatePlanned(Application app, SceneObject parent, SectionPlanRow row)
    {
        var data = DataLoader.Instance;
        var encounter = Group(app, parent, row.IsBoss, special: false);
        var count = row.MonsterIds.Count;
        for (var i = 0; i < count; i++)
        {
            var monster = data.GetMonster(row.MonsterIds[i])
                ?? throw new InvalidOperationException($"Fight {row.Encounter} of plan section {row.Section} names an unknown monster {row.MonsterIds[i]}");
            Join(app, encounter, monster, i, count, row.IsBoss).SetupFromPlan(monster, row.PowerBoost, row.IsBoss);
        }
        return encounter;
    }

    private static MultiMonsterEncounter Group(Application app, SceneObject parent, bool elite, bool special)
    {
        var group = new SceneObject(app, "Monster group");
        group.AddComponent(new ParallaxMoverPath { Span = StageLayout.EncounterSpan, PoolOnFinish = false });
        group.AddComponent(new ParallaxScaler { Origin = new Vector3(FarScale), Target = Vector3.One });
        var encounter = group.AddComponent(new MultiMonsterEncounter { IsElite = elite, IsSpecialEncounter = special });
        parent.Add(group);
        return encounter;
    }

    private static MonsterController Join(Application app, MultiMonsterEncounter encounter, MonsterData monster, int index, int count, bool elite)
    {
        var unit = MonsterController.Create(app, monster, elite);
        unit.Transform.LocalPosition = StageLayout.EnemySlot(index, count);
        encounter.Owner.Add(unit.Owner);
        encounter.AddEnemyController(unit, animate: false);
        return unit;
    }
}
