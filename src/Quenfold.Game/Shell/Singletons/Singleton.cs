using Quenfold.Engine;

namespace Quenfold.Game.Shell.Singletons;

/// <summary>
/// A plain service that lives as long as its application, created on first use. The instance is stored before
/// <see cref="Initialize"/> runs, so a nested access from inside it returns the same, half-ready object.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    public static T Instance
    {
        get
        {
            var services = Application.Current.Services;
            return services.Find<T>() ?? CreateInstance(services);
        }
    }

    /// <summary>Creates the instance when there is none.</summary>
    public static void ForceInitialize() => _ = Instance;

    /// <summary>One-time set-up; a failure here reaches the first caller.</summary>
    protected virtual void Initialize() { }

    private static T CreateInstance(Services services)
    {
        var created = new T();
        services.Set(created);
        created.Initialize();
        return created;
    }
}
