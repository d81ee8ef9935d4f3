using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Units;

/// <summary>
/// One fighter, hero or monster: its picture, hit points and profile, and its attack. The attack lunges at the
/// target, lets the resolver decide, and steps back to the unit's own slot (never to wherever a lunge left it), then
/// hands the turn on. Hits flash the picture; a death tints it and lays it down.
/// </summary>
public sealed class CombatUnit : Component
{
    public const float LungeSeconds = 0.18f;
    public const float RecoverSeconds = 0.22f;
    private const float FlashSeconds = 0.25f;

    public required Side Side { get; init; }
    public required ProfileInstance Profile { get; set; }
    public required Sprite Sprite { get; init; }

    /// <summary>The unit's slot; every attack ends here.</summary>
    public Vector3 HomePosition { get; set; }

    public Color DeadTint { get; init; } = Color.Hex("#5A5A66");

    private HPController? hitPoints;

    public HPController HitPoints => hitPoints ??= Owner.GetComponent<HPController>()
        ?? throw new InvalidOperationException($"The unit {Owner.Name} has no hit points");
    public bool IsAttacking { get; private set; }
    public bool IsDead => HitPoints.IsDead();

    public VirtualCombatant AsCombatant() => new(HitPoints, Profile);

    /// <summary>Sets the hit points from the profile's health, full.</summary>
    public void RefreshHealth()
    {
        HitPoints.OverrideHP(Math.Max(1, Profile.GetStatValue(Stat.Health)), overrideCurrent: true, overrideBaseline: true);
        HitPoints.HealFull();
    }

    /// <summary>
    /// Lunges at the target and strikes. The routine runs on <paramref name="runner"/>, which outlives the units, so
    /// a death during the strike never leaves the turn unfinished.
    /// </summary>
    public void Attack(CombatUnit target, Component runner, Action onDone) =>
        runner.StartRoutine(AttackRoutine(target, onDone));

    protected override void OnCreate()
    {
        HomePosition = Transform.LocalPosition;
        HitPoints.onBeingHit += (_, _, _) => Flash();
        HitPoints.OnDeath += ShowDeath;
        HitPoints.OnRevive += ShowAlive;
    }

    private IEnumerator<object?> AttackRoutine(CombatUnit target, Action onDone)
    {
        IsAttacking = true;
        try
        {
            var speed = Math.Max(0.01f, GameConfig.GameSpeed);
            if (IsAlive && target.IsAlive)
            {
                var strikeAt = Vector3.Lerp(Transform.Position, target.Transform.Position, 0.35f);
                App.Tweens.Move(Transform, strikeAt, LungeSeconds / speed).SetEase(Ease.OutQuad);
                yield return Wait.Seconds(LungeSeconds / speed);
            }
            if (IsAlive && !IsDead && target.IsAlive && !target.IsDead)
                VirtualCombatantResolver.Instance.Resolve(AsCombatant(), target.AsCombatant());
            if (IsAlive)
            {
                App.Tweens.MoveLocal(Transform, HomePosition, RecoverSeconds / speed).SetEase(Ease.InOutQuad);
                yield return Wait.Seconds(RecoverSeconds / speed);
            }
        }
        finally
        {
            IsAttacking = false;
            onDone();
        }
    }

    private void Flash()
    {
        if (!IsAlive)
            return;
        Sprite.Flash = 1;
        App.Tweens.Value(Owner, 1f, 0f, FlashSeconds, v => Sprite.Flash = v);
    }

    private void ShowDeath()
    {
        Sprite.Flash = 0;
        Sprite.Tint = DeadTint;
        Sprite.Grey = true;
    }

    private void ShowAlive()
    {
        Sprite.Tint = Color.White;
        Sprite.Grey = false;
        Transform.LocalPosition = HomePosition;
    }
}
