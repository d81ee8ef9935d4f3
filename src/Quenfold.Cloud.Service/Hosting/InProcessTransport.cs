using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Leaderboards;
using Quenfold.Cloud.Transport;
using Quenfold.Cloud.Wire;

namespace Quenfold.Cloud.Service.Hosting;

/// <summary>
/// The client's transport to a service in the same process: the offline game's embedded database, and tests.
/// Calls run off the caller's thread, so answers come back later, as they would from a server, and one at a time in
/// the order made, as a server serves one connection's calls. When <see cref="Offline"/> is set every call fails as
/// unavailable and listeners hear nothing until it is cleared.
/// </summary>
public sealed class InProcessTransport(CloudService service) : ICloudTransport
{
    private readonly List<Follower> followers = [];
    private readonly Lock turns = new();
    private Task lastCall = Task.CompletedTask;
    private string? playerId;
    private bool offline;

    public string ServiceKey => "embedded:" + service.ServiceKey;

    private CloudService Service => service;

    public bool Offline
    {
        get => offline;
        set
        {
            var resuming = offline && !value;
            offline = value;
            if (!resuming)
                return;
            // Back on line: every listener hears the current state again, as after a reconnect to a server.
            lock (followers)
            {
                foreach (var follower in followers)
                    follower.Restart();
            }
        }
    }

    public string? PlayerId => playerId;

    public Task<CloudResult<SignInReply>> SignInAsync(string? sessionToken, CancellationToken cancel) => Call(async () =>
    {
        var reply = await service.SignInAsync(sessionToken, cancel).ConfigureAwait(false);
        if (reply.Succeeded)
        {
            playerId = reply.Value!.PlayerId;
            // Listeners begun before the sign-in start now, as they would on a server.
            lock (followers)
            {
                foreach (var follower in followers.Where(f => !f.IsListening))
                    follower.Restart();
            }
        }
        return reply;
    });

    public Task<CloudResult<string>> RenameAsync(string name, CancellationToken cancel) => Call(() => service.RenameAsync(playerId, name, cancel));

    public Task<CloudResult<CloudDocument>> GetAsync(string path, CancellationToken cancel) => Call(() => service.GetAsync(playerId, path, cancel));

    public Task<CloudResult<IReadOnlyList<CloudDocument>>> QueryAsync(CloudQuery query, CancellationToken cancel) => Call(() => service.QueryAsync(playerId, query, cancel));

    public Task<CloudResult> CommitAsync(CommitRequest commit, CancellationToken cancel) => Call(() => service.CommitAsync(playerId, commit, cancel));

    public IDisposable Listen(ListenTarget target, Action<IReadOnlyList<CloudDocument>> onSnapshot)
    {
        var follower = new Follower(this, target, onSnapshot);
        // Started and listed at once, so a sign-in that ends meanwhile on another thread cannot pass it by.
        lock (followers)
        {
            follower.Restart();
            followers.Add(follower);
        }
        return follower;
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

    /// <summary>One listener of the game, which it can follow again from the current state; restarted under the list's lock.</summary>
    private sealed class Follower(InProcessTransport transport, ListenTarget target, Action<IReadOnlyList<CloudDocument>> onSnapshot) : IDisposable
    {
        private IDisposable? listening;

        public void Restart()
        {
            listening?.Dispose();
            var started = transport.Service.Listen(transport.playerId, target, documents =>
            {
                if (!transport.Offline)
                    onSnapshot(documents);
            });
            // Refused (not signed in yet): the sign-in starts it.
            listening = started.Value;
        }

        public bool IsListening => listening is not null;

        public void Dispose()
        {
            lock (transport.followers)
                transport.followers.Remove(this);
            listening?.Dispose();
        }
    }

    private Task<CloudResult<T>> Call<T>(Func<Task<CloudResult<T>>> call) =>
        Offline ? Task.FromResult(CloudResult<T>.Fail(CloudErrorCode.Unavailable, "Offline")) : InTurn(call);

    private Task<CloudResult> Call(Func<Task<CloudResult>> call) =>
        Offline ? Task.FromResult(CloudResult.Fail(CloudErrorCode.Unavailable, "Offline")) : InTurn(call);

    // Each call starts once the one before it has answered. Run side by side, two messages sent in a row, or two
    // writes of one document, could land the other way round, which no server connection does.
    private Task<T> InTurn<T>(Func<Task<T>> call)
    {
        lock (turns)
        {
            var after = service.Work.Hold() is { } held ? Task.WhenAll(lastCall, held) : lastCall;
            var next = after.ContinueWith(_ => call(), CancellationToken.None, TaskContinuationOptions.DenyChildAttach, TaskScheduler.Default).Unwrap();
            lastCall = next;
            return service.Work.Track(next);
        }
    }
}
