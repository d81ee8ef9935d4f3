namespace Quenfold.Engine.Platform;

/// <summary>
/// Every file operation of the game passes here, under one data folder. Paths are relative to it and use '/'.
/// A test can fail the Nth operation, or cut a write off in the middle.
/// </summary>
public interface IFileSystem
{
    /// <summary>Absolute path of the data folder, for messages only.</summary>
    string Root { get; }

    bool Exists(string path);
    byte[] ReadAllBytes(string path);
    string ReadAllText(string path);

    /// <summary>Writes the whole file and flushes it to the disk before returning.</summary>
    void WriteAllBytes(string path, ReadOnlySpan<byte> data);
    void WriteAllText(string path, string text);

    /// <summary>Renames <paramref name="from"/> over <paramref name="to"/> in one step, replacing it.</summary>
    void Move(string from, string to);
    void Copy(string from, string to);
    void Delete(string path);

    void CreateDirectory(string path);
    bool DirectoryExists(string path);
    IReadOnlyList<string> ListFiles(string directory);
    DateTimeOffset LastWriteTime(string path);
    DateTimeOffset CreationTime(string path);

    /// <summary>Opens a file for writing, creating or emptying it; for logs that append line by line.</summary>
    Stream OpenWrite(string path);
    long Length(string path);

    /// <summary>Lets only the owner read and write the file, where the platform has such rights; else nothing.</summary>
    void RestrictToOwner(string path)
    {
    }
}
