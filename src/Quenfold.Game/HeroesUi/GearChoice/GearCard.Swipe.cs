using System.Numerics;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Controls;

namespace Quenfold.Game.HeroesUi.GearChoice;

/// <summary>
/// How the drop answers the finger, on top of the shared swipe control: it keeps the spot where it was taken
/// instead of jumping to the finger, follows a little up and down, leans from its resting tilt, and a side that
/// may not be taken only gives like a rubber band.
/// </summary>
public sealed partial class GearCard
{
    private const float RubberBand = 0.18f;
    private const float VerticalFollow = 0.3f;

    private Vector2 restPosition;

    public bool Draggable
    {
        get => draggable;
        set => SetDraggable(value);
    }

    public bool CanSwipeLeft
    {
        get => canSwipeLeft;
        set => canSwipeLeft = value;
    }

    public bool IsDragging => isDragging;

    /// <summary>The lean the card keeps at rest, in degrees.</summary>
    public float RestTilt { get; set; }

    /// <summary>The card's size while it is shown, which its pop grows to.</summary>
    public float RestScale { get; set; } = 1;

    /// <summary>Where the last decision started, in the card's parent: where it was thrown from.</summary>
    public Vector2 SwipeStart { get; set; }

    /// <summary>Where the card sits while nobody holds it.</summary>
    public Vector2 RestPosition
    {
        get => restPosition;
        set => restPosition = value;
    }

    /// <summary>Back to rest, at its size, upright but for its lean, fully seen, with nothing decided.</summary>
    public void ResetPosition()
    {
        CacheComponents();
        App.Tweens.Cancel(Owner);
        rectTransform.AnchoredPosition = restPosition;
        Transform.LocalScale = new Vector3(RestScale, RestScale, 1);
        OnSwipeProgress(0);
    }

    protected override void OnBeginDrag(PointerData pointer)
    {
        if (!draggable)
            return;
        App.Tweens.Cancel(Owner);
        rectTransform.AnchoredPosition = restPosition;
        base.OnBeginDrag(pointer);
    }

    protected override void OnDrag(PointerData pointer)
    {
        if (!draggable || !isDragging)
            return;
        var offset = pointer.Position - pointer.PressPosition;
        var x = offset.X;
        if (x < 0 && !canSwipeLeft || x > 0 && !canSwipeRight)
            x *= RubberBand;
        rectTransform.AnchoredPosition = startPosition + new Vector2(x, offset.Y * VerticalFollow);
        OnSwipeProgress(Math.Clamp(-x / (Canvas.Width / 2), -1, 1));
    }

    protected override void OnSwipeProgress(float percent)
    {
        base.OnSwipeProgress(percent);
        Transform.LocalEulerAngles = new Vector3(0, 0, RestTilt + percent * SwipeComponent.TiltDegrees);
        Panel?.OnSwipeProgress(percent);
    }

    protected override void OnSwipeComplete(bool right)
    {
        if (IsResolving)
            return;
        IsResolving = true;
        SetDraggable(false);
        SwipeStart = rectTransform.AnchoredPosition;
        base.OnSwipeComplete(right);
    }
}
