/*
 * Runs a cooldown frame by frame and, once it is spent, hits the enemies that BaseTargets finds
 * around the character and accepts as valid. OnFrame holds the whole thing back while the
 * character is dead or a panel is open, so the cooldown stands still then. Listeners of onAttack
 * hear of each hit right after it lands, before the swing's picture, sound and move are played
 * once for the whole sweep.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Minigames.Base.Camps;

/// <summary>The character's fists: at a fixed rate it hits every valid enemy within reach.</summary>
public sealed class PlayerMeleeAttackController : Component
{
    private float currentAttackTime;

    public int MeleeAttackDamage { get; init; } = 6;
    public float MeleeAttackRadius { get; init; } = 2.2f;
    /// <summary>Attacks a second.</summary>
    public float MeleeAttackSpeed { get; init; } = 1.6f;
    public string AttackSFX { get; init; } = "hit";
    /// <summary>The swing's picture, over the character and as wide as the reach.</summary>
    public string AttackVFX { get; init; } = "Base/melee_swipe";
    public string AnimationTrigger { get; init; } = CharacterAnimator.Attack;
    public required HPController HPController { get; init; }

    public event Action<HPController>? onAttack;

    protected override void OnFrame()
    {
        if (HPController.IsDead() || SceneCache.Instance.IsAnyPanelOpen)
            return;
        UpdateAttackTimer();
    }

    public void UpdateAttackTimer()
    {
        if (currentAttackTime > 0)
        {
            currentAttackTime -= App.Time.DeltaTime;
            return;
        }
        // The list is fixed before the first hit, while validity is tested lazily, just before
        // each enemy's own turn.
        var inReach = BaseTargets.Enemies(Transform.Position, MeleeAttackRadius).ToList();
        // Leaves the cooldown spent, so the search repeats next frame and an enemy stepping into
        // reach is hit without delay.
        if (inReach.Count == 0)
            return;
        var hit = false;
        foreach (var target in inReach.Where(IsValidHPController))
        {
            target.Hit(MeleeAttackDamage, Owner);
            onAttack?.Invoke(target);
            hit = true;
        }
        // The panel is checked again because a hit or an onAttack listener may have opened one
        // since OnFrame looked.
        if (hit && Utils.IsVisible(Transform.Position) && !SceneCache.Instance.IsAnyPanelOpen)
        {
            if (AttackVFX.Length > 0)
                WorldEffects.Spawn(AttackVFX, Transform.Position + new Vector3(0, 1.2f, 0), MeleeAttackRadius * 0.6f, follow: Owner);
            if (AttackSFX.Length > 0)
                AudioController.Instance?.Play2DAudioClip(AttackSFX);
            Owner.GetComponent<NPCController>()?.Animator?.SetTrigger(AnimationTrigger);
        }
        // At 1.6 attacks a second this is 0.625 seconds, charged even when the enemies in reach
        // were all invalid.
        currentAttackTime = 1 / MeleeAttackSpeed;
    }

    public bool IsValidHPController(HPController? hp) => BaseTargets.IsValid(HPController, hp);
}
