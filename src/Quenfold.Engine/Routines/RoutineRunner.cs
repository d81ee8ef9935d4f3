using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Routines;

/// <summary>Runs the routines of one application in the frame's routine and end-of-frame passes.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> running = [];
    private readonly List<Routine> pass = [];

    internal RoutineRunner(Application app) => App = app;

    public Application App { get; }
    public int Count => running.Count;

    /// <summary>Starts a routine; it runs at once up to its first wait. A null owner ties it to no object.</summary>
    public Routine Start(Component? owner, IEnumerator<object?> body)
    {
        var routine = new Routine(this, owner, body);
        if (owner is not null && !owner.Owner.ActiveInHierarchy)
        {
            App.Log.Warning($"A routine cannot start on inactive {owner.Owner.Name}");
            routine.Stop();
            return routine;
        }
        running.Add(routine);
        routine.Advance();
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in running.ToArray())
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    internal void StopAllOf(SceneObject owner)
    {
        foreach (var routine in running.ToArray())
        {
            if (routine.Owner?.Owner == owner)
                routine.Stop();
        }
    }

    internal void Forget(Routine routine) => running.Remove(routine);

    internal void Run(bool endOfFrame)
    {
        pass.Clear();
        pass.AddRange(running);
        foreach (var routine in pass)
            routine.Step(endOfFrame);
        pass.Clear();
    }
}
