using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Pacing;

namespace Quenfold.Game.Combat.Encounters;

/// <summary>
/// Makes the campaign's monster group for the current position: under legacy pacing which monsters, how many and at
/// what level; under the plan the row's monsters at its power boost.
/// </summary>
public static class MonsterGroupFactory
{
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
        var count = elite ? 1 : Math.Max(1, MonsterGroups.GroupSize(random, PrestigeController.Instance.Level, arenas.CurrentArena, arenas.GetArena(int.MaxValue)));
        var level = MonsterGroups.Level(position.Section, position.Subsection, DynamicDifficultyScalerController.Instance.GetSectionDynamicDiffScale(), elite);
        var monsters = new List<MonsterData>(count);
        for (var i = 0; i < count; i++)
        {
            var id = MonsterGroups.PickMonsterId(random, biome, position, config, elite);
            monsters.Add(data.GetMonster(id) ?? throw new InvalidOperationException($"The biome {biome.BiomeId} names an unknown monster {id}"));
        }
        var encounter = MultiMonsterEncounter.Spawn(app, parent);
        encounter.Setup(monsters, level, special, elite);
        return encounter;
    }

    /// <summary>The plan row's monsters, in order, at the row's power boost.</summary>
    public static MultiMonsterEncounter CreatePlanned(Application app, SceneObject parent, SectionPlanRow row)
    {
        var data = DataLoader.Instance;
        var monsters = row.MonsterIds.Select(id => data.GetMonster(id)
            ?? throw new InvalidOperationException($"Fight {row.Encounter} of plan section {row.Section} names an unknown monster {id}")).ToList();
        var encounter = MultiMonsterEncounter.Spawn(app, parent);
        encounter.SetupFromPlan(monsters, row.PowerBoost, row.IsBoss);
        return encounter;
    }
}
