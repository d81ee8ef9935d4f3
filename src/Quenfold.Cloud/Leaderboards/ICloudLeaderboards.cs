/*
 * Defines how a game submits scores and reads them back, by page or for one player. Archived
 * boards are read by first listing the versions and then passing a version's Id to the version
 * methods.
 */
namespace Quenfold.Cloud.Leaderboards;

/// <summary>Leaderboards keep each player's best score, highest first; archived versions are read the same way.</summary>
public interface ICloudLeaderboards
{
    public const int DefaultPageSize = 10;

    Task<CloudResult> AddScoreAsync(string leaderboardId, long score, string? metadata, CancellationToken cancel = default);

    /// <summary>
    /// With the default limit, offset 20 asks for the third page.
    /// </summary>
    Task<CloudResult<LeaderboardPage>> GetScoresAsync(string leaderboardId, int offset = 0, int limit = DefaultPageSize, CancellationToken cancel = default);

    /// <summary>
    /// Value can be null on success as well as on failure, so check Succeeded before reading it.
    /// </summary>
    Task<CloudResult<LeaderboardEntry?>> GetPlayerEntryAsync(string leaderboardId, CancellationToken cancel = default);

    Task<CloudResult<IReadOnlyList<LeaderboardVersion>>> GetVersionsAsync(string leaderboardId, CancellationToken cancel = default);

    Task<CloudResult<LeaderboardPage>> GetVersionScoresAsync(string leaderboardId, string versionId, int offset = 0, int limit = DefaultPageSize, CancellationToken cancel = default);

    Task<CloudResult<LeaderboardEntry?>> GetPlayerVersionEntryAsync(string leaderboardId, string versionId, CancellationToken cancel = default);
}
