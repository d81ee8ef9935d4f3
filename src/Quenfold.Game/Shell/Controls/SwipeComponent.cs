/*
 * Turns a sideways drag, or a call to Choose, into a left or right decision about a card. The drag
 * handlers forward to virtual methods: the begin step records where the card stands, each move
 * shifts it and reports progress, and the end step picks OnSwipeComplete or OnSwipeFail by
 * distance and allowed side. Both outcomes switch input off, tween the card and switch input on
 * again when the tween completes. Listeners of onSwipe hear the decision only after the flight,
 * just before the card is put back at startPosition.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shell.Controls;

/// <summary>
/// A card that follows the finger sideways, tilting and fading as it goes, and on release flies out left or right
/// (a decision) or snaps back. Progress is negative to the right; the card's centre jumps to the pointer.
/// </summary>
public class SwipeComponent : Component, IDragHandler
{
    public delegate void OnSwipe(bool right);

    public delegate void OnSwipeUpdate(float percent);

    public const float SwipeCompleteDuration = 0.3f;
    public const float FlyDistance = 1000;
    public const float TiltDegrees = 30;
    public const int MediumHapticMilliseconds = 25;

    private Vector2 startCentre;

    public string OnDragBeginSFX { get; init; } = "page_flip";

    public event OnSwipe? onSwipe;
    public event OnSwipeUpdate? onSwipeUpdate;

    /// <summary>The card's place when the drag began; it returns here.</summary>
    public Vector2 startPosition { get; set; }

    public bool canSwipeLeft { get; set; } = true;
    public bool canSwipeRight { get; set; } = true;
    public bool isDragging { get; private set; }
    public bool draggable { get; private set; } = true;

    protected RectTransform rectTransform { get; private set; } = null!;
    protected TransparencyGroup canvasGroup { get; private set; } = null!;

    public void SetDraggable(bool value)
    {
        draggable = value;
        // May run before OnCreate has cached the group, so it is found or added here as well.
        canvasGroup ??= Owner.GetComponent<TransparencyGroup>() ?? Owner.AddComponent(new TransparencyGroup());
        canvasGroup.BlocksPointer = value;
    }

    /// <summary>Takes the decision as a finished swipe would: for a click on the side that names it, so a mouse need not drag.</summary>
    public void Choose(bool right)
    {
        if (!draggable || isDragging || !(right ? canSwipeRight : canSwipeLeft))
            return;
        // No drag has recorded a start here, and OnSwipeComplete both aims from this position and
        // returns the card to it.
        startPosition = rectTransform.AnchoredPosition;
        Haptics.Of(App).Vibrate(MediumHapticMilliseconds);
        OnSwipeComplete(right);
    }

    bool IDragHandler.OnBeginDrag(PointerData pointer)
    {
        OnBeginDrag(pointer);
        return true;
    }

    void IDragHandler.OnDrag(PointerData pointer) => OnDrag(pointer);

    void IDragHandler.OnEndDrag(PointerData pointer) => OnEndDrag(pointer);

    protected virtual void CacheComponents()
    {
        rectTransform = Owner.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{Owner.Name} swipes but has no RectTransform");
        canvasGroup = Owner.GetComponent<TransparencyGroup>() ?? Owner.AddComponent(new TransparencyGroup());
    }

    protected virtual void OnBeginDrag(PointerData pointer)
    {
        if (!draggable)
            return;
        isDragging = true;
        startPosition = rectTransform.AnchoredPosition;
        startCentre = rectTransform.Rect.Center;
        AudioController.Instance?.Play2DAudioClip(OnDragBeginSFX);
    }

    protected virtual void OnDrag(PointerData pointer)
    {
        if (!draggable)
            return;
        // Moves by the pointer's distance from the card's starting centre: with a start of 0, a
        // centre at 500 and the pointer at 620, X becomes 120. Y stays as it was.
        rectTransform.AnchoredPosition = startPosition with { X = startPosition.X + pointer.Position.X - startCentre.X };
        // Half a canvas width counts as full progress: 120 to the right on a canvas 1000 wide
        // gives -0.24.
        var percent = Math.Clamp((startPosition.X - rectTransform.AnchoredPosition.X) / (Canvas.Width / 2), -1, 1);
        OnSwipeProgress(percent);
    }

    protected virtual void OnEndDrag(PointerData pointer)
    {
        // Cleared before the draggable test, because a card locked in mid-drag would otherwise
        // keep the flag and Choose would go on refusing.
        isDragging = false;
        if (!draggable)
            return;
        var delta = rectTransform.AnchoredPosition.X - startPosition.X;
        var right = delta > 0;
        // A card 400 wide must travel at least 100 units; a shorter drag, or one towards a barred
        // side, snaps back.
        if (Math.Abs(delta) >= 0.25f * rectTransform.GetWidth() && (right ? canSwipeRight : canSwipeLeft))
        {
            Haptics.Of(App).Vibrate(MediumHapticMilliseconds);
            OnSwipeComplete(right);
        }
        else
        {
            OnSwipeFail(right);
        }
    }

    protected virtual void OnSwipeFail(bool right)
    {
        Utils.SetInputState(false);
        App.Tweens.Value(Owner, rectTransform.AnchoredPosition, startPosition, SwipeCompleteDuration, p => rectTransform.AnchoredPosition = p)
            .SetEase(Ease.OutBack).OnComplete(() => Utils.SetInputState(true));
        // Tilt and fade reset at once and listeners get 0, while the position is still gliding
        // back.
        OnSwipeProgress(0);
    }

    protected virtual void OnSwipeProgress(float percent)
    {
        onSwipeUpdate?.Invoke(percent);
        // Progress of -0.24 tilts the card by -7.2 degrees and leaves its alpha at 0.76.
        Transform.LocalEulerAngles = new Vector3(0, 0, percent * TiltDegrees);
        canvasGroup.Alpha = 1 - Math.Abs(percent);
    }

    protected virtual void OnSwipeComplete(bool right)
    {
        Utils.SetInputState(false);
        AudioController.Instance?.Play2DAudioClip("woosh");
        var target = startPosition.X + (right ? FlyDistance : -FlyDistance);
        App.Tweens.Value(Owner, rectTransform.AnchoredPosition.X, target, SwipeCompleteDuration, x => rectTransform.AnchoredPosition = rectTransform.AnchoredPosition with { X = x })
            .SetEase(Ease.InOutExpo).OnComplete(() =>
            {
                // Raised while the card is still out at the side, so a listener can change its
                // content before the next lines bring it back upright and opaque.
                onSwipe?.Invoke(right);
                rectTransform.AnchoredPosition = startPosition;
                OnSwipeProgress(0);
                Utils.SetInputState(true);
            });
    }

    protected override void OnCreate() => CacheComponents();
}
