using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.HeroesUi.GearChoice;

/// <summary>
/// A card the finger throws left or right. It follows the pointer and leans into the drag; let go past
/// <see cref="Threshold"/> it flies out and raises <see cref="onSwipe"/>, short of it it springs home. Progress is
/// positive to the left, one at the threshold. A side that may not be taken only gives a little, like a rubber band.
/// </summary>
public abstract class SwipeComponent : Component, IDragHandler
{
    public const float FlyDuration = 0.3f;
    private const float SpringDuration = 0.28f;
    private const float RubberBand = 0.18f;
    private const float VerticalFollow = 0.3f;
    private static readonly Vector2 FlyDistance = new(1500, 260);

    private Vector2 rest;
    private bool hasRest;

    /// <summary>How far the card must travel before a release decides.</summary>
    public float Threshold { get; init; } = 240;

    /// <summary>The lean at the threshold, in degrees.</summary>
    public float MaxTilt { get; init; } = 14;

    /// <summary>The lean the card keeps at rest.</summary>
    public float RestTilt { get; set; }

    public bool Draggable { get; set; } = true;
    public bool CanSwipeLeft { get; set; } = true;
    public bool CanSwipeRight { get; set; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>Where the last decision started, in canvas units: the card's centre when it was thrown.</summary>
    public Vector2 SwipeStart { get; set; }

    /// <summary>Raised when the card has flown out: true for right.</summary>
    public event Action<bool>? onSwipe;

    protected RectTransform Rect => rect ??= GetComponent<RectTransform>()!;
    private RectTransform? rect;

    /// <summary>Where the card sits when nobody holds it; changing it moves the card there.</summary>
    public Vector2 RestPosition
    {
        get => hasRest ? rest : Rect.AnchoredPosition;
        set
        {
            rest = value;
            hasRest = true;
            Rect.AnchoredPosition = value;
        }
    }

    public bool OnBeginDrag(PointerData pointer)
    {
        if (!Draggable)
            return false;
        if (!hasRest)
            RestPosition = Rect.AnchoredPosition;
        App.Tweens.Cancel(Owner);
        IsDragging = true;
        return true;
    }

    public void OnDrag(PointerData pointer)
    {
        if (!IsDragging)
            return;
        var offset = pointer.Position - pointer.PressPosition;
        var x = offset.X;
        if (x < 0 && !CanSwipeLeft || x > 0 && !CanSwipeRight)
            x *= RubberBand;
        Place(x, offset.Y * VerticalFollow);
    }

    public void OnEndDrag(PointerData pointer)
    {
        if (!IsDragging)
            return;
        IsDragging = false;
        var x = Rect.AnchoredPosition.X - rest.X;
        var right = x > 0;
        if (MathF.Abs(x) >= Threshold && (right ? CanSwipeRight : CanSwipeLeft))
            OnSwipeComplete(right);
        else
            SpringBack();
    }

    /// <summary>Every step of the card's travel; the base leans the card and fades nothing.</summary>
    protected virtual void OnSwipeProgress(float percent) { }

    /// <summary>A decision: the base flies the card out and then raises <see cref="onSwipe"/>.</summary>
    protected virtual void OnSwipeComplete(bool right) => FlyOut(right);

    protected void FlyOut(bool right)
    {
        SwipeStart = Rect.AnchoredPosition;
        Draggable = false;
        Utils.SetInputState(false);
        var from = Rect.AnchoredPosition;
        var to = rest + new Vector2(right ? FlyDistance.X : -FlyDistance.X, FlyDistance.Y);
        var fromTilt = Transform.LocalEulerAngles.Z;
        var toTilt = right ? -35f : 35f;
        App.Tweens.Value(Owner, 0f, 1f, FlyDuration, t =>
        {
            Rect.AnchoredPosition = Vector2.Lerp(from, to, t);
            Transform.LocalEulerAngles = new Vector3(0, 0, fromTilt + (toTilt - fromTilt) * t);
        }).SetEase(Ease.InQuad).SetRealTime().OnComplete(() =>
        {
            Utils.SetInputState(true);
            onSwipe?.Invoke(right);
        });
    }

    /// <summary>Back to rest, leaning as at rest, with nothing decided.</summary>
    public void ResetPosition()
    {
        App.Tweens.Cancel(Owner);
        IsDragging = false;
        Rect.AnchoredPosition = RestPosition;
        Transform.LocalEulerAngles = new Vector3(0, 0, RestTilt);
        OnSwipeProgress(0);
    }

    private void SpringBack()
    {
        var from = Rect.AnchoredPosition - rest;
        App.Tweens.Value(Owner, 1f, 0f, SpringDuration, t => Place(from.X * t, from.Y * t)).SetEase(Ease.OutBack).SetRealTime();
    }

    private void Place(float x, float y)
    {
        Rect.AnchoredPosition = rest + new Vector2(x, y);
        var progress = Math.Clamp(-x / Threshold, -1f, 1f);
        // Leaning into the throw: a card pulled right turns clockwise.
        Transform.LocalEulerAngles = new Vector3(0, 0, RestTilt + progress * MaxTilt);
        OnSwipeProgress(progress);
    }
}
