using System.Numerics;

namespace Quenfold.Game.Combat.Path;

/// <summary>Grows from one local scale to another as the value goes from its origin to its target.</summary>
public sealed class ParallaxScaler : ParallaxElement
{
    public Vector3 Origin { get; init; } = Vector3.One;
    public Vector3 Target { get; init; } = Vector3.One;
    public float OriginValue { get; set; }
    public float TargetValue { get; set; } = 1;

    public override void SetValue(float value)
    {
        if (IsAlive)
            Transform.LocalScale = Origin + (Target - Origin) * Progress(value, OriginValue, TargetValue);
    }
}
