namespace Quenfold.Desktop.Startup;

/// <summary>
/// Holds the data folder for one running game. The lock file is held open without sharing; the operating system
/// releases that when the process ends, even when it crashes.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "quenfold.lock";

    /// <summary>
    /// The codes of an open refused because another process holds the file: Windows' sharing and lock violations,
    /// and the "try again" of Linux and macOS that a held lock gives there.
    /// </summary>
    private static readonly int[] HeldElsewhere = [unchecked((int)0x80070020), unchecked((int)0x80070021), 11, 35];

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>Creates the folder if needed and takes it, or explains why it cannot be used.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        string path;
        try
        {
            Directory.CreateDirectory(folder);
            path = Path.Combine(folder, FileName);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {folder} cannot be created: {exception.Message}", exception);
        }
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new StartupException($"The data folder {folder} is not writable: {exception.Message}", exception);
        }
        catch (IOException exception) when (HeldElsewhere.Contains(exception.HResult))
        {
            throw new StartupException($"The data folder {folder} is in use by another running game", exception);
        }
        catch (IOException exception)
        {
            throw new StartupException($"The data folder {folder} is not writable: {exception.Message}", exception);
        }
        var held = new DataFolderLock(stream);
        held.WriteOwner();
        return held;
    }

    /// <summary>Lets the folder go. The file stays: alone it holds nothing, the lock lives with the open file.</summary>
    public void Dispose() => stream.Dispose();

    /// <summary>Records who holds the folder, for a person who finds the file; nothing reads it back.</summary>
    private void WriteOwner()
    {
        var line = System.Text.Encoding.UTF8.GetBytes($"{Environment.ProcessId}\n");
        stream.SetLength(0);
        stream.Write(line);
        stream.Flush();
    }
}
