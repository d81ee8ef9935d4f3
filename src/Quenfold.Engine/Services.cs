namespace Quenfold.Engine;

/// <summary>
/// The single instances of one application. Game singletons live here instead of in static fields, so two
/// applications in one process share nothing.
/// </summary>
public sealed class Services
{
    private readonly Dictionary<Type, object> instances = [];
    private readonly HashSet<Type> creating = [];

    public bool Has<T>() where T : class => instances.ContainsKey(typeof(T));

    public T? Find<T>() where T : class => instances.TryGetValue(typeof(T), out var value) ? (T)value : null;

    /// <summary>Returns the instance, creating it on first use. Recursion during creation is an error.</summary>
    public T Get<T>(Func<T> create) where T : class
    {
        if (instances.TryGetValue(typeof(T), out var value))
            return (T)value;
        if (!creating.Add(typeof(T)))
            throw new InvalidOperationException($"{typeof(T).Name} is asked for while it is being created");
        try
        {
            var created = create();
            instances[typeof(T)] = created;
            return created;
        }
        finally
        {
            creating.Remove(typeof(T));
        }
    }

    public void Set<T>(T value) where T : class => instances[typeof(T)] = value;

    public bool Remove<T>() where T : class => instances.Remove(typeof(T));

    /// <summary>Every instance held, for tools that weigh what a long game keeps alive.</summary>
    public IReadOnlyCollection<object> All => instances.Values;
}
