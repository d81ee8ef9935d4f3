using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Shell.Motion;

/// <summary>Ticks every enabled timed destroy of the scene once a frame, on real time.</summary>
public sealed class AutoDestroyController : SceneSingleton<AutoDestroyController>
{
    private readonly List<AutoDestroy> autoDestroys = [];

    public void Add(AutoDestroy autodestroy) => autoDestroys.Add(autodestroy);

    public void Remove(AutoDestroy autodestroy) => autoDestroys.Remove(autodestroy);

    protected override void OnFrame()
    {
        var delta = App.Time.UnscaledDeltaTime;
        // Timed destroys leave the list while it is walked, so the walk is over a copy.
        foreach (var entry in autoDestroys.ToArray())
        {
            if (entry.IsAlive)
                entry.ForceUpdate(delta);
        }
    }
}
