/*
 * Creates a headless host on a fresh disk folder, an application on that host, and enters the
 * application's scope so that tests can create objects without naming it.
 */
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;

namespace Quenfold.Engine.Tests;

/// <summary>A headless application on a temporary data folder, deleted afterwards.</summary>
public sealed class EngineFixture : IDisposable
{
    private readonly Application.Scope scope;

    public EngineFixture(int seed = 1)
    {
        Folder = Directory.CreateTempSubdirectory("quenfold-engine-").FullName;
        Host = new HeadlessHost(new DiskFileSystem(Folder), seed);
        App = new Application(Host);
        scope = App.Enter();
    }

    public string Folder { get; }
    public HeadlessHost Host { get; }
    public Application App { get; }

    public void Run(int frames = 1) => Host.Run(App, frames);

    public void Dispose()
    {
        // The scope ends first, and the folder goes last because the host's file system works in
        // it.
        scope.Dispose();
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
