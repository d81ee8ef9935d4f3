/*
 * Deals a share of the caster's damage, then adds flat temporary armour to the caster. The two
 * halves are independent: with no defender the strike is skipped but the armour still comes.
 * Without a caster nothing happens, not even the effects.
 */
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>Strikes the target and raises the caster's own armour until its temporary stats are reset.</summary>
public sealed class SkellyAbility : LungeAbility
{
    public float DamagePerc { get; init; }
    public float DamagePercPerStarLevel { get; init; }
    public string ArmorVFX { get; init; } = "";
    public float ArmorIncreasePerc { get; init; }
    public float ArmorIncreasePercPerStar { get; init; }

    protected override LungeCamera Camera => LungeCamera.AtTarget;

    public override string GetDescription(int starLevel) =>
        Describe(Percent(Share(DamagePerc, DamagePercPerStarLevel, starLevel)), Percent(Share(ArmorIncreasePerc, ArmorIncreasePercPerStar, starLevel)));

    protected override void Apply(AbilitySceneData data, Side side)
    {
        if (data.Trigger is not { } trigger)
            return;
        if (TryGetVirtualCombatant(data.TargetObject) is { } defender)
            VirtualCombatantResolver.Instance.Resolve(GetVirtualCombatant(data), defender);
        var share = Share(ArmorIncreasePerc, ArmorIncreasePercPerStar, StarLevelOf(trigger));
        // Gear counts but temporary stats do not, so repeated casts add equal steps: 200 armour at
        // a share of 0.25 gains 50 each time.
        var bonus = ModelMath.CeilToLong(share * (double)trigger.GetStatValue(Stat.Armor, includeGear: true, includeTempStat: false));
        trigger.TemporaryStats.Apply(Stat.Armor, bonus);
        // Only the armour effect needs the caster's scene object; the bonus above is already
        // given.
        if (data.SourceObject is { IsAlive: true } source)
            SpawnEffect(ArmorVFX, source.Transform.Position);
        SpawnFX(data);
    }

    public VirtualCombatant GetVirtualCombatant(AbilitySceneData data) => DamageShareStrike(data, DamagePerc, DamagePercPerStarLevel);
}
