using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Combat.Path;

/// <summary>Something in the scene that follows the scroll value: its place, its scale or its texture.</summary>
public abstract class ParallaxElement : Component
{
    /// <summary>The controller it is registered with, or null.</summary>
    public ParallaxController? Controller { get; internal set; }

    /// <summary>Asks to go back to the spawner's pool at the next push.</summary>
    public bool Pool { get; set; }

    public abstract void SetValue(float value);

    /// <summary>How far from its origin to its target the value has come, 0 to 1.</summary>
    protected static float Progress(float value, float originValue, float targetValue) =>
        Math.Clamp((value - originValue) / (targetValue - originValue), 0f, 1f);
}
