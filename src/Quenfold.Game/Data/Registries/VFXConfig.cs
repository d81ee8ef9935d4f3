using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Data.Registries;

/// <summary>
/// Effect templates by id, with a pool of spawned effects that are reused once they have switched themselves off.
/// Every 101st spawn prunes dead entries from the list of the id spawned then.
/// </summary>
public sealed class VFXConfig : IRequiresInitScriptable
{
    public const int PruneEvery = 101;

    public VFXMap[] map = [];

    private readonly Dictionary<string, List<SceneObject>> pool = new(StringComparer.Ordinal);
    private int count;

    public void Initialize()
    {
        foreach (var entry in map)
            Shared[entry.id] = entry.prefabs;
    }

    /// <summary>An idle pooled effect of the id moved to the position, or a new one; an unknown id is an error naming it.</summary>
    public SceneObject Spawn(string id, Vector3 position)
    {
        if (!pool.TryGetValue(id, out var spawned))
            pool[id] = spawned = [];
        if (++count >= PruneEvery)
        {
            spawned.RemoveAll(effect => !effect.IsAlive);
            count = 0;
        }
        var effect = spawned.FirstOrDefault(e => e.IsAlive && !e.ActiveInHierarchy);
        if (effect is null)
        {
            if (!Shared.TryGetValue(id, out var templates) || templates.Length == 0)
                throw new InvalidOperationException("No effect template is registered for '" + id + "'");
            effect = templates[Application.Current.Random.Range(0, templates.Length)]();
            effect.Transform.Rotation = Quaternion.Identity;
            ((SceneRoot?)Application.Current.Scenes.Active ?? Application.Current.Scenes.Persistent).Add(effect);
            spawned.Add(effect);
        }
        effect.Transform.Position = position;
        effect.SetActive(true);
        return effect;
    }

    private static Dictionary<string, Template[]> Shared =>
        Application.Current.Services.Get(static () => new Holder()).Templates;

    public sealed class VFXMap
    {
        public string id = "";
        public Template[] prefabs = [];
    }

    private sealed class Holder
    {
        public readonly Dictionary<string, Template[]> Templates = new(StringComparer.Ordinal);
    }
}
