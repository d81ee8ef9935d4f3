/*
 * Ties one world object to one widget, at start when AutoAttach is set, otherwise on the first
 * request. ContextUIController registers the widget under Owner and moves it each frame; detaching
 * hands it back to the controller's pool.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Shell.WorldUi;

/// <summary>Attaches the widget of an id to its world object, at an offset; its owner detaches it when done.</summary>
public sealed class ContextUIAttacher : Component
{
    public required string ContextUIId { get; init; }
    public Vector3 Offset { get; init; }
    public SceneObject? Pivot { get; init; }
    public bool AutoAttach { get; init; } = true;

    public ContextUI? contextUI { get; private set; }

    public void AttachContextUI()
    {
        // A live widget ends the call here, so GetAttachedContextUI can attach on each request
        // without making a second one.
        if (contextUI is { IsAlive: true } || ContextUIId.Length == 0 || ContextUIController.Instance is not { } controller)
            return;
        contextUI = controller.AddContext(Owner, Pivot, ContextUIId, firstSiblings: true);
        if (contextUI is null)
            return;
        // A pooled widget still has its last user's offset, so it is overwritten before Refresh
        // places the widget.
        contextUI.offset = Offset;
        contextUI.Refresh();
    }

    public void DeattachContextUI()
    {
        if (contextUI is not { IsAlive: true } || ContextUIId.Length == 0)
            return;
        ContextUIController.Instance?.RemoveContext(Owner);
        // The pooled widget stays alive, so a kept reference would make the next AttachContextUI
        // return early.
        contextUI = null;
    }

    public T? GetAttachedContextUI<T>() where T : ContextUI
    {
        AttachContextUI();
        return contextUI as T;
    }

    public SceneObject GetPivot() => Pivot ?? Owner;

    protected override void OnStart()
    {
        if (AutoAttach)
            AttachContextUI();
    }
}
