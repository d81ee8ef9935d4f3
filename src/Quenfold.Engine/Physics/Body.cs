using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Physics;

/// <summary>How a push given to a body counts.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, spread over the next step.</summary>
    Force,

    /// <summary>An acceleration, spread over the next step whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant change of momentum.</summary>
    Impulse,

    /// <summary>An instant change of velocity whatever the mass.</summary>
    VelocityChange,
}

/// <summary>
/// Makes its object move under gravity, pushes and contacts, stepped at the fixed step; the colliders on the object
/// and below it move with it. A kinematic body moves only where it is told and stops others without being pushed.
/// A body that has rested a while sleeps until something pushes it.
/// </summary>
public sealed class Body : Component
{
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private float mass = 1;

    public float Mass
    {
        get => mass;
        set => mass = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass is above 0");
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>Moved only by its owner; gets no gravity, pushes or contacts.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>When off the body's colliders take part in no contact or trigger, though queries still find them.</summary>
    public bool DetectCollisions { get; set; } = true;

    /// <summary>Slowing of the velocity per second.</summary>
    public float Drag { get; set; }

    /// <summary>Slowing of the spin per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    public bool IsSleeping { get; private set; }

    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            WakeUp();
        }
    }

    /// <summary>Spin in radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set
        {
            angularVelocity = value;
            WakeUp();
        }
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    internal Vector3 Force { get; set; }
    internal Vector3? PendingPosition { get; set; }
    internal float StillTime { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: Force += force; break;
            case ForceMode.Acceleration: Force += force * mass; break;
            case ForceMode.Impulse: velocity += force / mass; break;
            case ForceMode.VelocityChange: velocity += force; break;
        }
        WakeUp();
    }

    /// <summary>Moves the body to a place at the next step, as kinematic movers do.</summary>
    public void MovePosition(Vector3 position)
    {
        PendingPosition = position;
        WakeUp();
    }

    public void Sleep()
    {
        IsSleeping = true;
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
        Force = Vector3.Zero;
    }

    public void WakeUp()
    {
        IsSleeping = false;
        StillTime = 0;
    }

    internal void SetMotion(Vector3 linear, Vector3 angular)
    {
        velocity = linear;
        angularVelocity = angular;
    }

    protected internal override void OnActivate() => App.Physics.Register(this);

    protected internal override void OnDeactivate() => App.Physics.Unregister(this);
}
