using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.SignalR;
using Quenfold.Cloud;
using Quenfold.Cloud.Service;
using Quenfold.Cloud.Wire;

namespace Quenfold.Server;

/// <summary>
/// What the connected games follow. Everyone who follows one target is in one SignalR group and the service
/// follows the target once for all of them, so a snapshot is read once and written as text once, however many
/// games hear it. A dropped connection leaves all of its groups.
/// </summary>
public sealed class ListenerRegistry(CloudService service, IHubContext<CloudHub> hub)
{
    public const int MaxPerConnection = 64;

    private readonly object gate = new();
    private readonly Dictionary<string, Followed> targets = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, HashSet<string>> byConnection = new(StringComparer.Ordinal);

    public async Task<string> AddAsync(string connectionId, string? playerId, ListenTarget target)
    {
        if (playerId is null)
            return WireResult.Fail(new CloudError(CloudErrorCode.Unauthenticated, "Sign in first"));
        var key = WireCodec.Target(target);
        var mine = byConnection.GetOrAdd(connectionId, _ => new HashSet<string>(StringComparer.Ordinal));
        lock (mine)
        {
            if (mine.Count >= MaxPerConnection && !mine.Contains(key))
                return WireResult.Fail(new CloudError(CloudErrorCode.InvalidArgument, $"At most {MaxPerConnection} listeners a connection"));
        }
        await hub.Groups.AddToGroupAsync(connectionId, GroupOf(key)).ConfigureAwait(false);
        (long Sequence, string Text)? known;
        lock (gate)
        {
            bool added;
            lock (mine)
                added = mine.Add(key);
            // Asked again (a game back from its offline switch), the game is told the last snapshot once more.
            if (!added && targets.TryGetValue(key, out var again))
            {
                known = again.Last;
            }
            else if (!targets.TryGetValue(key, out var followed))
            {
                var listening = service.Listen(playerId, target, documents => Tell(key, documents));
                if (!listening.Succeeded)
                {
                    lock (mine)
                        mine.Remove(key);
                    return WireResult.Fail(listening.Error!);
                }
                targets[key] = new Followed(listening.Value!) { Connections = 1 };
                known = null;
            }
            else
            {
                followed.Connections++;
                known = followed.Last;
            }
        }
        // A later arrival hears the snapshot that the others heard last; the first hears the service's first one.
        if (known is { } last)
            await hub.Clients.Client(connectionId).SendAsync(CloudHub.SnapshotMethod, key, last.Sequence, last.Text).ConfigureAwait(false);
        return WireResult.Ok(key);
    }

    public async Task RemoveAsync(string connectionId, string key)
    {
        if (!byConnection.TryGetValue(connectionId, out var mine))
            return;
        lock (mine)
        {
            if (!mine.Remove(key))
                return;
        }
        Leave(key);
        await hub.Groups.RemoveFromGroupAsync(connectionId, GroupOf(key)).ConfigureAwait(false);
    }

    /// <summary>A dropped connection's groups are left by SignalR; the service stops following what nobody follows.</summary>
    public void RemoveAll(string connectionId)
    {
        if (!byConnection.TryRemove(connectionId, out var mine))
            return;
        string[] keys;
        lock (mine)
            keys = [.. mine];
        foreach (var key in keys)
            Leave(key);
    }

    private void Leave(string key)
    {
        IDisposable? stop = null;
        lock (gate)
        {
            if (targets.TryGetValue(key, out var followed) && --followed.Connections == 0)
            {
                targets.Remove(key);
                stop = followed.Listening;
            }
        }
        stop?.Dispose();
    }

    private void Tell(string key, IReadOnlyList<Cloud.Documents.CloudDocument> documents)
    {
        var text = WireCodec.Documents(documents);
        long sequence;
        lock (gate)
        {
            if (!targets.TryGetValue(key, out var followed))
                return;
            sequence = ++followed.Sequence;
            followed.Last = (sequence, text);
        }
        // The sequence lets a game drop a snapshot that overtook a newer one on the way.
        _ = hub.Clients.Group(GroupOf(key)).SendAsync(CloudHub.SnapshotMethod, key, sequence, text);
    }

    private static string GroupOf(string key) => "t:" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key)));

    private sealed class Followed(IDisposable listening)
    {
        public IDisposable Listening { get; } = listening;
        public int Connections { get; set; }
        public long Sequence { get; set; }
        public (long Sequence, string Text)? Last { get; set; }
    }
}
