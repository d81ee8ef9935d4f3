using Quenfold.Engine;
using Quenfold.Publisher;

namespace Quenfold.Game.Data;

/// <summary>
/// The remote items of one application, each fetched on first use and kept for the run. It is registered only
/// once the publisher SDK has delivered its configuration, so an early read fails instead of fixing defaults.
/// </summary>
public sealed class RemoteItems(IRemoteConfigProvider provider)
{
    private readonly Dictionary<Type, object> items = [];

    public static RemoteItems Current =>
        Application.Current.Services.Find<RemoteItems>()
        ?? throw new InvalidOperationException("A remote-configuration item is read before the publisher SDK delivered the remote configuration");

    public T Get<T>() where T : class, new()
    {
        if (!items.TryGetValue(typeof(T), out var item))
        {
            item = provider.GetItemOrDefault<T>();
            items[typeof(T)] = item;
        }
        return (T)item;
    }

    /// <summary>Asks the provider anew on every call, for the one item that is never cached.</summary>
    public T Fetch<T>() where T : class, new() => provider.GetItemOrDefault<T>();
}
