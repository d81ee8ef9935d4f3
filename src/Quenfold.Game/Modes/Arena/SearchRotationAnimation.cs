using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Modes.Arena;

/// <summary>Circles its element around where it was placed, once per <see cref="AnimTime"/>, counter-clockwise from its right.</summary>
public sealed class SearchRotationAnimation : Component
{
    private Vector2 startLocalPos;
    private float lerpAmount;
    private RectTransform? rect;

    public float PosOffset { get; init; } = 25;
    public float AnimTime { get; init; } = 1;

    /// <summary>The offset from the start at a fraction of a turn.</summary>
    public static Vector2 Offset(float radius, float turn)
    {
        var angle = 2 * MathF.PI * Math.Clamp(turn, 0, 1);
        return new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
    }

    protected override void OnCreate()
    {
        rect = Owner.GetComponent<RectTransform>();
        startLocalPos = rect?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void OnFrame()
    {
        if (rect is null)
            return;
        lerpAmount += App.Time.DeltaTime / AnimTime;
        if (lerpAmount > 1)
            lerpAmount -= 1;
        rect.AnchoredPosition = startLocalPos + Offset(PosOffset, lerpAmount);
    }
}
