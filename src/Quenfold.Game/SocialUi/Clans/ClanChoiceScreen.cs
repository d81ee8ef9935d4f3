using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Tavern;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>
/// The clan invitation on the path: one card to swipe. Right takes the player to the tavern's clan tab, left
/// dismisses it; either way the card goes.
/// </summary>
public sealed class ClanChoiceScreen : GamePanelController<ClanChoiceScreen>
{
    public required SwipeComponent SwipeComponent { get; init; }
    public required SceneObject LeftPercentage { get; init; }
    public required SceneObject RightPercentage { get; init; }

    protected override void InitPanel()
    {
        SwipeComponent.onSwipeUpdate += OnSwipeUpdate;
        SwipeComponent.onSwipe += OnSwipeComplete;
    }

    /// <summary>The combat HUD and the hands go away while the card is up.</summary>
    protected override void DisplayInternal() => SceneCache.Instance.HideHUD();

    protected override void CloseInternal() => SceneCache.Instance.ShowHUD();

    /// <summary>Positive while the card is dragged left, negative while it is dragged right.</summary>
    public void OnSwipeUpdate(float percent) => SwipeSides.Show(LeftPercentage, RightPercentage, percent);

    public void OnSwipeComplete(bool isRight)
    {
        if (isRight && TavernPanel.Instance is { } tavern)
            tavern.DisplayClanTab();
        Close();
    }

    protected override void OnPanelDestroyed()
    {
        SwipeComponent.onSwipeUpdate -= OnSwipeUpdate;
        SwipeComponent.onSwipe -= OnSwipeComplete;
        base.OnPanelDestroyed();
    }
}
