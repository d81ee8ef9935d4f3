using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Ui.Widgets;

public enum ScrollAxis
{
    Vertical,
    Horizontal,
}

/// <summary>
/// A clipped window onto a longer content: dragged by the pointer or turned by the wheel, it coasts a little after
/// a flick and never leaves the content's ends. The content is pinned to the top (or left) and its size is its
/// own, usually kept by a fitting <see cref="LinearLayout"/>.
/// </summary>
public sealed class ScrollList : Component, IDragHandler, IScrollHandler
{
    /// <summary>Canvas units moved per wheel notch.</summary>
    public const float WheelStep = 120;

    private const float Deceleration = 0.135f;
    private const float StopSpeed = 5;

    private float offset;
    private float velocity;
    private bool dragging;

    public required RectTransform Content { get; init; }
    public ScrollAxis Axis { get; init; } = ScrollAxis.Vertical;

    /// <summary>
    /// A vertical list whose content hangs from the window's bottom, as a chat: offset 0 shows the last rows, and a
    /// short list sits at the bottom.
    /// </summary>
    public bool FromEnd { get; init; }

    /// <summary>How far the content is scrolled from its start, 0 to <see cref="MaxOffset"/>.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            velocity = 0;
            SetOffset(value);
        }
    }

    /// <summary>The content's length beyond the window's, or 0 when it all fits.</summary>
    public float MaxOffset
    {
        get
        {
            var window = Owner.GetComponent<RectTransform>()!.ComputeRect();
            var content = Content.ComputeRect();
            return MathF.Max(0, Axis == ScrollAxis.Vertical ? content.Height - window.Height : content.Width - window.Width);
        }
    }

    public event Action<float>? Scrolled;

    protected internal override void OnCreate()
    {
        if (Owner.GetComponent<Mask>() is null)
            Owner.AddComponent(new Mask());
    }

    protected internal override void OnFrame()
    {
        if (dragging || velocity == 0)
            return;
        var dt = App.Time.UnscaledDeltaTime;
        SetOffset(offset + velocity * dt);
        velocity *= MathF.Pow(Deceleration, dt);
        if (MathF.Abs(velocity) < StopSpeed || offset <= 0 || offset >= MaxOffset)
            velocity = 0;
    }

    /// <summary>Scrolls so that a child of the content shows whole, moving as little as it can.</summary>
    public void ScrollTo(SceneObject child)
    {
        var window = Owner.GetComponent<RectTransform>()!.ComputeRect();
        var item = child.GetComponent<RectTransform>()!.ComputeRect();
        if (Axis == ScrollAxis.Vertical)
        {
            if (item.Top > window.Top)
                Offset -= item.Top - window.Top;
            else if (item.Bottom < window.Bottom)
                Offset += window.Bottom - item.Bottom;
        }
        else if (item.Left < window.Left)
            Offset -= window.Left - item.Left;
        else if (item.Right > window.Right)
            Offset += item.Right - window.Right;
    }

    bool IDragHandler.OnBeginDrag(PointerData pointer)
    {
        var moved = pointer.Position - pointer.PressPosition;
        var along = Axis == ScrollAxis.Vertical ? MathF.Abs(moved.Y) : MathF.Abs(moved.X);
        var across = Axis == ScrollAxis.Vertical ? MathF.Abs(moved.X) : MathF.Abs(moved.Y);
        if (along < across)
            return false;
        dragging = true;
        velocity = 0;
        return true;
    }

    void IDragHandler.OnDrag(PointerData pointer)
    {
        // Content follows the finger: dragging up in a vertical list shows what lies below.
        var step = Axis == ScrollAxis.Vertical ? pointer.Delta.Y : -pointer.Delta.X;
        if (FromEnd)
            step = -step;
        SetOffset(offset + step);
        var dt = MathF.Max(App.Time.UnscaledDeltaTime, 1 / 120f);
        velocity = Vector2.Lerp(new Vector2(velocity), new Vector2(step / dt), 0.5f).X;
    }

    void IDragHandler.OnEndDrag(PointerData pointer) => dragging = false;

    void IScrollHandler.OnScroll(PointerData pointer)
    {
        velocity = 0;
        SetOffset(offset + (FromEnd ? 1 : -1) * pointer.ScrollDelta * WheelStep);
    }

    private void SetOffset(float value)
    {
        value = Math.Clamp(value, 0, MaxOffset);
        if (value == offset && Placed(value))
            return;
        offset = value;
        Content.AnchoredPosition = Axis == ScrollAxis.Vertical ? new Vector2(Content.AnchoredPosition.X, Along(value)) : new Vector2(-value, Content.AnchoredPosition.Y);
        Scrolled?.Invoke(value);
    }

    private bool Placed(float value) =>
        Axis == ScrollAxis.Vertical ? Content.AnchoredPosition.Y == Along(value) : Content.AnchoredPosition.X == -value;

    private float Along(float value) => FromEnd ? -value : value;
}
