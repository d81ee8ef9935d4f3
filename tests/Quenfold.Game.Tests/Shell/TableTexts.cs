using System.Globalization;
using Quenfold.Engine.Platform;
using Quenfold.Game.Data;

namespace Quenfold.Game.Tests.Shell;

/// <summary>Texts from a table of the test's own; a key it lacks shows as itself, as in the game.</summary>
public sealed class TableTexts(IReadOnlyDictionary<string, string> table) : ITextSource
{
    /// <summary>The shipped text table's column of one language.</summary>
    public static TableTexts Of(string language)
    {
        var rows = File.ReadAllLines(Path.Combine(ContentLocator.Find(), "Data", "Localization", "TEXTS.tsv")).Select(line => line.Split('\t')).ToList();
        var column = Array.IndexOf(rows[0], language);
        return new TableTexts(rows.Skip(1).ToDictionary(cells => cells[0], cells => cells[column]));
    }

    public bool TryGetLocalized(string key, out string text)
    {
        var found = table.TryGetValue(key, out var value);
        text = found ? value! : key;
        return found;
    }

    public string GetLocalized(string key) => table.GetValueOrDefault(key, key);

    public string GetLocalized(string key, params object?[] args) =>
        table.TryGetValue(key, out var text) ? string.Format(CultureInfo.CurrentCulture, text, args) : key;
}
