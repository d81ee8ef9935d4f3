namespace Quenfold.Engine.Scenes;

/// <summary>
/// A node of the scene tree with a transform and components. Sibling order is draw order for UI. Destruction takes
/// effect at the end of the frame; a kept reference answers <see cref="IsAlive"/>.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    public SceneObject(string name = "Object")
        : this(Application.Current, name) { }

    public SceneObject(Application app, string name = "Object")
    {
        App = app;
        Name = name;
        Transform = new Transform(this);
    }

    public Application App { get; }
    public string Name { get; set; }
    public Transform Transform { get; }

    /// <summary>A free tag, such as "Player".</summary>
    public string Tag { get; set; } = "";

    /// <summary>Physics and camera layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene or persistent root list this object's root belongs to; null while detached.</summary>
    public SceneRoot? Root { get; internal set; }

    public bool IsAlive { get; private set; } = true;
    internal bool DestroyQueued { get; private set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself, all its parents active, and placed in a loaded scene or the persistent root.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? Root?.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not null)
            {
                Parent.children.Remove(this);
                Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            }
            else
            {
                Root?.Move(this, value);
            }
            App.Scenes.MarkTreeChanged();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        activeSelf = active;
        RefreshActivation();
    }

    /// <summary>Moves the object under another parent (or to the top of its parent's root list when null).</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException($"{Name} cannot be placed under its own child {parent!.Name}");
        }
        var world = Transform.Position;
        Detach();
        if (parent is not null)
        {
            Parent = parent;
            parent.children.Add(this);
            SetRoot(parent.Root);
        }
        if (keepWorldPosition)
            Transform.Position = world;
        App.Scenes.MarkTreeChanged();
        RefreshActivation();
    }

    /// <summary>Adds a child at the end and returns it, for composing trees in code.</summary>
    public SceneObject Add(SceneObject child)
    {
        child.SetParent(this);
        return this;
    }

    public SceneObject Add(params SceneObject[] children)
    {
        foreach (var child in children)
            child.SetParent(this);
        return this;
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>Finds a descendant by a '/'-separated path of names.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.FindChild(part);
            if (current is null)
                return null;
        }
        return current;
    }

    public IEnumerable<SceneObject> Descendants()
    {
        foreach (var child in children)
        {
            yield return child;
            foreach (var grandchild in child.Descendants())
                yield return grandchild;
        }
    }

    /// <summary>Destroys the object at the end of the frame, or after <paramref name="delay"/> game seconds.</summary>
    public void Destroy(float delay = 0f)
    {
        if (!IsAlive || DestroyQueued)
            return;
        if (delay > 0f)
        {
            App.Scenes.Lifecycle.DestroyLater(this, delay);
            return;
        }
        DestroyQueued = true;
        App.Scenes.Lifecycle.QueueDestroy(this);
    }

    /// <summary>Keeps the object's root across scene loads.</summary>
    public void MakePersistent()
    {
        var root = this;
        while (root.Parent is not null)
            root = root.Parent;
        App.Scenes.Persistent.Add(root);
    }

    public override string ToString() => Name;

    internal void Detach()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
        Root?.RemoveRoot(this);
        SetRoot(null);
    }

    internal void SetRoot(SceneRoot? root)
    {
        Root = root;
        foreach (var child in children)
            child.SetRoot(root);
    }

    internal void RefreshActivation()
    {
        var shouldBeActive = activeSelf && IsAlive && (Parent?.ActiveInHierarchy ?? Root is { IsLive: true });
        if (shouldBeActive == ActiveInHierarchy)
            return;
        ActiveInHierarchy = shouldBeActive;
        if (shouldBeActive)
        {
            // Parents first, in tree order.
            foreach (var component in components.ToArray())
                App.Scenes.Lifecycle.Activate(component);
            foreach (var child in children.ToArray())
                child.RefreshActivation();
        }
        else
        {
            foreach (var child in children.ToArray())
                child.RefreshActivation();
            foreach (var component in components.ToArray())
                App.Scenes.Lifecycle.Deactivate(component);
            App.Routines.StopAllOf(this);
        }
    }

    internal void RefreshComponentActivation(Component component)
    {
        if (!ActiveInHierarchy)
            return;
        if (component.Enabled)
            App.Scenes.Lifecycle.Activate(component);
        else
            App.Scenes.Lifecycle.Deactivate(component);
    }

    internal void MarkDead()
    {
        IsAlive = false;
        foreach (var component in components)
            component.IsAlive = false;
    }
}
