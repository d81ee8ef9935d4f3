using Quenfold.Cloud.Documents;

namespace Quenfold.Cloud.Wire;

/// <summary>A version a transaction read; 0 for a document that never existed.</summary>
public sealed record ReadStamp(string Path, long Version);

/// <summary>
/// One atomic commit. The id makes a resend after a reconnect apply once; the reads make it fail with a conflict when
/// any of them changed.
/// </summary>
public sealed record CommitRequest(string CommitId, IReadOnlyList<CloudWrite> Writes, IReadOnlyList<ReadStamp> Reads)
{
    public const int MaxWrites = 500;
}
