namespace Quenfold.Engine.Scenes;

/// <summary>
/// Object templates by name: what the game makes copies of at run time (a pop-up, a figure, an effect).
/// Each is a function that builds a fresh object tree; a name that is not registered is an error, never a blank.
/// </summary>
public sealed class Templates
{
    private readonly Dictionary<string, Func<SceneObject>> builders = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => builders.Keys;

    public void Register(string name, Func<SceneObject> build)
    {
        if (!builders.TryAdd(name, build))
            throw new InvalidOperationException($"A template named '{name}' is registered already");
    }

    public bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>A new object built from the template, not yet in any scene.</summary>
    public SceneObject Instantiate(string name) =>
        builders.TryGetValue(name, out var build) ? build() : throw new KeyNotFoundException($"No template is named '{name}'");
}
