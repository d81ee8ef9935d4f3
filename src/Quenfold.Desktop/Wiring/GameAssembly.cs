using Quenfold.Desktop.Startup;
using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Game.Shell.Session;

namespace Quenfold.Desktop.Wiring;

/// <summary>
/// The one place where the game is put together: the launch options, the services and the scenes, in the order
/// the game needs them. The window, the journeys and the playtest tool all build the game here, so they play the
/// same game.
/// </summary>
public static class GameAssembly
{
    /// <summary>A new application on the host, with its first scene (or the one asked for) loaded.</summary>
    public static Application Build(IHost host, LaunchOptions options)
    {
        var app = new Application(host);
        using var scope = app.Enter();
        app.Services.Set(options);
        if (options.Debug)
            DebugInputLog.Attach(app);
        RegisterScenes(app);
        var first = FirstScene(app, options.Scene);
        SessionDataController.OnBeforeSceneLoadRuntimeMethod();
        app.Scenes.LoadNow(first);
        return app;
    }

    /// <summary>
    /// Every scene, in build order: the first one registered is the one the game opens with. Until the game's own
    /// scenes exist, the waiting screen stands in for them.
    /// </summary>
    private static void RegisterScenes(Application app) =>
        app.Scenes.Register(WaitingScreen.SceneName, WaitingScreen.Build);

    private static string FirstScene(Application app, string? asked)
    {
        if (asked is null)
            return app.Scenes.NameOf(0);
        if (!app.Scenes.Exists(asked))
            throw new StartupException($"No scene is named '{asked}'; the scenes are {string.Join(", ", app.Scenes.Names)}");
        return asked;
    }
}
