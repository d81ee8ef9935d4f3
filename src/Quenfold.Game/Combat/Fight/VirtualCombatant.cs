using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Fight;

/// <summary>
/// One side of one attack: the unit's hit points and stats, and the callbacks through which the unit hears the
/// outcome. Either may be missing; a missing profile reads every stat as 0.
/// </summary>
public sealed class VirtualCombatant(HPController? Origin, ProfileInstance? Profile)
{
    public delegate void AttackCallback(HPController? source, CombatResult combatResult);

    public delegate void OnBleedReceived(long Damage);

    public HPController? Origin { get; } = Origin;
    public ProfileInstance? Profile { get; } = Profile;

    /// <summary>Raised on the defender, with the attacker's hit points as source.</summary>
    public AttackCallback? OnAttackedBy;

    /// <summary>Raised on the attacker, with the defender's hit points as source.</summary>
    public AttackCallback? OnAttackedTarget;

    public OnBleedReceived? onBleedReceived;

    /// <summary>Hit points that still exist.</summary>
    public bool HasLiveOrigin => Origin is { IsAlive: true };

    public long GetStat(string Stat) => Profile?.GetStatValue(Stat, includeGear: true, includeTempStat: true) ?? 0;

    public float GetCritMult() => 2.0f;

    public void AttackedBy(HPController? source, CombatResult combatResult) => OnAttackedBy?.Invoke(source, combatResult);

    public void AttackedTarget(HPController? target, CombatResult combatResult) => OnAttackedTarget?.Invoke(target, combatResult);

    public void BleedReceived(long Damage) => onBleedReceived?.Invoke(Damage);
}
