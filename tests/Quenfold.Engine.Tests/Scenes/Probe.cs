/*
 * Records the hooks a component receives as "name.hook" entries in a list that its creator
 * supplies. Probes given the same list show the order of hooks across objects, and OnFrameAction
 * lets a test act from inside a frame.
 */
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Tests.Scenes;

/// <summary>Writes every hook it hears into a shared journal.</summary>
internal sealed class Probe(List<string> journal, string name) : Component
{
    public string Name => name;
    public Action? OnFrameAction { get; set; }

    protected override void OnCreate() => journal.Add($"{name}.create");
    protected override void OnActivate() => journal.Add($"{name}.activate");
    protected override void OnStart() => journal.Add($"{name}.start");
    /// <summary>
    /// The entry is written before the action runs, so it is kept even when the action throws or
    /// destroys the object.
    /// </summary>
    protected override void OnFrame()
    {
        journal.Add($"{name}.frame");
        OnFrameAction?.Invoke();
    }
    protected override void OnDeactivate() => journal.Add($"{name}.deactivate");
    protected override void OnDestroyed() => journal.Add($"{name}.destroyed");
    protected override void OnPause(bool paused) => journal.Add($"{name}.pause:{paused}");
    protected override void OnQuit() => journal.Add($"{name}.quit");
}
