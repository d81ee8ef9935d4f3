/*
 * Answers a query in memory from the stored documents the engine's collection cache hands over.
 * Run keeps those that pass Matches, sorts them and cuts the result to the limit; ids settle ties,
 * so the order does not depend on how the documents arrive.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service.Storage;
using Quenfold.Cloud.Values;

namespace Quenfold.Cloud.Service.Engine;

/// <summary>Runs a query over the documents of its collection: filters, the one order (else by id), then the limit.</summary>
public static class QueryEvaluator
{
    public static IReadOnlyList<CloudDocument> Run(CloudQuery query, IEnumerable<StoredDocument> documents)
    {
        var matching = documents.Where(d => d.Exists && Matches(query, d.Fields!));
        // Ordering also filters: a document without the order field is left out, not sorted last.
        // Ties go by ascending id even when the field descends.
        IEnumerable<StoredDocument> ordered = query.OrderField is { } field
            ? (query.Descending
                ? matching.Where(d => d.Fields!.ContainsKey(field)).OrderByDescending(d => d.Fields![field], CloudValueComparer.Instance)
                : matching.Where(d => d.Fields!.ContainsKey(field)).OrderBy(d => d.Fields![field], CloudValueComparer.Instance))
              .ThenBy(d => CloudPath.IdOf(d.Path), CodePointComparer.Instance)
            : matching.OrderBy(d => CloudPath.IdOf(d.Path), CodePointComparer.Instance);
        if (query.Limit is { } limit)
            ordered = ordered.Take(limit);
        return ordered.Select(d => d.ToCloud()).ToList();
    }

    public static bool Matches(CloudQuery query, IReadOnlyDictionary<string, object?> fields)
    {
        foreach (var equality in query.Equalities)
        {
            // A missing field fails even when the value sought is null.
            if (!fields.TryGetValue(equality.Field, out var value) || !CloudValues.Equals(value, equality.Value))
                return false;
        }
        if (query.Range is { } range)
        {
            // A range holds for strings only, and both its ends are included: from "b" to "d"
            // keeps "b" and "d" but not "da". A null end leaves that side open.
            if (!fields.TryGetValue(range.Field, out var value) || value is not string text)
                return false;
            if (range.Start is not null && CloudValueComparer.CompareCodePoints(text, range.Start) < 0)
                return false;
            if (range.End is not null && CloudValueComparer.CompareCodePoints(text, range.End) > 0)
                return false;
        }
        return true;
    }

    private sealed class CodePointComparer : IComparer<string>
    {
        public static CodePointComparer Instance { get; } = new();

        public int Compare(string? x, string? y) => CloudValueComparer.CompareCodePoints(x ?? "", y ?? "");
    }
}
