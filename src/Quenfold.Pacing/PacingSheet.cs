namespace Quenfold.Pacing;

/// <summary>One sheet as an editing tool sees it: headers in column order and rows keyed by header.</summary>
public sealed class PacingSheet(IReadOnlyList<string> headers, IReadOnlyList<IReadOnlyDictionary<string, string>> rows)
{
    public IReadOnlyList<string> Headers { get; } = headers;
    public IReadOnlyList<IReadOnlyDictionary<string, string>> Rows { get; } = rows;
}
