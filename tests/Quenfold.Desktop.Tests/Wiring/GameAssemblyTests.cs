/*
 * Builds the whole game with GameAssembly on an offline headless host and checks how launch
 * options shape it: the scene, the remote configuration and the debug log. Build wires the
 * application and makes its first scene active, and the host then runs frames until the boot has
 * led on. Bad scene or configuration names and malformed files must stop the start with a
 * StartupException that tells the user what to correct. Each test has its own data folder and
 * host.
 */
using System.Numerics;
using Quenfold.Desktop.Startup;
using Quenfold.Desktop.Wiring;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Boot;
using Quenfold.Publisher;

namespace Quenfold.Desktop.Tests.Wiring;

public sealed class GameAssemblyTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quenfold-wiring-").FullName;
    private readonly HeadlessHost host;

    public GameAssemblyTests() => host = new HeadlessHost(new DiskFileSystem(folder), offline: true);

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Makes a new object at each read, so a test that compares identity must keep one in a local.
    /// </summary>
    private LaunchOptions Options => new() { DataFolder = folder, Offline = true };

    [Fact]
    public void The_game_boots_and_goes_on_past_the_boot_with_the_launch_options_at_hand()
    {
        var options = Options;

        var app = GameAssembly.Build(host, options);

        // The boot scene is active as soon as Build returns, before any frame has run.
        Assert.Equal(SceneFlow.BootScene, app.Scenes.Active?.Name);
        Assert.Same(options, app.Services.Find<LaunchOptions>());
        Assert.True(host.RunUntil(app, () => app.Scenes.Active?.Name != SceneFlow.BootScene, seconds: 60), "The boot never ended");
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void A_scene_asked_for_is_where_the_boot_leads_and_an_unknown_one_is_refused_with_the_names_there_are()
    {
        var app = GameAssembly.Build(host, Options with { Scene = SceneFlow.GameScene });
        Assert.True(host.RunUntil(app, () => app.Scenes.Active?.Name == SceneFlow.GameScene, seconds: 60));

        // An unknown scene is refused by Build itself, and the message lists real names to choose
        // from.
        var error = Assert.Throws<StartupException>(() => GameAssembly.Build(host, Options with { Scene = "Nowhere" }));
        Assert.Contains("'Nowhere'", error.Message);
        Assert.Contains(SceneFlow.GameScene, error.Message);
    }

    /// <summary>
    /// The first three are refused as names, because they hold a path or begin with a dot. The last
    /// is a proper name without a file, so its message goes on to list the configurations there
    /// are.
    /// </summary>
    [Theory]
    [InlineData("../RemoteConfig/default", "not '../RemoteConfig/default'")]
    [InlineData("/etc/passwd", "not '/etc/passwd'")]
    [InlineData(".hidden", "not '.hidden'")]
    [InlineData("NoSuchConfiguration", "There is no configuration RemoteConfig/NoSuchConfiguration.json; there are")]
    public void A_configuration_is_a_name_in_the_content_and_nothing_else(string name, string message)
    {
        var error = Assert.Throws<StartupException>(() => RemoteConfigurations.Load(ContentLocator.Find(), name));

        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_malformed_configuration_stops_the_game_with_its_file_and_place()
    {
        var content = Directory.CreateTempSubdirectory("quenfold-config-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(content, "RemoteConfig"));
            File.WriteAllText(Path.Combine(content, "RemoteConfig", "broken.json"), "{\n  \"ZindleGameConfig\": { \"NoSuchField\": 1 }\n}");
            var error = Assert.Throws<StartupException>(() => RemoteConfigurations.Load(content, "broken"));
            Assert.Contains("RemoteConfig/broken.json", error.Message);
            Assert.Contains("line 2", error.Message);
        }
        finally
        {
            // This content folder lies outside the one that Dispose deletes, so the test removes
            // it itself.
            Directory.Delete(content, recursive: true);
        }
    }

    [Fact]
    public void A_configuration_asked_for_is_the_remote_configuration_the_game_plays_with()
    {
        var app = GameAssembly.Build(host, Options with { Config = "pacing-v2" });

        // Looks for an item that the named configuration brings, as seen by the running game's
        // services and not by the loader.
        Assert.True(BrixelServices.Of(app).RemoteConfig.HasItem<CoreGamePacingV2>());
    }

    [Fact]
    public void Under_debug_a_press_is_logged_with_what_was_under_it()
    {
        var app = GameAssembly.Build(host, Options with { Debug = true });
        host.Run(app);
        // Pointer events carry pixels while the log tells canvas units, so the centre is converted
        // here and must be logged as (540, 960), half of a 1080 by 1920 canvas.
        var centre = app.Renderer.Viewport.CanvasToPixel(new Vector2(Canvas.Width / 2, Canvas.Height / 2));

        // Both events wait in the queue until the next run handles them.
        app.Input.Enqueue(new PointerEvent(PointerPhase.Down, centre));
        app.Input.Enqueue(new PointerEvent(PointerPhase.Up, centre));
        host.Run(app);

        Assert.Contains(host.LogSink.Entries, entry => entry.Message.StartsWith("Pointer Down at canvas (540, 960) over ", StringComparison.Ordinal));
        Assert.Contains(host.LogSink.Entries, entry => entry.Message.StartsWith("Pointer Up at canvas", StringComparison.Ordinal));
    }
}
