/*
 * Scans the game's source for text keys, sound names and picture paths written out whole, and
 * hands them with the shipped content folder to one content check. InCode does the scan once per
 * pattern and takes the first group, so the quotes and the call around a name are dropped. Any
 * error in the report fails the test, with the report as its message.
 */
using System.Text.RegularExpressions;
using Quenfold.Engine.Platform;
using Quenfold.Game.Data.Check;
using Xunit.Abstractions;

namespace Quenfold.Game.Tests.Data;

public sealed partial class ContentCheckTests(ITestOutputHelper output)
{
    /// <summary>Names written out whole in the game's code; a name built from an id is followed by a "+".</summary>
    private static IEnumerable<string> InCode(Regex literal)
    {
        var src = Path.Combine(ContentLocator.Find(), "..", "src");
        return Directory.GetFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .SelectMany(f => literal.Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value))
            .Distinct();
    }

    [Fact]
    public void The_shipped_content_is_whole_in_every_configuration_and_language()
    {
        var report = ContentCheck.Run(ContentLocator.Find(), InCode(KeyLiteral()), InCode(SoundLiteral()), InCode(PictureLiteral()));
        output.WriteLine(report.ToString());
        Assert.True(report.Errors.Count == 0, report.ToString());
    }

    /// <summary>
    /// The lookahead drops a literal joined to something by "+", and the last character may not be
    /// a dot, so a prefix such as "UI.Label." is not taken for a key.
    /// </summary>
    [GeneratedRegex("\"((?:UI\\.[A-Za-z]+|Ability\\.(?:Name|Desc)|Arena)\\.[A-Za-z0-9_.]*[A-Za-z0-9_])\"(?!\\s*\\+)")]
    private static partial Regex KeyLiteral();

    [GeneratedRegex("Play[23]DAudioClip\\(\"([a-z0-9_]+)\"")]
    private static partial Regex SoundLiteral();

    [GeneratedRegex("\"((?:Icons|Ui|Biomes|Heroes|Monsters|Gear|Hands|Sagas|Clans|Ads)/[A-Za-z0-9_/]*[A-Za-z0-9_])\"(?!\\s*\\+)")]
    private static partial Regex PictureLiteral();
}
