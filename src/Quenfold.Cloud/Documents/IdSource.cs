namespace Quenfold.Cloud.Documents;

/// <summary>
/// Where new players' and documents' ids and name suffixes come from: unguessable by default; from a seed for a game
/// played headless, so that the same seed meets the same ids and names. Safe to share between threads.
/// </summary>
public sealed class IdSource
{
    public static IdSource Unguessable { get; } = new(null);

    private readonly Random? seeded;

    private IdSource(Random? seeded) => this.seeded = seeded;

    public static IdSource Seeded(int seed) => new(new Random(seed));

    /// <summary>An id as <see cref="CloudIds.New"/> makes one.</summary>
    public string NewId(int length = 20)
    {
        if (seeded is null)
            return CloudIds.New(length);
        lock (seeded)
            return new string(seeded.GetItems(CloudIds.Alphabet.AsSpan(), length));
    }

    /// <summary>A whole number from 0 up to <paramref name="bound"/>, not including it.</summary>
    public int Below(int bound)
    {
        if (seeded is null)
            return System.Security.Cryptography.RandomNumberGenerator.GetInt32(bound);
        lock (seeded)
            return seeded.Next(bound);
    }

    public Guid NewGuid()
    {
        if (seeded is null)
            return Guid.NewGuid();
        Span<byte> bytes = stackalloc byte[16];
        lock (seeded)
            seeded.NextBytes(bytes);
        return new Guid(bytes);
    }
}
