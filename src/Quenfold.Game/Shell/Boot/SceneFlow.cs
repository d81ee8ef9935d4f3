using Quenfold.Engine;
using Quenfold.Game.Shell.Session;

namespace Quenfold.Game.Shell.Boot;

/// <summary>The scenes of the game in build order, and where the boot goes next.</summary>
public static class SceneFlow
{
    public const string BootScene = "Boot_Scene";
    public const string IntroScene = "Intro_Scene";
    public const string GameScene = "Game_Scene";

    /// <summary>
    /// A scene forced from the command line wins; then the last played scene (one that is no scene opens the game);
    /// on a first start, the scene after the boot in the build list, which tells the story once.
    /// </summary>
    public static string NextAfterBoot(Application app)
    {
        var scenes = app.Scenes;
        if (app.Services.Find<StartOptions>()?.Scene is { Length: > 0 } forced)
            return forced;
        var last = PlayerData.GetLastPlayedScene();
        if (last.Length > 0)
            return scenes.Exists(last) ? last : GameScene;
        var active = scenes.Active is { } scene ? scene.BuildIndex : scenes.IndexOf(BootScene);
        return scenes.NameOf(active + 1);
    }
}

/// <summary>What the launcher passes to the game: a scene to open in place of the usual one.</summary>
public sealed record StartOptions(string? Scene = null);
