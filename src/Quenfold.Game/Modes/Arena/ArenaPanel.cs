/*
 * Drives the arena screen: it wires the buttons, makes a card for each arena and repaints the
 * whole from the game's controllers. InitPanel does the one-time work and DisplayInternal and
 * OnPrestige then go through RefreshArena, which updates cards, chest track, prestige, road bar
 * and scroll in that order. OnFrame keeps the chest countdown going between refreshes. Progress
 * itself stays in ArenaController and PrestigeController, so the panel can be repainted at will
 * once InitPanel has filled the card list.
 */
using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.Prestige;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Ads;
using Quenfold.Game.Theme;
using Quenfold.Publisher;

namespace Quenfold.Game.Modes.Arena;

/// <summary>
/// The arena ladder as a road of maps climbing from the first arena at the bottom to the last at the top, with the
/// trophy road beside it, the arena chest track, the prestige buttons, the league board and the Battle button.
/// After a raid that earned trophies it opens itself and lets them fly onto the current map.
/// </summary>
public sealed partial class ArenaPanel : GamePanelController<ArenaPanel>
{
    public const string FirstOpenKey = "open_arena_first_time";
    public const string RefreshPlacement = "refresh_chest_arena";

    /// <summary>
    /// Runs from the last arena to the first, because InitPanel fills it backwards; FirstOpen
    /// relies on index 0 being the top of the road.
    /// </summary>
    private readonly List<ArenaMapComponent> cards = [];
    /// <summary>
    /// Holds whether the refresh offer was up at the last update, so its appearance is reported
    /// once and not on every repaint.
    /// </summary>
    private bool refreshButtonShown;

    public required Button BattleButton { get; init; }
    public Button? CloseButton { get; init; }
    public required Button LeaderboardButton { get; init; }
    public required SceneObject Notification { get; init; }
    /// <summary>
    /// Called once per arena in InitPanel, so it must return a new card each time.
    /// </summary>
    public required Func<ArenaMapComponent> CardTemplate { get; init; }
    public required SceneObject ArenaMapContainer { get; init; }
    public required SceneObject MainProgressBarContainer { get; init; }
    public required ProgressBar TrophyRoadSlider { get; init; }
    public required Image ProfileIcon { get; init; }
    public required ScrollList ScrollRect { get; init; }
    public required SceneObject ArenaChestInfoContainer { get; init; }
    public required SceneObject ArenaChestTimerContainer { get; init; }
    public required Label ArenaChestTimerText { get; init; }
    public required SceneObject[] ArenaChestTick { get; init; }
    public required Button RefreshChestsButton { get; init; }
    public required Label RefreshChestsAmountLabel { get; init; }
    public required Button[] PrestigeButton { get; init; }
    public required Label[] NextPrestigeText { get; init; }
    public required Label PrestigeLockedText { get; init; }
    public required SceneObject PrestigeLockedState { get; init; }
    public required SceneObject PrestigeUnlockedState { get; init; }

    public IReadOnlyList<ArenaMapComponent> ArenaMapComponents => cards;

    /// <summary>
    /// Searched anew on each read, and null when no card is current, so callers test it before they
    /// scroll or animate.
    /// </summary>
    public ArenaMapComponent? Current => cards.Find(c => c.IsCurrent);

    /// <summary>Where the trophy road stands: the arenas done and the current one's share, over all of them.</summary>
    public static float GetTrophyRoadPercentage(int completed, int count, int trophyWins, int threshold, bool canPrestige) =>
        canPrestige ? 1 : (completed + trophyWins / (float)Math.Max(1, threshold)) / Math.Max(1, count) + 0.01f;

    /// <summary>
    /// With 3 of 10 arenas complete and 50 of 100 trophies, the result is (3 + 0.5) / 10 + 0.01 =
    /// 0.36; when prestige is open it is 1 whatever the counts. The lower bounds of 1 keep an empty
    /// list or a zero threshold from dividing by zero.
    /// </summary>
    public float GetTrophyRoadPercentage(int arenaTrophyWins) =>
        GetTrophyRoadPercentage(cards.Count(c => c.IsComplete), cards.Count, arenaTrophyWins, ArenaController.Instance.CurrentArena.TrophyThreshold, PrestigeController.Instance.CanPrestige);

    public void Battle() => MatchStartFlow.StartRaid();

    /// <summary>
    /// The chests are granted in the callback, not on the tap. It must repaint the track itself,
    /// because OnFrame returns early as soon as there are chests again.
    /// </summary>
    public void RefreshChests() => AdsUtils.ShowRewardedAd(RefreshPlacement, () =>
    {
        ArenaController.Instance.RefreshChestsPartially();
        UpdateChestRewards();
    }, null, ignoreConfirmation: true);

    public void OnPrestigeButton() => PrestigePanelController.Instance?.Display();

    /// <summary>
    /// Cards go first, since the road bar counts the completed ones and the scroll looks up the
    /// current one.
    /// </summary>
    public void RefreshArena(bool animateScroll)
    {
        foreach (var card in cards)
            card.Refresh();
        Notification.SetActive(ArenaController.Instance.TotalChestRewards > 0);
        UpdateChestRewards();
        UpdatePrestige();
        UpdateSliderFill();
        RefreshScroll(animateScroll);
        ProfileIcon.Picture = PlayerDataController.Instance.GetIcon();
    }

