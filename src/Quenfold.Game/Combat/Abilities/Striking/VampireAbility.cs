/*
 * Builds the strike, works out from it how much to heal, resolves it, and then heals the caster's
 * side. The target object must still exist, or there is neither strike nor heal, only the effects.
 * Nothing is read back from the resolver, so the heal is the same whatever the hit's rolls give.
 */
using System.Numerics;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>Strikes the target and heals every living unit of the caster's side by the strike's damage after armour.</summary>
public sealed class VampireAbility : LungeAbility
{
    public const string HealEffect = "lifesteal";

    public float DamagePerc { get; init; }
    public float DamagePercPerStarLevel { get; init; }

    protected override LungeCamera Camera => LungeCamera.Centre;

    public override string GetDescription(int starLevel) => Describe(Percent(Share(DamagePerc, DamagePercPerStarLevel, starLevel)));

    protected override Vector3 GetFXPosition(AbilitySceneData data) => TargetOrDefaultFXPosition(data);

    protected override void Apply(AbilitySceneData data, Side side)
    {
        if (data.Trigger is not null && data.TargetObject is { IsAlive: true })
        {
            var attacker = GetVirtualCombatant(data);
            // Null when the object yields no combatant; the heal is then the full strike, with no
            // armour taken off.
            var defender = TryGetVirtualCombatant(data.TargetObject);
            // The heal ignores the crit and the sudden-death multiplier: it is reckoned before the strike.
            var heal = defender is null ? attacker.GetStat(Stat.Damage)
                : VirtualCombatantResolver.CalculateDamage(attacker.GetStat(Stat.Damage), defender.GetStat(Stat.Armor));
            VirtualCombatantResolver.Instance.Resolve(attacker, defender);
            foreach (var hp in data.TriggerTeam.Values)
            {
                // Checked after the strike, so the heal cannot reach a unit that is dead by then.
                if (!hp.IsAlive || hp.IsDead())
                    continue;
                // Each unit gets the whole amount; it is not split among them.
                hp.Heal(heal);
                SpawnAttached(HealEffect, hp.Owner);
            }
        }
        SpawnFX(data);
    }

    public VirtualCombatant GetVirtualCombatant(AbilitySceneData data) => DamageShareStrike(data, DamagePerc, DamagePercPerStarLevel);
}
