/*
 * Turns the caster's damage stat into a strike and the strike into a burn, then sends both through
 * the resolver as one hit. Without a caster or a target with hit points only the effects play.
 */
using System.Numerics;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>Strikes the target for a share of the caster's damage and sets it burning: the burn is the hit's bleed.</summary>
public sealed class DragonAbility : LungeAbility
{
    public const string BurnEffect = "fire_dot_vfx";

    public float DamagePerc { get; init; }
    public float DamagePercPerStarLevel { get; init; }
    public float DamageOverTimePerc { get; init; }
    public float DamageOverTimePercPerStarLevel { get; init; }

    protected override LungeCamera Camera => LungeCamera.AtTarget;
    protected override bool EndReset => true;

    public override string GetDescription(int starLevel) =>
        Describe(Percent(Share(DamagePerc, DamagePercPerStarLevel, starLevel)), Percent(Share(DamageOverTimePerc, DamageOverTimePercPerStarLevel, starLevel)));

    protected override Vector3 GetFXPosition(AbilitySceneData data) => TargetOrDefaultFXPosition(data);

    protected override void Apply(AbilitySceneData data, Side side)
    {
        if (data.Trigger is { } trigger && data.TargetObject?.GetComponent<HPController>() is { } target)
        {
            var stars = StarLevelOf(trigger);
            var damage = ModelMath.CeilToLong(Share(DamagePerc, DamagePercPerStarLevel, stars) * (double)trigger.GetStatValue(Stat.Damage));
            // A share of the strike, not of the caster's stat: 100 damage with shares 1.5 and 0.2
            // strikes for 150 and burns for 30.
            var burn = ModelMath.CeilToLong(Share(DamageOverTimePerc, DamageOverTimePercPerStarLevel, stars) * (double)damage);
            var profile = StrikeProfile(trigger, damage);
            // Must be set before the strike is resolved, because the burn reaches the resolver
            // only through this profile.
            profile.Stats[Stat.Bleed] = burn;
            VirtualCombatantResolver.Instance.Resolve(GetAttackerCombatant(data, profile), TryGetVirtualCombatant(data.TargetObject));
            // Asked after the strike, in case resolving it removed the target.
            if (target.IsAlive)
                SpawnAttached(BurnEffect, target.Owner);
        }
        SpawnFX(data);
    }
}
