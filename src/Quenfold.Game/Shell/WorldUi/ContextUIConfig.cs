using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Shell.WorldUi;

/// <summary>One widget template by id; the template builds a fresh widget whose root carries a <see cref="ContextUI"/>.</summary>
public sealed record ContextUIMap(string id, Func<SceneObject> ContextUi);

/// <summary>The world-anchored widgets by id. Later entries of an id replace earlier ones.</summary>
public sealed class ContextUIConfig : IRequiresInitScriptable
{
    private readonly Dictionary<string, ContextUIMap> cache = new(StringComparer.Ordinal);

    public ContextUIConfig(IEnumerable<ContextUIMap> maps)
    {
        Maps = [.. maps];
        Initialize();
    }

    public IReadOnlyList<ContextUIMap> Maps { get; }

    /// <summary>The shell's own widgets: the floating texts.</summary>
    public static ContextUIConfig Shipped() => new(
    [
        new ContextUIMap(FloatingTextViews.FloatingText, FloatingTextViews.Text),
        new ContextUIMap(FloatingTextViews.FloatingTextDamage, FloatingTextViews.Damage),
    ]);

    public void Initialize()
    {
        cache.Clear();
        foreach (var map in Maps)
            cache[map.id] = map;
    }

    public ContextUIMap? GetContextUI(string id) => cache.GetValueOrDefault(id);
}
