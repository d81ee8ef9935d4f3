/*
 * Sways and bobs an object by rebuilding its local rotation and position each frame from the rest
 * pose taken at first activation, so offsets never accumulate.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Shell.Motion;

/// <summary>A gentle sway about the screen axis and a breathing rise and fall, on game time.</summary>
public sealed class IdleAnimation : Component
{
    private Vector3 initialPosition;
    private Quaternion initialRotation;
    private float randomOffset;
    private double startTime;
    private bool started;

    public bool StartRandomOffset { get; init; }
    public float tiltAngle { get; init; } = 5;
    public float tiltSpeed { get; init; } = 1;
    public float breathHeight { get; init; } = 0.05f;
    public float breathSpeed { get; init; } = 1;

    protected override void OnActivate()
    {
        // A later activation keeps the first pose and start time; capturing again could take a
        // tilted, mid-swing pose as the rest.
        if (started)
            return;
        started = true;
        initialPosition = Transform.LocalPosition;
        initialRotation = Transform.LocalRotation;
        randomOffset = StartRandomOffset ? App.Random.Range(0f, 10f) : 0;
        startTime = App.Time.GameTime;
    }

    protected override void OnFrame()
    {
        var t = (float)(App.Time.GameTime - startTime) + randomOffset;
        // Speed counts full cycles per second: with the defaults, t = 0.25 gives sin(π/2) = 1, so
        // the tilt peaks at 5 degrees, turned into radians here.
        if (tiltAngle > 0)
            Transform.LocalRotation = initialRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tiltAngle * MathF.Sin(2 * MathF.PI * tiltSpeed * t) * MathF.PI / 180);
        if (breathHeight > 0)
            Transform.LocalPosition = initialPosition + new Vector3(0, breathHeight * MathF.Sin(2 * MathF.PI * breathSpeed * t), 0);
    }
}
