using System.Text;
using System.Text.RegularExpressions;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Text;

namespace Quenfold.Game.Tests.Data;

/// <summary>
/// Every character the game itself writes (the text table, the sheets' names, the configurations and the words in
/// its code) is drawn by the font it ships, so no desktop shows a replacement mark where it lacks a font that has it.
/// </summary>
public sealed partial class GlyphCoverageTests
{
    /// <summary>The projects whose words reach the screen.</summary>
    private static readonly string[] ScreenProjects = ["Quenfold.Engine", "Quenfold.Game", "Quenfold.Publisher", "Quenfold.Chat"];

    [Fact]
    public void The_shipped_font_draws_every_character_of_the_games_own_words()
    {
        var content = ContentLocator.Find();
        var files = new[] { "*.tsv", "*.csv" }.SelectMany(p => Directory.GetFiles(Path.Combine(content, "Data"), p, SearchOption.AllDirectories))
            .Concat(Directory.GetFiles(Path.Combine(content, "Config"), "*.json"))
            .Concat(Directory.GetFiles(Path.Combine(content, "RemoteConfig"), "*.json", SearchOption.AllDirectories))
            .Select(f => (f, File.ReadAllText(f)));
        var code = ScreenProjects.SelectMany(p => Directory.GetFiles(Path.Combine(content, "..", "src", p), "*.cs", SearchOption.AllDirectories))
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Select(f => (f, string.Join('\n', Literal().Matches(File.ReadAllText(f)).Select(m => m.Value))));

        using var fonts = new FontLibrary();
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (file, text) in files.Concat(code))
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (rune.Value >= 0x80 && !Rune.IsControl(rune) && Enum.GetValues<FontWeight>().Any(w => !fonts.Ships(rune.Value, w)))
                    missing.Add($"U+{rune.Value:X4} '{rune}' in {Path.GetRelativePath(content, file)}");
            }
        }
        Assert.True(missing.Count == 0, string.Join('\n', missing));
    }

    [GeneratedRegex("\"(?:[^\"\\\\\\n]|\\\\.)*\"")]
    private static partial Regex Literal();
}
