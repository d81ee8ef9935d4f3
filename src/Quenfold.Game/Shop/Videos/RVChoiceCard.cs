using System.Numerics;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Ads;
using Quenfold.Publisher;

namespace Quenfold.Game.Shop.Videos;

/// <summary>
/// A swipe card met on the path: right asks for a rewarded video and pays once it was watched, left declines. A
/// video that fails or is cancelled leaves the card open, back in its place, so it can be swiped again.
/// </summary>
public abstract class RVChoiceCard<T> : GamePanelController<T> where T : RVChoiceCard<T>
{
    public const float RevealStep = 0.15f;
    public const float PopTime = 0.3f;

    public required SwipeComponent SwipeComponent { get; init; }
    public required SceneObject[] AnimateSpawn { get; init; }
    public required SceneObject LeftPercentage { get; init; }
    public required SceneObject RightPercentage { get; init; }

    /// <summary>The video placement this card asks for and reports.</summary>
    public abstract string Placement { get; }

    /// <summary>Right is negative: -1 is dragged fully right, 1 fully left.</summary>
    public void OnSwipeUpdate(float percent) => SwipeSides.Show(LeftPercentage, RightPercentage, percent);

    public void OnSwipeComplete(bool isRight)
    {
        if (isRight)
            AdsUtils.ShowRewardedAd(Placement, OnRVComplete, null, true);
        else
            Decline();
    }

    /// <summary>What the watched video pays; the card closes itself.</summary>
    public abstract void OnRVComplete();

    protected virtual void Decline() => Close();

    /// <summary>Fills the card's texts as it opens.</summary>
    protected abstract void FillTexts();

    protected override void InitPanel()
    {
        SwipeComponent.onSwipeUpdate += OnSwipeUpdate;
        SwipeComponent.onSwipe += OnSwipeComplete;
    }

    protected override void DisplayInternal()
    {
        OnSwipeUpdate(0);
        FillTexts();
        StartRoutine(Reveal());
        Brixel.OnRewardedVideoButtonShown(Placement);
    }

    /// <summary>The card's lines come in one by one; no swipe or side is taken before the last is shown.</summary>
    protected virtual IEnumerator<object?> Reveal()
    {
        HoldInputThroughOpening();
        foreach (var item in AnimateSpawn)
            item.SetActive(false);
        yield return Wait.Seconds(RevealStep);
        foreach (var item in AnimateSpawn)
        {
            var scale = item.Transform.LocalScale;
            item.Transform.LocalScale = Vector3.Zero;
            App.Tweens.Scale(item.Transform, scale, PopTime).SetEase(Ease.OutBack);
            item.SetActive(true);
            AudioController.Instance?.Play2DAudioClip("page_flip");
            yield return Wait.Seconds(RevealStep);
        }
        ReleaseOpeningInput();
    }
}
