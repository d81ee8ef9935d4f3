/*
 * Supplies the hero's steps for the attack routine in UnitAttack, which calls them in turn:
 * trigger, target, lunge, combatant for the strike, way home, charge. A forced attack skips
 * trigger and charge. Both of those build their context through CreateAbilitySceneData, and a null
 * context means no ability step. Only the movement depends on the team view, so a slot hidden in
 * first person still strikes.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Combat.Units;

/// <summary>The hero's attack and ability: the lunge of the team view, the trigger before it and the charge after it.</summary>
public sealed partial class ThirdPersonHeroController
{
    public const string AttackEffect = "attack";

    public BaseAbilityScriptable? Ability => Profile?.GetAbility() as BaseAbilityScriptable;

    public VirtualCombatant? GenerateCombatant() => new(HPController, Profile)
    {
        OnAttackedBy = OnAttackedBy,
        OnAttackedTarget = OnAttackedTarget,
        onBleedReceived = BleedReceived,
    };

    public void ChargeAbility(float ratio) => ChargeAbility(null, ratio);

    public void ChargeAbility(EnemyController? targetEnemy, float ratio)
    {
        if (CreateAbilitySceneData(targetEnemy) is { } data)
            Ability?.Charge(data, ratio);
    }

    /// <summary>
    /// The context of a charge or trigger: only in a fight encounter, for a living hero whose ability is unlocked.
    /// Both teams hold their dead.
    /// </summary>
    public AbilitySceneData? CreateAbilitySceneData(EnemyController? targetEnemy)
    {
        // IsDead is also true while the slot has no HPController, so a slot never bound gets no
        // context either.
        if (UnitTeams.ActiveGroup is not { } group || Profile is not { } profile || !profile.HasUnlockedAbility() || IsDead)
            return null;
        // A target felled by the strike is left out but the context stays, so a killing blow can
        // still charge the ability.
        var target = targetEnemy is { IsAlive: true } ? targetEnemy : null;
        return new AbilitySceneData(Owner, target?.Owner, profile, target?.Profile, UnitTeams.Heroes(), UnitTeams.Enemies(group));
    }

    /// <summary>
    /// The target is picked here and again in PickTarget once the trigger has run, so ability and
    /// strike may aim at different enemies.
    /// </summary>
    IEnumerator<object?>? IAttackingUnit.TriggerAbility() =>
        UnitAttack.Trigger(Ability, CreateAbilitySceneData(UnitTeams.ActiveGroup?.GetEnemyController()), Side.Player);

    Component? IAttackingUnit.PickTarget() => UnitTeams.ActiveGroup?.GetEnemyController();

    void IAttackingUnit.BeginLunge(SceneObject target, float seconds)
    {
        if (CombatScene.Instance?.ActiveView == View.Team)
        {
            var to = CombatScene.GetAttackPos(HomePosition, target.Transform.Position);
            App.Tweens.Move(Transform, to, seconds).SetEase(Ease.InOutExpo).OnComplete(SpawnAttackEffect);
            UnitMotion.Tilt(Transform, UnitMotion.AttackTiltDegrees, seconds);
        }
        // Raised in either view, since the first-person hands follow it.
        onAttack?.Invoke();
    }

    void IAttackingUnit.EndLunge(float seconds)
    {
        // If the view changed during the swing, no tween runs here; OnActivate puts the slot home
        // when it shows again.
        if (CombatScene.Instance?.ActiveView == View.Team)
            App.Tweens.MoveLocal(Transform, startLocalPos, seconds).SetEase(Ease.InOutExpo);
    }

    void IAttackingUnit.ChargeAbility(Component target, float ratio) => ChargeAbility(target as EnemyController, ratio);

    void IAttackingUnit.AttackEnded() { }

    /// <summary>The slot's home in the world, whatever a lunge left behind.</summary>
    private System.Numerics.Vector3 HomePosition =>
        Owner.Parent is { } parent ? System.Numerics.Vector3.Transform(startLocalPos, parent.Transform.WorldMatrix) : startLocalPos;

    private void SpawnAttackEffect()
    {
        // Runs when the lunge tween completes, by which time the effect's parent may be gone or a
        // panel open.
        if (!AttackVFXParent.IsAlive || SceneCache.Instance.IsAnyPanelOpen || StaticScriptable<VFXConfig>.Instance is not { } effects)
            return;
        effects.Spawn(AttackEffect, AttackVFXParent.Transform.Position);
    }
}
