using System.Reflection;
using Quenfold.Engine;

namespace Quenfold.Game.Shell.Saving;

/// <summary>
/// The types that the save may hold besides plain values and collections: every type of the game marked
/// <see cref="SavedTypeAttribute"/>. Nothing else is ever created from a save.
/// </summary>
public sealed class SavedTypeRegistry
{
    private readonly Dictionary<string, Type> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> names = [];

    public SavedTypeRegistry(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            var name = type.GetCustomAttribute<SavedTypeAttribute>()?.Name ?? type.Name;
            if (!byName.TryAdd(name, type))
                throw new InvalidOperationException($"{type.FullName} and {byName[name].FullName} share the save name {name}");
            names[type] = name;
        }
    }

    /// <summary>The registry of the current application: the marked types of the game, unless a test set its own.</summary>
    public static SavedTypeRegistry Current => Application.Current.Services.Get(static () => FromAssemblies(typeof(SavedTypeRegistry).Assembly));

    public static SavedTypeRegistry FromAssemblies(params Assembly[] assemblies) =>
        new(assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => type.IsDefined(typeof(SavedTypeAttribute), inherit: false)));

    public bool TryGetName(Type type, out string name) => names.TryGetValue(type, out name!);

    public bool TryGetType(string name, out Type type) => byName.TryGetValue(name, out type!);
}
