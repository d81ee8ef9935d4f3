using System.Reflection;
using Quenfold.Desktop.Startup;
using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Game.Analytics.Privacy;
using Quenfold.Game.Debug;
using Quenfold.Game.Online;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Config;
using Quenfold.Game.Shop.Ads;
using Quenfold.Publisher;

namespace Quenfold.Desktop.Wiring;

/// <summary>
/// The one place where the game is put together: the launch options, the publisher services, the tuning asset
/// and the scenes, in the order the game needs them, then the boot. The window, the journeys and the playtest
/// tool all build the game here, so they play the same game.
/// </summary>
public static class GameAssembly
{
    /// <summary>A new application on the host, booting into its first scene (or the one asked for).</summary>
    public static Application Build(IHost host, LaunchOptions options) => Build(host, options, null);

    /// <summary>The same game on a cloud line of the caller's, such as a service that several games share.</summary>
    public static Application Build(IHost host, LaunchOptions options, CloudConnector? cloud)
    {
        var app = new Application(host);
        using var scope = app.Enter();
        app.Services.Set(options);
        if (options.Debug)
            DebugInputLog.Attach(app);
        var content = ContentLocator.Find();
        app.Services.Set<IKeychainService>(new FileKeychain(app));
        StartPublisher(app, options, content);
        if (cloud is null)
            OnlineWiring.Install(app, options, content);
        else
            SocialController.Install(app, cloud);
        GameScenes.Register(app);
        if (options.Scene is { } scene && !app.Scenes.Exists(scene))
            throw new StartupException($"No scene is named '{scene}'; the scenes are {string.Join(", ", app.Scenes.Names)}");
        GameScenes.StartBoot(app, new StartOptions(options.Scene));
        return app;
    }

    /// <summary>
    /// The publisher services, with the remote configuration read before the first scene and the screens they
    /// show over the game: house ads, the privacy switches, the fake ads and the debugger.
    /// </summary>
    private static void StartPublisher(Application app, LaunchOptions options, string content)
    {
        var remote = RemoteConfigurations.Load(content, options.Config);
        FakeMediationView.Register(app);
        var services = BrixelServices.Start(app, new BrixelOptions(ShellSettings.Current.PackageIdentifier, Version, PublisherSettings.Load(content))
        {
            RemoteConfig = remote,
            AdScreen = NuboAdViewBuilder.Build(app),
            DevelopmentBuild = options.Debug,
        });
        services.Privacy = PrivacyScreenView.Build(app);
        var debugger = DebuggerViewBuilder.Build(app);
        services.DebuggerView = debugger;
        debugger.Owner.AddComponent(new DebugKey());
    }

    /// <summary>The game's version, as the publisher reports it: major.minor.patch of the game's assembly.</summary>
    public static string Version { get; } = typeof(GameScenes).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
}
