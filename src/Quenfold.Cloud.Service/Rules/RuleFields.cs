/*
 * Reads fields out of loosely typed document maps and compares a document before and after a
 * commit. The typed readers give null for a null map, a missing key and a wrong type alike, so the
 * calling rule must choose between a fallback and a refusal. Changed and OnlyChanged skip version,
 * which VersionIsValid covers.
 */
using Quenfold.Cloud.Values;

namespace Quenfold.Cloud.Service.Rules;

/// <summary>Typed reads of stored fields for the rules; a wrong type reads as absent, never as a default.</summary>
internal static class RuleFields
{
    public const string Version = "version";
    public const int MaxVersionLength = 16;

    public static string? Text(IReadOnlyDictionary<string, object?>? fields, string key) =>
        fields?.GetValueOrDefault(key) as string;

    public static long? Whole(IReadOnlyDictionary<string, object?>? fields, string key) =>
        fields?.GetValueOrDefault(key) as long?;

    public static bool? Flag(IReadOnlyDictionary<string, object?>? fields, string key) =>
        fields?.GetValueOrDefault(key) as bool?;

    public static IReadOnlyDictionary<string, object?>? Map(IReadOnlyDictionary<string, object?>? fields, string key) =>
        fields?.GetValueOrDefault(key) as IReadOnlyDictionary<string, object?>;

    /// <summary>
    /// True also for a key stored with a null value, which the typed readers cannot tell from a
    /// missing key.
    /// </summary>
    public static bool Has(IReadOnlyDictionary<string, object?>? fields, string key) => fields?.ContainsKey(key) == true;

    /// <summary>The changed field names, leaving out the client's "version" text (checked on its own).</summary>
    public static IReadOnlySet<string> Changed(DocumentChange change)
    {
        var changed = new HashSet<string>(change.ChangedFields(), StringComparer.Ordinal);
        changed.Remove(Version);
        return changed;
    }

    /// <summary>Null when only the given fields changed, else the names of the others.</summary>
    public static string? OnlyChanged(DocumentChange change, params IEnumerable<string> allowed)
    {
        // No change at all gives null too, so a rule that needs a change must test for it as well.
        var extra = Changed(change).Except(allowed, StringComparer.Ordinal).ToList();
        return extra.Count == 0 ? null : string.Join(", ", extra.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// A deleted document and a missing or null version pass; 16 characters fit, while 17 or a
    /// value that is not text do not.
    /// </summary>
    public static bool VersionIsValid(IReadOnlyDictionary<string, object?>? after) =>
        after?.GetValueOrDefault(Version) is null or string { Length: <= MaxVersionLength };

    public static bool TextWithin(IReadOnlyDictionary<string, object?>? fields, string key, int maxLength) =>
        Text(fields, key) is { } text && text.Length <= maxLength;

    /// <summary>
    /// With a count of 3 the indexes 0 to 2 pass; a count of 0 lets none through.
    /// </summary>
    public static bool IndexWithin(IReadOnlyDictionary<string, object?>? fields, string key, int count) =>
        Whole(fields, key) is { } index && index >= 0 && index < count;

    /// <summary>
    /// Presence is compared as well because a missing key and a stored null both read as null.
    /// </summary>
    public static bool Same(IReadOnlyDictionary<string, object?>? before, IReadOnlyDictionary<string, object?>? after, string key) =>
        Has(before, key) == Has(after, key) && CloudValues.Equals(before?.GetValueOrDefault(key), after?.GetValueOrDefault(key));
}
