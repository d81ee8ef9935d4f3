/*
 * Reads and writes settings, players and leaderboard scores as rows, outside the document
 * transactions. Each method uses one connection of its own and disposes it on the way out: reads
 * open it with OpenAsync, writes with OpenForWriteAsync, which on SQLite also holds the writer's
 * turn until that disposal. Scores are kept per board, version and player: AddScoreAsync writes
 * under CurrentVersion, ArchiveAsync moves a board's rows from there to a named version, and the
 * score reads take whichever version the caller passes.
 */
using Quenfold.Cloud.Leaderboards;
using Quenfold.Cloud.Service.Players;

namespace Quenfold.Cloud.Service.Storage;

public sealed partial class SqlDocumentStore
{
    /// <summary>
    /// The version that live scores carry until ArchiveAsync relabels them. An archive's id must
    /// differ from it, or the archived rows would still count as live.
    /// </summary>
    private const string CurrentVersion = "";

    public async Task<string?> GetSettingAsync(string key, CancellationToken cancel)
    {
        await using var connection = await dialect.OpenAsync(cancel).ConfigureAwait(false);
        return (string?)await Sql.ScalarAsync(dialect, connection, null, "SELECT value FROM settings WHERE key = @key", cancel, ("@key", key)).ConfigureAwait(false);
    }

    /// <summary>
    /// The first value stored for a key wins. The insert does nothing when the key exists, and the
    /// read that follows returns what the table holds: with "a" stored, a call with "b" returns
    /// "a". Callers must go on with the returned value, not the one they passed.
    /// </summary>
    public async Task<string> SetSettingOnceAsync(string key, string value, CancellationToken cancel)
    {
        await using var connection = await dialect.OpenForWriteAsync(cancel).ConfigureAwait(false);
        await Sql.ExecuteAsync(dialect, connection, null, "INSERT INTO settings (key, value) VALUES (@key, @value) ON CONFLICT (key) DO NOTHING", cancel,
            ("@key", key), ("@value", value)).ConfigureAwait(false);
        // The insert above either added the row or found one, so a value is expected here and the
        // null check is waived.
        return (string)(await Sql.ScalarAsync(dialect, connection, null, "SELECT value FROM settings WHERE key = @key", cancel, ("@key", key)).ConfigureAwait(false))!;
    }

    public Task<PlayerRecord?> FindPlayerByTokenHashAsync(string tokenHash, CancellationToken cancel) =>
        FindPlayerAsync("token_hash", tokenHash, cancel);

    public Task<PlayerRecord?> GetPlayerAsync(string playerId, CancellationToken cancel) => FindPlayerAsync("id", playerId, cancel);

    /// <summary>
    /// The insert has no conflict clause, so a clash with a unique key surfaces as a database
    /// exception and the existing player is not overwritten.
    /// </summary>
    public async Task CreatePlayerAsync(PlayerRecord player, CancellationToken cancel)
    {
        await using var connection = await dialect.OpenForWriteAsync(cancel).ConfigureAwait(false);
        await Sql.ExecuteAsync(dialect, connection, null, "INSERT INTO players (id, token_hash, name, created_at) VALUES (@id, @hash, @name, @at)", cancel,
            ("@id", player.Id), ("@hash", player.TokenHash), ("@name", player.Name), ("@at", player.CreatedAt)).ConfigureAwait(false);
    }

    /// <summary>
    /// An id with no row updates nothing, and the caller is not told.
    /// </summary>
    public async Task RenamePlayerAsync(string playerId, string name, CancellationToken cancel)
    {
        await using var connection = await dialect.OpenForWriteAsync(cancel).ConfigureAwait(false);
        await Sql.ExecuteAsync(dialect, connection, null, "UPDATE players SET name = @name WHERE id = @id", cancel, ("@id", playerId), ("@name", name)).ConfigureAwait(false);
    }

    /// <summary>
    /// Keeps one row per player, holding the best score. With 100 stored, a new 90 or 100 changes
    /// nothing, while 120 replaces score, metadata and time together. Because an equal score leaves
    /// updated_at alone, repeating a score does not cost the player the place won by reaching it
    /// first.
    /// </summary>
    public async Task AddScoreAsync(string leaderboardId, string playerId, long score, string? metadata, long at, CancellationToken cancel)
    {
        await using var connection = await dialect.OpenForWriteAsync(cancel).ConfigureAwait(false);
        await Sql.ExecuteAsync(dialect, connection, null,
            "INSERT INTO scores (board, version, player, score, metadata, updated_at) VALUES (@board, @version, @player, @score, @metadata, @at) " +
            "ON CONFLICT (board, version, player) DO UPDATE SET score = excluded.score, metadata = excluded.metadata, updated_at = excluded.updated_at " +
            "WHERE excluded.score > scores.score", cancel,
            ("@board", leaderboardId), ("@version", CurrentVersion), ("@player", playerId), ("@score", score), ("@metadata", metadata), ("@at", at)).ConfigureAwait(false);
    }

