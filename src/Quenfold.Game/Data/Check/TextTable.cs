using System.Text.RegularExpressions;

namespace Quenfold.Game.Data.Check;

/// <summary>The one table of all texts: a key column, then one column per language code.</summary>
public sealed partial class TextTable
{
    public const string Path = "Data/Localization/TEXTS.tsv";

    private TextTable(IReadOnlyList<string> languages, Dictionary<string, string[]> rows)
    {
        Languages = languages;
        Rows = rows;
    }

    public IReadOnlyList<string> Languages { get; }

    /// <summary>Key to its texts, in the order of <see cref="Languages"/>.</summary>
    public IReadOnlyDictionary<string, string[]> Rows { get; }

    /// <summary>Reads the table; a short row or a repeated key is reported and left out.</summary>
    public static TextTable Parse(string text, ContentReport report)
    {
        var lines = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        var header = lines[0].Split('\t');
        var languages = header.Skip(1).ToArray();
        var rows = new Dictionary<string, string[]>(StringComparer.Ordinal);
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0)
                continue;
            var cells = lines[i].Split('\t');
            var place = Path + " line " + (i + 1);
            if (cells.Length != header.Length)
                report.Error(place + ": " + cells.Length + " cells where the header has " + header.Length);
            else if (!rows.TryAdd(cells[0], cells[1..]))
                report.Error(place + ": the key '" + cells[0] + "' is listed twice");
        }
        return new TextTable(languages, rows);
    }

    /// <summary>Every text filled, and the same placeholders in every language.</summary>
    public void CheckTexts(ContentReport report)
    {
        foreach (var (key, texts) in Rows)
        {
            var expected = Placeholders(texts[0]);
            for (var l = 0; l < texts.Length; l++)
            {
                if (string.IsNullOrWhiteSpace(texts[l]))
                    report.Error(Path + ": '" + key + "' has no " + Languages[l] + " text");
                else if (!Placeholders(texts[l]).SetEquals(expected))
                    report.Error(Path + ": '" + key + "' in " + Languages[l] + " has placeholders {" + string.Join(",", Placeholders(texts[l]).Order()) + "} where " + Languages[0] + " has {" + string.Join(",", expected.Order()) + "}");
            }
        }
    }

    private static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(m => m.Groups[1].Value)];

    [GeneratedRegex(@"(?<!\{)\{(\d+)(?:[,:][^}]*)?\}")]
    private static partial Regex Placeholder();
}
