/*
 * Forwards each leaderboard call to the transport under the shared deadline, so a missing answer
 * or a cancellation comes back as a typed error. Current and archived scores use the same two
 * transport methods, told apart only by the version id, which is null for the current board.
 * Arguments are passed on unchanged.
 */
using Quenfold.Cloud.Transport;

namespace Quenfold.Cloud.Leaderboards;

public sealed class CloudLeaderboards(ICloudTransport transport, CallDeadline deadline) : ICloudLeaderboards
{
    public Task<CloudResult> AddScoreAsync(string leaderboardId, long score, string? metadata, CancellationToken cancel = default) =>
        deadline.Run(token => transport.AddScoreAsync(leaderboardId, score, metadata, token), cancel);

    public Task<CloudResult<LeaderboardPage>> GetScoresAsync(string leaderboardId, int offset = 0, int limit = ICloudLeaderboards.DefaultPageSize, CancellationToken cancel = default) =>
        deadline.Run(token => transport.GetScoresAsync(leaderboardId, null, offset, limit, token), cancel);

    /// <summary>
    /// The linked token from the deadline, not the caller's own, goes to the transport, so that the
    /// timeout can stop the call as well.
    /// </summary>
    public Task<CloudResult<LeaderboardEntry?>> GetPlayerEntryAsync(string leaderboardId, CancellationToken cancel = default) =>
        deadline.Run(token => transport.GetPlayerEntryAsync(leaderboardId, null, token), cancel);

    public Task<CloudResult<IReadOnlyList<LeaderboardVersion>>> GetVersionsAsync(string leaderboardId, CancellationToken cancel = default) =>
        deadline.Run(token => transport.GetVersionsAsync(leaderboardId, token), cancel);

    /// <summary>
    /// The version id takes the place of the null that GetScoresAsync passes; paging works the
    /// same.
    /// </summary>
    public Task<CloudResult<LeaderboardPage>> GetVersionScoresAsync(string leaderboardId, string versionId, int offset = 0, int limit = ICloudLeaderboards.DefaultPageSize, CancellationToken cancel = default) =>
        deadline.Run(token => transport.GetScoresAsync(leaderboardId, versionId, offset, limit, token), cancel);

    public Task<CloudResult<LeaderboardEntry?>> GetPlayerVersionEntryAsync(string leaderboardId, string versionId, CancellationToken cancel = default) =>
        deadline.Run(token => transport.GetPlayerEntryAsync(leaderboardId, versionId, token), cancel);
}
