/*
 * Finds the overlapping pairs of a step, compares them with the pairs kept from the step before,
 * and sorts them into entered, stayed and exited. All pairs are gathered before any listener is
 * called, and exits are told before enters and stays. Each notice goes to both sides, on the
 * collider's own object and on its body's.
 */
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Physics;

/// <summary>Keeps the overlapping trigger pairs from step to step and tells both sides of enters, stays and exits.</summary>
internal sealed class TriggerTracker(Application app)
{
    private HashSet<(Collider, Collider)> previous = [];

    public void Step(IReadOnlyList<PhysicsWorld.Entry> entries, PhysicsWorld world)
    {
        var current = new HashSet<(Collider, Collider)>();
        var entered = new List<(Collider, Collider)>();
        var stayed = new List<(Collider, Collider)>();
        for (var i = 0; i < entries.Count; i++)
        {
            // Starting at i + 1 visits a pair once. Entries come in registration order, so a
            // lasting pair forms the same tuple in each step and is found in previous.
            for (var j = i + 1; j < entries.Count; j++)
            {
                var (a, b) = (entries[i], entries[j]);
                if (!a.Collider.IsTrigger && !b.Collider.IsTrigger)
                    continue;
                if (a.Body is null && b.Body is null || a.Body == b.Body || !world.MayTouch(a, b))
                    continue;
                if (!Contacts.Find(a.Collider, b.Collider, out _, out _))
                    continue;
                var pair = (a.Collider, b.Collider);
                current.Add(pair);
                (previous.Contains(pair) ? stayed : entered).Add(pair);
            }
        }
        // A collider that left the world is missing from the entries, so its pairs end here as
        // well. A set promises no order, hence the sort by serial.
        var exited = previous.Where(pair => !current.Contains(pair))
            .OrderBy(static p => p.Item1.Serial).ThenBy(static p => p.Item2.Serial).ToArray();
        previous = current;
        foreach (var (a, b) in exited)
            NotifyBoth(a, b, static (listener, other) => listener.OnTriggerExit(other), "OnTriggerExit");
        foreach (var (a, b) in entered)
            NotifyBoth(a, b, static (listener, other) => listener.OnTriggerEnter(other), "OnTriggerEnter");
        foreach (var (a, b) in stayed)
            NotifyBoth(a, b, static (listener, other) => listener.OnTriggerStay(other), "OnTriggerStay");
    }

    private void NotifyBoth(Collider a, Collider b, Action<ITriggerListener, Collider> call, string name)
    {
        Notify(a, b, call, name);
        Notify(b, a, call, name);
    }

    private void Notify(Collider self, Collider other, Action<ITriggerListener, Collider> call, string name)
    {
        NotifyObject(self.Owner, other, call, name);
        // The first call may have destroyed the object or changed its body, so both are looked at
        // again here.
        if (self.Owner.IsAlive && self.Body is { } body && body.Owner != self.Owner)
            NotifyObject(body.Owner, other, call, name);
    }

    private void NotifyObject(SceneObject target, Collider other, Action<ITriggerListener, Collider> call, string name)
    {
        if (!target.IsAlive)
            return;
        // Iterating a copy lets a listener add or remove components, while the enabled check is
        // made live, just before each call.
        foreach (var component in target.Components.ToArray())
        {
            if (component is not ITriggerListener listener || !component.IsActiveAndEnabled)
                continue;
            // An exception is logged here, so one failing listener does not keep the others from
            // hearing.
            try
            {
                call(listener, other);
            }
            catch (Exception exception)
            {
                app.Log.Exception(exception, $"{name} of {component}");
            }
        }
    }
}
