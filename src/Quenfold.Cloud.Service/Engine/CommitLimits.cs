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

    public static bool TooLarge(IReadOnlyDictionary<string, object?> fields) =>
        System.Text.Encoding.UTF8.GetByteCount(CloudJson.Write(fields)) > MaxDocumentBytes;

    private static bool IsFinite(object? value) => value switch
    {
        double real => double.IsFinite(real),
        IReadOnlyDictionary<string, object?> map => map.Values.All(IsFinite),
        IEnumerable<object?> list => list.All(IsFinite),
        _ => true,
    };

    private static CloudError Invalid(string message) => new(CloudErrorCode.InvalidArgument, message);
}
