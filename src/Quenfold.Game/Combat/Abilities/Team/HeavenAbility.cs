/*
 * Revives the caster's dead mates one by one, each with a share of its maximum hit points that
 * grows with the caster's stars.
 */
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>Brings every fallen ally back with a share of its hit points; the caster itself cannot be among them.</summary>
public sealed class HeavenAbility : InPlaceAbility
{
    public float ReviveBaseHPPerc { get; init; }
    public float ReviveHPPercPerStar { get; init; }

    public override string GetDescription(int starLevel) => Describe(Percent(Share(ReviveBaseHPPerc, ReviveHPPercPerStar, starLevel)));

    protected override void Apply(AbilitySceneData data, Side side)
    {
        var share = Share(ReviveBaseHPPerc, ReviveHPPercPerStar, StarLevelOf(data.Trigger));
        foreach (var (profile, hp) in data.TriggerTeam.ToArray())
        {
            // IsAlive tells that the object still exists and IsDead that its hit points are gone,
            // so a fallen ally is both.
            if (!hp.IsAlive || !hp.IsDead() || ReferenceEquals(profile, data.Trigger))
                continue;
            BleedController.Instance?.RemoveBleed(hp);
            var loss = ModelMath.RoundToLong(hp.GetCurrentMaxHP() * (1 - (double)share));
            // Revive has to come before the hit, which takes off the missing part: 200 maximum at
            // a share of 0.25 loses 150 and keeps 50.
            hp.Revive();
            hp.Hit(loss, null);
            SpawnEffect(VFX, hp.Transform.Position);
        }
        if (!AnyPanelOpen)
            PlaySound(SFX);
    }
}
