using Quenfold.Cloud.Documents;

namespace Quenfold.Cloud.Wire;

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
