/*
 * Gives charge to the caster's living mates, either all at once on the direct path or one after
 * another with a wait, an effect and a sound for each. Both paths use the same ratio and the same
 * test of who is a mate, so a change to either rule reaches both.
 */
using Quenfold.Game.Combat.Fight;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>Charges the ability of each living team mate by a multiple of that mate's own charge per attack.</summary>
public sealed class OctoBeardAbility : StagedAbility
{
    public float BaseChargePer { get; init; }
    public float ChargePercPerStarRatio { get; init; }

    public override string GetDescription(int starLevel) => Describe(Percent(Share(BaseChargePer, ChargePercPerStarRatio, starLevel)));

    protected override void Apply(AbilitySceneData data, Side side)
    {
        var ratio = Ratio(data);
        foreach (var hp in Mates(data))
            hp.Owner.GetComponent<IAbilityUnit>()?.ChargeAbility(ratio);
    }

    protected override IEnumerator<object?> ApplyAnimated(AbilitySceneData data)
    {
        if (data.Trigger is null)
            yield break;
        // Worked out once before the waits, so each mate gets the same ratio.
        var ratio = Ratio(data);
        foreach (var (profile, hp) in data.TriggerTeam.ToArray())
        {
            if (!IsMate(data, profile, hp))
                continue;
            yield return StepWait();
            // Asked again because the mate's object may have gone during the wait.
            if (!hp.IsAlive)
                continue;
            hp.Owner.GetComponent<IAbilityUnit>()?.ChargeAbility(ratio);
            SpawnAttached(VFX, hp.Owner);
            if (!AnyPanelOpen)
                PlaySound(SFX);
        }
    }

    /// <summary>
    /// A base of 1 and 0.5 per star give a two-star caster a ratio of 2.
    /// </summary>
    private float Ratio(AbilitySceneData data) => Share(BaseChargePer, ChargePercPerStarRatio, StarLevelOf(data.Trigger));

    private static IEnumerable<HPController> Mates(AbilitySceneData data) =>
        data.TriggerTeam.Where(e => IsMate(data, e.Key, e.Value)).Select(e => e.Value).ToArray();

    private static bool IsMate(AbilitySceneData data, Model.ProfileInstance profile, HPController hp) =>
        hp.IsAlive && !hp.IsDead() && !ReferenceEquals(profile, data.Trigger);
}
