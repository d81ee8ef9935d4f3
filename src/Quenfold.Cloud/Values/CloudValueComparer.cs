/*
 * Orders two document values by the rank of their kind first and by content within a rank. Lists
 * and maps call Compare again for their items, so the same order holds at each depth.
 * CloudValues.Equals takes a result of 0 as equality, so a change here also changes what counts as
 * equal.
 */
namespace Quenfold.Cloud.Values;

/// <summary>
/// The one order of values used by queries: null, then booleans, numbers, texts (by code point), lists, maps.
/// </summary>
public sealed class CloudValueComparer : IComparer<object?>
{
    public static CloudValueComparer Instance { get; } = new();

    public int Compare(object? a, object? b)
    {
        var rank = Rank(a).CompareTo(Rank(b));
        if (rank != 0)
            return rank;
        // Two longs compare exactly; a long with a double goes through double, so 1 equals 1.0.
        return (a, b) switch
        {
            (bool x, bool y) => x.CompareTo(y),
            (long x, long y) => x.CompareTo(y),
            (string x, string y) => CompareCodePoints(x, y),
            (IReadOnlyList<object?> x, IReadOnlyList<object?> y) => CompareLists(x, y),
            (IReadOnlyDictionary<string, object?> x, IReadOnlyDictionary<string, object?> y) => CompareMaps(x, y),
            _ when CloudValues.IsNumber(a) => CloudValues.ToDouble(a).CompareTo(CloudValues.ToDouble(b)),
            _ => 0,
        };
    }

    /// <summary>
    /// Runes are compared because UTF-16 order differs: U+1F600 starts with the unit D83D and would
    /// sort before U+FF5E. A prefix comes first, "ab" before "abc".
    /// </summary>
    public static int CompareCodePoints(string x, string y)
    {
        var left = x.EnumerateRunes();
        var right = y.EnumerateRunes();
        while (true)
        {
            var hasLeft = left.MoveNext();
            var hasRight = right.MoveNext();
            if (!hasLeft || !hasRight)
                return hasLeft.CompareTo(hasRight);
            var order = left.Current.Value.CompareTo(right.Current.Value);
            if (order != 0)
                return order;
        }
    }

    private static int Rank(object? value) => value switch
    {
        null => 0,
        bool => 1,
        long or double => 2,
        string => 3,
        IReadOnlyList<object?> => 4,
        _ => 5,
    };

    /// <summary>
    /// The first differing item decides, then length: [1, 2] precedes [1, 2, 3], but [2] follows
    /// [1, 9].
    /// </summary>
    private int CompareLists(IReadOnlyList<object?> x, IReadOnlyList<object?> y)
    {
        for (var i = 0; i < Math.Min(x.Count, y.Count); i++)
        {
            var order = Compare(x[i], y[i]);
            if (order != 0)
                return order;
        }
        return x.Count.CompareTo(y.Count);
    }

    /// <summary>
    /// Size decides first. Sorting the keys keeps the deciding value independent of insertion
    /// order.
    /// </summary>
    private int CompareMaps(IReadOnlyDictionary<string, object?> x, IReadOnlyDictionary<string, object?> y)
    {
        if (x.Count != y.Count)
            return x.Count.CompareTo(y.Count);
        foreach (var (key, value) in x.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (!y.TryGetValue(key, out var other))
                return 1;
            var order = Compare(value, other);
            if (order != 0)
                return order;
        }
        return 0;
    }
}
