namespace Quenfold.Engine.Scenes;

/// <summary>
/// The scenes of the game, built in code and loaded by name or build index. A load happens at the end of the
/// frame: the old scene is announced and destroyed, then the new tree is built whole and activated in tree order.
/// Persistent objects survive.
/// </summary>
public sealed class SceneManager
{
    private readonly Application app;
    private readonly List<(string Name, Action<Scene> Build)> catalogue = [];
    private string? pending;

    internal SceneManager(Application app)
    {
        this.app = app;
        Lifecycle = new Lifecycle(app);
        Persistent = new SceneRoot(app, "Persistent") { IsLive = true };
    }

    public Lifecycle Lifecycle { get; }

    /// <summary>Objects that outlive scene loads, such as curtains and the routine host.</summary>
    public SceneRoot Persistent { get; }

    public Scene? Active { get; private set; }

    /// <summary>Raised before the old scene is destroyed.</summary>
    public event Action<Scene>? Unloading;

    /// <summary>Raised once the new scene's tree is active.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>Bumped whenever the tree's shape or order changes, so drawers and hit tests can cache.</summary>
    public int TreeVersion { get; private set; }

    public IReadOnlyList<string> Names => catalogue.Select(entry => entry.Name).ToArray();

    public bool IsLoading => pending is not null;

    public void MarkTreeChanged() => TreeVersion++;

    /// <summary>Registers a scene; the order of registration gives the build index.</summary>
    public void Register(string name, Action<Scene> build)
    {
        if (catalogue.Any(entry => entry.Name == name))
            throw new InvalidOperationException($"Scene {name} is registered twice");
        catalogue.Add((name, build));
    }

    public bool Exists(string name) => catalogue.Any(entry => entry.Name == name);

    public int IndexOf(string name) => catalogue.FindIndex(entry => entry.Name == name);

    public string NameOf(int buildIndex) => catalogue[buildIndex].Name;

    /// <summary>Loads a scene at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!Exists(name))
            throw new ArgumentException($"No scene is named {name}", nameof(name));
        pending = name;
    }

    public void Load(int buildIndex) => Load(NameOf(buildIndex));

    /// <summary>Loads a scene now; for hosts and tests before the first frame.</summary>
    public void LoadNow(string name)
    {
        Load(name);
        RunPendingLoad();
    }

    /// <summary>Finds the first component of a type in the active scene or the persistent objects.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class =>
        Active?.FindFirst<T>(includeInactive) ?? Persistent.FindFirst<T>(includeInactive);

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = Active?.FindAll<T>(includeInactive) ?? [];
        found.AddRange(Persistent.FindAll<T>(includeInactive));
        return found;
    }

    internal void RunPendingLoad()
    {
        if (pending is null)
            return;
        var name = pending;
        pending = null;
        if (Active is { } old)
        {
            try
            {
                Unloading?.Invoke(old);
            }
            catch (Exception exception)
            {
                app.Log.Exception(exception, $"Unloading {old.Name}");
            }
            foreach (var root in old.Roots.ToArray())
                Lifecycle.DestroyNow(root);
            Active = null;
        }
        var index = IndexOf(name);
        var scene = new Scene(app, name, index);
        try
        {
            catalogue[index].Build(scene);
        }
        catch (Exception exception)
        {
            app.Log.Exception(exception, $"Building {name}");
        }
        Active = scene;
        scene.Activate();
        try
        {
            Loaded?.Invoke(scene);
        }
        catch (Exception exception)
        {
            app.Log.Exception(exception, $"Loaded {name}");
        }
    }
}
