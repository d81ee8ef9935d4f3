using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Minigames.Base;

/// <summary>
/// The mover of every base-world character: it turns towards the wanted direction at a turn rate, blends its
/// velocity towards the wanted speed and keeps the character on the healed land.
/// </summary>
public sealed class NPCController : Component
{
    public float Speed { get; set; } = 6;
    public float Acceleration { get; set; } = 30;
    public float TurnRate { get; set; } = 720;

    /// <summary>Lets the character leave the healed circle.</summary>
    public bool IgnoreCircleBoundaries { get; set; }

    public Vector3 Velocity { get; private set; }
    public Vector3 WantedDirection { get; private set; }

    /// <summary>The character is being driven, not standing still.</summary>
    public bool isAccelerating => WantedDirection.LengthSquared() > 0.0001f;

    /// <summary>Which way the character faces on the ground, as an angle in degrees from +z.</summary>
    public float Heading { get; private set; }

    /// <summary>Steers along a ground direction; the y part is dropped and the rest is not renormalised.</summary>
    public void Steer(Vector3 direction) => WantedDirection = direction with { Y = 0 };

    public void Stop(bool resetDrift = true)
    {
        WantedDirection = Vector3.Zero;
        if (resetDrift)
            Velocity = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        var dt = App.Time.DeltaTime;
        if (isAccelerating)
        {
            var wanted = MathF.Atan2(WantedDirection.X, WantedDirection.Z) * 180 / MathF.PI;
            var delta = ((wanted - Heading) % 360 + 540) % 360 - 180;
            Heading += Math.Clamp(delta, -TurnRate * dt, TurnRate * dt);
        }
        var target = WantedDirection * Speed;
        var change = target - Velocity;
        var step = Acceleration * dt;
        Velocity = change.Length() <= step ? target : Velocity + Vector3.Normalize(change) * step;
        var next = Transform.Position + Velocity * dt;
        if (!IgnoreCircleBoundaries && CircleLandController.Instance is { } circle && !circle.IsInsideHealed(next, -1))
            next = circle.ClampInsideHealed(next, 0.5f);
        Transform.Position = next with { Y = 0 };
    }
}