    public async Task<(int Total, IReadOnlyList<LeaderboardEntry> Entries)> GetScoresAsync(string leaderboardId, string versionId, int offset, int limit, CancellationToken cancel)
    {
        await using var connection = await dialect.OpenAsync(cancel).ConfigureAwait(false);
        // Counts the whole version of the board, not just the page asked for, so a caller can tell
        // how many pages there are.
        var total = Convert.ToInt32(await Sql.ScalarAsync(dialect, connection, null, "SELECT COUNT(*) FROM scores WHERE board = @board AND version = @version", cancel,
            ("@board", leaderboardId), ("@version", versionId)).ConfigureAwait(false));
        // Ranks count from zero and continue from the page's start: with an offset of 20, the
        // first row gets 20 and the next 21. This holds only while rows are mapped once each, in
        // query order.
        var rank = offset;
        // Ties go to the earlier updated_at, then to the lower player id, which makes the order
        // total, so pages neither repeat nor skip a row of unchanged data. GetEntryAsync spells
        // out the same order as comparisons; change both together. The left join keeps scores
        // whose player has no row, with an empty name.
        var entries = await Sql.ReadAsync(dialect, connection, null,
            "SELECT s.player, COALESCE(p.name, ''), s.score, s.metadata FROM scores s LEFT JOIN players p ON p.id = s.player " +
            "WHERE s.board = @board AND s.version = @version ORDER BY s.score DESC, s.updated_at ASC, s.player ASC LIMIT @limit OFFSET @offset",
            row => new LeaderboardEntry(row.GetString(0), row.GetString(1), row.GetInt64(2), rank++, row.IsDBNull(3) ? null : row.GetString(3)), cancel,
            ("@board", leaderboardId), ("@version", versionId), ("@limit", limit), ("@offset", offset)).ConfigureAwait(false);
        return (total, entries);
    }

    public async Task<LeaderboardEntry?> GetEntryAsync(string leaderboardId, string versionId, string playerId, CancellationToken cancel)
    {
        await using var connection = await dialect.OpenAsync(cancel).ConfigureAwait(false);
        // The rank is the number of rows that sort before this one, so it matches the zero-based
        // rank of GetScoresAsync. For scores of 50, 40 set at time 5 and 40 set at time 9, the
        // last has two rows ahead and gets rank 2.
        var rows = await Sql.ReadAsync(dialect, connection, null,
            "SELECT s.score, s.updated_at, s.metadata, COALESCE(p.name, ''), " +
            "(SELECT COUNT(*) FROM scores o WHERE o.board = s.board AND o.version = s.version AND " +
            "(o.score > s.score OR (o.score = s.score AND (o.updated_at < s.updated_at OR (o.updated_at = s.updated_at AND o.player < s.player))))) " +
            "FROM scores s LEFT JOIN players p ON p.id = s.player WHERE s.board = @board AND s.version = @version AND s.player = @player",
            row => new LeaderboardEntry(playerId, row.GetString(3), row.GetInt64(0), Convert.ToInt32(row.GetValue(4)), row.IsDBNull(2) ? null : row.GetString(2)), cancel,
            ("@board", leaderboardId), ("@version", versionId), ("@player", playerId)).ConfigureAwait(false);
        // Null means the player has no score in that version of the board.
        return rows.Count > 0 ? rows[0] : null;
    }

    public async Task<IReadOnlyList<LeaderboardVersion>> GetVersionsAsync(string leaderboardId, CancellationToken cancel)
    {
        await using var connection = await dialect.OpenAsync(cancel).ConfigureAwait(false);
        return await Sql.ReadAsync(dialect, connection, null, "SELECT id, archived_at FROM score_versions WHERE board = @board ORDER BY archived_at DESC, id DESC",
            row => new LeaderboardVersion(row.GetString(0), row.GetInt64(1)), cancel, ("@board", leaderboardId)).ConfigureAwait(false);
    }

    /// <summary>
    /// Records the version and moves the live scores into it in one transaction, so neither is seen
    /// without the other. An exception before the commit disposes the transaction, which rolls both
    /// back. Afterwards the board has no live rows, and each player's next score is inserted
    /// afresh, however low.
    /// </summary>
    public async Task ArchiveAsync(string leaderboardId, string versionId, long at, CancellationToken cancel)
    {
        await using var connection = await dialect.OpenForWriteAsync(cancel).ConfigureAwait(false);
        await using var transaction = await connection.BeginTransactionAsync(cancel).ConfigureAwait(false);
        await Sql.ExecuteAsync(dialect, connection, transaction, "INSERT INTO score_versions (board, id, archived_at) VALUES (@board, @id, @at)", cancel,
            ("@board", leaderboardId), ("@id", versionId), ("@at", at)).ConfigureAwait(false);
        await Sql.ExecuteAsync(dialect, connection, transaction, "UPDATE scores SET version = @id WHERE board = @board AND version = @current", cancel,
            ("@board", leaderboardId), ("@id", versionId), ("@current", CurrentVersion)).ConfigureAwait(false);
        // Cancellation is no longer heeded here, so a late cancel cannot leave the caller unsure
        // whether the archive landed.
        await transaction.CommitAsync(CancellationToken.None).ConfigureAwait(false);
    }

    /// <summary>
    /// A SQL parameter cannot stand for a column name, so the column is spliced into the text while
    /// the value stays bound. The result is null when no row matches.
    /// </summary>
    private async Task<PlayerRecord?> FindPlayerAsync(string column, string value, CancellationToken cancel)
    {
        await using var connection = await dialect.OpenAsync(cancel).ConfigureAwait(false);
        // The column name is one of two constants above, never outside input.
        var rows = await Sql.ReadAsync(dialect, connection, null, $"SELECT id, token_hash, name, created_at FROM players WHERE {column} = @value",
            row => new PlayerRecord(row.GetString(0), row.GetString(1), row.GetString(2), row.GetInt64(3)), cancel, ("@value", value)).ConfigureAwait(false);
        return rows.Count > 0 ? rows[0] : null;
    }
}
