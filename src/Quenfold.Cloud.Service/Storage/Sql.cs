/*
 * Turns SQL text and name-value pairs into commands on the caller's connection and transaction,
 * and runs them. The execute, scalar and read helpers build their command through one shared
 * method, so the hook sees the text before the database does, and they dispose of the command but
 * leave the connection open.
 */
using System.Data.Common;

namespace Quenfold.Cloud.Service.Storage;

/// <summary>Small helpers for parametrised commands; each one passes the dialect's statement hook first.</summary>
internal static class Sql
{
    public static DbCommand Command(SqlDialect dialect, DbConnection connection, DbTransaction? transaction, string text, params (string Name, object? Value)[] parameters)
    {
        // Runs before the command exists, so a hook that throws leaves nothing sent and nothing to
        // dispose of.
        dialect.BeforeStatement(text);
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = text;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            // ADO.NET wants DBNull for an SQL NULL, as for the fields of a deleted document.
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    /// <summary>
    /// Gives the count of affected rows; ClaimAsync reads 0 as an id already committed.
    /// </summary>
    public static async Task<int> ExecuteAsync(SqlDialect dialect, DbConnection connection, DbTransaction? transaction, string text, CancellationToken cancel, params (string, object?)[] parameters)
    {
        await using var command = Command(dialect, connection, transaction, text, parameters);
        return await command.ExecuteNonQueryAsync(cancel).ConfigureAwait(false);
    }

    public static async Task<object?> ScalarAsync(SqlDialect dialect, DbConnection connection, DbTransaction? transaction, string text, CancellationToken cancel, params (string, object?)[] parameters)
    {
        await using var command = Command(dialect, connection, transaction, text, parameters);
        var value = await command.ExecuteScalarAsync(cancel).ConfigureAwait(false);
        // No row and an SQL NULL both come back as null.
        return value is DBNull ? null : value;
    }

    public static async Task<List<T>> ReadAsync<T>(SqlDialect dialect, DbConnection connection, DbTransaction? transaction, string text, Func<DbDataReader, T> row, CancellationToken cancel, params (string, object?)[] parameters)
    {
        await using var command = Command(dialect, connection, transaction, text, parameters);
        await using var reader = await command.ExecuteReaderAsync(cancel).ConfigureAwait(false);
        var rows = new List<T>();
        // The callback must take its values now, since the same reader moves on to the next row.
        while (await reader.ReadAsync(cancel).ConfigureAwait(false))
            rows.Add(row(reader));
        return rows;
    }
}
