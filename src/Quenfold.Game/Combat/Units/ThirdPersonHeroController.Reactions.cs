/*
 * Turns the outcomes of a fight into what the player sees and hears for this hero. OnAttackedBy,
 * OnAttackedTarget and BleedReceived are handed to the combatant in GenerateCombatant, while
 * AssignHero hooks OnDeath and OnRevive to the hit points. The team view moves and flashes the
 * figure; first person uses the camera and the hands' text point instead. Death and revival keep
 * the figure, SkullHead and the highlight blocker in step.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.FirstPerson;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Motion;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Combat.Units;

/// <summary>How a hero answers the fight: hits, dodges, bleeding, its own strikes, death and revival.</summary>
public sealed partial class ThirdPersonHeroController
{
    public static readonly Vector3 TextLift = new(0, 2, 0);

    private static bool PanelOpen => SceneCache.Instance.IsAnyPanelOpen;

    /// <summary>An open panel or an expanded mini chat covers the fight: its texts and flourishes stay away.</summary>
    private static bool Covered => PanelOpen || SocialUi.Chat.MiniChatController.IsMiniChatExpanded;
    private static bool TeamView => CombatScene.Instance?.ActiveView == View.Team;

    /// <summary>Above the slot in the team view; at the hands in first person.</summary>
    public CombatTextAnchor GetCombatTextAnchor()
    {
        // Without a CombatScene, TeamView is false too, so this branch also serves that case, with
        // the slot itself as owner when there are no hands.
        if (!TeamView)
            return new CombatTextAnchor(FirstPersonHeroController.Instance?.Owner ?? Owner, FirstPersonHeroController.TextPoint(), true);
        return new CombatTextAnchor(Owner, HomePosition + TextLift, true);
    }

    private void OnAttackedBy(HPController? source, CombatResult result)
    {
        if (Profile is null)
            return;
        if (result.DidDodge)
            PlayDodge(source);
        else
            PlayDamage();
    }

    private void PlayDamage()
    {
        // Tests PanelOpen rather than Covered, so an expanded mini chat still lets the red screen
        // and the shake through.
        if (PanelOpen)
            return;
        RedScreen.Instance?.Display();
        if (CameraController.Instance?.Camera is { } camera)
            ObjectShake.ShakeObject(camera.Owner);
        if (TeamView && Owner.IsAlive)
        {
            UnitMotion.Squash(Container);
            HitFlash.On(Container);
        }
    }

    private void PlayDodge(HPController? attacker)
    {
        if (Covered || !Owner.IsAlive)
            return;
        // The lean is for the team view only, but the sound plays in both views.
        UnitMotion.Dodge(Transform, lean: TeamView);
        UnitTexts.Dodge(GetCombatTextAnchor(), attacker, GetCombatTextAnchor().Position);
        if (UnitTexts.UsesFeedback && !TeamView)
            CombatFeedback.PlayPlayerDodgeCamera();
    }

    private void OnAttackedTarget(HPController? source, CombatResult result)
    {
        // Tracked before the dodge check below, so missed attacks count here as well.
        if (UnitTexts.UsesFeedback && Owner.IsAlive)
            CombatFeedback.Instance.TrackAttack(Owner, result);
        if (!Owner.IsAlive || result.DidDodge || Profile is null)
            return;
        // Registered before the Covered check, so an open panel hides the text but does not lose
        // the repeat attack.
        if (result.RepeatAttack)
            CombatScene.Instance?.RegisterRepeatAttack(Owner);
        if (Covered || source is not { IsAlive: true } target)
            return;
        // A target without an EnemyController gets a plain anchor two units above its position.
        var targetAnchor = target.Owner.GetComponent<EnemyController>()?.GetCombatTextAnchor()
            ?? new CombatTextAnchor(target.Owner, target.Transform.Position + TextLift, false);
        UnitTexts.Attack(result, Owner, GetCombatTextAnchor(), targetAnchor, targetIsPlayerSide: false, targetAnchor.Position);
    }

    private void BleedReceived(long Damage)
    {
        if (Covered || !Owner.IsAlive)
            return;
        if (TeamView)
        {
            HitFlash.On(Container);
            SpawnEffect(EnemyController.BleedEffect, Transform.Position + Vector3.UnitY);
        }
        // In the team view the point lies one unit above the text anchor: with the home at height
        // 0, the anchor is at 2 and this at 3.
        var point = TeamView ? HomePosition + new Vector3(0, 3, 0) : FirstPersonHeroController.TextPoint();
        UnitTexts.Bleed(Damage, GetCombatTextAnchor(), point);
    }

    private void OnDeath(HPController hpController, bool fromDestroy)
    {
        // When the hit points go because their object is destroyed, only the blocker is released;
        // focus, figure and skull stay untouched.
        if (!fromDestroy)
        {
            // An index of -1 is out of range, so the team picks a random living hero; with none
            // left the focus stays.
            if (ThirdPersonHeroTeam.Instance?.GetHeroController(-1) is { Profile: { } living })
                PlayerDeckController.Instance.Focus(living.HeroId);
            PlayDamage();
            Container.SetActive(false);
            // The skull is made in first person too, but inactive; OnActivate reveals it when the
            // slot is shown.
            SkullHead = UnitMotion.ShowSkull(Owner, SkullHead, TeamView);
        }
        CameraHighlightController.Instance?.RemoveBlocker(this);
    }

    private void OnRevive(HPController hpController)
    {
        Transform.LocalPosition = startLocalPos;
        Container.SetActive(true);
        UnitMotion.DropSkull(SkullHead);
        SkullHead = null;
        CameraHighlightController.Instance?.RemoveBlocker(this);
    }

    private static void SpawnEffect(string id, Vector3 at)
    {
        if (StaticScriptable<Data.Registries.VFXConfig>.Instance is { } effects)
            effects.Spawn(id, at);
    }
}
