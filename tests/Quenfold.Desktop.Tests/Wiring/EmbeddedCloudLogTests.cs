/*
 * Makes the database under a headless game's embedded cloud fail and follows the failure both
 * ways: the caller gets Unavailable, and the game's journal gets the exception's type and message.
 * The fault goes in through the store's statement hook once the cloud is open, so that opening is
 * not disturbed.
 */
using Quenfold.Cloud;
using Quenfold.Cloud.Service.Hosting;
using Quenfold.Cloud.Service.Storage;
using Quenfold.Desktop.Headless;

namespace Quenfold.Desktop.Tests.Wiring;

public sealed class EmbeddedCloudLogTests
{
    /// <summary>The player is only told "unavailable"; the game's log must say what failed beneath.</summary>
    [Fact]
    public async Task A_failure_of_the_embedded_clouds_database_is_written_to_the_games_log()
    {
        var folder = Directory.CreateTempSubdirectory("quenfold-cloudlog-").FullName;
        var game = new HeadlessGame(folder);
        try
        {
            // Filled in by the polled condition below, so it is set once the wait succeeds.
            EmbeddedCloud? cloud = null;
            using (game.App.Enter())
                game.WaitUntil(() => (cloud = game.App.Services.Find<EmbeddedCloud>()) is not null, "the embedded cloud opening");
            ((SqlDocumentStore)cloud!.Service.Store).Dialect.StatementHook = _ => throw new IOException("Injected failure");

            var answer = await cloud.Service.GetAsync("someone", "p/1", default);

            Assert.Equal(CloudErrorCode.Unavailable, answer.Error!.Code);
            // The game runs on until the line appears, as the log need not have it when the answer
            // arrives.
            using (game.App.Enter())
                game.WaitUntil(() => game.Journal.ToString().Contains("The cloud's database failed: IOException: Injected failure", StringComparison.Ordinal), "the failure in the log");
        }
        finally
        {
            game.Kill();
            Directory.Delete(folder, recursive: true);
        }
    }
}
