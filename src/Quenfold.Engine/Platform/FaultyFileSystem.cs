namespace Quenfold.Engine.Platform;

/// <summary>
/// Wraps a file system so that a test can make the Nth operation fail, or cut a write off after some bytes and then
/// behave like a machine that lost power: every later operation throws. Operations are counted from 1.
/// </summary>
public sealed class FaultyFileSystem(IFileSystem inner) : IFileSystem
{
    private int failAt;
    private int cutAt;
    private int cutBytes;
    private bool tearsInHalf;

    /// <summary>Operations attempted so far, including the ones that failed.</summary>
    public int Operations { get; private set; }

    /// <summary>True once a cut write has "crashed" the machine.</summary>
    public bool Crashed { get; private set; }

    public string Root => inner.Root;

    /// <summary>The <paramref name="operation"/>th operation throws an <see cref="IOException"/> and does nothing.</summary>
    public void FailOperation(int operation) => failAt = operation;

    /// <summary>
    /// The <paramref name="operation"/>th operation crashes: a write keeps only its first <paramref name="bytes"/>
    /// bytes, anything else is not done, and from then on every operation throws.
    /// </summary>
    public void CrashAt(int operation, int bytes = 0)
    {
        cutAt = operation;
        cutBytes = bytes;
        tearsInHalf = false;
    }

    /// <summary>As <see cref="CrashAt"/>, but a whole write that crashes keeps the first half of its bytes, whatever its length.</summary>
    public void TearAt(int operation)
    {
        CrashAt(operation);
        tearsInHalf = true;
    }

    public bool Exists(string path) => Do(() => inner.Exists(path));

    public byte[] ReadAllBytes(string path) => Do(() => inner.ReadAllBytes(path));

    public string ReadAllText(string path) => Do(() => inner.ReadAllText(path));

    public void WriteAllBytes(string path, ReadOnlySpan<byte> data)
    {
        if (Begin())
        {
            inner.WriteAllBytes(path, data);
            return;
        }
        inner.WriteAllBytes(path, data[..(tearsInHalf ? data.Length / 2 : Math.Min(cutBytes, data.Length))]);
        throw Crash();
    }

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

    /// <summary>Opening counts as one operation; a cut applies to the bytes written through the stream.</summary>
    public Stream OpenWrite(string path)
    {
        var whole = Begin();
        return new CutStream(inner.OpenWrite(path), this, whole ? long.MaxValue : cutBytes);
    }

    public long Length(string path) => Do(() => inner.Length(path));

    private T Do<T>(Func<T> operation)
    {
        if (!Begin())
            throw Crash();
        return operation();
    }

    private void Do(Action operation) => Do(() =>
    {
        operation();
        return true;
    });

    /// <summary>Counts one operation; false when it is the one to crash.</summary>
    private bool Begin()
    {
        if (Crashed)
            throw new IOException("The device is gone");
        Operations++;
        if (Operations == failAt)
            throw new IOException($"Injected failure of file operation {Operations}");
        return Operations != cutAt;
    }

    private IOException Crash()
    {
        Crashed = true;
        return new IOException($"Injected crash at file operation {Operations}");
    }

    /// <summary>Passes writes through until its allowance is spent, then crashes the file system.</summary>
    private sealed class CutStream(Stream inner, FaultyFileSystem owner, long allowance) : Stream
    {
        private long written;

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => written;
        public override long Position { get => written; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (owner.Crashed)
                throw new IOException("The device is gone");
            var room = (int)Math.Min(buffer.Length, allowance - written);
            inner.Write(buffer[..room]);
            written += room;
            if (room < buffer.Length)
            {
                inner.Flush();
                throw owner.Crash();
            }
        }

        public override void Flush()
        {
            if (owner.Crashed)
                throw new IOException("The device is gone");
            inner.Flush();
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
