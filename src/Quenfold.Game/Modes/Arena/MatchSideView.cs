using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Modes.Arena;

/// <summary>One side of the match card: its name, league, score, and each deck slot's hero with its power.</summary>
public sealed class MatchSideView
{
    public required Label Name { get; init; }
    public required Label League { get; init; }
    public required Image LeagueIcon { get; init; }
    public required Label Score { get; init; }
    public required Image[] HeroIcons { get; init; }
    public required Label[] HeroPowers { get; init; }
}
