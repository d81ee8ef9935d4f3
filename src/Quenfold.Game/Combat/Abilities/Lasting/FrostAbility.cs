using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>Cuts the armour and damage of every unit of the other side, dead ones too; each cast cuts what is left.</summary>
public sealed class FrostAbility : LungeAbility
{
    public const string FrostEffect = "frost_dot_vfx";

    public float ArmorReductionPerc { get; init; }
    public float ArmorReductionPercPerStar { get; init; }
    public float DamageReductionPerc { get; init; }
    public float DamageReductionPercPerStar { get; init; }

    /// <summary>Units that show the frost already, so a second cast adds no second effect.</summary>
    public List<HPController> appliedVFX { get; } = [];

    protected override LungeCamera Camera => LungeCamera.CentreKeepRoll;

    public override string GetDescription(int starLevel) =>
        Describe(Percent(Share(ArmorReductionPerc, ArmorReductionPercPerStar, starLevel)), Percent(Share(DamageReductionPerc, DamageReductionPercPerStar, starLevel)));

    public override void Clear()
    {
        base.Clear();
        appliedVFX.Clear();
    }

    protected override void Apply(AbilitySceneData data, Side side)
    {
        var stars = StarLevelOf(data.Trigger);
        foreach (var (profile, hp) in data.TargetTeam.ToArray())
        {
            StatCut(profile, Stat.Armor, Share(ArmorReductionPerc, ArmorReductionPercPerStar, stars));
            StatCut(profile, Stat.Damage, Share(DamageReductionPerc, DamageReductionPercPerStar, stars));
            if (hp.IsAlive && !appliedVFX.Contains(hp))
            {
                appliedVFX.Add(hp);
                SpawnAttached(FrostEffect, hp.Owner);
            }
        }
        SpawnFX(data);
    }
}
