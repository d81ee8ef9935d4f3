using Quenfold.Engine;

namespace Quenfold.Game.Modes.Arena;

/// <summary>One row of the league board as the raid and the ladder show it.</summary>
public sealed record LeagueRow(string Name, long Score, int ProfileIndex);

/// <summary>The player's league as the match card shows it: its name key, its picture and the player's row.</summary>
public sealed record LeagueStanding(string NameKey, string Icon, LeagueRow Player);

/// <summary>
/// What the raid, the match card and the rank ladder ask of the league board. The league fills these in when its
/// board starts; until then the raid meets a nameless opponent and the league score stays where it is.
/// </summary>
public sealed class LeagueSeams
{
    public static LeagueSeams Current => Application.Current.Services.Get(static () => new LeagueSeams());

    /// <summary>A row of the board near the player's place, to play the raid's opponent; -1 without a board.</summary>
    public Func<int> PickRandomOpponent { get; set; } = static () => -1;

    /// <summary>The row at an index, clamped into the board; null without a board.</summary>
    public Func<int, LeagueRow?> RowAt { get; set; } = static _ => null;

    /// <summary>The player's league and row; null without a board.</summary>
    public Func<LeagueStanding?> Standing { get; set; } = static () => null;

    /// <summary>Adds to the player's league score (a loss passes a negative amount; the board keeps it at 0 or more).</summary>
    public Action<int> ChangePlayerScore { get; set; } = static _ => { };

    /// <summary>
    /// Opens the league board and animates the player's new place; calls back once when the animation has ended. Without
    /// a board it calls back at once.
    /// </summary>
    public Action<Action> ShowRankChange { get; set; } = static done => done();

    /// <summary>A random profile picture index, as the board gives its generated rows.</summary>
    public Func<int> PickProfileIndex { get; set; } = static () => Application.Current.Random.Range(0, Shell.Profile.ProfileIcons.Count);

    /// <summary>A generated player name; a plain numbered name until the league's list of names exists.</summary>
    public Func<string> GenerateName { get; set; } = static () => "Player" + Application.Current.Random.Range(1000, 10000);

    /// <summary>The profile picture index of the player's row on the board; the player's own without a board.</summary>
    public Func<int> PlayerProfileIndex { get; set; } = static () => Model.PlayerDataController.Instance.IconIndex;

    /// <summary>The opponent's name for the raid's screens: row <paramref name="index"/> of the board, or "?".</summary>
    public string OpponentName(int index) => index >= 0 && RowAt(index) is { } row ? row.Name : "?";
}
