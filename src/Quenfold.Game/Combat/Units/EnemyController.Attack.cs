/*
 * Gives the enemy its part in an attack. PerformAttack hands the unit to UnitAttack.Start as an
 * IAttackingUnit, and the explicit members here answer through that interface. GenerateCombatant
 * wires the unit's reaction handlers into the combatant, so a strike's outcome comes back as
 * motion and texts. While a team-view lunge runs, lungeOrigin holds the starting point, which
 * GetCombatTextAnchor reads to keep texts above home.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Units;

/// <summary>The enemy's attack and ability: it tilts in both views and lunges in the team view.</summary>
public abstract partial class EnemyController
{
    public VirtualCombatant? GenerateCombatant()
    {
        var combatant = GenerateCombatantInternal();
        combatant.OnAttackedBy = OnAttackedBy;
        combatant.OnAttackedTarget = OnAttackedTarget;
        combatant.onBleedReceived = BleedReceived;
        return combatant;
    }

    public void ChargeAbility(float ratio) => ChargeAbility(null, ratio);

    public void ChargeAbility(ThirdPersonHeroController? targetHero, float ratio)
    {
        if (CreateAbilitySceneData(targetHero) is { } data)
            Ability?.Charge(data, ratio);
    }

    /// <summary>
    /// The context of a charge or trigger: only in a fight encounter and for a living unit; an enemy hero must have
    /// unlocked its ability, any other profile may use one.
    /// </summary>
    public AbilitySceneData? CreateAbilitySceneData(ThirdPersonHeroController? targetHero)
    {
        if (Profile is not { } profile || UnitTeams.ActiveGroup is not { } group)
            return null;
        // Hit points that are missing pass this test; only a present controller that reports death
        // stops the ability.
        if ((profile is HeroProfileInstance hero && !hero.HasUnlockedAbility()) || (Points is { } hp && hp.IsDead()))
            return null;
        // A hero that is gone becomes null rather than cancelling the context, so the ability can
        // still charge without a target.
        var target = targetHero is { IsAlive: true } ? targetHero : null;
        return new AbilitySceneData(Owner, target?.Owner, profile, target?.Profile, UnitTeams.Enemies(group), UnitTeams.Heroes());
    }

    protected virtual VirtualCombatant GenerateCombatantInternal() => new(Points, Profile);

    IEnumerator<object?>? IAttackingUnit.TriggerAbility() =>
        UnitAttack.Trigger(Ability, CreateAbilitySceneData(ThirdPersonHeroTeam.Instance?.GetHeroController(-1)), Side.Opponent);

    Component? IAttackingUnit.PickTarget() => ThirdPersonHeroTeam.Instance?.GetHeroController(-1);

    void IAttackingUnit.BeginLunge(SceneObject target, float seconds)
    {
        // Read before any tween starts, since the lunge moves this same transform.
        var home = Transform.Position;
        UnitMotion.Tilt(Transform, UnitMotion.AttackTiltDegrees, seconds, () =>
        {
            // The unit may be destroyed before the tilt calls back.
            if (Owner.IsAlive)
                OnAttackAnimationEnd();
        });
        if (CombatScene.Instance?.ActiveView == View.Team)
        {
            lungeOrigin = home;
            App.Tweens.Move(Transform, CombatScene.GetAttackPos(home, target.Transform.Position), seconds).SetEase(Ease.InOutExpo);
        }
        OnAttackAnimationStart();
    }

    void IAttackingUnit.EndLunge(float seconds)
    {
        // Cleared before the return move, so texts follow the transform again on the way back.
        lungeOrigin = null;
        if (CombatScene.Instance?.ActiveView == View.Team)
            App.Tweens.MoveLocal(Transform, HomeLocalPosition, seconds).SetEase(Ease.InOutExpo);
    }

    /// <summary>
    /// A target of another kind turns into null here, and the charge goes ahead without one.
    /// </summary>
    void IAttackingUnit.ChargeAbility(Component target, float ratio) => ChargeAbility(target as ThirdPersonHeroController, ratio);

    /// <summary>
    /// Also releases the text anchor when an attack ends without EndLunge.
    /// </summary>
    void IAttackingUnit.AttackEnded() => lungeOrigin = null;
}
