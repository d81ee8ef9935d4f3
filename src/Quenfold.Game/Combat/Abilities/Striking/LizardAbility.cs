using System.Numerics;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>Bites the target harder the more health it has lost; a target at full health takes 0.</summary>
public sealed class LizardAbility : LungeAbility
{
    public float DamagePerc { get; init; }
    public float DamagePercPerStarLevel { get; init; }

    protected override LungeCamera Camera => LungeCamera.AtTarget;
    protected override bool EndReset => true;

    public override string GetDescription(int starLevel) => Describe(Percent(Share(DamagePerc, DamagePercPerStarLevel, starLevel)));

    protected override Vector3 GetFXPosition(AbilitySceneData data) => TargetOrDefaultFXPosition(data);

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
