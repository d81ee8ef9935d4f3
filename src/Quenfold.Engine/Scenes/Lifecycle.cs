namespace Quenfold.Engine.Scenes;

/// <summary>
/// Runs the hooks of components in their order: create, activate, start, the per-frame hooks, deactivate and
/// destroy. An exception in a hook is logged and ends only that call.
/// </summary>
public sealed class Lifecycle
{
    private readonly Application app;
    private readonly List<Component> active = [];
    private readonly List<Component> startQueue = [];
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];
    private readonly List<(SceneObject Target, double At)> delayed = [];
    private Component[] snapshot = [];
    private bool activeChanged = true;

    internal Lifecycle(Application app) => this.app = app;

    public int ActiveCount => active.Count;

    internal void Activate(Component component)
    {
        CheckThread("Activate");
        if (!component.IsAlive || component.DestroyQueued)
            return;
        if (!component.Created)
        {
            component.Created = true;
            Guard(component, static c => c.OnCreate(), "OnCreate");
            if (!component.Owner.ActiveInHierarchy || !component.IsAlive)
                return;
        }
        if (!component.Enabled || component.Activated)
            return;
        component.Activated = true;
        active.Add(component);
        activeChanged = true;
        if (!component.Started)
            startQueue.Add(component);
        Guard(component, static c => c.OnActivate(), "OnActivate");
    }

    internal void Deactivate(Component component)
    {
        CheckThread("Deactivate");
        if (!component.Activated)
            return;
        component.Activated = false;
        active.Remove(component);
        activeChanged = true;
        Guard(component, static c => c.OnDeactivate(), "OnDeactivate");
    }

    internal void QueueDestroy(SceneObject target)
    {
        CheckThread("Destroy");
        destroyQueue.Add(target);
    }

    internal void QueueDestroy(Component component)
    {
        CheckThread("Destroy");
        if (component.DestroyQueued || !component.IsAlive)
            return;
        component.DestroyQueued = true;
        componentDestroyQueue.Add(component);
    }

    internal void DestroyLater(SceneObject target, float delay)
    {
        CheckThread("Destroy");
        delayed.Add((target, app.Time.GameTime + delay));
    }

    /// <summary>
    /// The lists of components belong to the thread that runs the frames: a change from a worker thread (work
    /// awaited there, a callback of the network) would corrupt them under a frame that walks them. Such work is
    /// posted back through <see cref="MainThreadContext"/>.
    /// </summary>
    private void CheckThread(string change)
    {
        var owner = app.MainThreadId;
        if (owner != 0 && owner != Environment.CurrentManagedThreadId)
            throw new InvalidOperationException(
                $"{change} called on thread {Environment.CurrentManagedThreadId}, but the scene belongs to thread {owner}: post the work to the main thread");
    }

    internal void RunStarts()
    {
        // Components activated during a start are started in the same pass.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var component = startQueue[i];
            if (component.Started || !component.Activated || !component.IsAlive)
                continue;
            component.Started = true;
            Guard(component, static c => c.OnStart(), "OnStart");
        }
        startQueue.Clear();
    }

    internal void RunFixed() => ForEachActive(static c => c.OnFixedStep(), "OnFixedStep", startedOnly: true);

    internal void RunFrame() => ForEachActive(static c => c.OnFrame(), "OnFrame", startedOnly: true);

    internal void RunLate() => ForEachActive(static c => c.OnLateFrame(), "OnLateFrame", startedOnly: true);

    /// <summary>Calls a hook on every active component, started or not (pause, resume, quit).</summary>
    internal void Broadcast(Action<Component> hook, string name) => ForEachActive(hook, name, startedOnly: false);

    /// <summary>Destroys what was queued this frame, and what a delayed destroy has reached.</summary>
    internal void RunDestroys()
    {
        for (var i = delayed.Count - 1; i >= 0; i--)
        {
            if (delayed[i].At <= app.Time.GameTime)
            {
                delayed[i].Target.Destroy();
                delayed.RemoveAt(i);
            }
        }
        // Hooks may destroy more; those go in the same pass.
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            var objects = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var target in objects)
                DestroyNow(target);
            var components = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var component in components)
                DestroyNow(component);
        }
    }

    /// <summary>Destroys a whole tree at once; used by scene unloads.</summary>
    internal void DestroyNow(SceneObject target)
    {
        if (!target.IsAlive)
            return;
        var wasActive = target.ActiveInHierarchy;
        target.Detach();
        if (wasActive)
            target.RefreshActivation();
        DestroyTree(target);
        app.Scenes.MarkTreeChanged();
    }

    private void DestroyTree(SceneObject target)
    {
        foreach (var child in target.Children.ToArray())
            DestroyTree(child);
        var components = target.Components.ToArray();
        target.MarkDead();
        foreach (var component in components)
        {
            if (component.Activated)
                Deactivate(component);
            if (component.Created)
                Guard(component, static c => c.OnDestroyed(), "OnDestroyed");
        }
        app.Routines.StopAllOf(target);
    }

    private void DestroyNow(Component component)
    {
        if (!component.IsAlive)
            return;
        Deactivate(component);
        component.IsAlive = false;
        component.Owner.RemoveComponent(component);
        app.Routines.StopAll(component);
        if (component.Created)
            Guard(component, static c => c.OnDestroyed(), "OnDestroyed");
    }

    private void ForEachActive(Action<Component> hook, string name, bool startedOnly)
    {
        if (activeChanged)
        {
            snapshot = active.ToArray();
            activeChanged = false;
        }
        foreach (var component in snapshot)
        {
            if (!component.Activated || !component.IsAlive || (startedOnly && !component.Started))
                continue;
            Guard(component, hook, name);
        }
    }

    private void Guard(Component component, Action<Component> hook, string name)
    {
        try
        {
            using (app.Profile is { } profile ? app.Measure(profile.HookName(component, name)) : default)
                hook(component);
        }
        catch (Exception exception)
        {
            app.Log.Exception(exception, $"{name} of {component}");
        }
    }
}
