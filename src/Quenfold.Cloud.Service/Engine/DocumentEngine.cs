using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service.Rules;
using Quenfold.Cloud.Service.Storage;
using Quenfold.Cloud.Wire;

namespace Quenfold.Cloud.Service.Engine;

/// <summary>
/// Reads and commits. A commit runs in one database transaction: an earlier commit of the same id, the versions it
/// read, the writes and the rights are all checked there, and it is acknowledged only after the database committed.
/// </summary>
public sealed class DocumentEngine(IDocumentStore store, IAccessRules rules, TimeProvider clock) : IDisposable
{
    private readonly CollectionCache collections = new(store);

    public IDocumentStore Store => store;

    public async Task<CloudDocument> GetAsync(string path, CancellationToken cancel) =>
        (await store.GetAsync(path, cancel).ConfigureAwait(false)).ToCloud();

    public async Task<IReadOnlyList<CloudDocument>> QueryAsync(CloudQuery query, CancellationToken cancel) =>
        QueryEvaluator.Run(query, await collections.ReadAsync(query.Collection, cancel).ConfigureAwait(false));

    /// <summary>
    /// Commits for a player (rules apply) or, with a null player, for the service itself. Where the store can, the
    /// commit first runs on what the store already knows and lands in one exchange that checks all it read under
    /// its locks; when that did not land, as when anything it read had changed or it was refused, it runs again
    /// in a transaction that locks first, and that answer stands.
    /// </summary>
    public async Task<CloudResult> CommitAsync(string? playerId, CommitRequest commit, CancellationToken cancel)
    {
        if (CommitLimits.Check(commit) is { } invalid)
            return invalid;
        var now = clock.GetUtcNow();
        await using (var tentative = await store.BeginTentativeAsync(cancel).ConfigureAwait(false))
        {
            if (tentative is not null && await RunAsync(tentative, playerId, commit, now, cancel).ConfigureAwait(false) is { Succeeded: true } landed)
                return landed;
        }
        await using var transaction = await store.BeginAsync(cancel).ConfigureAwait(false);
        return await RunAsync(transaction, playerId, commit, now, cancel).ConfigureAwait(false)
            ?? throw new InvalidOperationException("A transaction that locks first lands or fails");
    }

    /// <summary>The commit's checks and writes in one transaction; null when a tentative one did not land.</summary>
    private async Task<CloudResult?> RunAsync(IStoreTransaction transaction, string? playerId, CommitRequest commit, DateTimeOffset now, CancellationToken cancel)
    {
        var touched = commit.Writes.Select(w => w.Path).Concat(commit.Reads.Select(r => r.Path)).ToHashSet(StringComparer.Ordinal);
        if (!await transaction.ClaimAsync(commit.CommitId, now.ToUnixTimeSeconds(), touched, cancel).ConfigureAwait(false))
            return CloudResult.Ok;
        foreach (var read in commit.Reads)
        {
            var current = await transaction.GetAsync(read.Path, cancel).ConfigureAwait(false);
            if (current.Version != read.Version)
                return CloudResult.Fail(CloudErrorCode.Conflict, $"{read.Path} changed since it was read");
        }
        var changes = new Dictionary<string, (IReadOnlyDictionary<string, object?>? Before, IReadOnlyDictionary<string, object?>? After)>(StringComparer.Ordinal);
        foreach (var write in commit.Writes)
        {
            if (!changes.TryGetValue(write.Path, out var state))
            {
                var before = (await transaction.GetAsync(write.Path, cancel).ConfigureAwait(false)).Fields;
                state = (before, before);
            }
            var (after, error) = WriteApplier.Apply(write, state.After, now.ToUnixTimeMilliseconds());
            if (error is not null)
                return error;
            // Merges add up: the limit holds for the document as it would be stored, not only for each write.
            if (after is not null && CommitLimits.TooLarge(after))
                return new CloudError(CloudErrorCode.InvalidArgument, $"{write.Path} would pass {CommitLimits.MaxDocumentBytes} bytes");
            changes[write.Path] = (state.Before, after);
        }
        var effective = changes.Where(c => c.Value.Before is not null || c.Value.After is not null)
            .Select(c => new DocumentChange(c.Key, c.Value.Before, c.Value.After)).ToList();
        if (playerId is not null)
        {
            var context = new RuleContext(playerId, effective, transaction, now.ToUnixTimeSeconds(), cancel);
            if (await rules.CheckAsync(context).ConfigureAwait(false) is { } refused)
                return refused;
        }
        foreach (var change in effective)
            await transaction.PutAsync(change.Path, change.After, cancel).ConfigureAwait(false);
        return await transaction.CommitAsync(effective.Select(c => c.Path).ToList(), cancel).ConfigureAwait(false) ? CloudResult.Ok : (CloudResult?)null;
    }

    public void Dispose() => collections.Dispose();

    /// <summary>The service's own writes (rounds, seeding, the moderators command): no rules, a fresh id.</summary>
    public Task<CloudResult> CommitAsServiceAsync(IReadOnlyList<CloudWrite> writes, IReadOnlyList<ReadStamp> reads, CancellationToken cancel) =>
        CommitAsync(null, new CommitRequest(CloudIds.New(), writes, reads), cancel);
}
