using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Modes.League;

/// <summary>
/// The player's league row wherever it is placed: place, name, trophies and picture, redrawn when the place
/// changes. It shows the row as stored; a score that moves without changing the place waits for the next move.
/// </summary>
public sealed class LeaderboardPlayerProfile : Component
{
    private int cachedPlayerPlacement = -1;

    public required Label RankText { get; init; }
    public required Label NameText { get; init; }
    public required Label ScoreText { get; init; }
    public required Image ProfileIcon { get; init; }

    // Drawn as soon as it shows, which can be before its first frame: it is filled then, never drawn blank.
    protected override void OnActivate() => Refresh();

    protected override void OnFrame()
    {
        if (LeaderboardController.Instance.CurrentLeaderboard.PlayerPlacement != cachedPlayerPlacement)
            Refresh();
    }

    private void Refresh()
    {
        var board = LeaderboardController.Instance.CurrentLeaderboard;
        cachedPlayerPlacement = board.PlayerPlacement;
        var row = board.GetRank(cachedPlayerPlacement);
        RankText.Text = LeaderboardController.GetOrdinalFromIndex(cachedPlayerPlacement);
        NameText.Text = row.Name;
        ScoreText.Text = row.Score.ToString(CultureInfo.InvariantCulture);
        ProfileIcon.Picture = LeaderboardConfig.Instance.GetProfileIcon(row.ProfileIndex);
    }
}
