using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Animation;

/// <summary>One clip bound to an object: samples its tracks at a time and lists the events a stretch of time passes.</summary>
internal sealed class ClipPlayback
{
    private readonly (Action<float> Set, Curve Curve)[] tracks;

    public ClipPlayback(SceneObject root, AnimationClip clip)
    {
        Clip = clip;
        Length = clip.Duration;
        tracks = clip.Tracks.Select(t => (PropertyBinding.Bind(root, t), t.Curve)).ToArray();
    }

    public AnimationClip Clip { get; }
    public float Length { get; }

    /// <summary>The time within the clip: wrapped when it loops, held at the end when not.</summary>
    public float Local(float time) =>
        Length <= 0 ? 0 : Clip.Loop ? time - MathF.Floor(time / Length) * Length : Math.Clamp(time, 0, Length);

    public void Sample(float time)
    {
        var local = Local(time);
        foreach (var (set, curve) in tracks)
            set(curve.Evaluate(local));
    }

    /// <summary>Events with a time in (from, to], over every loop passed; an event at 0 fires as a play begins.</summary>
    public IEnumerable<ClipEvent> Passed(float from, float to)
    {
        if (to <= from || Clip.Events.Count == 0)
            yield break;
        if (!Clip.Loop || Length <= 0)
        {
            foreach (var e in Clip.Events.OrderBy(static e => e.Time))
            {
                if (InStretch(e.Time, from, to))
                    yield return e;
            }
            yield break;
        }
        var loop = MathF.Floor(Math.Max(from, 0) / Length);
        for (var start = loop * Length; start <= to; start += Length)
        {
            foreach (var e in Clip.Events.OrderBy(static e => e.Time))
            {
                if (e.Time < Length && InStretch(start + e.Time, from, to))
                    yield return e;
            }
        }
    }

    private static bool InStretch(float time, float from, float to) => (time > from && time <= to) || (time == 0 && from == 0);
}
