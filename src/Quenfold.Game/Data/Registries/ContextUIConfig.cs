/*
 * Gathers the entries of initialised assets into one dictionary held by the current application's
 * services, which the static lookup reads. An asset's entries can be found only after its
 * Initialize has run.
 */
using Quenfold.Engine;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Data.Registries;

/// <summary>World-anchored UI templates by id.</summary>
public sealed class ContextUIConfig : IRequiresInitScriptable
{
    public ContextUIMap[] map = [];

    public void Initialize()
    {
        // Assigning by key lets a later entry with the same id replace the earlier one instead of
        // throwing.
        foreach (var entry in map)
            Shared[entry.id] = entry;
    }

    /// <summary>The entry of the id, or null when none is registered.</summary>
    public static ContextUIMap? GetContextUI(string id) => Shared.GetValueOrDefault(id);

    private static Dictionary<string, ContextUIMap> Shared =>
        Application.Current.Services.Get(static () => new Holder()).Maps;

    public sealed class ContextUIMap
    {
        public string id = "";
        public Template ContextUi = null!;
    }

    private sealed class Holder
    {
        public readonly Dictionary<string, ContextUIMap> Maps = new(StringComparer.Ordinal);
    }
}
