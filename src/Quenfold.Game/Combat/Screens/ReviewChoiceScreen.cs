using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Combat.Screens;

/// <summary>
/// The review request on the path: one card to swipe. Right sends the player to the store page and remembers it,
/// so the request never comes again; left just closes.
/// </summary>
public sealed class ReviewChoiceScreen : GamePanelController<ReviewChoiceScreen>
{
    public const string DidReviewKey = EncounterSchedule.DidReviewKey;

    public required SwipeComponent SwipeComponent { get; init; }
    public required SceneObject LeftPercentage { get; init; }
    public required SceneObject RightPercentage { get; init; }

    public static bool DidReview() => Database.Instance.GetData(DidReviewKey, false);

    protected override void InitPanel()
    {
        SwipeComponent.onSwipeUpdate += OnSwipeUpdate;
        SwipeComponent.onSwipe += OnSwipeComplete;
    }

    protected override void DisplayInternal() => SceneCache.Instance.HideHUD();

    protected override void CloseInternal() => SceneCache.Instance.ShowHUD();

    /// <summary>Positive while the card is dragged left, negative while it is dragged right.</summary>
    public void OnSwipeUpdate(float percent) => SwipeSides.Show(LeftPercentage, RightPercentage, percent);

    public void OnSwipeComplete(bool isRight)
    {
        if (isRight)
        {
            App.Host.Desktop.OpenUrl(GameConfig.Instance.AndroidURL);
            Database.Instance.SetData(DidReviewKey, true, true);
        }
        Close();
    }

    protected override void OnPanelDestroyed()
    {
        SwipeComponent.onSwipeUpdate -= OnSwipeUpdate;
        SwipeComponent.onSwipe -= OnSwipeComplete;
        base.OnPanelDestroyed();
    }
}
