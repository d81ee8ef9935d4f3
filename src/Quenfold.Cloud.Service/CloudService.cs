using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Leaderboards;
using Quenfold.Cloud.Service.Engine;
using Quenfold.Cloud.Service.Listeners;
using Quenfold.Cloud.Service.Players;
using Quenfold.Cloud.Service.Rules;
using Quenfold.Cloud.Service.Storage;
using Quenfold.Cloud.Wire;

namespace Quenfold.Cloud.Service;

/// <summary>
/// The whole service over one store: sign-in, reads, commits checked against the caller, listeners and
/// leaderboards. Every call names its player (null before sign-in) and answers a typed result; a failure of the
/// store is answered as <see cref="CloudErrorCode.Unavailable"/> and never thrown.
/// </summary>
public sealed class CloudService : IAsyncDisposable
{
    public const int MaxMetadataLength = 16 * 1024;
    public const int MaxPageSize = 100;

    private CloudService(IDocumentStore store, IAccessRules rules, TimeProvider clock, string serviceKey, IdSource ids, Hosting.CloudWork work)
    {
        Work = work;
        Store = store;
        Clock = clock;
        ServiceKey = serviceKey;
        Engine = new DocumentEngine(store, rules, clock);
        Players = new PlayerDirectory(store, clock, ids);
        // After the engine: its collection cache must hear a change before the listeners read again.
        Listeners = new ListenerHub(store, ReadTargetAsync, clock, work);
        Listeners.Failed += failure => Failed?.Invoke(failure);
    }

    public IDocumentStore Store { get; }
    public TimeProvider Clock { get; }
    public string ServiceKey { get; }
    public DocumentEngine Engine { get; }
    public PlayerDirectory Players { get; }
    public ListenerHub Listeners { get; }

    /// <summary>What the service is doing that will answer its in-process lines.</summary>
    public Hosting.CloudWork Work { get; }

    /// <summary>The wars and sieges, once <see cref="UseRounds"/> set them up; null for a service without rounds.</summary>
    public Rounds.RoundKeeper? Rounds { get; private set; }

    /// <summary>Sets up the rounds; the host runs <see cref="Rounds.RoundKeeper.RunForeverAsync"/>, or a test ticks them.</summary>
    public Rounds.RoundKeeper UseRounds(Rounds.RoundSettings settings, ClanLimits limits)
    {
        var keeper = new Rounds.RoundKeeper(Engine, Clock, settings, limits);
        keeper.Failed += failure => Failed?.Invoke(failure);
        return Rounds = keeper;
    }

    /// <summary>Raised with every failure of the store that a call answered as unavailable or a listener's read met, for the host's log.</summary>
    public event Action<Exception>? Failed;

    /// <summary>Opens the store (making its tables when missing) and the service on it; new players' ids and names come from <paramref name="ids"/>, unguessable unless given.</summary>
    public static async Task<CloudService> OpenAsync(IDocumentStore store, IAccessRules rules, TimeProvider clock, CancellationToken cancel = default, IdSource? ids = null, Hosting.CloudWork? work = null)
    {
        ids ??= IdSource.Unguessable;
        await store.InitializeAsync(cancel).ConfigureAwait(false);
        var key = await new PlayerDirectory(store, clock, ids).ServiceKeyAsync(cancel).ConfigureAwait(false);
        return new CloudService(store, rules, clock, key, ids, work ?? new Hosting.CloudWork());
    }

    public Task<CloudResult<SignInReply>> SignInAsync(string? sessionToken, CancellationToken cancel) =>
        Guard(async () => CloudResult<SignInReply>.Ok(await Players.SignInAsync(sessionToken, cancel).ConfigureAwait(false)));

    public Task<CloudResult<string>> RenameAsync(string? playerId, string name, CancellationToken cancel) =>
        Guard(async () => playerId is null ? Unauthenticated
            : await Players.RenameAsync(playerId, name, cancel).ConfigureAwait(false) is { } renamed ? CloudResult<string>.Ok(renamed)
            : CloudResult<string>.Fail(CloudErrorCode.InvalidArgument, $"A name has 1 to {PlayerNames.MaxStemLength} characters"));

    public Task<CloudResult<CloudDocument>> GetAsync(string? playerId, string path, CancellationToken cancel) =>
        Guard(async () => playerId is null ? Unauthenticated
            : !CloudPath.IsDocument(path) ? Invalid($"\"{path}\" is not a document path")
            : CloudResult<CloudDocument>.Ok(await ReadAsync(path, () => Engine.GetAsync(path, cancel), cancel).ConfigureAwait(false)));

    public Task<CloudResult<IReadOnlyList<CloudDocument>>> QueryAsync(string? playerId, CloudQuery query, CancellationToken cancel) =>
        Guard(async () => playerId is null ? Unauthenticated
            : query.Validate() is { } problem ? Invalid(problem)
            : CloudResult<IReadOnlyList<CloudDocument>>.Ok(await ReadAsync(query.Collection, () => Engine.QueryAsync(query, cancel), cancel).ConfigureAwait(false)));

