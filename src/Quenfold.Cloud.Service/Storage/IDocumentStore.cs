using Quenfold.Cloud.Leaderboards;
using Quenfold.Cloud.Service.Players;

namespace Quenfold.Cloud.Service.Storage;

/// <summary>
/// Where documents, players and scores are kept: SQLite in a data folder, or PostgreSQL shared by several servers.
/// <see cref="Changed"/> reports the paths of every commit, also those of other servers on the same database.
/// </summary>
public interface IDocumentStore : IAsyncDisposable
{
    event Action<IReadOnlyCollection<string>>? Changed;

    /// <summary>The paths of each of this process's commits, reported before the commit is acknowledged.</summary>
    event Action<IReadOnlyCollection<string>>? CommittedHere;

    Task InitializeAsync(CancellationToken cancel);

    Task<StoredDocument> GetAsync(string path, CancellationToken cancel);

    Task<IReadOnlyList<StoredDocument>> ReadCollectionAsync(string collection, CancellationToken cancel);

    Task<IStoreTransaction> BeginAsync(CancellationToken cancel);

    /// <summary>
    /// A transaction that reads what the store already knows and locks nothing until it commits, when it locks,
    /// checks that everything it read is unchanged and writes, all in one exchange with the database. Its answers
    /// stand only once it has committed; null where the store has no such transaction.
    /// </summary>
    Task<IStoreTransaction?> BeginTentativeAsync(CancellationToken cancel);

    Task<string?> GetSettingAsync(string key, CancellationToken cancel);

    /// <summary>Stores the value unless one is there already; the result is the value that stays.</summary>
    Task<string> SetSettingOnceAsync(string key, string value, CancellationToken cancel);

    Task<PlayerRecord?> FindPlayerByTokenHashAsync(string tokenHash, CancellationToken cancel);

    Task<PlayerRecord?> GetPlayerAsync(string playerId, CancellationToken cancel);

    Task CreatePlayerAsync(PlayerRecord player, CancellationToken cancel);

    Task RenamePlayerAsync(string playerId, string name, CancellationToken cancel);

    /// <summary>Keeps the higher of the stored and the given score.</summary>
    Task AddScoreAsync(string leaderboardId, string playerId, long score, string? metadata, long at, CancellationToken cancel);

    Task<(int Total, IReadOnlyList<LeaderboardEntry> Entries)> GetScoresAsync(string leaderboardId, string versionId, int offset, int limit, CancellationToken cancel);

    Task<LeaderboardEntry?> GetEntryAsync(string leaderboardId, string versionId, string playerId, CancellationToken cancel);

    Task<IReadOnlyList<LeaderboardVersion>> GetVersionsAsync(string leaderboardId, CancellationToken cancel);

    /// <summary>Moves the current scores into a new version and starts the board empty.</summary>
    Task ArchiveAsync(string leaderboardId, string versionId, long at, CancellationToken cancel);
}
