using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Modes.League;

/// <summary>
/// League periods on the trusted clock: when one is found ended, the next starts at once and the end is announced;
/// the board itself carries on.
/// </summary>
public sealed partial class LeaderboardController
{
    public const string TimerStartedKey = "leaderboard_timer_started";
    public const string TimerEndKey = "leaderboard_timer_end";

    public delegate void OnTimerExpired();

    public event OnTimerExpired? onTimerExpired;

    private static DateTime TrustedUtcNow => DateTimeOffset.FromUnixTimeSeconds(ModelSeams.Current.TrustedUnixNow()).UtcDateTime;

    public bool HasTimerStarted() => Database.Instance.GetData(TimerStartedKey, false);

    public void StartTimer()
    {
        var store = Database.Instance;
        store.SetData(TimerStartedKey, true, true);
        store.SetData(TimerEndKey, TrustedUtcNow.AddSeconds(Config.LeaderboardTimer), true);
    }

    /// <summary>Whole seconds left in the period, never below 0; 0 when no end is stored.</summary>
    public int GetTimeToEnd()
    {
        var now = TrustedUtcNow;
        var end = Database.Instance.GetData(TimerEndKey, now);
        return (int)Math.Clamp(Math.Floor((end - now).TotalSeconds), 0, int.MaxValue);
    }

    /// <summary>True when the period has ended; then, with <paramref name="restartIfExpired"/>, the next one starts before the end is announced.</summary>
    public bool UpdateTimerExpiration(bool restartIfExpired)
    {
        if (!HasTimerStarted())
        {
            StartTimer();
            return false;
        }
        if (GetTimeToEnd() > 0)
            return false;
        if (restartIfExpired)
            StartTimer();
        onTimerExpired?.Invoke();
        return true;
    }

    public static int GetRankReward(string leagueId, int rank) => Config.GetRankReward(leagueId, rank);

    public int GetCurrentPlayerRankReward() => GetRankReward(CurrentLeaderboard.LeagueId, CurrentLeaderboard.PlayerPlacement);
}
