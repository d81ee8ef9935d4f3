using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Combat.Stage;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;

namespace Quenfold.Game.Combat.Encounters;

/// <summary>A saga boss as an encounter of one: at level 0 with its own stats, walking in as a monster group does.</summary>
public static class SagaBossFactory
{
    public const int BossLevel = 0;
    private const float FarScale = 0.6f;

    public static MultiMonsterEncounter Create(Application app, SceneObject parent, MonsterData monster)
    {
        var group = new SceneObject(app, "Saga boss");
        group.AddComponent(new ParallaxMoverPath { Span = StageLayout.EncounterSpan, PoolOnFinish = false });
        group.AddComponent(new ParallaxScaler { Origin = new Vector3(FarScale), Target = Vector3.One });
        // Not a section elite: the boss pays the saga's rewards, never an elite's chest or drop.
        var encounter = group.AddComponent(new MultiMonsterEncounter());
        parent.Add(group);
        var boss = BossController.Create(app, monster);
        boss.Transform.LocalPosition = StageLayout.EnemySlot(0, 1);
        group.Add(boss.Owner);
        boss.Setup(monster, BossLevel, IsSpecialEncounter: false, isSectionElite: false);
        encounter.AddEnemyController(boss, animate: false);
        return encounter;
    }
}
