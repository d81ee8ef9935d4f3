using System.Globalization;
using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Modes.League;

/// <summary>
/// The league board, which lives on this device only: the player among invented entrants whose scores drift a
/// little once a day, sorted by trophies and then by name. Reaching first place moves the player to a fresh board
/// of the next league.
/// </summary>
public sealed partial class LeaderboardController : Singleton<LeaderboardController>
{
    public const string DataKey = "leaderboard_data";
    public const string UpdateDayKey = "league_update_day";

    /// <summary>Names tie-break alphabetically whatever their case, the same on every machine.</summary>
    private static readonly CompareInfo NameOrder = CultureInfo.InvariantCulture.CompareInfo;

    private LeaderboardData? current;

    public LeaderboardData CurrentLeaderboard => current ??= InitCurrentLeaderboard();

    private static LeaderboardConfig Config => LeaderboardConfig.Instance;

    protected override void Initialize()
    {
        InitCurrentLeaderboard();
        if (!HasTimerStarted())
            StartTimer();
    }

    /// <summary>The stored board, or a fresh one of the first league; pictures and the player's place are repaired.</summary>
    public LeaderboardData InitCurrentLeaderboard()
    {
        current ??= Database.Instance.GetData<LeaderboardData?>(DataKey, null);
        if (current is null || current.Ranks.Count == 0)
            GenerateLeaderboard(Config.LeagueDatas[0].Id);
        var board = current!;
        foreach (var row in board.Ranks)
        {
            if (row.ProfileIndex < 0 || row.ProfileIndex >= Config.ProfileIcons.Count)
                row.ProfileIndex = PickProfileIndex();
        }
        board.PlayerPlacement = Math.Clamp(board.PlayerPlacement, 0, board.Ranks.Count - 1);
        board.Ranks[board.PlayerPlacement].IsPlayer = true;
        return board;
    }

    /// <summary>A fresh board of the league: scores from N - 1 at the top down to the player, last on 0.</summary>
    public void GenerateLeaderboard(string id)
    {
        var count = Config.RanksPerLeagues;
        var board = new LeaderboardData { LeagueId = id, PlayerPlacement = count - 1 };
        var player = PlayerDataController.Instance;
        for (var i = 0; i < count; i++)
        {
            var isPlayer = i == count - 1;
            board.Ranks.Add(new Rank
            {
                Name = isPlayer ? player.Name : MultiplayerNames.Generate(),
                ProfileIndex = isPlayer ? player.IconIndex : PickProfileIndex(),
                IsPlayer = isPlayer,
                Score = count - 1 - i,
            });
        }
        current = board;
        Store();
    }

    /// <summary>Trophies descending, then names alphabetically; equal rows keep their order.</summary>
    public void UpdateRankings()
    {
        var board = CurrentLeaderboard;
        board.Ranks = [.. board.Ranks.OrderByDescending(r => r.Score).ThenBy(r => r.Name, NameComparer.Instance)];
        board.PlayerPlacement = Math.Max(0, board.Ranks.FindIndex(r => r.IsPlayer));
    }

    /// <summary>Adds trophies to the player's row (never below 0), re-sorts and stores.</summary>
    public void ChangePlayerScore(int score)
    {
        var row = CurrentLeaderboard.GetPlayerRank();
        row.Score = Math.Max(0, row.Score + score);
        UpdateRankings();
        Store();
    }

    /// <summary>
    /// The daily drift: on a new day of the month every invented entrant moves by -2 to 2, the top row never up and
    /// the bottom row never down. Only the day of the month is compared.
    /// </summary>
    public void SimulateLeagueUpdate()
    {
        var store = Database.Instance;
        var today = Application.Current.Host.Clock.GetLocalNow().Day;
        var last = store.GetData(UpdateDayKey, -1);
        if (last == -1)
        {
            store.SetData(UpdateDayKey, today, true);
            return;
        }
        if (last == today)
            return;
        var board = CurrentLeaderboard;
        var random = Application.Current.Random;
        for (var i = 0; i < board.Ranks.Count; i++)
        {
            if (i == board.PlayerPlacement)
                continue;
            var x = random.Range(-2, 3);
            if (i == 0 && x > 0)
                x = -x;
            if (i == board.Ranks.Count - 1 && x < 0)
                x = -x;
            board.Ranks[i].Score = Math.Max(0, board.Ranks[i].Score + x);
        }
        UpdateRankings();
        store.SetData(UpdateDayKey, today, true);
        Store();
    }

    /// <summary>In first place: a fresh board of the next league (the same one at the top) and true.</summary>
    public bool CheckPlayerLeagueUp()
    {
        var board = CurrentLeaderboard;
        if (!board.IsPlayerFirstPlace())
            return false;
        GenerateLeaderboard(Config.GetLeagueOffset(board.LeagueId, 1).Id);
        return true;
    }

    /// <summary>
    /// A row within ten places of the player for a raid. Odds lean by how many rows each side holds, as the board
    /// has always drawn them.
    /// </summary>
    public int PickRandomOpponent()
    {
        var board = CurrentLeaderboard;
        var random = Application.Current.Random;
        var p = board.PlayerPlacement;
        var lo = Math.Max(0, p - 10);
        var hi = Math.Min(p + 10, board.Ranks.Count - 1);
        var a = p - lo - 1;
        var b = hi - p - 1;
        int Below() => random.Range(p + 1, hi + 1);
        int Above() => random.Range(lo, p);
        if (a <= 0)
            return Below();
        if (b <= 0)
            return Above();
        return random.Value > (float)a / (a + b) ? Below() : Above();
    }

    /// <summary>The name on row <paramref name="index"/> of the board, as the raid's screens show the opponent; "?" for none.</summary>
    public string OpponentName(int index) =>
        index >= 0 && CurrentLeaderboard.Ranks.Count > 0 ? CurrentLeaderboard.GetRank(index).Name : "?";

    public static int PickProfileIndex() => Application.Current.Random.Range(0, LeaderboardConfig.Instance.ProfileIcons.Count);

    /// <summary>The ordinal of a 0-based place in the player's language: 1st, 2nd, 11th, 21st in English.</summary>
    public static string GetOrdinalFromIndex(int index) => Ordinal(index, Texts.Source);

    /// <summary>
    /// The ordinal of a 0-based place in the texts given. English picks its ending by the last digits, French only
    /// sets the first place apart, so the first place and each ending have a text of their own.
    /// </summary>
    public static string Ordinal(int index, ITextSource texts)
    {
        var n = index + 1;
        if (n <= 0)
            return n.ToString(CultureInfo.InvariantCulture);
        var key = n == 1 ? "UI.Label.OrdinalFirst"
            : n % 100 is 11 or 12 or 13 ? "UI.Label.OrdinalTh"
            : (n % 10) switch
            {
                1 => "UI.Label.OrdinalSt",
                2 => "UI.Label.OrdinalNd",
                3 => "UI.Label.OrdinalRd",
                _ => "UI.Label.OrdinalTh",
            };
        return texts.GetLocalized(key, n.ToString(CultureInfo.InvariantCulture));
    }

    private void Store() => Database.Instance.SetData(DataKey, CurrentLeaderboard, true);

    private sealed class NameComparer : IComparer<string>
    {
        public static readonly NameComparer Instance = new();

        public int Compare(string? x, string? y) => NameOrder.Compare(x, y, CompareOptions.IgnoreCase);
    }
}
