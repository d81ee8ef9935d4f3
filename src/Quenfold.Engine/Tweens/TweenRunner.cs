using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Tweens;

/// <summary>
/// Runs the tweens of one application in the frame's tween pass. A tween started during a pass, by a callback for
/// one, takes its first step in the next pass. An exception in a callback is logged and ends only that call.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> running = [];
    private readonly List<Tween> added = [];
    private readonly Action<Exception, string> report;
    private int lastId;

    internal TweenRunner(Application app)
    {
        App = app;
        report = (exception, context) => App.Log.Exception(exception, context);
    }

    public Application App { get; }

    /// <summary>Tweens that are running, their owners alive.</summary>
    public int Count => running.Count(IsLive) + added.Count(IsLive);

    /// <summary>Starts a tween; it takes its first step in the next tween pass.</summary>
    public T Start<T>(T tween) where T : Tween
    {
        if (tween.Id != 0)
            throw new InvalidOperationException($"Tween {tween.Id} is already started");
        tween.Id = ++lastId;
        added.Add(tween);
        return tween;
    }

    /// <summary>Tweens a value from a start to an end, handing every value to <paramref name="onUpdate"/>.</summary>
    public ValueTween<float> Value(SceneObject? owner, float from, float to, float duration, Action<float> onUpdate) =>
        Start(new ValueTween<float>(owner, from, to, duration, onUpdate, Lerp.Float));

    public ValueTween<Vector2> Value(SceneObject? owner, Vector2 from, Vector2 to, float duration, Action<Vector2> onUpdate) =>
        Start(new ValueTween<Vector2>(owner, from, to, duration, onUpdate, Lerp.Vector2));

    public ValueTween<Vector3> Value(SceneObject? owner, Vector3 from, Vector3 to, float duration, Action<Vector3> onUpdate) =>
        Start(new ValueTween<Vector3>(owner, from, to, duration, onUpdate, Lerp.Vector3));

    /// <summary>Tweens four channels, such as a colour's red, green, blue and alpha.</summary>
    public ValueTween<Vector4> Value(SceneObject? owner, Vector4 from, Vector4 to, float duration, Action<Vector4> onUpdate) =>
        Start(new ValueTween<Vector4>(owner, from, to, duration, onUpdate, Lerp.Vector4));

    /// <summary>Tweens a property towards an end; its start is read when the delay ends.</summary>
    public ValueTween<T> To<T>(SceneObject? owner, Func<T> getter, Action<T> setter, T to, float duration, Func<T, T, float, T> lerp) =>
        Start(new ValueTween<T>(owner, getter, setter, to, duration, lerp));

    public ValueTween<float> To(SceneObject? owner, Func<float> getter, Action<float> setter, float to, float duration) =>
        To(owner, getter, setter, to, duration, Lerp.Float);

    public ValueTween<Vector2> To(SceneObject? owner, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        To(owner, getter, setter, to, duration, Lerp.Vector2);

    public ValueTween<Vector3> To(SceneObject? owner, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        To(owner, getter, setter, to, duration, Lerp.Vector3);

    public ValueTween<Vector4> To(SceneObject? owner, Func<Vector4> getter, Action<Vector4> setter, Vector4 to, float duration) =>
        To(owner, getter, setter, to, duration, Lerp.Vector4);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>, unless cancelled first.</summary>
    public DelayedCall DelayedCall(SceneObject? owner, float seconds, Action action)
    {
        var call = Start(new DelayedCall(owner, seconds));
        call.OnComplete(action);
        return call;
    }

    public Tween? Find(int id) => running.Find(t => t.Id == id && IsLive(t)) ?? added.Find(t => t.Id == id && IsLive(t));

    public bool IsRunning(int id) => Find(id) is not null;

    /// <summary>True while the object owns a running tween (its children's do not count).</summary>
    public bool IsTweening(SceneObject owner) => running.Exists(t => t.Owner == owner && IsLive(t)) || added.Exists(t => t.Owner == owner && IsLive(t));

    /// <summary>Ends a tween; with <paramref name="complete"/> its completion callback runs and the value stays where it is.</summary>
    public bool Cancel(int id, bool complete = false)
    {
        var tween = Find(id);
        tween?.Cancel(complete, report);
        return tween is not null;
    }

    /// <summary>Ends the tweens that the object owns, and with <paramref name="includeChildren"/> those of its descendants.</summary>
    public int Cancel(SceneObject owner, bool complete = false, bool includeChildren = false)
    {
        var owners = includeChildren ? owner.Descendants().Append(owner).ToHashSet() : [owner];
        var matched = running.Concat(added).Where(t => t.Owner is { } o && owners.Contains(o) && IsLive(t)).ToArray();
        foreach (var tween in matched)
            tween.Cancel(complete, report);
        return matched.Length;
    }

    /// <summary>The running tweens that the object owns on a channel.</summary>
    internal IEnumerable<Tween> Live(SceneObject owner, object channel) =>
        running.Concat(added).Where(t => t.Owner == owner && t.Channel == channel && IsLive(t)).ToArray();

    internal void Run()
    {
        running.AddRange(added);
        added.Clear();
        var scaled = App.Time.DeltaTime;
        var real = App.Time.UnscaledDeltaTime;
        // Tweens started by callbacks wait in the added list, so this pass sees only the ones it began with.
        foreach (var tween in running)
        {
            if (tween.OwnerGone)
                tween.Kill();
            else
                tween.Step(scaled, real, report);
        }
        running.RemoveAll(static t => !t.IsRunning);
    }

    private static bool IsLive(Tween tween) => tween.IsRunning && !tween.OwnerGone;
}
