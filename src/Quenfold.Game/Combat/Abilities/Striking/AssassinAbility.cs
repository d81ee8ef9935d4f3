using System.Numerics;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>Strikes the target for a share of its current hit points.</summary>
public sealed class AssassinAbility : LungeAbility
{
    public float DamagePerc { get; init; }
    public float DamagePercPerStarLevel { get; init; }

    protected override LungeCamera Camera => LungeCamera.AtTarget;
    protected override bool EndReset => true;

    public override string GetDescription(int starLevel) => Describe(Percent(Share(DamagePerc, DamagePercPerStarLevel, starLevel)));

    protected override Vector3 GetFXPosition(AbilitySceneData data) => TargetOrDefaultFXPosition(data);

    protected override void Apply(AbilitySceneData data, Side side)
    {
        if (data.Trigger is { } trigger && data.TargetObject?.GetComponent<HPController>() is { } target)
        {
            var share = Share(DamagePerc, DamagePercPerStarLevel, StarLevelOf(trigger));
            var damage = ModelMath.CeilToLong(target.GetCurrentHP() * (double)share);
            VirtualCombatantResolver.Instance.Resolve(GetAttackerCombatant(data, StrikeProfile(trigger, damage)), TryGetVirtualCombatant(data.TargetObject));
        }
        SpawnFX(data);
    }
}
