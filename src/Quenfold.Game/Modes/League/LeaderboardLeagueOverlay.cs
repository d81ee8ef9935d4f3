using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Chest;

namespace Quenfold.Game.Modes.League;

/// <summary>
/// The promotion: the new league's badge and the first-place gold of the league left behind, paid halfway through,
/// then the overlay closes by itself.
/// </summary>
public sealed class LeaderboardLeagueOverlay : GamePanelController<LeaderboardLeagueOverlay>
{
    public const string Placement = "leaderboard_advance";

    public float OverlayTime { get; init; } = 3;
    public required Image LeagueIcon { get; init; }
    public required Label LeagueName { get; init; }
    public required SCRewardComponent SCRewardComponent { get; init; }

    public string PreviousLeagueId { get; private set; } = "";
    public int PreviousPlacement { get; private set; }

    public void Display(string previousLeagueId, int previousPlacement)
    {
        PreviousLeagueId = previousLeagueId;
        PreviousPlacement = previousPlacement;
        Display();
    }

    protected override void DisplayInternal()
    {
        var league = LeaderboardConfig.Instance.GetLeagueData(LeaderboardController.Instance.CurrentLeaderboard.LeagueId);
        LeagueIcon.Picture = league?.Icon ?? "";
        LeagueName.Text = league is null ? "" : Texts.Get(league.Name);
        var gold = LeaderboardController.GetRankReward(PreviousLeagueId, PreviousPlacement);
        SCRewardComponent.Init(gold);
        // Tweens on the holder, not the container, so the base's fade-in stands.
        App.Tweens.DelayedCall(Owner, OverlayTime * 0.5f, () => Pay(gold));
        App.Tweens.DelayedCall(Owner, OverlayTime, Close);
    }

    private void Pay(int gold)
    {
        LeagueGold.Celebrate(SCRewardComponent, Owner);
        LeagueGold.Pay(gold, Placement);
    }
}
