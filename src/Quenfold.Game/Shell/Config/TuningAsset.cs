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
        if (!File.Exists(path))
        {
            // The screens that read it report it again; the boot itself needs none of it.
            app.Log.Error($"The tuning asset {GameConfigFile.Path} is missing");
            return;
        }
        var config = GameConfigFile.Parse(File.ReadAllText(path), GameConfigFile.Path);
        Combat.Abilities.AbilityAssets.Install(config, ContentLocator.Find());
        app.Services.Set(config);
    }
}
