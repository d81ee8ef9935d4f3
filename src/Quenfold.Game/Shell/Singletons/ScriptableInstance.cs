namespace Quenfold.Game.Shell.Singletons;

/// <summary>Configuration assets that build caches before use; the registry initialises them in list order.</summary>
public interface IRequiresInitScriptable
{
    void Initialize();
}

/// <summary>The registry of configuration assets of one scene. Order matters: the first match wins.</summary>
public sealed class ScriptableInstance : SceneSingleton<ScriptableInstance>
{
    public required IReadOnlyList<object> ScriptableMap { get; init; }

    public T? GetScriptable<T>() where T : class
    {
        foreach (var asset in ScriptableMap)
        {
            if (asset is T match)
                return match;
        }
        return null;
    }

    protected override void AwakeSingleton()
    {
        base.AwakeSingleton();
        foreach (var asset in ScriptableMap)
        {
            if (asset is IRequiresInitScriptable init)
                init.Initialize();
        }
    }
}