    /// <summary>
    /// Both ends are worked out before the tween starts, so later changes don't bend it: from 0.30
    /// to 0.36, an eased t of 0.5 shows 0.33. The call returns at once and doesn't wait for the
    /// end.
    /// </summary>
    public void PlayTrophyRoadGainAnimation(int fromTrophies, int toTrophies, float time)
    {
        var from = GetTrophyRoadPercentage(fromTrophies);
        var to = GetTrophyRoadPercentage(toTrophies);
        App.Tweens.Value(Owner, 0f, 1f, time, t => TrophyRoadSlider.Value = from + t * (to - from)).SetEase(Ease.InOutExpo);
    }

    protected override void InitPanel()
    {
        BattleButton.Clicked += Battle;
        LeaderboardButton.Clicked += () => League.LeaderboardContainer.Instance?.Display();
        RefreshChestsButton.Clicked += RefreshChests;
        foreach (var button in PrestigeButton)
            button.Clicked += OnPrestigeButton;
        RefreshChestsAmountLabel.Text = "+" + ArenaController.CHEST_COUNT_PER_REFRESH.ToString(CultureInfo.InvariantCulture);
        // Paired with the removal in OnPanelDestroyed; without that the controller would keep
        // calling a destroyed panel.
        PrestigeController.Instance.onPrestige += OnPrestige;
        var arenas = DataLoader.Instance.Arenas;
        // Counts down so that the last arena is the first child, at the top: three arenas are
        // added as 2, 1, 0.
        for (var i = arenas.Count - 1; i >= 0; i--)
        {
            var card = CardTemplate();
            ArenaMapContainer.Add(card.Owner);
            card.Init(arenas[i], ScrollRect);
            cards.Add(card);
        }
        // The view puts the trophy road into the container before there are cards, so it has to be
        // moved behind them to end up at the foot.
        MainProgressBarContainer.SetAsLastSibling();
        // With a combat button in the bar, that button takes this panel as its screen and closing
        // goes through BarScreenClose; otherwise the panel closes itself.
        if (App.Scenes.FindFirst<NavBarButtonCombat>() is { } barButton)
        {
            barButton.Screen = this;
            CloseButton?.Clicked += () => BarScreenClose.Close(this);
        }
        else
            CloseButton?.Clicked += Close;
    }

    protected override void DisplayInternal() => RefreshArena(false);

    /// <summary>
    /// Started whether or not there is something to show; the sequence ends at once unless a raid
    /// armed it.
    /// </summary>
    protected override void OnStart() => StartRoutine(TrophyGainSequence());

    protected override void OnFrame()
    {
        if (!IsOpen() || ArenaController.Instance.TotalChestRewards > 0)
            return;
        var seconds = ArenaController.Instance.GetChestRewardRegenTime();
        ArenaChestTimerText.Text = Texts.Get("UI.Label.RefreshIn", ConversionUtils.ToDynamicTimer(seconds));
        // Read again because the count may have risen since the check at the top. If this frame
        // missed it, the next would return early and leave the timer up.
        if (ArenaController.Instance.TotalChestRewards > 0)
            UpdateChestRewards();
    }

    protected override void OnPanelDestroyed()
    {
        PrestigeController.Instance.onPrestige -= OnPrestige;
        base.OnPanelDestroyed();
    }

    private void OnPrestige() => RefreshArena(true);

    private void UpdateSliderFill() => TrophyRoadSlider.Value = GetTrophyRoadPercentage(ArenaController.Instance.ArenaTrophyWins);

    private void UpdateChestRewards()
    {
        var arena = ArenaController.Instance;
        var left = arena.TotalChestRewards;
        // Ticks mark the chests already taken: with a maximum of 5 and 3 left, the first two are
        // ticked. At zero left none is, as the timer takes over.
        for (var i = 0; i < ArenaChestTick.Length; i++)
            ArenaChestTick[i].SetActive(left > 0 && i < ArenaController.MAX_CHEST_REWARDS - left);
        ArenaChestInfoContainer.SetActive(true);
        ArenaChestTimerContainer.SetActive(left <= 0);
        // The video is offered when the chests have run out and refreshes remain.
        var offer = left <= 0 && arena.ChestRefreshes > 0;
        RefreshChestsButton.Owner.SetActive(offer);
        if (offer && !refreshButtonShown)
            Brixel.OnRewardedVideoButtonShown(RefreshPlacement);
        refreshButtonShown = offer;
        Notification.SetActive(left > 0);
    }

    private void UpdatePrestige()
    {
        var prestige = PrestigeController.Instance;
        foreach (var label in NextPrestigeText)
            label.Text = (prestige.Level + 1).ToString(CultureInfo.InvariantCulture);
        PrestigeLockedState.SetActive(!prestige.CanPrestige);
        PrestigeUnlockedState.SetActive(prestige.CanPrestige);
        PrestigeLockedText.Text = Texts.Get("UI.Label.CompleteArena", DataLoader.Instance.Arenas.Count);
    }
}
