/*
 * Serves file operations on paths relative to one root folder, which the constructor creates if
 * needed. Each operation first passes its path through Resolve, which maps it below the root or
 * throws, so a new method must do the same. WriteAllBytes and OpenWrite create missing parent
 * folders, while Move and Copy do not.
 */
namespace Quenfold.Engine.Platform;

/// <summary>The data folder on disk. Writes are flushed before they return; a move replaces in one step.</summary>
public sealed class DiskFileSystem : IFileSystem
{
    public DiskFileSystem(string root)
    {
        // The absolute form, with any dot segments resolved, is what Resolve compares prefixes
        // against.
        Root = Path.GetFullPath(root);
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public bool Exists(string path) => File.Exists(Resolve(path));

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(Resolve(path));

    public string ReadAllText(string path) => File.ReadAllText(Resolve(path));

    public void WriteAllBytes(string path, ReadOnlySpan<byte> data)
    {
        var full = Resolve(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var stream = new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(data);
        // Flushing to disk asks the system to empty its own cache too, not just the stream's
        // buffer.
        stream.Flush(flushToDisk: true);
    }

    public void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    public void RestrictToOwner(string path)
    {
        // Windows has no Unix file modes, so there the call does nothing.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(Resolve(path), UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    public void Move(string from, string to) => File.Move(Resolve(from), Resolve(to), overwrite: true);

    public void Copy(string from, string to) => File.Copy(Resolve(from), Resolve(to), overwrite: true);

    public void Delete(string path)
    {
        var full = Resolve(path);
        // File.Delete throws when the parent folder is missing; the check makes deleting something
        // absent a no-op.
        if (File.Exists(full))
            File.Delete(full);
    }

    public void CreateDirectory(string path) => Directory.CreateDirectory(Resolve(path));

    public bool DirectoryExists(string path) => Directory.Exists(Resolve(path));

    public IReadOnlyList<string> ListFiles(string directory)
    {
        var full = Resolve(directory);
        if (!Directory.Exists(full))
            return [];
        // Only the folder's direct files are listed, as root-relative paths that the other methods
        // accept. Ordinal order does not vary with culture.
        return Directory.GetFiles(full).Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/')).Order(StringComparer.Ordinal).ToArray();
    }

    public DateTimeOffset LastWriteTime(string path) => File.GetLastWriteTimeUtc(Resolve(path));

    public DateTimeOffset CreationTime(string path) => File.GetCreationTimeUtc(Resolve(path));

    public Stream OpenWrite(string path)
    {
        var full = Resolve(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Others may read while this stream is open, unlike in WriteAllBytes. The caller must
        // dispose it.
        return new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read);
    }

    public long Length(string path) => new FileInfo(Resolve(path)).Length;

    /// <summary>
    /// Maps a data-folder path onto the disk. A leading '/' means the data folder itself, never the disk's root,
    /// and no path may climb out of the folder.
    /// </summary>
    public string Resolve(string path)
    {
        // Path.Combine drops Root when the second part is rooted, so the leading slashes must go
        // first.
        var relative = path.Replace('\\', '/').TrimStart('/');
        var full = Path.GetFullPath(Path.Combine(Root, relative));
        // The separator is part of the prefix so that sibling folders fail: with root /data,
        // "../data2/x" becomes /data2/x, which starts with /data but not with /data/.
        if (full != Root && !full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new UnauthorizedAccessException($"{path} lies outside the data folder");
        return full;
    }
}
