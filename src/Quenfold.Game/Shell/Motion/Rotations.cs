using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Shell.Motion;

/// <summary>Turns its object constantly, in degrees per second of game time, about its own or the world's axes.</summary>
public sealed class AutoRotate : Component
{
    public Vector3 rotation { get; init; }
    public bool worldSpace { get; init; }

    protected override void OnFrame()
    {
        var turn = Transform.FromEuler(rotation * App.Time.DeltaTime);
        Transform.LocalRotation = worldSpace ? turn * Transform.LocalRotation : Transform.LocalRotation * turn;
    }
}

/// <summary>Turns its object by a fixed step once every <see cref="Delay"/> seconds, never by fractions.</summary>
public sealed class StepRotateAnimation : Component
{
    private float timeSinceLastRotation;

    public required float Delay { get; init; }
    public required Vector3 Rotation { get; init; }

    protected override void OnFrame()
    {
        timeSinceLastRotation += App.Time.DeltaTime;
        if (timeSinceLastRotation < Delay)
            return;
        Transform.LocalRotation *= Transform.FromEuler(Rotation);
        timeSinceLastRotation = 0;
    }
}
