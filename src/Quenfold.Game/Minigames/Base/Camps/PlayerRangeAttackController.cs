/*
 * Keeps one locked target between frames and fires at it whenever the cooldown is spent. Each
 * frame first drops a lock that no longer holds, then, unless the character is dead or the game is
 * busy with a panel or an animation, advances the cooldown. A new target is sought only when there
 * is no lock, and must be valid, within the angle and clear of standing nodes. Shoot then hands
 * the arrow to ProjectileController, which carries the flight and the hit.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Minigames.Base.Harvest;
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
    /// <summary>
    /// Degrees to either side of the way, so the whole cone is 90 wide.
    /// </summary>
    public const float AttackAngle = 45;
    /// <summary>How close to a standing node's middle the line of fire may pass.</summary>
    public const float ObstacleRadius = 0.8f;

    private float currentAttackTime;

    public int RangeAttackDamage { get; init; } = 5;
    public float RangeAttackRadius { get; init; } = 7;
    /// <summary>Shots a second.</summary>
    public float RangeAttackSpeed { get; init; } = 1.2f;
    public float ProjectileSpeed { get; init; } = 14;
    /// <summary>Shots pass through trees and rocks.</summary>
    public bool IgnoreHarvestable { get; init; }
    public string AttackSFX { get; init; } = "woosh";
    public string ProjectilePrefab { get; init; } = ProjectileController.Template;
    public string AnimationTrigger { get; init; } = CharacterAnimator.Attack;
    /// <summary>Where arrows leave the bow.</summary>
    public required SceneObject ProjectileSpawnPivot { get; init; }
    public required HPController HPController { get; init; }
    public required NPCController NPCController { get; init; }

    public HPController? lockedTarget { get; private set; }

    public event Action<HPController>? onAttack;

    protected override void OnFrame()
    {
        // Runs before the pause checks, so a dead or distant target is let go even while shooting
        // is held back.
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
        // Height is left out of the distance. With range 7 the limit is 49 * 1.75 = 85.75 squared,
        // so a lock taken within 7 holds to about 9.26, which stops it flickering at the edge.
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
        // Angle and obstacles count only when a target is picked; a kept lock is shot at whichever
        // way the character runs.
        if (lockedTarget is null)
        {
            // NoHarvestableObstacle answers true when the line is blocked, hence the negation. Of
            // those left, the nearest wins.
            lockedTarget = BaseTargets.Enemies(Transform.Position, RangeAttackRadius)
                .Where(hp => BaseTargets.IsValid(HPController, hp) && IsWithinAttackRangeAngle(hp) && !NoHarvestableObstacle(hp))
                .OrderBy(hp => Vector3.DistanceSquared(hp.Transform.Position, Transform.Position))
                .FirstOrDefault();
        }
        if (lockedTarget is not null)
        {
            Shoot();
            if (Utils.IsVisible(Transform.Position) && !SceneCache.Instance.IsAnyPanelOpen)
                NPCController.Animator?.SetTrigger(AnimationTrigger);
        }
        // Charged even when no target was found, so at 1.2 shots a second an idle bow searches
        // about every 0.83 seconds.
        currentAttackTime = 1 / RangeAttackSpeed;
    }

    /// <summary>Standing still every direction counts; running, only within 45 degrees of the way.</summary>
    public bool IsWithinAttackRangeAngle(HPController target)
    {
        var v = target.Transform.Position - Transform.Position;
        var d = NPCController.movementDirection;
        // A zero direction, or a target on the very same spot, has no angle to measure and would
        // divide by zero below.
        if (v.Length() * d.Length() < 1e-15f)
            return true;
        var cos = Vector3.Dot(v, d) / (v.Length() * d.Length());
        // Rounding can push the cosine just past 1, where Acos gives NaN and the comparison would
        // fail; the clamp prevents that.
        return MathF.Acos(Math.Clamp(cos, -1, 1)) * 180 / MathF.PI < AttackAngle;
    }

    /// <summary>True when a standing node lies across the line of fire, which starts a unit behind the shooter.</summary>
    public bool NoHarvestableObstacle(HPController target)
    {
        if (IgnoreHarvestable)
            return false;
        var from = Flat(Transform.Position);
        var to = Flat(target.Transform.Position);
        if (Vector2.Distance(from, to) <= 1e-5f)
            return false;
        var start = from - Vector2.Normalize(to - from);
        // Long enough for a node beside the target: at distance 7 it is 7 + 1 + 0.8 = 8.8,
        // searched around the shooter.
        var reach = Vector2.Distance(start, to) + ObstacleRadius;
        foreach (var node in HarvestableController.GetHarvestableInRange(Transform.Position, reach, inCircle: false))
        {
            if (node.CanHarvest() && DistanceToSegment(Flat(node.Transform.Position), start, to) < ObstacleRadius)
                return true;
        }
        return false;
    }

    public static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // The clamp keeps the nearest point on the segment: for a (0,0), b (4,0) and point (6,0),
        // t is 1.5 cut to 1, giving distance 2. The ends must differ; the caller's are more than a
        // unit apart.
        var t = Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(point, a + t * ab);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// Needs a locked target, which UpdateAttackTimer makes sure of before calling.
    /// </summary>
    public void Shoot()
    {
        var arrow = App.Templates.Instantiate(ProjectilePrefab).GetComponent<ProjectileController>()!;
        // Must come before the arrow's Shoot, which reads this position as the start of the
        // flight.
        arrow.Transform.Position = ProjectileSpawnPivot.Transform.Position;
        App.Scenes.Active!.Add(arrow.Owner);
        arrow.Shoot(lockedTarget!, RangeAttackDamage, Owner, ProjectileSpeed);
        onAttack?.Invoke(lockedTarget!);
        if (Utils.IsVisible(Transform.Position) && !SceneCache.Instance.IsAnyPanelOpen && AttackSFX.Length > 0)
            AudioController.Instance?.Play2DAudioClip(AttackSFX);
    }
}
