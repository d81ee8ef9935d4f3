/*
 * Places UI rectangles by others and switches the visuals of icons and stars. AnchorUI and
 * FollowRectTransformAll write their placement again in every late frame, so other changes to
 * those values don't last. IconController and StarUI change only when Init or SetState is called.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Shell.Motion;

/// <summary>Keeps one UI rectangle at a fraction of another's size from its position.</summary>
public sealed class AnchorUI : Component
{
    public required RectTransform AnchorTo { get; init; }
    public required RectTransform AnchorFor { get; init; }
    public Vector2 AnchorPivot { get; init; }

    protected override void OnLateFrame()
    {
        // Either rectangle can be destroyed while this component lives on; then nothing moves.
        if (!AnchorTo.IsAlive || !AnchorFor.IsAlive)
            return;
        // A 200 by 100 target with pivot (0.5, -1) gives an offset of (100, -100); the default
        // zero pivot gives none.
        var size = AnchorTo.Rect.Size;
        AnchorFor.Transform.Position = AnchorTo.Transform.Position + new Vector3(size.X * AnchorPivot.X, size.Y * AnchorPivot.Y, 0);
    }
}

/// <summary>Copies another rectangle's placement every frame.</summary>
public sealed class FollowRectTransformAll : Component
{
    public RectTransform? targetRectTransform { get; set; }

    protected override void OnLateFrame()
    {
        // Without a living target, the rectangle stays where the last copy left it.
        if (targetRectTransform is not { IsAlive: true } target || Owner.GetComponent<RectTransform>() is not { } own)
            return;
        // These values are relative to the parent, so the two rectangles coincide on screen only
        // if their parents' placement matches.
        own.SizeDelta = target.SizeDelta;
        own.AnchoredPosition = target.AnchoredPosition;
        own.AnchorMin = target.AnchorMin;
        own.AnchorMax = target.AnchorMax;
        own.Pivot = target.Pivot;
        Transform.LocalScale = target.Transform.LocalScale;
        Transform.LocalRotation = target.Transform.LocalRotation;
    }
}

/// <summary>The flying icon of a reward burst: a picture and an optional highlighted text.</summary>
public sealed class IconController : Component
{
    public required Image Icon { get; init; }
    public required SceneObject Highlight { get; init; }
    public required Label HighlightText { get; init; }

    public void Init(string icon, string highlightText)
    {
        Icon.Picture = icon;
        // Empty text hides both the highlight and the label; null is not accepted, because the
        // length is read.
        var shown = highlightText.Length > 0;
        Highlight.SetActive(shown);
        HighlightText.Owner.SetActive(shown);
        HighlightText.Text = highlightText;
    }
}

/// <summary>A star that is earned or not.</summary>
public sealed class StarUI : Component
{
    public required SceneObject ActiveState { get; init; }
    public required SceneObject InactiveState { get; init; }

    public void SetState(bool active)
    {
        // Both objects are set from one flag, so after any call exactly one of them is switched
        // on.
        ActiveState.SetActive(active);
        InactiveState.SetActive(!active);
    }
}
