using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Data.Registries;

/// <summary>Builds a fresh object tree; the game's object templates are such builders.</summary>
public delegate SceneObject Template();

/// <summary>
/// Object templates by id. The game names templates by short ids and asks here; an id with several templates
/// gives one of them at random. The id cache belongs to the application and grows with every asset initialised.
/// </summary>
public sealed class PrefabConfig : IRequiresInitScriptable
{
    public const string MissingMessage = "Can't find prefab id or prefab reference : ";

    public PrefabMap[] prefabs = [];

    public static IReadOnlyDictionary<string, Template[]> Cache => Shared;

    public void Initialize()
    {
        foreach (var map in prefabs)
            Shared[map.id] = map.prefabs;
    }

    /// <summary>One template of the id, or null after an error naming it.</summary>
    public static Template? GetPrefab(string id)
    {
        var app = Application.Current;
        if (Shared.TryGetValue(id, out var templates) && templates.Length > 0)
            return templates[app.Random.Range(0, templates.Length)];
        app.Log.Error(MissingMessage + id);
        return null;
    }

    private static Dictionary<string, Template[]> Shared =>
        Application.Current.Services.Get(static () => new Holder()).Templates;

    public sealed class PrefabMap
    {
        public string id = "";
        public Template[] prefabs = [];
    }

    private sealed class Holder
    {
        public readonly Dictionary<string, Template[]> Templates = new(StringComparer.Ordinal);
    }
}
