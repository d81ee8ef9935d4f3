/*
 * Runs the rank screen: it boots the ladder and regenerates mana on display, draws the board and
 * wallet, takes the entry cost and hands over to RankOpponentStart. Ladder state is read from
 * RankModeController and mana from InventoryController, so the panel keeps little beyond its
 * entering flag. RefreshUI redraws everything and is used on display and after collecting, while
 * OnFrame calls the cheaper RefreshFrame to follow the timer and to swap between the ladder's foot
 * and the podium. InitPanel wires the buttons before any of this is shown.
 */
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Analytics;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Rank;

/// <summary>
/// The rank screen: the ladder up the mountain with the player's place in the middle, the event's time, the mana
/// wallet and the entry. Once the event is over, the podium and the collect button take the ladder's place.
/// </summary>
public sealed class RankPanelController : GamePanelController<RankPanelController>
{
    public const string InfoShownKey = "rank_info";
    public const string EnterPlacement = "rank_enter";
    public static readonly Color Affordable = Color.White;
    public static readonly Color TooDear = new(255, 0, 0);

    /// <summary>
    /// Set once an entry has been paid for and cleared by the next DisplayInternal, so one showing
    /// of the screen can charge one entry.
    /// </summary>
    private bool entering;

    public string LoadSceneName { get; init; } = FightScenes.RankScene;
    public required Button EnterMode { get; init; }
    public required Button InfoButton { get; init; }
    public required Button RankReward { get; init; }
    public required Button CollectReward { get; init; }
    public Button? CloseButton { get; init; }
    public required SceneObject EventActiveContainer { get; init; }
    public required SceneObject EventCompleteContainer { get; init; }
    public required SceneObject TimerContainer { get; init; }
    public required SceneObject NotifIcon { get; init; }
    public required Label ManaCost { get; init; }
    public required Label RankTimer { get; init; }
    public required ProgressBar ManaSlider { get; init; }
    public required Label ManaWalletText { get; init; }
    public required Label PlayerPlacement { get; init; }
    public required Label FirstPlaceName { get; init; }
    public required Label SecondPlaceName { get; init; }
    public required Label ThirdPlaceName { get; init; }
    public required Image FirstPlaceProfile { get; init; }
    public required Image SecondPlaceProfile { get; init; }
    public required Image ThirdPlaceProfile { get; init; }
    public required RankLadderBoard Board { get; init; }

    /// <summary>The scrolled view that holds the ladder.</summary>
    public required ScrollList ScorllContainer { get; init; }

    /// <summary>The stretch of mountain copied behind the ladder.</summary>
    public required Func<SceneObject> StretchMountainPrefab { get; init; }

    public bool IsEntering => entering;

    /// <summary>
    /// Redraws the whole screen from the current ladder, config and inventory. It needs a booted
    /// ladder, which is why DisplayInternal calls TryBoot first.
    /// </summary>
    public void RefreshUI()
    {
        var config = GameConfig.Instance;
        var ladder = RankModeController.Instance;
        ManaCost.Text = ConversionUtils.ToAA(config.RankManaCost, 2);
        ManaCost.Color = ladder.CanEnter() ? Affordable : TooDear;
        NotifIcon.SetActive(ladder.CanEnter());
        // The containers are put back to the running-event state so that RefreshFrame sees a
        // change when rewards are waiting and fills the podium again. Left active, the complete
        // container would match the collect state and RefreshFrame would return before writing
        // names and pictures.
        EventCompleteContainer.SetActive(false);
        EventActiveContainer.SetActive(true);
        TimerContainer.SetActive(false);
        UpdateManaWallet();
        Board.RefreshRanks(StretchMountainPrefab);
        RefreshFrame();
        // A scroll still running from an earlier refresh is stopped first, so two routines do not
        // move the same list.
        StopAllRoutines();
        // On the panel, which stays active while its contents fade in.
        StartRoutine(Board.ScrollReset(ScorllContainer));
    }

    /// <summary>The mana held over the most the wallet takes, as both rank screens write it.</summary>
    public static string ManaWalletFigures(long held, long max) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", ConversionUtils.ToAA(held, 2), ConversionUtils.ToAA(max, 2));

    public void UpdateManaWallet()
    {
        var held = InventoryController.Instance.GetAmount(RankModeController.ManaItem);
        var max = GameConfig.Instance.RankManaMax;
        // The cast makes the division fractional: 30 held of 120 gives 0.25, where whole numbers
        // would give 0. A maximum of zero or less shows an empty bar instead of dividing by it.
        ManaSlider.Value = max > 0 ? (float)held / max : 0;
        ManaWalletText.Text = ManaWalletFigures(held, max);
    }

