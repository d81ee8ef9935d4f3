using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Combat.Stage;

/// <summary>
/// Drifts the sky's clouds one way, the way the wind was drawn when the scene began; a cloud that leaves one side
/// comes back at the other at the same height. They drift during fights too, at plain game time.
/// </summary>
public sealed class CloudSpawner : Component
{
    /// <summary>How far past the view's edge a cloud goes before it wraps: about a cloud's width.</summary>
    public const float CloudWidth = 6;

    /// <summary>The wind's speed before each cloud's own share of it.</summary>
    public const float WindSpeed = 0.2f;

    private const int SkySeed = 0x5c1e5;

    private readonly List<CloudInstance> flyingClouds = [];

    public required IReadOnlyList<Transform> Clouds { get; init; }

    /// <summary>Where a cloud wraps, either side of the middle.</summary>
    public float xLimit { get; private set; } = 12;

    public IReadOnlyList<CloudInstance> FlyingClouds => flyingClouds;

    public sealed record CloudInstance(Transform Transform, Vector3 Speed);

    protected override void OnStart()
    {
        // The sky draws from a stream of its own, seeded from the game's seed, so its look never shifts the draws the game plays by.
        var random = new Engine.GameRandom(unchecked(App.Host.RandomSeed + SkySeed));
        var direction = random.Value >= 0.5f ? WindSpeed : -WindSpeed;
        foreach (var cloud in Clouds)
            flyingClouds.Add(new CloudInstance(cloud, new Vector3(direction * (0.5f + 0.5f * random.Value), 0, 0)));
        if (Camera.Main is { } camera && SkyEdge(camera) is { } edge)
            xLimit = edge + CloudWidth;
    }

    protected override void OnFrame()
    {
        foreach (var cloud in flyingClouds)
        {
            var at = cloud.Transform.Position;
            if (at.X < -xLimit)
                at.X = xLimit;
            else if (at.X > xLimit)
                at.X = -xLimit;
            cloud.Transform.Position = at + cloud.Speed * App.Time.DeltaTime;
        }
    }

    /// <summary>The world x of the view's right edge at mid height, on the plane of the backdrop.</summary>
    private static float? SkyEdge(Camera camera)
    {
        var (origin, direction) = camera.ScreenToRay(new Vector2(Canvas.Width, Canvas.Height / 2));
        if (MathF.Abs(direction.Z) < 1e-6f)
            return null;
        var t = (StageLayout.BackdropDepth - origin.Z) / direction.Z;
        return t > 0 ? (origin + direction * t).X : null;
    }
}
