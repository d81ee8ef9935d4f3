/*
 * Wraps a file system and makes one chosen operation fail, so that saving code can be tested at
 * every point where it touches the disk. Each operation passes through Next, which counts it and
 * compares the count with FailAt; otherwise the call goes on to the inner file system. In crash
 * mode the failure also sets Dead, after which every counted operation throws. Set FailAt and
 * Crash before the code under test runs, and read Count afterwards to learn how many operations it
 * made.
 */
using Quenfold.Engine.Platform;

namespace Quenfold.Game.Tests.Shell;

/// <summary>
/// Fails the Nth file operation: as an error that the caller may survive, or as a crash in which a write stops half
/// way and the process is gone, so no later operation reaches the disk.
/// </summary>
public sealed class FaultingFiles(IFileSystem inner) : IFileSystem
{
    /// <summary>
    /// Includes the operation that failed, so the first one is number 1. Operations refused after a
    /// crash are not counted.
    /// </summary>
    public int Count { get; private set; }
    /// <summary>
    /// Counting starts at 1, so -1 never matches and nothing fails. Without a crash only one
    /// operation fails, because the count then moves past this number.
    /// </summary>
    public int FailAt { get; set; } = -1;
    public bool Crash { get; set; }
    public bool Dead { get; private set; }

    public string Root => inner.Root;

    public bool Exists(string path) => Do(() => inner.Exists(path));
    public byte[] ReadAllBytes(string path) => Do(() => inner.ReadAllBytes(path));
    public string ReadAllText(string path) => Do(() => inner.ReadAllText(path));

    /// <summary>
    /// Does its own check instead of using Do, because a lambda cannot capture a span. A crash
    /// leaves the first half of the data on disk, 2 bytes of 5 for example, while a plain fault
    /// writes nothing.
    /// </summary>
    public void WriteAllBytes(string path, ReadOnlySpan<byte> data)
    {
        if (Next())
        {
            if (Crash)
            {
                inner.WriteAllBytes(path, data[..(data.Length / 2)]);
                // Die always throws, so the exception below is reached only when no crash was
                // asked for.
                Die();
            }
            throw new IOException($"Injected fault at operation {Count}");
        }
        inner.WriteAllBytes(path, data);
    }

    /// <summary>
    /// Goes through WriteAllBytes, so a text counts as one operation and can also be cut in half,
    /// even inside a character.
    /// </summary>
    public void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));
    public void Move(string from, string to) => Do(() => inner.Move(from, to));
    public void Copy(string from, string to) => Do(() => inner.Copy(from, to));
    public void Delete(string path) => Do(() => inner.Delete(path));

    public void RestrictToOwner(string path) => Do(() => inner.RestrictToOwner(path));
    public void CreateDirectory(string path) => Do(() => inner.CreateDirectory(path));
    public bool DirectoryExists(string path) => Do(() => inner.DirectoryExists(path));
    public IReadOnlyList<string> ListFiles(string directory) => Do(() => inner.ListFiles(directory));
    public DateTimeOffset LastWriteTime(string path) => Do(() => inner.LastWriteTime(path));
    public DateTimeOffset CreationTime(string path) => Do(() => inner.CreationTime(path));
    /// <summary>
    /// Only the opening is counted; what is written to the returned stream goes straight to the
    /// inner file system.
    /// </summary>
    public Stream OpenWrite(string path) => Do(() => inner.OpenWrite(path));
    public long Length(string path) => Do(() => inner.Length(path));

    private void Do(Action action) => Do(() => { action(); return true; });

    /// <summary>
    /// The check comes before the action, so a failed move, copy or delete leaves the disk as it
    /// was.
    /// </summary>
    private T Do<T>(Func<T> action)
    {
        if (Next())
        {
            if (Crash)
                Die();
            throw new IOException($"Injected fault at operation {Count}");
        }
        return action();
    }

    /// <summary>Counts an operation; true when it is the one to fail.</summary>
    private bool Next()
    {
        if (Dead)
            throw new IOException("The process has ended");
        Count++;
        if (Count == FailAt)
            return true;
        return false;
    }

    /// <summary>
    /// Dead is set before the throw, so code that catches the exception still cannot reach the disk
    /// afterwards.
    /// </summary>
    private void Die()
    {
        Dead = true;
        throw new IOException($"Crash at operation {Count}");
    }
}
