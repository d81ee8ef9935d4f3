using System.Numerics;
using Quenfold.Game.Combat.Fight;

namespace Quenfold.Game.Minigames.Base.Camps;

/// <summary>Who a base-world attack may hit: enemies awake, unlocked and near enough.</summary>
public static class BaseTargets
{
    public const string EnemyTeam = "Enemy";
    public const string PlayerTeam = "Player";

    /// <summary>The hit points of the awake, unlocked enemies within the radius on the ground.</summary>
    public static IEnumerable<HPController> Enemies(Vector3 from, float radius)
    {
        if (!HPController.HPControllers.TryGetValue(EnemyTeam, out var team))
            yield break;
        foreach (var hp in team.ToList())
        {
            if (!hp.IsAlive || !hp.Owner.ActiveInHierarchy || hp.Owner.GetComponent<NPCEnemyController>() is { IsLocked: true })
                continue;
            var d = hp.Transform.Position - from;
            if (d.X * d.X + d.Z * d.Z <= radius * radius)
                yield return hp;
        }
    }

    /// <summary>Someone else's living hit points, of another team when both have one.</summary>
    public static bool IsValid(HPController? attacker, HPController? hp)
    {
        if (hp is null || hp == attacker || hp.IsDead())
            return false;
        if (attacker is null || attacker.TeamTag.Length == 0 || hp.TeamTag.Length == 0)
            return true;
        return attacker.TeamTag != hp.TeamTag;
    }
}
