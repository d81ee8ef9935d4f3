using System.Numerics;
using Quenfold.Desktop.Startup;
using Quenfold.Desktop.Wiring;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Engine.Ui;

namespace Quenfold.Desktop.Tests.Wiring;

public sealed class GameAssemblyTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quenfold-wiring-").FullName;
    private readonly HeadlessHost host;

    public GameAssemblyTests() => host = new HeadlessHost(new DiskFileSystem(folder));

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_game_opens_on_its_first_scene_with_the_launch_options_at_hand()
    {
        var options = new LaunchOptions { DataFolder = folder, Config = "Balance" };

        var app = GameAssembly.Build(host, options);

        Assert.Equal(app.Scenes.NameOf(0), app.Scenes.Active?.Name);
        Assert.Same(options, app.Services.Find<LaunchOptions>());
        host.Run(app, 3);
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_names_there_are()
    {
        var error = Assert.Throws<StartupException>(() => GameAssembly.Build(host, new LaunchOptions { DataFolder = folder, Scene = "Nowhere" }));

        Assert.Contains("'Nowhere'", error.Message);
        Assert.Contains(WaitingScreen.SceneName, error.Message);
    }

    [Fact]
    public void Under_debug_a_press_is_logged_with_what_was_under_it()
    {
        var app = GameAssembly.Build(host, new LaunchOptions { DataFolder = folder, Debug = true });
        host.Run(app);
        var centre = app.Renderer.Viewport.CanvasToPixel(new Vector2(Canvas.Width / 2, Canvas.Height / 2));

        app.Input.Enqueue(new PointerEvent(PointerPhase.Down, centre));
        app.Input.Enqueue(new PointerEvent(PointerPhase.Up, centre));
        host.Run(app);

        Assert.Contains(host.LogSink.Entries, entry => entry.Message == "Pointer Down at canvas (540, 960) over Panel");
        Assert.Contains(host.LogSink.Entries, entry => entry.Message.StartsWith("Pointer Up at canvas", StringComparison.Ordinal));
    }
}
