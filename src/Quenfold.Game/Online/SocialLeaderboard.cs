/*
 * Wraps one leaderboard id around the cloud leaderboard service. Score reads start their service
 * call at once and pass the task to Answer, which awaits it, unwraps the result and gives the
 * value to the callback. AddScore instead returns its task to the caller, so a refused score
 * surfaces there and not in the log.
 */
using Quenfold.Cloud.Leaderboards;
using Quenfold.Engine;

namespace Quenfold.Game.Online;

/// <summary>
/// One online leaderboard: the player's score with his snapshot attached, pages of scores, his own entry and the
/// archived versions. A failed read ends without an answer; the failure reaches the unhandled-error log.
/// </summary>
public sealed class SocialLeaderboard(string leaderboardId, ICloudLeaderboards service)
{
    public string LeaderboardId { get; } = leaderboardId;

    /// <summary>
    /// The snapshot is built at the call with the roster included, so its PowerScore is the sum
    /// over the heroes.
    /// </summary>
    public async Task AddScore(int score) =>
        (await service.AddScoreAsync(LeaderboardId, score, SocialMetadata.FromLocalPlayer(true).ToJson())).Unwrap();

    public void GetScores(Action<LeaderboardPage>? callback) =>
        Answer(service.GetScoresAsync(LeaderboardId), callback);

    /// <summary>
    /// Pages count from zero: page 2 with a limit of 50 starts at 100.
    /// </summary>
    public void GetPaginatedScores(int Page, Action<LeaderboardPage>? callback, int Limit) =>
        Answer(service.GetScoresAsync(LeaderboardId, Page * Limit, Limit), callback);

    public void GetPlayerEntry(Action<LeaderboardEntry?>? callback) =>
        Answer(service.GetPlayerEntryAsync(LeaderboardId), callback);

    public void GetVersionScores(string VersionId, Action<LeaderboardPage>? callback) =>
        Answer(service.GetVersionScoresAsync(LeaderboardId, VersionId), callback);

    public void GetPlayerVersionEntry(string VersionId, Action<LeaderboardEntry?>? callback) =>
        Answer(service.GetPlayerVersionEntryAsync(LeaderboardId, VersionId), callback);

    /// <summary>
    /// Works on the id passed in, which hides the constructor's parameter and may differ from
    /// LeaderboardId.
    /// </summary>
    public async void GetLeaderboardVersions(string leaderboardId, Action<string>? callback, int achiveIndex)
    {
        try
        {
            var versions = (await service.GetVersionsAsync(leaderboardId)).Unwrap();
            // With three versions the indexes 0 to 2 are valid; 3 throws, so the catch logs it and
            // the callback gets no id.
            if (achiveIndex < 0 || achiveIndex >= versions.Count)
                throw new ArgumentOutOfRangeException(nameof(achiveIndex), $"The leaderboard has {versions.Count} versions");
            callback?.Invoke(versions[achiveIndex].Id);
        }
        catch (Exception exception)
        {
            Application.Current.Log.Exception(exception, "Leaderboard " + leaderboardId);
        }
    }

    private async void Answer<T>(Task<Cloud.CloudResult<T>> call, Action<T>? callback)
    {
        try
        {
            // The callback runs inside the try, so an exception it throws is logged as well.
            callback?.Invoke((await call).Unwrap());
        }
        catch (Exception exception)
        {
            Application.Current.Log.Exception(exception, "Leaderboard " + LeaderboardId);
        }
    }
}
