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
            var profile = MonsterStats.GenerateProfile(monster, level, elite ? CampaignPosition.ElitePowerMult : 1f, prestige);
            encounter.AddUnit(CreateMonster(app, group, monster, profile, StageLayout.EnemySlot(i, count), elite));
        }
        return encounter;
    }

    internal static CombatUnit CreateMonster(Application app, SceneObject group, MonsterData monster, MonsterProfileInstance profile, Vector3 slot, bool elite)
    {
        var unit = new SceneObject(app, monster.Id);
        unit.Transform.LocalPosition = slot;
        var height = StageLayout.UnitHeight * (elite ? 1.25f : 1f);
        var sprite = unit.AddComponent(new Sprite { Picture = "Monsters/" + monster.Prefab + "_idle", Height = height, ShadowWidth = height * 0.45f });
        unit.AddComponent(new HPController { TeamTag = "Enemy", OnHitSFX = "hit_monster", OnDeathSFX = "death_monster" });
        var combatUnit = unit.AddComponent(new CombatUnit { Side = Side.Opponent, Profile = profile, Sprite = sprite });
        group.Add(unit);
        combatUnit.RefreshHealth();
        return combatUnit;
    }
}
