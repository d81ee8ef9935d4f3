using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Tests;

/// <summary>A headless application with two empty scenes, "First" and "Second", the first loaded.</summary>
public sealed class TestGame : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quenfold-motion-").FullName;

    public TestGame()
    {
        Host = new HeadlessHost(new DiskFileSystem(folder));
        App = new Application(Host);
        App.Scenes.Register("First", static _ => { });
        App.Scenes.Register("Second", static _ => { });
        using (App.Enter())
            App.Scenes.LoadNow("First");
    }

    public HeadlessHost Host { get; }
    public Application App { get; }
    public Time Time => App.Time;

    public void Run(int frames = 1) => Host.Run(App, frames);

    public void RunSeconds(double seconds) => Run((int)Math.Ceiling(seconds / HeadlessHost.FrameStep - 1e-6));

    /// <summary>Adds a new root object to the active scene.</summary>
    public SceneObject Spawn(string name = "Object", params Component[] components)
    {
        var target = new SceneObject(App, name);
        foreach (var component in components)
            target.AddComponent(component);
        App.Scenes.Active!.Add(target);
        return target;
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}

public static class TestGameExtensions
{
    /// <summary>Runs frames until the condition holds, failing after ten seconds of frames.</summary>
    public static void RunUntilTrue(this TestGame game, Func<bool> condition) =>
        Assert.True(game.Host.RunUntil(game.App, condition, seconds: 10), "The condition did not come true in time");
}
