using Quenfold.Desktop.Startup;
using Quenfold.Game.Data;

namespace Quenfold.Desktop.Wiring;

/// <summary>
/// Another tuning asset than the shipped one, chosen with --config NAME: the file NAME.json in the content's
/// Config folder. The name is only a name, never a path, so it cannot reach a file elsewhere.
/// </summary>
public static class TuningAssets
{
    public const string Folder = "Config";

    public static GameConfig Load(string contentFolder, string name)
    {
        if (name.Length == 0 || name.IndexOfAny(['/', '\\', ':']) >= 0 || name.StartsWith('.'))
            throw new StartupException($"--config takes the name of a file in {Folder}, such as GameConfig, not '{name}'");
        var path = Path.Combine(contentFolder, Folder, name + ".json");
        if (!File.Exists(path))
            throw new StartupException($"There is no configuration {Folder}/{name}.json; there are {string.Join(", ", Available(contentFolder))}");
        try
        {
            return GameConfigFile.Parse(File.ReadAllText(path), $"{Folder}/{name}.json");
        }
        catch (SheetLoadException exception)
        {
            throw new StartupException($"The configuration {Folder}/{name}.json cannot be read: {exception.Message}", exception);
        }
    }

    private static IEnumerable<string> Available(string contentFolder) =>
        Directory.EnumerateFiles(Path.Combine(contentFolder, Folder), "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal)!;
}
