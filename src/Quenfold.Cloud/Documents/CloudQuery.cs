namespace Quenfold.Cloud.Documents;

/// <summary>An inclusive range on a text field: values from <see cref="Start"/> to <see cref="End"/>, either open.</summary>
public sealed record TextRange(string Field, string? Start, string? End);

public sealed record FieldEquality(string Field, object? Value);

/// <summary>
/// A query on one collection: equalities, at most one inclusive text range, one order (by id when none) and a limit.
/// Documents that lack a field the query names are not in its result.
/// </summary>
public sealed record CloudQuery(string Collection)
{
    public const int MaxLimit = 1000;

    public IReadOnlyList<FieldEquality> Equalities { get; init; } = [];
    public TextRange? Range { get; init; }
    public string? OrderField { get; init; }
    public bool Descending { get; init; }
    public int? Limit { get; init; }

    public CloudQuery WhereEqualTo(string field, object? value) =>
        this with { Equalities = [.. Equalities, new FieldEquality(field, Values.CloudValues.Normalize(value))] };

    public CloudQuery WhereBetween(string field, string? start, string? end) => this with { Range = new TextRange(field, start, end) };

    public CloudQuery OrderBy(string field) => this with { OrderField = field, Descending = false };

    public CloudQuery OrderByDescending(string field) => this with { OrderField = field, Descending = true };

    public CloudQuery Take(int limit) => this with { Limit = limit };

    /// <summary>Why the query cannot run, or null when it can.</summary>
    public string? Validate()
    {
        if (!CloudPath.IsCollection(Collection))
            return $"\"{Collection}\" is not a collection path";
        if (Limit is < 1 or > MaxLimit)
            return $"A limit runs from 1 to {MaxLimit}";
        if (Equalities.Count > 8)
            return "At most 8 equalities";
        return Equalities.Any(e => string.IsNullOrEmpty(e.Field)) || Range?.Field is "" || OrderField is ""
            ? "A field name is empty"
            : null;
    }
}
