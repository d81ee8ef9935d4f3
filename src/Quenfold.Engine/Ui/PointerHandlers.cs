using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Ui;

/// <summary>The one pointer as UI handlers see it, in canvas units (y up). The same instance is reused.</summary>
public sealed class PointerData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The raycast target under the press.</summary>
    public SceneObject? PressTarget { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Wheel notches of a scroll event, positive away from the user.</summary>
    public float ScrollDelta { get; internal set; }
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerData pointer);
}

/// <summary>
/// Heard by the handler that heard the press, whether or not the pointer is still over it: at the release, or
/// as soon as the press becomes a drag.
/// </summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerData pointer);
}

/// <summary>A press and release on the same handler without a drag between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerData pointer);
}

/// <summary>
/// A drag begins once the pointer moves 10 units from the press. The nearest handler above the press target hears
/// it; one that declines in <see cref="OnBeginDrag"/> passes it to the next one up, such as an enclosing list.
/// </summary>
public interface IDragHandler
{
    bool OnBeginDrag(PointerData pointer);
    void OnDrag(PointerData pointer);
    void OnEndDrag(PointerData pointer);
}

public interface IScrollHandler
{
    void OnScroll(PointerData pointer);
}

/// <summary>The focused object hears keys and text: a text field while it is being typed in.</summary>
public interface IKeyboardHandler
{
    void OnKey(KeyEvent key);
    void OnText(string text);
    void OnComposition(string text, int cursor);
    void OnFocusLost();
}

/// <summary>A handler that takes events only some of the time; when it does not, they go to the next one up.</summary>
public interface IConditionalHandler
{
    bool Handles { get; }
}
