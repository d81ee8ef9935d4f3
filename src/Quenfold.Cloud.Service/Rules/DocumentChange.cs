using Quenfold.Cloud.Documents;

namespace Quenfold.Cloud.Service.Rules;

/// <summary>What one commit does to one document: its fields before and after (null when absent).</summary>
public sealed record DocumentChange(string Path, IReadOnlyDictionary<string, object?>? Before, IReadOnlyDictionary<string, object?>? After)
{
    public string Id => CloudPath.IdOf(Path);

    public string Collection => CloudPath.CollectionOf(Path);

    public bool IsCreate => Before is null && After is not null;

    public bool IsDelete => Before is not null && After is null;

    /// <summary>The names of the fields whose value differs, a field that appears or disappears included.</summary>
    public IReadOnlySet<string> ChangedFields()
    {
        var before = Before ?? Values.CloudValues.EmptyMap;
        var after = After ?? Values.CloudValues.EmptyMap;
        return before.Keys.Union(after.Keys)
            .Where(k => before.ContainsKey(k) != after.ContainsKey(k) || !Values.CloudValues.Equals(before.GetValueOrDefault(k), after.GetValueOrDefault(k)))
            .ToHashSet(StringComparer.Ordinal);
    }
}
