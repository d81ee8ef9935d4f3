using Quenfold.Engine;
using Quenfold.Engine.Platform;

namespace Quenfold.Desktop.Headless;

/// <summary>
/// An application with one empty scene and nothing of the game: a stage for sheets of widgets and for tests of
/// the driver itself, where the game's own content would only be in the way.
/// </summary>
public static class BareGame
{
    public const string SceneName = "Bare_Scene";

    public static Application Build(IHost host, LaunchOptions options)
    {
        var app = new Application(host);
        using var scope = app.Enter();
        app.Services.Set(options);
        app.Scenes.Register(SceneName, static _ => { });
        app.Scenes.LoadNow(SceneName);
        return app;
    }
}
