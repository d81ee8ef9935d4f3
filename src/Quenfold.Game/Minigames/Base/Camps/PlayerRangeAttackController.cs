using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Minigames.Base.Camps;

/// <summary>
/// The mounted character's bow: it locks onto the nearest valid enemy ahead, keeps it while it stays in range,
/// and shoots homing arrows at a fixed rate.
/// </summary>
public sealed class PlayerRangeAttackController : Component
{
    /// <summary>A locked target is kept until it is this many times the squared range away.</summary>
    public const float KeepLockFactor = 1.75f;
    public const float AttackAngle = 45;

    private float currentAttackTime;

    public int RangeAttackDamage { get; init; } = 5;
    public float RangeAttackRadius { get; init; } = 7;
    /// <summary>Shots a second.</summary>
    public float RangeAttackSpeed { get; init; } = 1.2f;
    public float ProjectileSpeed { get; init; } = 14;
    public bool IgnoreHarvestable { get; init; } = true;
    public string AttackSFX { get; init; } = "woosh";
    public required HPController HPController { get; init; }
    public required NPCController NPCController { get; init; }

    public HPController? lockedTarget { get; private set; }

    public event Action<HPController>? onAttack;

    protected override void OnFrame()
    {
        CheckLockTarget();
        if (HPController.IsDead() || SceneCache.Instance.IsAnyPanelOpen || CameraHighlightController.Instance?.IsAnimating() == true
            || CircleLandController.IsCircleAnimating())
            return;
        UpdateAttackTimer();
    }

    public void CheckLockTarget()
    {
        if (lockedTarget is null)
            return;
        var d = lockedTarget.Transform.Position - Transform.Position;
        if (lockedTarget.IsAlive && !lockedTarget.IsDead() && lockedTarget.Owner.ActiveInHierarchy
            && d.X * d.X + d.Z * d.Z <= RangeAttackRadius * RangeAttackRadius * KeepLockFactor)
            return;
        lockedTarget = null;
    }

    public void UpdateAttackTimer()
    {
        if (currentAttackTime > 0)
        {
            currentAttackTime -= App.Time.DeltaTime;
            return;
        }
        if (lockedTarget is null)
        {
            lockedTarget = BaseTargets.Enemies(Transform.Position, RangeAttackRadius)
                .Where(hp => BaseTargets.IsValid(HPController, hp) && IsWithinAttackRangeAngle(hp))
                .OrderBy(hp => Vector3.DistanceSquared(hp.Transform.Position, Transform.Position))
                .FirstOrDefault();
        }
        if (lockedTarget is not null)
            Shoot();
        currentAttackTime = 1 / RangeAttackSpeed;
    }

    /// <summary>Standing still every direction counts; running, only within 45 degrees of the way.</summary>
    public bool IsWithinAttackRangeAngle(HPController target)
    {
        var v = target.Transform.Position - Transform.Position;
        var d = NPCController.WantedDirection;
        if (v.Length() * d.Length() < 1e-15f)
            return true;
        var cos = Vector3.Dot(v, d) / (v.Length() * d.Length());
        return MathF.Acos(Math.Clamp(cos, -1, 1)) * 180 / MathF.PI < AttackAngle;
    }

    public void Shoot()
    {
        var arrow = ProjectileController.Create(App);
        arrow.Transform.Position = Transform.Position + new Vector3(0, 1.4f, 0);
        App.Scenes.Active!.Add(arrow.Owner);
        arrow.Shoot(lockedTarget!, RangeAttackDamage, Owner, ProjectileSpeed);
        onAttack?.Invoke(lockedTarget!);
        if (Utils.IsVisible(Transform.Position) && !SceneCache.Instance.IsAnyPanelOpen && AttackSFX.Length > 0)
            AudioController.Instance?.Play2DAudioClip(AttackSFX);
    }
}
