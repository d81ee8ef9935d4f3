using Quenfold.Engine.Platform;
using Quenfold.Engine.Ui;
using Quenfold.Game.Tests.Shell;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Tests.Theme;

public sealed class CardLevelTests : IDisposable
{
    private readonly ShellFixture shell = new();

    public void Dispose() => shell.Dispose();

    /// <summary>The level word of each language, as the text table writes it.</summary>
    private static IEnumerable<string> LevelWords() =>
        File.ReadAllLines(Path.Combine(ContentLocator.Find(), "Data", "Localization", "TEXTS.tsv"))
            .Select(line => line.Split('\t')).Single(cells => cells[0] == "UI.Label.Lvl").Skip(1).Take(3);

    // The smallest cards are the gear rows of another player's profile and of the hero screen; the strip's are the largest.
    [Theory]
    [InlineData(96)]
    [InlineData(100)]
    [InlineData(ThemeSizes.CardSize)]
    public void A_cards_level_stays_on_its_face_in_every_language_up_to_the_highest_level(float size)
    {
        var root = UiLayer.Create("Layer", 0, persistent: true);
        root.Add(Ui.Card(out var card, out _, size));
        shell.Run();
        var rect = card.Level.GetComponent<RectTransform>()!.ComputeRect();
        Assert.True(rect.Width <= size - 2 * ThemeSizes.Outline, "the level's box lies inside the frame");
        foreach (var word in LevelWords())
        {
            foreach (var level in new[] { 1, 99, 999 })
            {
                card.Level.Text = word + " " + level;
                var laid = card.Level.Layout(rect);
                Assert.True(laid.Width <= rect.Width + 0.5f, $"'{card.Level.Text}' is {laid.Width} wide on a {rect.Width} box");
            }
        }
    }
}
