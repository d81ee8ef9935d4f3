using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Modes.League;

/// <summary>
/// The league board: league, period timer and one card a row with the gold bands between them, scrolled to the
/// player, whose row is pinned at the foot while its card is out of view. Opening it runs the day's drift; a
/// changed place plays the rank change, which may promote the player.
/// </summary>
public sealed partial class LeaderboardContainer : GamePanelController<LeaderboardContainer>
{
    private readonly List<LeaderboardCard> pooledCards = [];
    private readonly List<LeaderboardCard> leaderboardCards = [];
    private readonly List<LeaderboardRewardCard> leaderboardRewardCards = [];
    private LeaderboardCard? playerCard;
    private bool isAnimating;
    private Action? endOfScrollCallback;

    public required Button CloseButton { get; init; }
    public required Image LeagueIcon { get; init; }
    public required Label LeagueName { get; init; }
    public required Label Timer { get; init; }
    public required Func<SceneObject> LeaderboardCardPrefab { get; init; }
    public required Func<SceneObject> LeaderboardRewardCardPrefab { get; init; }
    public required SceneObject LeaderboardCardParent { get; init; }
    public required ScrollList Scroll { get; init; }
    public required SceneObject PlayerOverlay { get; init; }
    public required Label OverlayRankText { get; init; }
    public required Label OverlayNameText { get; init; }
    public required Label OverlayScoreText { get; init; }
    public required Image OverlayProfileIcon { get; init; }

    public IReadOnlyList<LeaderboardCard> Cards => leaderboardCards;
    public IReadOnlyList<LeaderboardRewardCard> Dividers => leaderboardRewardCards;
    public LeaderboardCard? PlayerCard => playerCard;
    public bool IsAnimating => isAnimating;

    private static LeaderboardController League => LeaderboardController.Instance;

    protected override void InitPanel()
    {
        CloseButton.Clicked += () => BarScreenClose.Close(this);
        // Both layouts of the bar carry a league button.
        foreach (var button in App.Scenes.FindAll<NavBarButtonLeaderboard>(includeInactive: true))
        {
            button.Screen = this;
        }
    }

    protected override void DisplayInternal()
    {
        endOfScrollCallback = null;
        RefreshUI();
        BuildCurrentRanks();
        var placement = League.CurrentLeaderboard.PlayerPlacement;
        League.SimulateLeagueUpdate();
        if (League.CurrentLeaderboard.PlayerPlacement != placement)
            endOfScrollCallback = () => AnimateRankChange(null);
        ShowPlayerOverlay(false);
        StartRoutine(ResetScroll());
    }

    protected override void OnFrame()
    {
        if (!IsOpen())
            return;
        Timer.Text = Texts.Get("UI.Label.EndsIn", ConversionUtils.ToDynamicTimer(League.GetTimeToEnd()));
        // Only a scene with the reward panel may end a period; elsewhere the end waits to be paid there.
        if (LeaderboardRewardPanel.Instance is { IsAlive: true })
            League.UpdateTimerExpiration(true);
    }

    public void RefreshUI()
    {
        var league = LeaderboardConfig.Instance.GetLeagueData(League.CurrentLeaderboard.LeagueId);
        LeagueIcon.Picture = league?.Icon ?? "";
        LeagueName.Text = league is null ? "" : Texts.Get(league.Name);
        RefreshPlayerOverlay();
    }

    public void RefreshPlayerOverlay()
    {
        var board = League.CurrentLeaderboard;
        var placement = Math.Clamp(board.PlayerPlacement, 0, board.Ranks.Count - 1);
        var row = board.GetRank(placement);
        OverlayRankText.Text = LeaderboardController.GetOrdinalFromIndex(placement);
        LeaderboardCard.ShowRow(row, OverlayNameText, OverlayProfileIcon);
        OverlayScoreText.Text = row.Score.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Cards for every row in board order, pooled across rebuilds, with each band's divider above the first place it leaves out.</summary>
    public void BuildCurrentRanks()
    {
        PoolCards();
        foreach (var divider in leaderboardRewardCards)
            divider.Owner.Destroy();
        leaderboardRewardCards.Clear();
        var board = League.CurrentLeaderboard;
        for (var i = 0; i < board.Ranks.Count; i++)
        {
            if (LeaderboardConfig.Instance.GetLeagueRewardThreshold(i) is { } band)
            {
                var dividerObject = LeaderboardRewardCardPrefab();
                LeaderboardCardParent.Add(dividerObject);
                dividerObject.SetAsLastSibling();
                var divider = dividerObject.GetComponent<LeaderboardRewardCard>()!;
                divider.Init(band);
                leaderboardRewardCards.Add(divider);
            }
            LeaderboardCard card;
            if (pooledCards.Count > 0)
            {
                card = pooledCards[0];
                pooledCards.RemoveAt(0);
            }
            else
            {
                var cardObject = LeaderboardCardPrefab();
                LeaderboardCardParent.Add(cardObject);
                card = cardObject.GetComponent<LeaderboardCard>()!;
                card.Board = this;
            }
            card.Owner.SetAsLastSibling();
            card.Init(i, board.Ranks[i]);
            if (i == board.PlayerPlacement)
                playerCard = card;
            leaderboardCards.Add(card);
        }
        // A board that shrank leaves spare cards in the pool; they stay out of sight.
        foreach (var spare in pooledCards)
            spare.Owner.SetActive(false);
        foreach (var card in leaderboardCards)
            card.Owner.SetActive(true);
    }

    public void PoolCards()
    {
        pooledCards.AddRange(leaderboardCards);
        leaderboardCards.Clear();
    }

    /// <summary>The scroll offset that brings the player's card to the top of the list.</summary>
    public float GetCenteredPosition()
    {
        if (playerCard is null)
            return Scroll.Offset;
        var content = LeaderboardCardParent.GetComponent<RectTransform>()!.ComputeRect();
        var card = playerCard.Owner.GetComponent<RectTransform>()!.ComputeRect();
        return Math.Clamp(content.Top - card.Top, 0, Scroll.MaxOffset);
    }

    public void ShowPlayerOverlay(bool show)
    {
        if (!isAnimating && PlayerOverlay.ActiveSelf != show)
            PlayerOverlay.SetActive(show);
    }
}
