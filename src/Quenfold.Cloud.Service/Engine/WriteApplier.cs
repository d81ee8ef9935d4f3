/*
 * Works out the fields one write leaves behind, in a new dictionary, so the one passed in stays as
 * it was. The write's kind is checked against whether the document exists, then a starting
 * dictionary is chosen, plain fields are laid over it and transforms run last. A delete and a
 * refusal both return null fields, so a caller must look at the error to tell them apart.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Values;

namespace Quenfold.Cloud.Service.Engine;

/// <summary>Computes a document after one write from the document before it.</summary>
public static class WriteApplier
{
    /// <summary>The fields after the write (null: deleted), or the error that refuses the whole commit.</summary>
    public static (Dictionary<string, object?>? After, CloudError? Error) Apply(CloudWrite write, IReadOnlyDictionary<string, object?>? before, long nowMilliseconds)
    {
        switch (write.Kind)
        {
            case WriteKind.Delete:
                return (null, null);
            case WriteKind.Create when before is not null:
                return (null, new CloudError(CloudErrorCode.AlreadyExists, $"{write.Path} already exists"));
            case WriteKind.Update when before is null:
                return (null, new CloudError(CloudErrorCode.NotFound, $"{write.Path} does not exist"));
        }
        // Merge and Update keep stored fields the write does not name; other kinds, or a Merge
        // with no document, start empty.
        var after = write.Kind is WriteKind.Merge or WriteKind.Update && before is not null
            ? new Dictionary<string, object?>(before, StringComparer.Ordinal)
            : new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (field, value) in write.Fields)
            after[field] = value;
        foreach (var (field, transform) in write.Transforms)
        {
            // Read after the plain fields are set: a write that sets 5 and increments by 2 stores
            // 7.
            var stored = after.GetValueOrDefault(field);
            switch (transform)
            {
                // A missing or non-numeric value counts as 0 here; a stored double falls through
                // to the next case and stays a double.
                case FieldTransform.Increment { IsWhole: true } whole when stored is long or not double:
                    var start = stored as long? ?? 0;
                    var amount = (long)whole.Amount;
                    // Subtracting from the limit keeps the test itself from overflowing:
                    // long.MaxValue plus 1 is refused, not wrapped to a negative.
                    if ((amount > 0 && start > long.MaxValue - amount) || (amount < 0 && start < long.MinValue - amount))
                        return (null, new CloudError(CloudErrorCode.InvalidArgument, $"{field} would pass the 64-bit range"));
                    after[field] = start + amount;
                    break;
                case FieldTransform.Increment real:
                    after[field] = CloudValues.ToDouble(stored) + real.Amount;
                    break;
                case FieldTransform.ServerTimestamp:
                    after[field] = nowMilliseconds;
                    break;
            }
        }
        return (after, null);
    }
}
