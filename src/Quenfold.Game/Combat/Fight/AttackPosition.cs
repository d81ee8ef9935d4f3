using System.Numerics;

namespace Quenfold.Game.Combat.Fight;

public static class AttackPosition
{
    /// <summary>How far short of its target a lunge stops.</summary>
    public const float Distance = 3f;

    /// <summary>The point <see cref="Distance"/> units short of the target on the line from the attacker; the target itself when both meet.</summary>
    public static Vector3 GetAttackPos(Vector3 fromPos, Vector3 toPos)
    {
        var d = toPos - fromPos;
        var length = d.Length();
        var n = length > 1e-5f ? d / length : Vector3.Zero;
        return toPos - Distance * n;
    }
}
