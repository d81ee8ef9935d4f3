using Quenfold.Engine;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>
/// Plays the cast of a random team mate's ability as if the Monke had it: its own unit, stats and stars. Mates
/// that carry this ability themselves are left out of the pick, so two Monkes cannot copy each other for ever.
/// On the direct path nothing happens.
/// </summary>
public sealed class MonkeAbility : BaseAbilityScriptable
{
    public override string GetDescription(int starLevel) => Describe();

    protected override void Apply(AbilitySceneData data, Side side) { }

    protected override IEnumerator<object?> AnimateAbility(AbilitySceneData data, Side side)
    {
        var mates = data.TriggerTeam.Keys
            .Where(p => !ReferenceEquals(p, data.Trigger) && (p as HeroProfileInstance)?.GetAbility() is not MonkeAbility)
            .ToList();
        if (mates.Count == 0)
            yield break;
        var pick = mates[Application.Current.Random.Range(0, mates.Count)];
        if (pick is not HeroProfileInstance hero)
            yield break;
        if (hero.GetAbility() is not BaseAbilityScriptable copied)
            throw new InvalidOperationException("The hero " + hero.HeroId + " has no ability to copy");
        yield return copied.CopiedCast(data, side);
    }
}
