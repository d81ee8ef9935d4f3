/*
 * Strikes the bound unit through the same resolver as other hits, with the damage fixed when it
 * was summoned. Init has to run before the first frame, since the base class destroys a minion
 * that has no living target; from then on the base clock calls Act.
 */
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>The demon's imp: strikes its one target every <see cref="AttackTime"/> seconds with a fixed, undodgeable hit.</summary>
public sealed class DemonMinionAbilityInstance : AbilityMinion
{
    public float AttackTime { get; init; } = 2;

    public long damage { get; private set; }

    protected override float Interval => AttackTime;

    public void Init(HPController target, long damage)
    {
        targetHPController = target;
        this.damage = damage;
        currentTime = 0;
    }

    protected override void Act(HPController target)
    {
        var profile = new MonsterProfileInstance
        {
            Stats = new Dictionary<string, long>(StringComparer.Ordinal)
            {
                [Stat.Damage] = damage,
                [Stat.Accuracy] = BaseAbilityScriptable.UndodgeableAccuracy,
            },
        };
        // The defender is generated anew for each strike; a unit that yields none is skipped, and
        // the next try waits another full interval.
        if (target.Owner.GetComponent<IAbilityUnit>()?.GenerateCombatant() is { } defender)
            VirtualCombatantResolver.Instance.Resolve(new VirtualCombatant(null, profile), defender);
    }
}
