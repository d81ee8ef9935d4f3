namespace Quenfold.Playtest.Tests;

/// <summary>A test class's own data folder: a new empty one for each test, removed with everything in it after.</summary>
public abstract class ScratchFolder(string prefix) : IDisposable
{
    protected string Folder { get; } = Directory.CreateTempSubdirectory(prefix).FullName;

    public void Dispose()
    {
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
