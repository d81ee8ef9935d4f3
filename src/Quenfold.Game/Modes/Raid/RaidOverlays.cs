using Quenfold.Engine.Ui;
using Quenfold.Game.Modes.Arena;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Modes.Raid;

/// <summary>
/// A banner that announces a raid's outcome and closes itself after <see cref="ShowSeconds"/>. Opening cancels only
/// its own delayed close, never the panel base's fade-in, which would leave it registered as open for good.
/// </summary>
public abstract class RaidOverlay<T> : GamePanelController<T> where T : RaidOverlay<T>
{
    public const float ShowSeconds = 3;

    protected override void DisplayInternal()
    {
        App.Tweens.Cancel(Owner);
        App.Tweens.DelayedCall(Owner, ShowSeconds, Close);
    }
}

/// <summary>A banner that names the raid's opponent.</summary>
public abstract class RaidOpponentOverlay<T> : RaidOverlay<T> where T : RaidOpponentOverlay<T>
{
    public required Label PlayerName { get; init; }

    protected override void DisplayInternal()
    {
        base.DisplayInternal();
        PlayerName.Text = League.LeaderboardController.Instance.OpponentName(MatchStartScreen.OpponentRaidIndex);
    }
}

/// <summary>Shows the slain opponent's name.</summary>
public sealed class PvPKillOverlay : RaidOpponentOverlay<PvPKillOverlay>;

/// <summary>Shows the spared opponent's name.</summary>
public sealed class PvPSpareOverlay : RaidOpponentOverlay<PvPSpareOverlay>;

/// <summary>The raid is lost.</summary>
public sealed class PVPDefeatOverlay : RaidOverlay<PVPDefeatOverlay>;
