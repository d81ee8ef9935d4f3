using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Game.Data;

namespace Quenfold.Game.Shell.Config;

/// <summary>Registers the shipped tuning asset, unless the launcher or a test registered one already.</summary>
public static class TuningAsset
{
    public static void RegisterShipped(Application app)
    {
        if (app.Services.Has<GameConfig>())
            return;
        var path = Path.Combine(ContentLocator.Find(), GameConfigFile.Path);
        app.Services.Set(File.Exists(path)
            ? GameConfigFile.Parse(File.ReadAllText(path), GameConfigFile.Path)
            : throw new FileNotFoundException($"The tuning asset {GameConfigFile.Path} is missing", path));
    }
}
