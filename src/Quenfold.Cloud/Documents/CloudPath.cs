namespace Quenfold.Cloud.Documents;

/// <summary>
/// Paths alternate collection and document ids: "clans/abc" is a document, "clans/abc/members" a collection.
/// Ids are 1 to 200 characters without "/", and never "." or "..".
/// </summary>
public static class CloudPath
{
    public const int MaxIdLength = 200;
    public const int MaxSegments = 16;

    public static string Join(params string[] segments) => string.Join('/', segments);

    public static bool IsValidId(string? id) =>
        !string.IsNullOrEmpty(id) && id.Length <= MaxIdLength && !id.Contains('/') && id != "." && id != ".." &&
        !id.Any(char.IsControl);

    public static bool IsDocument(string? path) => IsValid(path, even: true);

    public static bool IsCollection(string? path) => IsValid(path, even: false);

    /// <summary>The collection that holds a document: "chats/global/messages" for "chats/global/messages/x".</summary>
    public static string CollectionOf(string documentPath) => documentPath[..documentPath.LastIndexOf('/')];

    public static string IdOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static bool IsValid(string? path, bool even)
    {
        if (string.IsNullOrEmpty(path))
            return false;
        var segments = path.Split('/');
        return segments.Length <= MaxSegments && segments.Length % 2 == (even ? 0 : 1) && segments.All(IsValidId);
    }
}
