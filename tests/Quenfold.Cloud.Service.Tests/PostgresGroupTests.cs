/*
 * Checks the PostgreSQL side of the service: how commits sent together fare when the database
 * refuses some, and which pool settings PostgresDialect adds to a connection string. The first
 * test needs a running server and ends early without one; the second only reads strings. The
 * refusals come from a trigger in the test's own database, so they arise below the service's
 * rules.
 */
using Microsoft.Extensions.Time.Testing;
using Npgsql;
using Quenfold.Cloud.Service.Rules;
using Quenfold.Cloud.Service.Storage;
using Quenfold.Cloud.Service.Tests.Support;
using Xunit.Abstractions;
using static Quenfold.Cloud.Service.Tests.Support.Commits;

namespace Quenfold.Cloud.Service.Tests;

/// <summary>PostgreSQL lands commits that arrive together in one transaction; one that the database refuses fails alone.</summary>
[Collection(PostgresCollection.Name)]
public sealed class PostgresGroupTests(PostgresServer server, ITestOutputHelper output)
{
    [Fact]
    public async Task A_commit_the_database_refuses_fails_alone_and_its_neighbours_land()
    {
        if (server.MissingReason is { } reason)
        {
            // The test then counts as passed, and only this output tells that it did not run.
            output.WriteLine("Skipped: " + reason);
            return;
        }
        var database = await server.NewDatabaseAsync();
        await using var service = await CloudService.OpenAsync(PostgresDialect.Open(database), new AllowAllRules(),
            new FakeTimeProvider(DateTimeOffset.FromUnixTimeSeconds(1_900_000_000)));
        var me = (await service.SignInAsync(null, default)).Value!.PlayerId;
        await using (var connection = new NpgsqlConnection(database))
        {
            await connection.OpenAsync();
            // The trigger raises an error for a row under poison/ that has fields, and needs the
            // documents table to be there already.
            await using var poison = new NpgsqlCommand(
                "CREATE FUNCTION refuse_poison() RETURNS trigger LANGUAGE plpgsql AS $$ BEGIN RAISE EXCEPTION 'poisoned'; END $$; " +
                "CREATE TRIGGER poison BEFORE INSERT OR UPDATE ON documents FOR EACH ROW " +
                "WHEN (NEW.path LIKE 'poison/%' AND NEW.fields IS NOT NULL) EXECUTE FUNCTION refuse_poison()", connection);
            await poison.ExecuteNonQueryAsync();
        }

        // Picks 3, 11, 19, 27, 35 and 43, so six bad commits are spread among the 48.
        static bool Poisoned(int i) => i % 8 == 3;
        // A poisoned commit also writes a harmless g/ document, which shows whether the whole
        // commit is undone. All are started together so that they can share a transaction.
        var results = await Task.WhenAll(Enumerable.Range(0, 48).Select(i => service.CommitAsync(me, Poisoned(i)
            ? Of(Set($"g/{i}", ("n", i)), Set($"poison/{i}", ("n", i)))
            : Of(Set($"g/{i}", ("n", i))), default)));

        for (var i = 0; i < results.Length; i++)
        {
            Assert.Equal(!Poisoned(i), results[i].Succeeded);
            if (Poisoned(i))
                Assert.Equal(CloudErrorCode.Unavailable, results[i].Error!.Code);
            // g/3 must be missing although only poison/3 was refused, while g/2 and g/4 must be
            // there.
            Assert.Equal(!Poisoned(i), (await service.GetAsync(me, $"g/{i}", default)).Value!.Exists);
        }
    }

    /// <summary>
    /// What the string leaves out becomes 16, 2 and true; what it gives stands, spelled with or
    /// without spaces. The second string sets two of the three, so only the 2 is filled in.
    /// </summary>
    [Theory]
    [InlineData("Host=db;Username=q", 16, 2, true)]
    [InlineData("Host=db;Username=q;Max Auto Prepare=0;No Reset On Close=false", 0, 2, false)]
    [InlineData("Host=db;Username=q;MaxAutoPrepare=4;AutoPrepareMinUsages=9", 4, 9, true)]
    public void The_server_prepares_its_statements_and_keeps_sessions_unless_the_connection_string_says_otherwise(
        string given, int prepared, int usages, bool noReset)
    {
        var settings = new NpgsqlConnectionStringBuilder(PostgresDialect.Pooled(given));

        Assert.Equal((prepared, usages, noReset), (settings.MaxAutoPrepare, settings.AutoPrepareMinUsages, settings.NoResetOnClose));
        // The settings that have nothing to do with pooling come through unchanged.
        Assert.Equal(("db", "q"), (settings.Host, settings.Username));
    }
}
