using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Chest;

namespace Quenfold.Game.Modes.League;

/// <summary>
/// The end of a league period: the place reached and its gold, paid by the continue button. Periods are tested only
/// in scenes that hold this panel, so an end found elsewhere waits here to be paid.
/// </summary>
public sealed class LeaderboardRewardPanel : GamePanelController<LeaderboardRewardPanel>
{
    public const string Placement = "leaderboard_end";

    private bool paid;

    public required Button CloseButton { get; init; }
    public required SCRewardComponent SCRewardComponent { get; init; }
    public required Label RankText { get; init; }

    protected override void InitPanel()
    {
        CloseButton.Clicked += OnContinue;
        LeaderboardController.Instance.onTimerExpired += TryDisplay;
        LeaderboardController.Instance.UpdateTimerExpiration(true);
    }

    protected override void OnPanelDestroyed()
    {
        LeaderboardController.Instance.onTimerExpired -= TryDisplay;
        base.OnPanelDestroyed();
    }

    public void TryDisplay()
    {
        if (LeaderboardController.Instance.GetCurrentPlayerRankReward() > 0)
            Display();
    }

    protected override void DisplayInternal()
    {
        var league = LeaderboardController.Instance;
        paid = false;
        RankText.Text = Texts.Get("UI.Label.YouRanked", LeaderboardController.GetOrdinalFromIndex(league.CurrentLeaderboard.PlayerPlacement));
        SCRewardComponent.Init(league.GetCurrentPlayerRankReward());
    }

    /// <summary>Pays the gold shown, once, whatever the board did while the panel stood open.</summary>
    public void OnContinue()
    {
        if (paid || !IsOpen())
            return;
        paid = true;
        LeagueGold.Celebrate(SCRewardComponent, Owner);
        LeagueGold.Pay((int)SCRewardComponent.Amount, Placement);
        Close();
    }
}
