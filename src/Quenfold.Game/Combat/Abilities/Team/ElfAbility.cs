using Quenfold.Game.Combat.Fight;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>Every living unit of the caster's side attacks once more at once, the caster included.</summary>
public sealed class ElfAbility : StagedAbility
{
    /// <summary>The step time of an extra attack, as the units' own.</summary>
    public const float AttackStepSeconds = 0.2f;

    public const int ExtraAttacks = 1;

    public override string GetDescription(int starLevel) => Describe(ExtraAttacks);

    protected override void Apply(AbilitySceneData data, Side side)
    {
        foreach (var hp in data.TriggerTeam.Values.ToArray())
        {
            if (hp.IsAlive && !hp.IsDead())
                hp.Owner.GetComponent<IAbilityUnit>()?.PerformAttack(true, AttackStepSeconds);
        }
    }

    protected override IEnumerator<object?> ApplyAnimated(AbilitySceneData data)
    {
        foreach (var hp in data.TriggerTeam.Values.ToArray())
        {
            if (!hp.IsAlive || hp.IsDead())
                continue;
            yield return StepWait();
            if (!hp.IsAlive)
                continue;
            hp.Owner.GetComponent<IAbilityUnit>()?.PerformAttack(true, AttackStepSeconds);
            SpawnAttached(VFX, hp.Owner);
            if (!AnyPanelOpen)
                PlaySound(SFX);
        }
    }
}
