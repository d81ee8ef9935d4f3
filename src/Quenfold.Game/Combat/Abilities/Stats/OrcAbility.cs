/*
 * Gives each living team mate other than the caster flat armour worth a share of that mate's own
 * armour, the share growing with the caster's stars. Temporary stats stay out of the base, so a
 * second cast adds the same bonus again instead of compounding.
 */
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>Raises the armour of the caster's living team mates by a share of their own, until their temporary stats reset.</summary>
public sealed class OrcAbility : InPlaceAbility
{
    public float ArmorIncreasePerc { get; init; }
    public float ArmorIncreasePercPerStar { get; init; }

    public override string GetDescription(int starLevel) => Describe(Percent(Share(ArmorIncreasePerc, ArmorIncreasePercPerStar, starLevel)));

    protected override void Apply(AbilitySceneData data, Side side)
    {
        var share = Share(ArmorIncreasePerc, ArmorIncreasePercPerStar, StarLevelOf(data.Trigger));
        foreach (var (profile, hp) in data.TriggerTeam.ToArray())
        {
            if (!hp.IsAlive || hp.IsDead() || ReferenceEquals(profile, data.Trigger))
                continue;
            // Rounded up: 101 armour at a share of 0.1 makes 10.1, so the bonus is 11.
            var bonus = ModelMath.CeilToLong(share * (double)profile.GetStatValue(Stat.Armor, includeGear: true, includeTempStat: false));
            profile.TemporaryStats.Apply(Stat.Armor, bonus);
            SpawnEffect(VFX, hp.Transform.Position);
        }
        if (!AnyPanelOpen)
            PlaySound(SFX);
    }
}
