/*
 * Sets up the tables that the store's SQL relies on, as plain statements to be run one at a time
 * in list order. The seeded counter row is what the default ClaimAsync increments, while
 * PostgresDialect draws its versions from a sequence of its own.
 */
namespace Quenfold.Cloud.Service.Storage;

/// <summary>The tables, in SQL both databases accept. Every commit takes the next value of the version counter.</summary>
internal static class Schema
{
    /// <summary>
    /// Order matters: the index and the seed row need their tables first. A rerun changes nothing,
    /// so a counter at 41 stays at 41, but an edited column never reaches a table that already
    /// exists.
    /// </summary>
    public static readonly IReadOnlyList<string> Statements =
    [
        "CREATE TABLE IF NOT EXISTS documents (path TEXT PRIMARY KEY, collection TEXT NOT NULL, fields TEXT NULL, version BIGINT NOT NULL)",
        "CREATE INDEX IF NOT EXISTS documents_by_collection ON documents (collection)",
        "CREATE TABLE IF NOT EXISTS counters (name TEXT PRIMARY KEY, value BIGINT NOT NULL)",
        "INSERT INTO counters (name, value) VALUES ('version', 0) ON CONFLICT (name) DO NOTHING",
        "CREATE TABLE IF NOT EXISTS commits (id TEXT PRIMARY KEY, at BIGINT NOT NULL)",
        "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY, value TEXT NOT NULL)",
        "CREATE TABLE IF NOT EXISTS players (id TEXT PRIMARY KEY, token_hash TEXT NOT NULL UNIQUE, name TEXT NOT NULL, created_at BIGINT NOT NULL)",
        "CREATE TABLE IF NOT EXISTS scores (board TEXT NOT NULL, version TEXT NOT NULL, player TEXT NOT NULL, score BIGINT NOT NULL, metadata TEXT NULL, updated_at BIGINT NOT NULL, PRIMARY KEY (board, version, player))",
        "CREATE TABLE IF NOT EXISTS score_versions (board TEXT NOT NULL, id TEXT NOT NULL, archived_at BIGINT NOT NULL, PRIMARY KEY (board, id))",
    ];
}
