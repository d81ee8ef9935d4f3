using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Combat.Stage;

/// <summary>A cloud that drifts across the sky and comes round again from the other side.</summary>
public sealed class CloudDrift : Component
{
    public float Speed { get; init; } = 0.3f;

    /// <summary>Half the width of sky it crosses before it wraps.</summary>
    public float HalfWidth { get; init; } = 16;

    protected override void OnFrame()
    {
        var at = Transform.LocalPosition;
        var x = at.X + Speed * App.Time.DeltaTime;
        if (x > HalfWidth)
            x -= 2 * HalfWidth;
        Transform.LocalPosition = at with { X = x };
    }
}
