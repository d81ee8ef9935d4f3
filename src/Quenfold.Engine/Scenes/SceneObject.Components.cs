/*
 * Keeps a scene object's component list and answers lookups by type, walking the list in the order
 * of addition. Additions all pass through the generic AddComponent, which activates at once on an
 * active object; on an inactive one, RefreshActivation does it later. T need only be a class, so
 * an interface or base type also matches.
 */
namespace Quenfold.Engine.Scenes;

/// <summary>Adding components and finding them on an object, its descendants or its ancestors; dead ones are never found.</summary>
public sealed partial class SceneObject
{
    /// <summary>Adds a component and returns this object, so trees can be written as expressions.</summary>
    public SceneObject With(Component component)
    {
        AddComponent(component);
        return this;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        // Owner stays set after RemoveComponent, so a destroyed component is refused here too and
        // a new instance is needed.
        if (component.Owner is not null)
            throw new InvalidOperationException($"{component.GetType().Name} is already on {component.Owner.Name}");
        // Owner and list entry come before activation because Activate runs OnCreate inside this
        // call, and that hook may already use Owner, App or GetComponent.
        component.Owner = this;
        components.Add(component);
        if (ActiveInHierarchy)
            App.Scenes.Lifecycle.Activate(component);
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            // MarkDead leaves components in the list, so the flag must be tested; disabled
            // components, and those queued for destruction but not yet destroyed, still match.
            if (component is T match && component.IsAlive)
                return match;
        }
        return null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent(new T());

    /// <summary>
    /// Appends without clearing, which CollectInChildren relies on to gather a whole tree into one
    /// list.
    /// </summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && component.IsAlive)
                into.Add(match);
        }
    }

    /// <summary>Components of this object and all its descendants in tree order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        // Depth first: a match deep under the first child wins over one directly on the second.
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// The search starts at this object itself and ignores whether objects are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    internal void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        // Skipping the whole branch loses nothing, since no child is active under an inactive
        // parent.
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(found);
        foreach (var child in children)
            child.CollectInChildren(found, includeInactive);
    }

    /// <summary>
    /// Only unlists; Lifecycle deactivates the component and marks it dead beforehand, and runs
    /// OnDestroyed afterwards.
    /// </summary>
    internal void RemoveComponent(Component component) => components.Remove(component);
}
