using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Tweens;

/// <summary>
/// Tweens a value through a getter and a setter. Without a given start, the getter is read when the delay ends.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T>? getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private readonly Func<T, T>? target;
    private readonly bool hasStart;

    public ValueTween(SceneObject? owner, Func<T> getter, Action<T> setter, T to, float duration, Func<T, T, float, T> lerp)
        : base(owner, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        To = to;
        From = default!;
    }

    /// <summary>A tween whose end is worked out from the start when the delay ends, such as a move by an offset.</summary>
    public ValueTween(SceneObject? owner, Func<T> getter, Action<T> setter, Func<T, T> target, float duration, Func<T, T, float, T> lerp)
        : this(owner, getter, setter, default(T)!, duration, lerp) => this.target = target;

    /// <summary>A tween from a given start; the setter receives every value.</summary>
    public ValueTween(SceneObject? owner, T from, T to, float duration, Action<T> setter, Func<T, T, float, T> lerp)
        : base(owner, duration)
    {
        this.setter = setter;
        this.lerp = lerp;
        From = from;
        To = to;
        hasStart = true;
    }

    public T From { get; private set; }
    public T To { get; private set; }

    /// <summary>The value last applied.</summary>
    public T Value { get; private set; } = default!;

    protected override void Begin()
    {
        if (!hasStart)
            From = getter!();
        if (target is not null)
            To = target(From);
    }

    protected override void Apply(float ratio) => Set(lerp(From, To, ratio));

    protected override void ApplyExact(bool atEnd) => Set(atEnd ? To : From);

    private void Set(T value)
    {
        Value = value;
        setter(value);
    }
}
