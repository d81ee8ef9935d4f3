using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Values;
using Quenfold.Cloud.Wire;

namespace Quenfold.Cloud.Service.Engine;

/// <summary>What a commit may hold; a call beyond these is refused before it touches the database.</summary>
public static class CommitLimits
{
    public const int MaxDocumentBytes = 64 * 1024;
    public const int MaxFieldNameLength = 200;
    public const int MaxCommitIdLength = 64;

    public static CloudError? Check(CommitRequest commit)
    {
        if (string.IsNullOrEmpty(commit.CommitId) || commit.CommitId.Length > MaxCommitIdLength)
            return Invalid("A commit id has 1 to 64 characters");
        if (commit.Writes is null || commit.Writes.Count is 0 or > CommitRequest.MaxWrites || (commit.Reads?.Count ?? 0) > CommitRequest.MaxWrites)
            return Invalid($"A commit holds 1 to {CommitRequest.MaxWrites} writes and as many reads");
        foreach (var read in commit.Reads ?? [])
        {
            if (!CloudPath.IsDocument(read.Path))
                return Invalid($"\"{read.Path}\" is not a document path");
        }
        foreach (var write in commit.Writes)
        {
            if (write is null || !CloudPath.IsDocument(write.Path))
                return Invalid($"\"{write?.Path}\" is not a document path");
            if (write.Transforms.Count > 0 && write.Kind is not (WriteKind.Merge or WriteKind.Update))
                return Invalid("Increments and timestamps belong in a merge or an update");
            if (write.Fields.Keys.Concat(write.Transforms.Keys).Any(f => string.IsNullOrEmpty(f) || f.Length > MaxFieldNameLength))
                return Invalid($"A field name has 1 to {MaxFieldNameLength} characters");
            if (TooLarge(write.Fields))
                return Invalid($"A document holds at most {MaxDocumentBytes} bytes");
            if (write.Fields.Values.Any(v => !IsFinite(v)) || write.Transforms.Values.Any(t => t is FieldTransform.Increment { Amount: var amount } && !double.IsFinite(amount)))
                return Invalid("Numbers are finite");
        }
        return null;
    }

    /// <summary>
    /// Whether the document's stored text would pass <see cref="MaxDocumentBytes"/>. Nearly every document is far
    /// below it, which a bound on the text's size shows without writing the text; only one near the limit is written
    /// out and measured.
    /// </summary>
    public static bool TooLarge(IReadOnlyDictionary<string, object?> fields) =>
        TextBound(fields, 0) > MaxDocumentBytes && System.Text.Encoding.UTF8.GetByteCount(CloudJson.Write(fields)) > MaxDocumentBytes;

    private const int Unbounded = MaxDocumentBytes + 1;

    /// <summary>
    /// At least the bytes of a value's JSON text, or <see cref="Unbounded"/>: a character takes at most six (an
    /// escape), a number at most 32. A value of another kind, or one nested deeper than the stores read, is not bounded.
    /// </summary>
    private static int TextBound(object? value, int depth)
    {
        long bound;
        switch (value)
        {
            case null or bool:
                return 5;
            case long or double:
                return 32;
            case string text:
                bound = 2 + 6L * text.Length;
                break;
            case IReadOnlyDictionary<string, object?> map when depth < CloudJson.MaxDepth:
                bound = 2;
                foreach (var (key, item) in map)
                {
                    bound += 4 + 6L * key.Length + TextBound(item, depth + 1);
                    if (bound > MaxDocumentBytes)
                        return Unbounded;
                }
                break;
            case IReadOnlyList<object?> list when depth < CloudJson.MaxDepth:
                bound = 2;
                foreach (var item in list)
                {
                    bound += 1 + TextBound(item, depth + 1);
                    if (bound > MaxDocumentBytes)
                        return Unbounded;
                }
                break;
            default:
                return Unbounded;
        }
        return bound > MaxDocumentBytes ? Unbounded : (int)bound;
    }

    private static bool IsFinite(object? value) => value switch
    {
        double real => double.IsFinite(real),
        IReadOnlyDictionary<string, object?> map => map.Values.All(IsFinite),
        IEnumerable<object?> list => list.All(IsFinite),
        _ => true,
    };

    private static CloudError Invalid(string message) => new(CloudErrorCode.InvalidArgument, message);
}