    public Task<CloudResult> CommitAsync(string? playerId, CommitRequest commit, CancellationToken cancel) =>
        playerId is null
            ? Task.FromResult(CloudResult.Fail(CloudErrorCode.Unauthenticated, "Sign in first"))
            : GuardPlain(() => Engine.CommitAsync(playerId, commit, cancel));

    /// <summary>Follows a target for a signed-in player; a malformed target is an error, not a listener.</summary>
    public CloudResult<IDisposable> Listen(string? playerId, ListenTarget target, Action<IReadOnlyList<CloudDocument>> onSnapshot)
    {
        if (playerId is null)
            return Unauthenticated;
        var problem = target.Kind == ListenKind.Document
            ? (CloudPath.IsDocument(target.DocumentPath) ? null : $"\"{target.DocumentPath}\" is not a document path")
            : target.Query?.Validate() ?? (target.Query is null ? "A query is missing" : null);
        return problem is null ? CloudResult<IDisposable>.Ok(Listeners.Listen(target, onSnapshot)) : Invalid(problem);
    }

    public Task<CloudResult> AddScoreAsync(string? playerId, string leaderboardId, long score, string? metadata, CancellationToken cancel) =>
        playerId is null ? Task.FromResult(CloudResult.Fail(CloudErrorCode.Unauthenticated, "Sign in first"))
        : !CloudPath.IsValidId(leaderboardId) || metadata?.Length > MaxMetadataLength ? Task.FromResult(CloudResult.Fail(CloudErrorCode.InvalidArgument, "A leaderboard id or metadata is malformed"))
        : GuardPlain(async () =>
        {
            await Store.AddScoreAsync(leaderboardId, playerId, score, metadata, Clock.GetUtcNow().ToUnixTimeMilliseconds(), cancel).ConfigureAwait(false);
            return CloudResult.Ok;
        });

    public Task<CloudResult<LeaderboardPage>> GetScoresAsync(string? playerId, string leaderboardId, string? versionId, int offset, int limit, CancellationToken cancel) =>
        Guard(async () =>
        {
            if (playerId is null)
                return Unauthenticated;
            if (!CloudPath.IsValidId(leaderboardId) || offset < 0 || limit is < 1 or > MaxPageSize)
                return Invalid($"A page has an offset from 0 and 1 to {MaxPageSize} entries");
            var (total, entries) = await Store.GetScoresAsync(leaderboardId, versionId ?? "", offset, limit, cancel).ConfigureAwait(false);
            return CloudResult<LeaderboardPage>.Ok(new LeaderboardPage(leaderboardId, versionId, offset, limit, total, entries));
        });

    public Task<CloudResult<LeaderboardEntry?>> GetPlayerEntryAsync(string? playerId, string leaderboardId, string? versionId, CancellationToken cancel) =>
        Guard(async () => playerId is null ? Unauthenticated
            : CloudResult<LeaderboardEntry?>.Ok(await Store.GetEntryAsync(leaderboardId, versionId ?? "", playerId, cancel).ConfigureAwait(false)));

    public Task<CloudResult<IReadOnlyList<LeaderboardVersion>>> GetVersionsAsync(string? playerId, string leaderboardId, CancellationToken cancel) =>
        Guard(async () => playerId is null ? Unauthenticated
            : CloudResult<IReadOnlyList<LeaderboardVersion>>.Ok(await Store.GetVersionsAsync(leaderboardId, cancel).ConfigureAwait(false)));

    public async ValueTask DisposeAsync()
    {
        Listeners.Dispose();
        Engine.Dispose();
        await Store.DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>A read of clans, wars or sieges waits until the rounds that are due have closed.</summary>
    private async Task<T> ReadAsync<T>(string path, Func<Task<T>> read, CancellationToken cancel)
    {
        if (Rounds is { } rounds)
            await rounds.BeforeReadAsync(path, cancel).ConfigureAwait(false);
        return await read().ConfigureAwait(false);
    }

    private async Task<IReadOnlyList<CloudDocument>> ReadTargetAsync(ListenTarget target, CancellationToken cancel) =>
        target.Kind == ListenKind.Document
            ? [await ReadAsync(target.DocumentPath!, () => Engine.GetAsync(target.DocumentPath!, cancel), cancel).ConfigureAwait(false)]
            : await ReadAsync(target.Query!.Collection, () => Engine.QueryAsync(target.Query!, cancel), cancel).ConfigureAwait(false);

    private static CloudError Unauthenticated => new(CloudErrorCode.Unauthenticated, "Sign in first");

    private static CloudError Invalid(string message) => new(CloudErrorCode.InvalidArgument, message);

    private async Task<CloudResult<T>> Guard<T>(Func<Task<CloudResult<T>>> call)
    {
        try
        {
            return await call().ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            return StoreFailure(failure);
        }
    }

    private async Task<CloudResult> GuardPlain(Func<Task<CloudResult>> call)
    {
        try
        {
            return await call().ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            return StoreFailure(failure);
        }
    }

    // Only the kind of failure goes back to the player; the host's log has the rest.
    private CloudError StoreFailure(Exception failure)
    {
        Failed?.Invoke(failure);
        return new(CloudErrorCode.Unavailable, "The service's database failed: " + failure.GetType().Name);
    }
}
