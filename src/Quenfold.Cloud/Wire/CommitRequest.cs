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

public enum ListenKind
{
    Document,
    Query,
}

/// <summary>What a listener follows: one document or one query.</summary>
public sealed record ListenTarget(ListenKind Kind, string? DocumentPath, CloudQuery? Query)
{
    public static ListenTarget Document(string path) => new(ListenKind.Document, path, null);

    public static ListenTarget Of(CloudQuery query) => new(ListenKind.Query, null, query);
}

/// <summary>The answer of a sign-in: who the player is and the token that brings him back.</summary>
public sealed record SignInReply(string PlayerId, string SessionToken, string PlayerName);
