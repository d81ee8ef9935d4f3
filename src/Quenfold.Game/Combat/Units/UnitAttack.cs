using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Routines;

namespace Quenfold.Game.Combat.Units;

/// <summary>The steps in which the units' shared attack differs: hero and enemy each give their own.</summary>
public interface IAttackingUnit : IAbilityUnit
{
    SceneObject Owner { get; }
    Side Side { get; }

    /// <summary>The trigger of the unit's own ability, waited for before the strike; null when it has none ready.</summary>
    IEnumerator<object?>? TriggerAbility();

    /// <summary>A random living unit of the other side, or null.</summary>
    Component? PickTarget();

    /// <summary>The swing toward the target: the lunge in the team view, the tilt, the attack's own signals.</summary>
    void BeginLunge(SceneObject target, float seconds);

    /// <summary>The way home, always to the unit's own slot.</summary>
    void EndLunge(float seconds);

    void ChargeAbility(Component target, float ratio);

    /// <summary>The attack is over however it ended, cut short included.</summary>
    void AttackEnded();
}

/// <summary>
/// The attack every unit makes on its turn, in three steps of the same length: swing, strike and walk home, hand
/// the turn on and charge. It runs on the scene-wide runner, so it goes on while a hidden hero slot fights, and it
/// holds the unit as a highlight blocker until its very end, also when it is stopped.
/// </summary>
public static class UnitAttack
{
    /// <summary>Seconds of each step of a turn attack at game speed 1.</summary>
    public const float StepSeconds = 0.2f;

    /// <summary>Starts the attack; a forced one (ordered by an ability) neither triggers, nor ends the turn, nor charges.</summary>
    public static void Start(IAttackingUnit unit, bool forced, float stepTime) =>
        SceneAttachment.AttachCoroutine(Run(unit, forced, stepTime / GameConfig.GameSpeed));

    private static IEnumerator<object?> Run(IAttackingUnit unit, bool forced, float t)
    {
        if (CombatScene.Instance is not { ActiveEncounter: not null })
            yield break;
        var highlight = CameraHighlightController.Instance;
        highlight?.AddBlocker(unit);
        try
        {
            if (!forced && unit.TriggerAbility() is { } trigger)
                yield return trigger;
            if (!unit.Owner.IsAlive || unit.PickTarget() is not { } target)
                yield break;
            unit.BeginLunge(target.Owner, t);
            yield return Wait.Seconds(t);
            if (!unit.Owner.IsAlive)
                yield break;
            // The target may have fallen or gone while the unit swung; the resolver skips what is missing.
            var defender = target.IsAlive ? (target as IAbilityUnit)?.GenerateCombatant() : null;
            VirtualCombatantResolver.Instance.Resolve(unit.GenerateCombatant(), defender);
            if (!unit.Owner.IsAlive)
                yield break;
            unit.EndLunge(t);
            yield return Wait.Seconds(t);
            if (!forced && unit.Owner.IsAlive)
            {
                CombatScene.Instance?.EndTurn(unit.Owner, unit.Side);
                unit.ChargeAbility(target, 1);
            }
            yield return Wait.Seconds(t);
        }
        finally
        {
            (CameraHighlightController.Instance ?? highlight)?.RemoveBlocker(unit);
            unit.AttackEnded();
        }
    }

    /// <summary>The trigger of an ability for one attempt; null without scene data or ability.</summary>
    public static IEnumerator<object?>? Trigger(BaseAbilityScriptable? ability, AbilitySceneData? data, Side side) =>
        ability is not null && data is not null ? ability.TriggerIfCharged(data, side) : null;
}
