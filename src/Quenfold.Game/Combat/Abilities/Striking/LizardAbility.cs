using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>Bites the target harder the more health it has lost; a target at full health takes 0.</summary>
public sealed class LizardAbility : TargetShareAbility
{
    protected override void Apply(AbilitySceneData data, Side side)
    {
        if (data.Trigger is not null && data.TargetObject?.GetComponent<HPController>() is { } target)
        {
            var health = target.GetCurrentHP() / (float)target.GetCurrentMaxHP();
            var attacker = GetVirtualCombatant(data, health);
            if (TryGetVirtualCombatant(data.TargetObject) is { } defender)
                VirtualCombatantResolver.Instance.Resolve(attacker, defender);
        }
        SpawnFX(data);
    }

    /// <summary>The bite: the damage share times the health already lost.</summary>
    public VirtualCombatant GetVirtualCombatant(AbilitySceneData data, float hpPerc) =>
        DamageShareStrike(data, DamagePerc, DamagePercPerStarLevel, 1f - hpPerc);
}
