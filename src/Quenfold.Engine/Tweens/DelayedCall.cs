using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Tweens;

/// <summary>A tween with no value: it waits its duration and completes, calling its completion callback.</summary>
public sealed class DelayedCall(SceneObject? owner, float seconds) : Tween(owner, seconds)
{
    protected override void Begin() { }

    protected override void Apply(float ratio) { }

    protected override void ApplyExact(bool atEnd) { }
}
