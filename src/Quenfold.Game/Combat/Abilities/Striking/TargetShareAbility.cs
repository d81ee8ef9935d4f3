using System.Numerics;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>
/// A lunge at one target whose strength is one share: <see cref="DamagePerc"/> at no star and
/// <see cref="DamagePercPerStarLevel"/> more for each of the caster's stars. The description shows that share.
/// </summary>
public abstract class TargetShareAbility : LungeAbility
{
    public float DamagePerc { get; init; }
    public float DamagePercPerStarLevel { get; init; }

    protected override LungeCamera Camera => LungeCamera.AtTarget;
    protected override bool EndReset => true;

    public override string GetDescription(int starLevel) => Describe(Percent(ShareAt(starLevel)));

    protected override Vector3 GetFXPosition(AbilitySceneData data) => TargetOrDefaultFXPosition(data);

    protected float ShareAt(int starLevel) => Share(DamagePerc, DamagePercPerStarLevel, starLevel);
}
