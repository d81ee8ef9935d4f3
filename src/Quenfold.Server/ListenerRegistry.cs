using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR;
using Quenfold.Cloud;
using Quenfold.Cloud.Service;
using Quenfold.Cloud.Wire;

namespace Quenfold.Server;

/// <summary>The listeners of every connection, so that a dropped connection stops all of its own.</summary>
public sealed class ListenerRegistry(CloudService service, IHubContext<CloudHub> hub)
{
    public const int MaxPerConnection = 64;

    private readonly ConcurrentDictionary<string, ConcurrentDictionary<string, IDisposable>> byConnection = new(StringComparer.Ordinal);

    public string Add(string connectionId, string listenId, string? playerId, ListenTarget target)
    {
        var mine = byConnection.GetOrAdd(connectionId, _ => new ConcurrentDictionary<string, IDisposable>(StringComparer.Ordinal));
        if (mine.Count >= MaxPerConnection)
            return WireResult.Fail(new CloudError(CloudErrorCode.InvalidArgument, $"At most {MaxPerConnection} listeners a connection"));
        var client = hub.Clients.Client(connectionId);
        var listening = service.Listen(playerId, target, documents =>
            _ = client.SendAsync(CloudHub.SnapshotMethod, listenId, WireCodec.Documents(documents)));
        if (!listening.Succeeded)
            return WireResult.Fail(listening.Error!);
        if (mine.TryRemove(listenId, out var replaced))
            replaced.Dispose();
        mine[listenId] = listening.Value!;
        return WireResult.Ok(null);
    }

    public void Remove(string connectionId, string listenId)
    {
        if (byConnection.TryGetValue(connectionId, out var mine) && mine.TryRemove(listenId, out var listening))
            listening.Dispose();
    }

    public void RemoveAll(string connectionId)
    {
        if (byConnection.TryRemove(connectionId, out var mine))
        {
            foreach (var listening in mine.Values)
                listening.Dispose();
        }
    }
}
