using System.Globalization;

namespace Quenfold.Game.Data;

/// <summary>
/// One row of a sheet with the cell conversions of the row classes. A missing column or an unparsable number is
/// a <see cref="SheetLoadException"/> naming the folder, sheet, spreadsheet row (the header is row 1) and column.
/// </summary>
public sealed class SheetRow(string folder, string sheet, int index, IReadOnlyDictionary<string, string> cells)
{
    public string Folder { get; } = folder;
    public string Sheet { get; } = sheet;

    /// <summary>The row as a spreadsheet numbers it: the header is row 1.</summary>
    public int SpreadsheetRow { get; } = index + 2;

    public IReadOnlyDictionary<string, string> Cells { get; } = cells;

    public bool Has(string column) => Cells.ContainsKey(column);

    public string Text(string column) =>
        Cells.TryGetValue(column, out var value) ? value : throw Error(column, "the column is missing");

    public string? OptionalText(string column) => Cells.TryGetValue(column, out var value) ? value : null;

    public int Int(string column) => ParseInt(column, Text(column));

    public long Long(string column)
    {
        var raw = Text(column);
        return long.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Error(column, "'" + raw + "' is not a whole number");
    }

    public float Float(string column)
    {
        var raw = Text(column);
        return float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Error(column, "'" + raw + "' is not a number");
    }

    /// <summary>true or false in any letter case; an empty cell is false.</summary>
    public bool Bool(string column)
    {
        var raw = Text(column);
        if (raw.Length == 0)
            return false;
        return bool.TryParse(raw, out var value) ? value : throw Error(column, "'" + raw + "' is neither true nor false");
    }

    public Rgba Color(string column) => Rgba.FromHtml(Text(column));

    /// <summary>"id:amount-id:amount"; incomplete entries are skipped, a bad amount is an error.</summary>
    public List<RewardMap> RewardList(string column)
    {
        var rewards = new List<RewardMap>();
        foreach (var entry in Text(column).Split('-'))
        {
            var parts = entry.Split(':');
            if (parts.Length < 2 || parts[0].Length == 0 || parts[1].Length == 0)
                continue;
            rewards.Add(new RewardMap(parts[0], ParseInt(column, parts[1])));
        }
        return rewards;
    }

    public int ParseInt(string column, string raw) =>
        int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Error(column, "'" + raw + "' is not a 32-bit whole number");

    public SheetLoadException Error(string column, string problem) =>
        new(Folder + "/" + Sheet + " row " + SpreadsheetRow.ToString(CultureInfo.InvariantCulture) + " column '" + column + "': " + problem);

    public SheetLoadException Error(string problem) =>
        new(Folder + "/" + Sheet + " row " + SpreadsheetRow.ToString(CultureInfo.InvariantCulture) + ": " + problem);
}