    /// <summary>Pays the entry and shows the opponent; too little mana only says so. A second press while it loads pays nothing.</summary>
    public void OnEnter()
    {
        var ladder = RankModeController.Instance;
        // Both flags are checked because this panel's own flag is cleared when it is displayed
        // again, while the opponent panel may still be counting down to its scene load.
        if (entering || RankOpponentStart.Instance is { IsLoading: true })
            return;
        if (!ladder.CanEnter())
        {
            Utils.DisplayOverlayFloatingText(Texts.Get("UI.Label.NotEnoughMana"), "floating_text");
            return;
        }
        // Set before the mana is removed, so a further press finds the flag and leaves above.
        entering = true;
        var cost = GameConfig.Instance.RankManaCost;
        InventoryController.Instance.RemoveItems(RankModeController.ManaItem, cost);
        OrvixAnalytics.Spend(RankModeController.ManaItem, cost, EnterPlacement, null);
        var index = ladder.GetPlayerRankIndex();
        // The opponent is the row directly above, since a lower index is a better place: a player
        // at index 7, shown as #8, meets index 6.
        RankOpponentStart.Instance?.Display(index, index - 1, LoadSceneName);
        UpdateManaWallet();
        OrvixAnalytics.GameFinishPvEQuit();
    }

    /// <summary>
    /// Collecting changes what the ladder reports, so the full refresh follows it and decides anew
    /// which container, timer and ranks to show.
    /// </summary>
    public void Collect()
    {
        RankModeController.Instance.CollectRewards();
        RefreshUI();
    }

    protected override void InitPanel()
    {
        EnterMode.Clicked += OnEnter;
        RankReward.Clicked += () => RankRewardsPanel.Instance?.Display();
        InfoButton.Clicked += () => RankInfoPanel.Instance?.Display();
        CollectReward.Clicked += Collect;
        var ladder = RankModeController.Instance;
        // An already booted ladder is drawn ahead of the first display. Otherwise the board waits
        // for DisplayInternal, which boots the ladder and then refreshes.
        if (ladder.IsBooted)
            Board.RefreshRanks(StretchMountainPrefab);
        // When the navigation bar has a rank button, it receives this panel, the close button and
        // the test for its notification, and no click handler is added to CloseButton here.
        // Without that button, CloseButton closes the panel directly.
        if (App.Scenes.FindFirst<NavBarButtonRank>() is { } button)
        {
            button.Screen = this;
            button.CloseButton = CloseButton;
            button.RankNotification = static () => RankModeController.Instance.CanEnter() || RankModeController.Instance.CanCollectRewards;
        }
        else if (CloseButton is not null)
            CloseButton.Clicked += Close;
    }

    /// <summary>Rewards waiting bring the player here by themselves, once the scene stands.</summary>
    protected override void OnStart()
    {
        // The jump needs waiting rewards, a rank button that is unlocked and a navigation bar; if
        // one is missing, the scene starts without changing the selection.
        if (RankModeController.Instance.CanCollectRewards && App.Scenes.FindFirst<NavBarButtonRank>() is { } rank && rank.IsUnlocked() && NavBarController.Instance is { } bar)
            bar.SetSelection(NavBarButtonType.Rank, false);
    }

    protected override void DisplayInternal()
    {
        entering = false;
        var ladder = RankModeController.Instance;
        // Booting and mana regeneration come before RefreshUI, because the cost colour,
        // notification and wallet are computed there from the resulting state.
        ladder.TryBoot();
        ladder.TryRegenMana(false);
        RefreshUI();
        // The info panel opens by itself on the first display. The stored key then suppresses it
        // on later ones, and InfoButton still opens it by hand.
        if (!Database.Instance.GetData(InfoShownKey, false))
        {
            RankInfoPanel.Instance?.Display();
            Database.Instance.SetData(InfoShownKey, true, true);
        }
    }

    protected override void OnFrame()
    {
        // The per-frame work is skipped while the panel is closed; the next display catches up
        // through RefreshUI.
        if (IsOpen())
            RefreshFrame();
    }

    private void RefreshFrame()
    {
        var ladder = RankModeController.Instance;
        var expired = ladder.HasTimerExpired();
        // The container should be active exactly when the timer has not expired, so equal values
        // mean it is in the wrong state. Active with expired true is hidden, inactive with expired
        // false is shown, and otherwise SetActive is not called.
        if (TimerContainer.ActiveSelf == expired)
            TimerContainer.SetActive(!expired);
        // The clamp keeps the remaining time within what an int can hold before the cast, with
        // negative time written as zero.
        if (!expired)
            RankTimer.Text = ConversionUtils.ToDynamicTimer((int)Math.Clamp(ladder.GetRankTimer(), 0, int.MaxValue));
        // The podium part runs on a change of state, not each frame: when the complete container
        // already matches, the method ends here.
        var collect = ladder.CanCollectRewards;
        if (collect == EventCompleteContainer.ActiveSelf)
            return;
        EventCompleteContainer.SetActive(collect);
        EventActiveContainer.SetActive(!collect);
        if (!collect)
            return;
        (Label Name, Image Profile)[] podium = [(FirstPlaceName, FirstPlaceProfile), (SecondPlaceName, SecondPlaceProfile), (ThirdPlaceName, ThirdPlaceProfile)];
        // Podium slot i shows ladder index i, so slot 0 is first place. A place with no row keeps
        // what its slot already held.
        for (var i = 0; i < podium.Length; i++)
        {
            if (ladder.GetProfileAtIndex(i) is not { } row)
                continue;
            podium[i].Profile.Picture = ProfileIcons.At(row.GetProfileIndex());
            podium[i].Name.Text = row.GetName();
        }
        // The placement adds one to the zero-based index, so index 0 reads as rank 1.
        PlayerPlacement.Text = Texts.Get("UI.Label.YouRanked", ladder.GetPlayerRankIndex() + 1);
    }
}
