using System.Numerics;

namespace Quenfold.Game.Combat.Path;

/// <summary>Moves from where it was created by <see cref="Offset"/> as the value goes from its origin to its target.</summary>
public sealed class ParallaxMover : ParallaxElement
{
    private Vector3 origin;

    public Vector3 Offset { get; init; }
    public float OriginValue { get; init; }
    public float TargetValue { get; init; }

    public override void SetValue(float value) =>
        Transform.Position = origin + Offset * Progress(value, OriginValue, TargetValue);

    protected override void OnCreate() => origin = Transform.Position;
}
