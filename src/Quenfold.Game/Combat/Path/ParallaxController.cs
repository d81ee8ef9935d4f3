using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Combat.Path;

/// <summary>
/// The heroes never move; the world moves past them. The scroll value is the walked distance: it grows at
/// <see cref="TickPerSecond"/> times the game speed while the heroes walk, and every registered element follows it.
/// </summary>
public sealed class ParallaxController : SceneSingleton<ParallaxController>
{
    private readonly List<ParallaxElement> elements = [];
    private float value;

    public float TickPerSecond { get; init; } = 1;

    /// <summary>Whether the heroes walk this frame: not while a fight runs or the camera highlights something.</summary>
    public Func<bool> IsWalking { get; init; } = static () =>
        CombatScene.Instance is not { IsEncounterActive: true } && CameraHighlightController.Instance?.IsAnimating() != true;

    public IReadOnlyList<ParallaxElement> Elements => elements;

    public float GetCurrentValue() => value;

    public void SetValue(float newValue)
    {
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            if (!element.IsAlive || element.Pool)
            {
                elements.RemoveAt(i--);
                element.Controller = null;
                if (element.IsAlive && element is ParallaxMoverPath walker)
                    ParallaxSpawner.Instance?.ReturnToPool(walker);
                continue;
            }
            element.SetValue(newValue);
        }
        value = newValue;
    }

    public void Add(ParallaxElement element)
    {
        elements.Add(element);
        element.Controller = this;
        element.SetValue(value);
    }

    public void Remove(ParallaxElement element)
    {
        elements.Remove(element);
        element.Controller = null;
    }

    /// <summary>Back to the start of the path in the current biome, decorations laid out afresh.</summary>
    public void ResetCache()
    {
        SetValue(0);
        ParallaxSpawner.Instance?.Reset();
        SetValue(0);
    }

    /// <summary>The elements below the controller follow it from the start of the scene.</summary>
    protected override void OnStart()
    {
        foreach (var element in Owner.GetComponentsInChildren<ParallaxElement>())
            Add(element);
        ResetCache();
    }

    protected override void OnFrame()
    {
        if (!IsWalking())
            return;
        SetValue(value + TickPerSecond * App.Time.DeltaTime * GameConfig.GameSpeed);
        ParallaxSpawner.Instance?.UpdateSpawn(value);
    }
}
