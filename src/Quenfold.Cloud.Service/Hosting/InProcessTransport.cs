using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Leaderboards;
using Quenfold.Cloud.Transport;
using Quenfold.Cloud.Wire;

namespace Quenfold.Cloud.Service.Hosting;

/// <summary>
/// The client's transport to a service in the same process: the offline game's embedded database, and tests.
/// Calls run off the caller's thread, so answers come back later, as they would from a server. When
/// <see cref="Offline"/> is set every call fails as unavailable and listeners hear nothing until it is cleared.
/// </summary>
public sealed class InProcessTransport(CloudService service) : ICloudTransport
{
    private string? playerId;

    public string ServiceKey => "embedded:" + service.ServiceKey;

    public bool Offline { get; set; }

    public string? PlayerId => playerId;

    public Task<CloudResult<SignInReply>> SignInAsync(string? sessionToken, CancellationToken cancel) => Call(async () =>
    {
        var reply = await service.SignInAsync(sessionToken, cancel).ConfigureAwait(false);
        if (reply.Succeeded)
            playerId = reply.Value!.PlayerId;
        return reply;
    });

    public Task<CloudResult<string>> RenameAsync(string name, CancellationToken cancel) => Call(() => service.RenameAsync(playerId, name, cancel));

    public Task<CloudResult<CloudDocument>> GetAsync(string path, CancellationToken cancel) => Call(() => service.GetAsync(playerId, path, cancel));

    public Task<CloudResult<IReadOnlyList<CloudDocument>>> QueryAsync(CloudQuery query, CancellationToken cancel) => Call(() => service.QueryAsync(playerId, query, cancel));

    public Task<CloudResult> CommitAsync(CommitRequest commit, CancellationToken cancel) => Call(() => service.CommitAsync(playerId, commit, cancel));

    public IDisposable Listen(ListenTarget target, Action<IReadOnlyList<CloudDocument>> onSnapshot)
    {
        var listening = service.Listen(playerId, target, documents =>
        {
            if (!Offline)
                onSnapshot(documents);
        });
        return listening.Value ?? throw new InvalidOperationException(listening.Error!.Message);
    }

    public Task<CloudResult> AddScoreAsync(string leaderboardId, long score, string? metadata, CancellationToken cancel) =>
        Call(() => service.AddScoreAsync(playerId, leaderboardId, score, metadata, cancel));

    public Task<CloudResult<LeaderboardPage>> GetScoresAsync(string leaderboardId, string? versionId, int offset, int limit, CancellationToken cancel) =>
        Call(() => service.GetScoresAsync(playerId, leaderboardId, versionId, offset, limit, cancel));

    public Task<CloudResult<LeaderboardEntry?>> GetPlayerEntryAsync(string leaderboardId, string? versionId, CancellationToken cancel) =>
        Call(() => service.GetPlayerEntryAsync(playerId, leaderboardId, versionId, cancel));

    public Task<CloudResult<IReadOnlyList<LeaderboardVersion>>> GetVersionsAsync(string leaderboardId, CancellationToken cancel) =>
        Call(() => service.GetVersionsAsync(playerId, leaderboardId, cancel));

    /// <summary>The service is the caller's to close; the transport holds nothing of its own.</summary>
    public ValueTask DisposeAsync() => ValueTask.CompletedTask;

    private Task<CloudResult<T>> Call<T>(Func<Task<CloudResult<T>>> call) =>
        Offline
            ? Task.FromResult(CloudResult<T>.Fail(CloudErrorCode.Unavailable, "Offline"))
            : Task.Run(call);

    private Task<CloudResult> Call(Func<Task<CloudResult>> call) =>
        Offline ? Task.FromResult(CloudResult.Fail(CloudErrorCode.Unavailable, "Offline")) : Task.Run(call);
}
