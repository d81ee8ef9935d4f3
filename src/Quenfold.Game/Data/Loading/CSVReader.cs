namespace Quenfold.Game.Data;

/// <summary>
/// Turns sheet texts into rows. The shipped sheets are written against these exact rules: plain sheets know no
/// quoting, a final line feed is a row of its own, and only <see cref="ReadLocaTable"/> honours quoted commas.
/// </summary>
public static class CSVReader
{
    private const char RecordSeparator = '\u001E';
    private static readonly char[] whiteSpace = [' ', '\t', '\r', '\n'];

    public static List<Dictionary<string, string>> ReadTable(string text) => Read(text, quoteAware: false);

    /// <summary>As <see cref="ReadTable"/>, but quoted stretches keep their commas and header names are not trimmed.</summary>
    public static List<Dictionary<string, string>> ReadLocaTable(string text) => Read(text, quoteAware: true);

    /// <summary>Entries end only at a line feed directly followed by U+001E, so one entry may span several lines.</summary>
    public static string[] ReadPreprocessedArray(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Split("\n" + RecordSeparator);
    }

    public static Dictionary<string, object> ReadKeyValuePair(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var result = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var line in text.Split('\n'))
        {
            var cells = line.Split(',');
            if (cells.Length < 2)
                throw new FormatException("Key-value line without a comma: '" + line + "'");
            result.Add(cells[0].Trim(), cells[1].Trim());
        }
        return result;
    }

    private static List<Dictionary<string, string>> Read(string text, bool quoteAware)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = text.Split('\n');
        var header = lines[0].Split(',');
        var table = new List<Dictionary<string, string>>(lines.Length);
        for (var i = 1; i < lines.Length; i++)
        {
            var line = quoteAware && lines[i].Contains('"') ? ProtectQuotedCommas(lines[i]) : lines[i];
            var cells = line.Split(',');
            var row = new Dictionary<string, string>(StringComparer.Ordinal);
            for (var j = 0; j < cells.Length && j < header.Length; j++)
            {
                var name = quoteAware ? header[j] : header[j].Trim(whiteSpace);
                if (string.IsNullOrWhiteSpace(name))
                    continue;
                var cell = quoteAware ? cells[j].Replace(RecordSeparator, ',') : cells[j];
                row[name] = cell.Trim(whiteSpace);
            }
            table.Add(row);
        }
        return table;
    }

    /// <summary>Commas between a pair of quotes become U+001E, and every quote becomes a space.</summary>
    private static string ProtectQuotedCommas(string line)
    {
        var pieces = line.Split('"');
        for (var k = 1; k < pieces.Length; k += 2)
            pieces[k] = pieces[k].Replace(',', RecordSeparator);
        return string.Join(' ', pieces);
    }
}
