using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Tests.Shell;

/// <summary>
/// A headless application on a data folder. <see cref="Reopen"/> ends it and starts a new one on the same folder,
/// as a restart of the game would.
/// </summary>
public sealed class ShellFixture : IDisposable
{
    private bool ownsFolder;
    private Application.Scope scope;

    public ShellFixture(string? folder = null, Func<IFileSystem, IFileSystem>? wrapFiles = null, bool offline = false, DateTimeOffset? start = null)
    {
        ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("quenfold-shell-").FullName;
        Disk = new DiskFileSystem(Folder);
        Files = wrapFiles?.Invoke(Disk) ?? Disk;
        Host = new HeadlessHost(Files, offline: offline, start: start);
        App = new Application(Host);
        scope = App.Enter();
        App.Services.Set(SavedTypeRegistry.FromAssemblies(typeof(Database).Assembly, typeof(ShellFixture).Assembly));
    }

    public string Folder { get; }
    public DiskFileSystem Disk { get; }
    public IFileSystem Files { get; }
    public HeadlessHost Host { get; }
    public Application App { get; }
    public Database Database => Database.Instance;

    public IEnumerable<string> Log(LogLevel level) => Host.LogSink.Entries.Where(e => e.Level == level).Select(e => e.Message);

    public void Run(int frames = 1) => Host.Run(App, frames);

    /// <summary>
    /// Ends this application and starts another on the same folder, without faults. A folder this fixture made
    /// passes to the new one, which deletes it when disposed.
    /// </summary>
    public ShellFixture Reopen()
    {
        scope.Dispose();
        Host.Dispose();
        var reopened = new ShellFixture(Folder) { ownsFolder = ownsFolder };
        ownsFolder = false;
        return reopened;
    }

    public void Dispose()
    {
        scope.Dispose();
        Host.Dispose();
        if (ownsFolder && Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }
}
