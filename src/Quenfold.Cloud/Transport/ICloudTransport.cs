using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Leaderboards;
using Quenfold.Cloud.Wire;

namespace Quenfold.Cloud.Transport;

/// <summary>
/// The seam between the client and the service: in-process for the embedded database, or a connection to a server.
/// Every call answers with a typed result and never throws for a failure of the service or the line.
/// </summary>
public interface ICloudTransport : IAsyncDisposable
{
    /// <summary>Which service this is; a session token names it and is sent to no other.</summary>
    string ServiceKey { get; }

    Task<CloudResult<SignInReply>> SignInAsync(string? sessionToken, CancellationToken cancel);

    Task<CloudResult<string>> RenameAsync(string name, CancellationToken cancel);

    Task<CloudResult<CloudDocument>> GetAsync(string path, CancellationToken cancel);

    Task<CloudResult<IReadOnlyList<CloudDocument>>> QueryAsync(CloudQuery query, CancellationToken cancel);

    Task<CloudResult> CommitAsync(CommitRequest commit, CancellationToken cancel);

    /// <summary>
    /// Follows a document or query: the whole result at once and after each change, from any thread. The transport
    /// resumes by itself after a cut; disposing the handle stops it.
    /// </summary>
    IDisposable Listen(ListenTarget target, Action<IReadOnlyList<CloudDocument>> onSnapshot);

    Task<CloudResult> AddScoreAsync(string leaderboardId, long score, string? metadata, CancellationToken cancel);

    Task<CloudResult<LeaderboardPage>> GetScoresAsync(string leaderboardId, string? versionId, int offset, int limit, CancellationToken cancel);

    Task<CloudResult<LeaderboardEntry?>> GetPlayerEntryAsync(string leaderboardId, string? versionId, CancellationToken cancel);

    Task<CloudResult<IReadOnlyList<LeaderboardVersion>>> GetVersionsAsync(string leaderboardId, CancellationToken cancel);
}
