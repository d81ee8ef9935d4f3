using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;

namespace Quenfold.Game.Combat.Encounters;

/// <summary>A saga boss as a group of one: at level 0 with its own stats, walking in as a monster group does.</summary>
public static class SagaBossFactory
{
    public const int BossLevel = 0;

    public static MultiMonsterEncounter Create(Application app, SceneObject parent, MonsterData monster)
    {
        var encounter = MultiMonsterEncounter.Spawn(app, parent);
        encounter.CreateUnit = static (app, data, _) => MonsterView.Boss(app, data);
        // Not a section elite: the boss pays the saga's rewards, never an elite's chest or drop.
        encounter.Setup([monster], BossLevel, isSpecialEncounter: false, isSectionElite: false);
        return encounter;
    }
}
