namespace Quenfold.Engine.Scenes;

/// <summary>The root objects of a loaded scene, or of the persistent objects that outlive scene loads.</summary>
public class SceneRoot
{
    private readonly List<SceneObject> roots = [];

    internal SceneRoot(Application app, string name)
    {
        App = app;
        Name = name;
    }

    public Application App { get; }
    public string Name { get; }
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>True once the tree is placed in the world; objects are active only under a live root.</summary>
    public bool IsLive { get; internal set; }

    /// <summary>Adds a root object at the end.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (root.App != App)
            throw new InvalidOperationException($"{root.Name} belongs to another application");
        root.Detach();
        roots.Add(root);
        root.SetRoot(this);
        App.Scenes.MarkTreeChanged();
        root.RefreshActivation();
        return root;
    }

    public void Add(params SceneObject[] roots)
    {
        foreach (var root in roots)
            Add(root);
    }

    /// <summary>Finds a root or descendant by a '/'-separated path whose first name is a root.</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var head = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name != head)
                continue;
            return slash < 0 ? root : root.Find(path[(slash + 1)..]);
        }
        return null;
    }

    /// <summary>All components of a type under this root, in tree order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in roots)
            root.CollectInChildren(found, includeInactive);
        return found;
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    internal int IndexOf(SceneObject root) => roots.IndexOf(root);

    internal void Move(SceneObject root, int index)
    {
        roots.Remove(root);
        roots.Insert(Math.Clamp(index, 0, roots.Count), root);
    }

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal void Activate()
    {
        IsLive = true;
        foreach (var root in roots.ToArray())
            root.RefreshActivation();
    }
}

/// <summary>A loaded scene: its name, its build index and its tree.</summary>
public sealed class Scene : SceneRoot
{
    internal Scene(Application app, string name, int buildIndex)
        : base(app, name) => BuildIndex = buildIndex;

    public int BuildIndex { get; }
}
