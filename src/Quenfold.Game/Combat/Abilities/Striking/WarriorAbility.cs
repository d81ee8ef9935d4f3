/*
 * Builds one attacker from the caster's damage share and resolves it against the units of the
 * other side in turn. Without a caster it stops before the effects.
 */
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>One strike, resolved against every unit of the other side, each with its own rolls.</summary>
public sealed class WarriorAbility : LungeAbility
{
    public float DamagePerc { get; init; }
    public float DamagePercPerStarLevel { get; init; }

    protected override LungeCamera Camera => LungeCamera.Centre;

    public override string GetDescription(int starLevel) => Describe(Percent(Share(DamagePerc, DamagePercPerStarLevel, starLevel)));

    protected override void Apply(AbilitySceneData data, Side side)
    {
        if (data.Trigger is null)
            return;
        var attacker = GetVirtualCombatant(data);
        // The list is copied because a strike may change the team while the loop runs.
        foreach (var hp in data.TargetTeam.Values.ToArray())
        {
            // Asked for each unit just before its strike, as an earlier one may have removed it.
            if (hp.IsAlive && TryGetVirtualCombatant(hp.Owner) is { } defender)
                VirtualCombatantResolver.Instance.Resolve(attacker, defender);
        }
        SpawnFX(data);
    }

    public VirtualCombatant GetVirtualCombatant(AbilitySceneData data) => DamageShareStrike(data, DamagePerc, DamagePercPerStarLevel);
}
