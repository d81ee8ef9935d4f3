using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing.World;

namespace Quenfold.Game.Combat.Path;

/// <summary>
/// Walks a path (points in the parent's space) as the value goes from its origin to its target, and finishes once
/// the value leaves that span on either side; a value pushed back below the origin finishes it too, which resets
/// rely on. The span set in the template stays the same on every reuse.
/// </summary>
public sealed class ParallaxMoverPath : ParallaxElement
{
    /// <summary>Sideways spread of walkers on one path, either way.</summary>
    public const float SideOffset = 0.4f;

    private IReadOnlyList<Vector3> path = [];
    private IReadOnlyList<float> segments = [];
    private Vector3 offset;

    public float OriginValue { get; private set; }
    public float TargetValue { get; private set; } = 1;

    /// <summary>Goes back to the pool when it finishes; encounters stay where they stopped.</summary>
    public bool PoolOnFinish { get; init; } = true;

    public bool IsFinished { get; private set; } = true;

    /// <summary>The picture of a decoration, flipped at random on each walk so repeats look less alike.</summary>
    public Sprite? Render { get; init; }

    /// <summary>The value the walk takes, from the template.</summary>
    public float Span { get; init; } = 1;

    public void Setup(IReadOnlyList<Vector3> points, IReadOnlyList<float> segmentLengths, float origin, float target)
    {
        IsFinished = false;
        Pool = false;
        path = points;
        segments = segmentLengths;
        OriginValue = origin;
        TargetValue = target;
        var random = Application.Current.Random;
        offset = new Vector3(random.Range(-SideOffset, SideOffset), 0, 0);
        if (Render is not null)
            Render.FlipX = random.Value > 0.5f;
    }

    /// <summary>Starts the walk earlier by part of its span, so decorations laid out at once spread over the path.</summary>
    public void ShiftBack(float amount)
    {
        var span = TargetValue - OriginValue;
        OriginValue -= amount;
        TargetValue = OriginValue + span;
    }

    public override void SetValue(float value)
    {
        if (IsFinished)
            return;
        if (value > TargetValue || value < OriginValue)
        {
            IsFinished = true;
            Pool = PoolOnFinish;
            return;
        }
        if (segments.Count == 0)
            return;
        var distance = (value - OriginValue) / (TargetValue - OriginValue) * segments[^1];
        Transform.LocalPosition = PathPoints.At(path, segments, distance) + offset;
    }
}
