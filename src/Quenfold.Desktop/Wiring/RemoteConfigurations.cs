using Quenfold.Desktop.Startup;
using Quenfold.Game.Data;

namespace Quenfold.Desktop.Wiring;

/// <summary>
/// The remote configuration the game plays with, chosen with --config NAME: the file NAME.json in the content's
/// RemoteConfig folder, "default" when none is named. The name is only a name, never a path, so it cannot reach a
/// file elsewhere. An unknown or malformed one stops the game with the file and the place.
/// </summary>
public static class RemoteConfigurations
{
    public const string Default = "default";

    public static RemoteConfigSource Load(string contentFolder, string? name)
    {
        name ??= Default;
        if (name.Length == 0 || name.IndexOfAny(['/', '\\', ':']) >= 0 || name.StartsWith('.'))
            throw new StartupException($"--config takes the name of a file in {RemoteConfigSource.Folder}, such as {Default}, not '{name}'");
        var path = Path.Combine(contentFolder, RemoteConfigSource.Folder, name + ".json");
        if (!File.Exists(path))
            throw new StartupException($"There is no configuration {RemoteConfigSource.Folder}/{name}.json; there are {string.Join(", ", Available(contentFolder))}");
        try
        {
            return RemoteConfigSource.Load(contentFolder, name);
        }
        catch (SheetLoadException exception)
        {
            throw new StartupException($"The configuration cannot be read: {exception.Message}", exception);
        }
    }

    private static IEnumerable<string> Available(string contentFolder) =>
        Directory.EnumerateFiles(Path.Combine(contentFolder, RemoteConfigSource.Folder), "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal)!;
}
