/*
 * Resolves one strike worth a share of the hit points the target has left, so it weakens as the
 * target does; the effects play even when there is nobody to strike.
 */
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>Strikes the target for a share of its current hit points.</summary>
public sealed class AssassinAbility : TargetShareAbility
{
    protected override void Apply(AbilitySceneData data, Side side)
    {
        if (data.Trigger is { } trigger && data.TargetObject?.GetComponent<HPController>() is { } target)
        {
            var share = ShareAt(StarLevelOf(trigger));
            // Rounded up: 250 left at 0.25 make 62.5, so 63.
            var damage = ModelMath.CeilToLong(target.GetCurrentHP() * (double)share);
            VirtualCombatantResolver.Instance.Resolve(GetAttackerCombatant(data, StrikeProfile(trigger, damage)), TryGetVirtualCombatant(data.TargetObject));
        }
        SpawnFX(data);
    }
}
