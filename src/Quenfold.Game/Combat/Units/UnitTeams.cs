using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Units;

/// <summary>The two sides of a fight as abilities see them: profile to hit points, dead units included.</summary>
public static class UnitTeams
{
    public static Dictionary<ProfileInstance, HPController> Heroes()
    {
        var team = new Dictionary<ProfileInstance, HPController>(ReferenceEqualityComparer.Instance);
        foreach (var slot in ThirdPersonHeroTeam.Instance?.ThirdPersonHeroes ?? [])
        {
            if (slot.Profile is { } profile && slot.HPController is { } hp)
                team[profile] = hp;
        }
        return team;
    }

    public static Dictionary<ProfileInstance, HPController> Enemies(MultiEnemyEncounter group)
    {
        var team = new Dictionary<ProfileInstance, HPController>(ReferenceEqualityComparer.Instance);
        foreach (var enemy in group.EnemyControllers)
        {
            if (enemy.IsAlive && enemy.Profile is { } profile && enemy.HPController is { } hp)
                team[profile] = hp;
        }
        return team;
    }

    /// <summary>The fight encounter in progress, when there is one.</summary>
    public static MultiEnemyEncounter? ActiveGroup => CombatScene.Instance?.ActiveEncounter as MultiEnemyEncounter;
}
