using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Minigames.Base.Characters;

/// <summary>
/// The mover of every base-world character: callers give a wanted direction, and each step the character turns
/// towards it at its grip, blends its driving direction towards it (or, unable to drift, drives along its facing),
/// takes its speed multipliers and timed boosts, and stays on the healed land.
/// </summary>
public sealed class NPCController : Component
{
    /// <summary>How much faster the driving direction follows while a boost runs, and how much slower at rest.</summary>
    public const float BoostedBlend = 5, RestBlend = 0.5f;

    public float MovementSpeed { get; set; } = 6;
    /// <summary>Blend rate a second of the driving direction towards the wanted one.</summary>
    public float Acceleration { get; set; } = 16;
    /// <summary>Turn rate in radians a second.</summary>
    public float Grip { get; set; } = 4 * MathF.PI;
    /// <summary>Drives straight along the facing: such a character never stops, so nobody here uses it.</summary>
    public bool CannotDrift { get; init; }

    /// <summary>Lets the character leave the healed circle.</summary>
    public bool IgnoreCircleBoundaries { get; set; }

    /// <summary>The point of the body that arrows stick to; the character itself without one.</summary>
    public SceneObject? HipTransform { get; init; }
    /// <summary>The character's moves, which hits, harvests and attacks also play.</summary>
    public CharacterAnimator? Animator { get; init; }
    /// <summary>The animator's bool that is on while the character moves; empty for none.</summary>
    public string RunTriggerBool { get; init; } = CharacterAnimator.Run;

    public Vector3 movementDirection { get; private set; }
    public Vector3 currentMovementDirection { get; private set; }
    public bool isAccelerating { get; private set; }
    public float movementSpeedBoostMult { get; private set; } = 1;
    public float currentMovementSpeedBoostMult { get; private set; } = 1;
    public float movementSpeedBoostDuration { get; private set; }
    public float currentMovementSpeedMult { get; private set; } = 1;

    /// <summary>Which way the character faces on the ground, as an angle in degrees from +z.</summary>
    public float Heading { get; private set; }

    /// <summary>The wanted way, normalised before its y is dropped (so a steep one comes out shorter).</summary>
    public void SetMovementDir(Vector3 direction, bool instantVel = false)
    {
        movementDirection = (direction.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(direction)) with { Y = 0 };
        if (!isAccelerating && RunTriggerBool.Length > 0)
            Animator?.SetBool(RunTriggerBool, true);
        if (instantVel)
            currentMovementDirection = movementDirection;
        isAccelerating = true;
    }

    /// <summary>Stops wanting to move; with <paramref name="resetCurrent"/> there is no coasting either.</summary>
    public void Stop(bool resetCurrent = true)
    {
        if (!isAccelerating)
            return;
        movementDirection = Vector3.Zero;
        if (RunTriggerBool.Length > 0)
            Animator?.SetBool(RunTriggerBool, false);
        if (resetCurrent)
            currentMovementDirection = Vector3.Zero;
        isAccelerating = false;
    }

    public void MultMovemementSpeed(float multiplier) => currentMovementSpeedMult = MathF.Max(multiplier, 0);

    /// <summary>No caller: a timed burst of speed, eased back once it runs out.</summary>
    public void BoostMovementSpeed(float multiplier, float duration)
    {
        movementSpeedBoostMult = currentMovementSpeedBoostMult = multiplier;
        movementSpeedBoostDuration = duration;
    }

    public float GetTotalSpeedMult() => currentMovementSpeedMult * (currentMovementSpeedBoostMult > 0 ? currentMovementSpeedBoostMult : 1);

    public float GetTotalMovementSpeed() => MovementSpeed * GetTotalSpeedMult();

    public bool IsMovementSpeedBoosted() => movementSpeedBoostDuration > float.Epsilon;

    public float GetCurrentMovementSpeedMult() => currentMovementSpeedMult;

    public bool IsAccelerating() => isAccelerating;

    public Vector3 GetMovementDirection() => movementDirection;

    protected override void OnStart() => Stop(true);

    protected override void OnFrame()
    {
        var t = App.Time.DeltaTime;
        Turn(t);
        currentMovementSpeedBoostMult += (movementSpeedBoostMult - currentMovementSpeedBoostMult) * Math.Clamp(t, 0, 1);
        var speed = GetTotalMovementSpeed();
        Vector3 velocity;
        if (CannotDrift)
        {
            var heading = Heading * MathF.PI / 180;
            velocity = new Vector3(MathF.Sin(heading), 0, MathF.Cos(heading)) * speed;
        }
        else
        {
            var blend = !isAccelerating ? RestBlend : IsMovementSpeedBoosted() ? BoostedBlend : 1;
            currentMovementDirection += (movementDirection - currentMovementDirection) * Math.Clamp(t * Acceleration * blend, 0, 1);
            velocity = currentMovementDirection with { Y = 0 } * speed;
        }
        if (IsMovementSpeedBoosted())
        {
            movementSpeedBoostDuration -= t;
            if (movementSpeedBoostDuration <= float.Epsilon)
            {
                movementSpeedBoostDuration = 0;
                movementSpeedBoostMult = 1;
            }
        }
        var next = Transform.Position + velocity * t;
        if (!IgnoreCircleBoundaries && CircleLandController.Instance is { } circle && !circle.IsInsideHealed(next, -1))
            next = circle.ClampInsideHealed(next, 0.5f);
        Transform.Position = next with { Y = 0 };
    }

    /// <summary>Turns the facing towards the wanted way by at most the grip's share of this step.</summary>
    private void Turn(float t)
    {
        if (movementDirection.LengthSquared() <= 1e-10f)
            return;
        var wanted = MathF.Atan2(movementDirection.X, movementDirection.Z) * 180 / MathF.PI;
        var delta = ((wanted - Heading) % 360 + 540) % 360 - 180;
        var most = Grip * t * 180 / MathF.PI;
        Heading += Math.Clamp(delta, -most, most);
    }
}
