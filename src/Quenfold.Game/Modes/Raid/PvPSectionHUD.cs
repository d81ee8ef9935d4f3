using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Modes.Arena;

namespace Quenfold.Game.Modes.Raid;

/// <summary>Names the raid's opponent over the path, once one has been chosen from the league board.</summary>
public sealed class PvPSectionHUD : Component
{
    public required Label EnemyName { get; init; }

    protected override void OnStart()
    {
        if (MatchStartScreen.OpponentRaidIndex >= 0)
            EnemyName.Text = League.LeaderboardController.Instance.OpponentName(MatchStartScreen.OpponentRaidIndex);
    }
}
