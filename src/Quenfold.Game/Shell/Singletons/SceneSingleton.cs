using Quenfold.Engine;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Shell.Singletons;

/// <summary>
/// A component that exists once per scene. It registers itself when created, is found by a search otherwise, and is
/// forgotten whenever a scene unloads. Subclasses set themselves up in <see cref="AwakeSingleton"/>.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    private bool initialised;

    /// <summary>The cached object, or a fresh search of the loaded scenes for an active one, or null.</summary>
    public static T? Instance
    {
        get
        {
            var cache = Cache(Application.Current);
            if (cache.InstanceSet)
                return cache.Instance;
            var found = Application.Current.Scenes.FindFirst<T>();
            cache.Instance = found;
            if (found is not null)
            {
                cache.InstanceSet = true;
                found.Initialise();
            }
            return found;
        }
    }

    /// <summary>Whether the cache holds an object; never searches.</summary>
    public static bool HasInstance() => Cache(Application.Current).InstanceSet;

    protected sealed override void OnCreate() => Initialise();

    /// <summary>Set-up run once per object, when it first comes to life.</summary>
    protected virtual void AwakeSingleton() { }

    /// <summary>Any scene unloaded; overrides call the base first, then release what they hold.</summary>
    protected virtual void OnSceneUnloaded(Scene scene) => CleanupInstanceCache();

    private void Initialise()
    {
        if (initialised)
            return;
        var cache = Cache(App);
        cache.Instance = (T)this;
        cache.InstanceSet = true;
        initialised = true;
        App.Scenes.Unloading += OnSceneUnloaded;
        AwakeSingleton();
    }

    private void CleanupInstanceCache()
    {
        App.Scenes.Unloading -= OnSceneUnloaded;
        var cache = Cache(App);
        cache.Instance = null;
        cache.InstanceSet = false;
    }

    private static InstanceCache Cache(Application app) => app.Services.Get(static () => new InstanceCache());

    private sealed class InstanceCache
    {
        public T? Instance;
        public bool InstanceSet;
    }
}
