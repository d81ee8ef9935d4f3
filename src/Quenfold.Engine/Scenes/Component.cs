using Quenfold.Engine.Routines;

namespace Quenfold.Engine.Scenes;

/// <summary>
/// A piece of behaviour on a scene object. Fields are set before any hook runs. <see cref="OnCreate"/> runs once,
/// inside the call that first makes the object active in the tree; <see cref="OnStart"/> precedes the first
/// <see cref="OnFrame"/>. Inactive components can still be called.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component is on; set when it is added.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public Application App => Owner.App;
    public Transform Transform => Owner.Transform;

    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool Activated { get; set; }
    internal bool DestroyQueued { get; set; }

    /// <summary>False once the component, or its object, has been destroyed.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>A disabled component gets no hooks but keeps its routines and can still be called.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            Owner?.RefreshComponentActivation(this);
        }
    }

    /// <summary>True when enabled and its object is active in the tree.</summary>
    public bool IsActiveAndEnabled => Activated;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnActivate() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFixedStep() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnDeactivate() { }
    protected internal virtual void OnDestroyed() { }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    protected internal virtual void OnPause(bool paused) { }

    /// <summary>The application is quitting.</summary>
    protected internal virtual void OnQuit() { }

    internal bool WantsFrame { get; set; }

    /// <summary>Starts a routine owned by this component; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator<object?> body) => App.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => App.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => App.Scenes.Lifecycle.QueueDestroy(this);

    public override string ToString() => $"{GetType().Name} on {Owner?.Name}";
}
