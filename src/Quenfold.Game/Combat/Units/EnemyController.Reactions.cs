/*
 * Turns combat results into what the player sees of an enemy. The handlers that GenerateCombatant
 * attaches play the squash, flash, dodge and texts, and skip them while a panel is open or once
 * the unit is gone. Bookkeeping for the fight is kept apart from that display and still runs
 * behind a panel. OnCreate records the home position that lunges and StandUpAgain return to, and
 * SkullHead carries the skull from a death to the revival that drops it.
 */
using System.Numerics;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.FirstPerson;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Combat.Units;

/// <summary>How an enemy answers the fight: hits, dodges, bleeding, its own strikes on heroes, and death.</summary>
public abstract partial class EnemyController
{
    public const string BleedEffect = "bleed";

    /// <summary>The slot the group gave the unit; every lunge ends here.</summary>
    public Vector3 HomeLocalPosition { get; set; }

    private static bool PanelOpen => SceneCache.Instance.IsAnyPanelOpen;

    protected override void OnCreate()
    {
        base.OnCreate();
        HomeLocalPosition = Transform.LocalPosition;
    }

    private void OnAttackedBy(HPController? source, CombatResult result)
    {
        if (PanelOpen || !Owner.IsAlive)
            return;
        if (!result.DidDodge)
        {
            SquishAnimation();
            HitFlash.On(Owner);
            return;
        }
        UnitMotion.Dodge(Transform, lean: true);
        var anchor = GetCombatTextAnchor();
        UnitTexts.Dodge(anchor, source, Transform.Position + ThirdPersonHeroController.TextLift);
    }

    private void OnAttackedTarget(HPController? source, CombatResult result)
    {
        // Tracked ahead of the dodge and panel checks, so dodged strikes and those behind an open
        // panel are passed on too.
        if (UnitTexts.UsesFeedback && Owner.IsAlive)
            CombatFeedback.Instance.TrackAttack(Owner, result);
        if (!Owner.IsAlive || result.DidDodge)
            return;
        // Registered before the panel check because it concerns the fight, not the display; moving
        // it below would lose the repeat while a panel is open.
        if (result.RepeatAttack)
            CombatScene.Instance?.RegisterRepeatAttack(Owner);
        // In this callback the source is the unit that was struck, hence its new name.
        if (PanelOpen || source is not { IsAlive: true } target)
            return;
        var hero = target.Owner.GetComponent<ThirdPersonHeroController>();
        var targetAnchor = hero?.GetCombatTextAnchor() ?? new CombatTextAnchor(target.Owner, target.Transform.Position + ThirdPersonHeroController.TextLift, true);
        // The team view places the text over the struck unit; otherwise it goes to the shared
        // first-person text point.
        var legacy = CombatScene.Instance?.ActiveView == View.Team ? target.Transform.Position + ThirdPersonHeroController.TextLift : FirstPersonHeroController.TextPoint();
        UnitTexts.Attack(result, Owner, GetCombatTextAnchor(), targetAnchor, targetIsPlayerSide: true, legacy);
    }

    private void BleedReceived(long Damage)
    {
        if (PanelOpen || !Owner.IsAlive)
            return;
        HitFlash.On(Owner);
        UnitTexts.Bleed(Damage, GetCombatTextAnchor(), Transform.Position + ThirdPersonHeroController.TextLift);
        if (StaticScriptable<VFXConfig>.Instance is { } effects)
            effects.Spawn(BleedEffect, Transform.Position + Vector3.UnitY);
    }

    /// <summary>A death counts one finished enemy for the group and leaves a skull; going away leaves nothing.</summary>
    protected override void OnDeath(HPController hpController, bool fromDestroy)
    {
        if (fromDestroy)
        {
            // Stops running tweens from moving a unit that is going away; the base death handling
            // is skipped on this path.
            App.Tweens.Cancel(Owner);
        }
        else
        {
            base.OnDeath(hpController, fromDestroy);
            SkullHead = UnitMotion.ShowSkull(Owner, SkullHead, visible: true);
        }
        // Runs on both paths, so neither a dead nor a removed enemy goes on blocking the camera
        // highlight.
        CameraHighlightController.Instance?.RemoveBlocker(this);
    }

    /// <summary>Back in its slot and in view, without the skull, as a revival wants.</summary>
    protected void StandUpAgain()
    {
        Transform.LocalPosition = HomeLocalPosition;
        UnitMotion.DropSkull(SkullHead);
        // Forgetting the dropped skull lets the next death start without one and keeps OnDestroyed
        // from dropping it again.
        SkullHead = null;
        CameraHighlightController.Instance?.RemoveBlocker(this);
    }
}
