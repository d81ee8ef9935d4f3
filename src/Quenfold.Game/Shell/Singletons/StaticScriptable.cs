using Quenfold.Engine;

namespace Quenfold.Game.Shell.Singletons;

/// <summary>
/// A configuration asset of the current scene's <see cref="ScriptableInstance"/>, looked up by type and cached
/// until a scene unloads.
/// </summary>
public static class StaticScriptable<T> where T : class
{
    /// <summary>The cached asset, or the registry's first asset of type T, or null.</summary>
    public static T? Instance
    {
        get
        {
            var app = Application.Current;
            var cache = app.Services.Get(() => new AssetCache(app));
            if (cache.Asset is not null)
                return cache.Asset;
            cache.Asset = ScriptableInstance.Instance?.GetScriptable<T>();
            return cache.Asset;
        }
    }

    private sealed class AssetCache
    {
        public AssetCache(Application app) => app.Scenes.Unloading += _ => Asset = null;

        public T? Asset;
    }
}
