/*
 * Measures level labels against their boxes, in three languages, so that a long word with a high
 * number cannot run off a card. LevelWords takes the words from the game's own text table: it
 * finds the row of the level key, skips the key and keeps the next three cells. Each test then
 * writes word and number into a real label, lays it out and compares the width with the label's
 * rectangle.
 */
using Quenfold.Engine.Platform;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Hud;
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
        // A frame runs before the rectangle is read, so the card has been laid out.
        shell.Run();
        var rect = card.Level.GetComponent<RectTransform>()!.ComputeRect();
        Assert.True(rect.Width <= size - 2 * ThemeSizes.Outline, "the level's box lies inside the frame");
        foreach (var word in LevelWords())
        {
            foreach (var level in new[] { 1, 99, 999 })
            {
                card.Level.Text = word + " " + level;
                var laid = card.Level.Layout(rect);
                // Half a unit of slack absorbs rounding in text measurement.
                Assert.True(laid.Width <= rect.Width + 0.5f, $"'{card.Level.Text}' is {laid.Width} wide on a {rect.Width} box");
            }
        }
    }

    [Fact]
    public void A_heros_level_stays_in_its_corner_on_the_team_cards_with_and_without_the_die()
    {
        var layer = HeroDeckHUDView.Build(out var hud);
        var cards = hud.HeroDeckHUDComponents.Concat(hud.LootProgressionHeroDeckHUDComponents).ToList();
        // Without this check an empty second list would pass unnoticed, as the loop would cover
        // only the first kind of card.
        Assert.NotEmpty(hud.LootProgressionHeroDeckHUDComponents);
        foreach (var label in cards.Select(card => card.LevelText))
        {
            var rect = label.GetComponent<RectTransform>()!.ComputeRect();
            foreach (var word in LevelWords())
            {
                // Only the three-digit level is tried, being the widest.
                label.Text = word + " 999";
                var laid = label.Layout(rect);
                Assert.True(laid.Width <= rect.Width + 0.5f, $"'{label.Text}' is {laid.Width} wide on a {rect.Width} box");
            }
        }
        layer.Destroy();
    }
}
