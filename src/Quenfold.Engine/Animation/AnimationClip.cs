namespace Quenfold.Engine.Animation;

/// <summary>
/// A keyed animation that content authors: curves bound to properties of the animated object or its descendants,
/// and named events at clip times. Its length is the given one, or else the last key or event.
/// </summary>
public sealed record AnimationClip
{
    public required string Name { get; init; }

    /// <summary>Seconds; 0 takes the time of the last key or event.</summary>
    public float Length { get; init; }

    public bool Loop { get; init; }

    public IReadOnlyList<ClipTrack> Tracks { get; init; } = [];

    public IReadOnlyList<ClipEvent> Events { get; init; } = [];

    public float Duration => Length > 0
        ? Length
        : Math.Max(Tracks.Select(static t => t.Curve.Length).DefaultIfEmpty(0).Max(), Events.Select(static e => e.Time).DefaultIfEmpty(0).Max());
}

/// <summary>
/// One animated property. <see cref="Path"/> names a descendant ('/'-separated, empty for the animated object).
/// <see cref="Property"/> is "position.x", "scale.y", "rotation.z" (local, Euler degrees), "active" (on above 0.5),
/// a sprite's "sprite.flash", "sprite.height" or "sprite.tint.a" (r, g, b), or a name that a component of the target
/// takes through <see cref="IAnimatedProperties"/>.
/// </summary>
public sealed record ClipTrack(string Path, string Property, Curve Curve);

/// <summary>A named event with an optional text, raised when playback passes its time.</summary>
public sealed record ClipEvent(float Time, string Name, string? Argument = null);
