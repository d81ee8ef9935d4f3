using System.Numerics;

namespace Quenfold.Engine.Ui.Widgets;

/// <summary>
/// A value between two ends, set by pressing or dragging along its track. A drag that runs more up-and-down than
/// along passes on, so a slider in a list still lets the list scroll.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float value;

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }

    /// <summary>The part that fills up to the value: its right anchor follows it.</summary>
    public RectTransform? Fill { get; set; }

    /// <summary>The knob: its anchors sit at the value.</summary>
    public RectTransform? Handle { get; set; }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value sits between the ends, 0 to 1.</summary>
    public float Normalized => Max > Min ? (value - Min) / (Max - Min) : 0;

    public event Action<float>? Changed;

    public void SetWithoutNotify(float newValue) => Set(newValue, notify: false);

    protected internal override void OnActivate()
    {
        base.OnActivate();
        Place();
    }

    protected override void OnPress(PointerData pointer) => SetFromPointer(pointer.Position);

    bool IDragHandler.OnBeginDrag(PointerData pointer)
    {
        var moved = pointer.Position - pointer.PressPosition;
        return IsInteractable && MathF.Abs(moved.X) >= MathF.Abs(moved.Y);
    }

    void IDragHandler.OnDrag(PointerData pointer) => SetFromPointer(pointer.Position);

    void IDragHandler.OnEndDrag(PointerData pointer) { }

    private void SetFromPointer(Vector2 at)
    {
        if (!IsInteractable)
            return;
        var track = Owner.GetComponent<RectTransform>()?.Rect ?? default;
        if (track.Width <= 0)
            return;
        Value = Min + Math.Clamp((at.X - track.X) / track.Width, 0, 1) * (Max - Min);
    }

    private void Set(float newValue, bool notify)
    {
        newValue = Math.Clamp(newValue, MathF.Min(Min, Max), MathF.Max(Min, Max));
        if (WholeNumbers)
            newValue = MathF.Round(newValue);
        if (newValue == value)
            return;
        value = newValue;
        Place();
        if (notify)
            Changed?.Invoke(value);
    }

    private void Place()
    {
        var at = Normalized;
        if (Fill is not null)
            Fill.AnchorMax = new Vector2(at, Fill.AnchorMax.Y);
        if (Handle is not null)
        {
            Handle.AnchorMin = new Vector2(at, Handle.AnchorMin.Y);
            Handle.AnchorMax = new Vector2(at, Handle.AnchorMax.Y);
        }
    }
}
