using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service.Listeners;
using Quenfold.Cloud.Service.Storage;
using Quenfold.Cloud.Service.Tests.Support;
using Quenfold.Cloud.Wire;

namespace Quenfold.Cloud.Service.Tests;

public sealed class ListenerTests : IAsyncLifetime
{
    private static readonly ListenTarget Chat = ListenTarget.Of(new CloudQuery("chat").OrderBy("at"));
    private readonly SqliteKind kind = new();
    private SqlDocumentStore store = null!;

    public async Task InitializeAsync()
    {
        store = kind.Open(await kind.NewPlaceAsync());
        await store.InitializeAsync(default);
    }

    public async Task DisposeAsync()
    {
        await store.DisposeAsync();
        await kind.DisposeAsync();
    }

    /// <summary>
    /// A newcomer is told the known result while a read is about to tell everyone a newer one. Whichever comes
    /// first, what he heard last is the newest: an older result told after a newer one would stand until the next
    /// change, as a chat message that never shows.
    /// </summary>
    [Fact]
    public async Task A_newcomer_told_the_known_result_during_a_read_never_hears_it_after_the_newer_one()
    {
        IReadOnlyList<CloudDocument> older = [Message(1)], newer = [Message(2)];
        var secondRead = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var reads = 0;
        using var hub = new ListenerHub(store, async (_, _) =>
        {
            if (Interlocked.Increment(ref reads) == 1)
                return older;
            await secondRead.Task;
            return newer;
        }, TimeProvider.System);
        var first = new SnapshotLog();
        using var _ = hub.Listen(Chat, first.Add);
        await first.WaitForAsync(r => r == older);
        await ChangeAsync("chat/1");
        var heard = new List<IReadOnlyList<CloudDocument>>();
        var heardNewer = new ManualResetEventSlim();
        using var newcomer = hub.Listen(Chat, result =>
        {
            if (result == older)
            {
                // The read ends while the newcomer is still being told the older result.
                secondRead.TrySetResult();
                heardNewer.Wait(TimeSpan.FromSeconds(1));
            }
            lock (heard)
                heard.Add(result);
            if (result == newer)
                heardNewer.Set();
        });
        await first.WaitForAsync(r => r == newer);
        Assert.True(heardNewer.Wait(TimeSpan.FromSeconds(10)), "the newcomer hears the newer result");
        lock (heard)
            Assert.Same(newer, heard[^1]);
    }

    /// <summary>
    /// A listener that throws is reported, and neither it nor its target goes quiet: the others of the target are
    /// told, and the next change is read and told to all of them again.
    /// </summary>
    [Fact]
    public async Task A_listener_that_throws_is_reported_and_its_target_is_still_read()
    {
        var version = 0L;
        using var hub = new ListenerHub(store, (_, _) => Task.FromResult<IReadOnlyList<CloudDocument>>([Message(Interlocked.Read(ref version))]), TimeProvider.System);
        var failures = new List<Exception>();
        hub.ListenerFailed += failure =>
        {
            lock (failures)
                failures.Add(failure);
        };
        var before = new SnapshotLog();
        var after = new SnapshotLog();
        using var first = hub.Listen(Chat, before.Add);
        await before.WaitForAsync(r => r[0].Version == 0);
        using var faulty = hub.Listen(Chat, _ => throw new InvalidOperationException("bad listener"));
        using var last = hub.Listen(Chat, after.Add);
        foreach (var next in new long[] { 1, 2 })
        {
            Interlocked.Exchange(ref version, next);
            await ChangeAsync("chat/1");
            await before.WaitForAsync(r => r[0].Version == next);
            await after.WaitForAsync(r => r[0].Version == next);
        }
        lock (failures)
            Assert.Contains(failures, f => f.Message == "bad listener");
    }

    private static CloudDocument Message(long version) =>
        new("chat/1", true, new Dictionary<string, object?> { ["at"] = version }, version);

    private async Task ChangeAsync(string path)
    {
        await using var transaction = await store.BeginAsync(default);
        await transaction.CommitAsync([path], default);
    }
}
