/*
 * Lowers two stats of the other side in one cast. Both shares grow with the caster's stars and are
 * handed to StatCut for each profile, and the effects play once after the loop.
 */
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>Cuts the damage and lifesteal of every unit of the other side, fallen ones too; casts compound.</summary>
public sealed class RavenAbility : LungeAbility
{
    public float LifestealReductionPerc { get; init; }
    public float LifestealReductionPercPerStar { get; init; }
    public float DamageReductionPerc { get; init; }
    public float DamageReductionPercPerStar { get; init; }

    protected override LungeCamera Camera => LungeCamera.CentreKeepRoll;

    /// <summary>
    /// Damage fills the first slot of the text and lifesteal the second, the reverse of the order
    /// in which Apply cuts them.
    /// </summary>
    public override string GetDescription(int starLevel) =>
        Describe(Percent(Share(DamageReductionPerc, DamageReductionPercPerStar, starLevel)), Percent(Share(LifestealReductionPerc, LifestealReductionPercPerStar, starLevel)));

    protected override void Apply(AbilitySceneData data, Side side)
    {
        var stars = StarLevelOf(data.Trigger);
        // Copied first, so a change to the team during the loop cannot break it.
        foreach (var profile in data.TargetTeam.Keys.ToArray())
        {
            StatCut(profile, Stat.Lifesteal, Share(LifestealReductionPerc, LifestealReductionPercPerStar, stars));
            StatCut(profile, Stat.Damage, Share(DamageReductionPerc, DamageReductionPercPerStar, stars));
        }
        SpawnFX(data);
    }
}
