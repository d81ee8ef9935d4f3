/*
 * Turns pointer phases into calls on the handler interfaces, finding each handler by walking from
 * the hit object up through its parents. Handle updates the shared PointerData, then sends the
 * phase to Press, Move or Release, the last two only while Pressed is set. Press remembers who
 * gets the up and the click; Move drops both in favour of a drag handler once the pointer has gone
 * far enough. Release and Cancel end the press and forget what was remembered.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Ui;

/// <summary>One press from down to up: who heard it, whether it became a drag, and who gets the click.</summary>
internal sealed class PointerRouting(PointerData pointer)
{
    private IPointerUpHandler? upHandler;
    private IPointerClickHandler? clickHandler;
    private IDragHandler? dragHandler;

    public bool Pressed { get; private set; }

    public void Handle(PointerPhase phase, Vector2 at, InputSystem input)
    {
        // Delta needs the old position, so it is taken before the overwrite.
        pointer.Delta = at - pointer.Position;
        pointer.Position = at;
        switch (phase)
        {
            case PointerPhase.Down:
                Press(at, input);
                break;
            case PointerPhase.Move when Pressed:
                Move();
                break;
            case PointerPhase.Up when Pressed:
                Release(input, click: true);
                break;
            case PointerPhase.Cancel when Pressed:
                Release(input, click: false);
                break;
        }
    }

    public void Scroll(Vector2 at, float delta, InputSystem input)
    {
        pointer.Position = at;
        pointer.ScrollDelta = delta;
        Nearest<IScrollHandler>(input.HitTest(at))?.OnScroll(pointer);
    }

    public void Cancel()
    {
        if (!Pressed)
            return;
        // Cleared before the handlers run, so one that calls Cancel again returns at once.
        Pressed = false;
        upHandler?.OnPointerUp(pointer);
        if (pointer.IsDragging)
            dragHandler?.OnEndDrag(pointer);
        Clear();
    }

    private void Press(Vector2 at, InputSystem input)
    {
        // A second down without an up ends the earlier press first, so its handlers still hear the
        // end of it.
        if (Pressed)
            Cancel();
        var hit = input.HitTest(at);
        Pressed = true;
        pointer.PressPosition = at;
        pointer.PressTarget = hit;
        pointer.IsDragging = false;
        pointer.Delta = Vector2.Zero;
        Nearest<IPointerDownHandler>(hit)?.OnPointerDown(pointer);
        // Looked up after the down handler has run, so a component it switched on or off is judged
        // by its new state.
        upHandler = Nearest<IPointerUpHandler>(hit);
        clickHandler = Nearest<IPointerClickHandler>(hit);
    }

    private void Move()
    {
        if (!pointer.IsDragging)
        {
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < InputSystem.DragThreshold)
                return;
            // Set even when no handler takes the drag, so a press that wandered off does not click
            // on release.
            pointer.IsDragging = true;
            clickHandler = null;
            // A press that became a drag is over for what was pressed: a button under a dragged list pops back up.
            upHandler?.OnPointerUp(pointer);
            upHandler = null;
            dragHandler = BeginDrag(pointer.PressTarget);
            // The first step covers the whole way from the press, so what is dragged stays under the pointer.
            pointer.Delta = pointer.Position - pointer.PressPosition;
            dragHandler?.OnDrag(pointer);
            return;
        }
        dragHandler?.OnDrag(pointer);
    }

    private void Release(InputSystem input, bool click)
    {
        Pressed = false;
        upHandler?.OnPointerUp(pointer);
        // A click needs its handler still active and the release over its object or a descendant,
        // tested after OnPointerUp has run.
        if (pointer.IsDragging)
            dragHandler?.OnEndDrag(pointer);
        else if (click && clickHandler is Component target && target.IsActiveAndEnabled && IsOver(input.HitTest(pointer.Position), target.Owner))
            clickHandler.OnPointerClick(pointer);
        Clear();
    }

    private IDragHandler? BeginDrag(SceneObject? from)
    {
        for (var o = from; o is not null; o = o.Parent)
        {
            // A handler that returns false leaves the search going, through the object's remaining
            // components and then its parent's.
            foreach (var component in o.Components)
            {
                if (component is IDragHandler handler && Accepts(component) && handler.OnBeginDrag(pointer))
                    return handler;
            }
        }
        return null;
    }

    private void Clear()
    {
        upHandler = null;
        clickHandler = null;
        dragHandler = null;
        pointer.IsDragging = false;
    }

    private static bool IsOver(SceneObject? hit, SceneObject target)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (o == target)
                return true;
        }
        return false;
    }

    private static T? Nearest<T>(SceneObject? from) where T : class
    {
        for (var o = from; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && Accepts(components[i]))
                    return handler;
            }
        }
        return null;
    }

    /// <summary>
    /// A component without IConditionalHandler passes the second test; one whose Handles is false
    /// is turned down.
    /// </summary>
    private static bool Accepts(Component component) =>
        component.IsActiveAndEnabled && component is not IConditionalHandler { Handles: false };
}
