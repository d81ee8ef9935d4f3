/*
 * Lays out the hero pick as one centred column over a dimmed backdrop: heading, hero cards, team
 * slots, then the quit and reroll buttons. Each piece that changes at run time is caught through
 * an out variable and handed to the RankHeroChoicePanel attached at the end, which fills the empty
 * pictures and texts when displayed. Cards and slots go into arrays in screen order, and the panel
 * fills them by index.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Rank;

/// <summary>The pick before a rank fight: three hero cards, the heroes placed so far and a reroll.</summary>
public static class RankHeroChoicePanelView
{
    /// <summary>
    /// Sets the number of offered cards and of team slots alike, so changing it alters both rows.
    /// </summary>
    private const int Cards = 3;

    public static SceneObject Build()
    {
        var container = Ui.Dimmed("Container");
        var cards = new HeroRankCard[Cards];
        var cardNodes = new SceneObject[Cards];
        for (var i = 0; i < Cards; i++)
            cardNodes[i] = Card(out cards[i]);
        var equipped = new HeroRankEquippedComponent[Cards];
        var slots = new SceneObject[Cards];
        for (var i = 0; i < Cards; i++)
        {
            // The filled and the empty picture share the slot's centre; both are handed to the
            // component so it can tell the two states apart.
            var active = Ui.Picture("", new Vector2(130, 130), out var icon).Moved(new Vector2(0.5f), Vector2.Zero);
            var empty = Ui.Picture(Arena.MatchStartScreen.EmptyHeroIcon, new Vector2(130, 130), out _).Moved(new Vector2(0.5f), Vector2.Zero);
            slots[i] = Ui.Well("Slot " + i, new Vector2(150, 150), active, empty);
            equipped[i] = slots[i].AddComponent(new HeroRankEquippedComponent { Icon = icon, ActiveContainer = active, EmptyContainer = empty });
        }
        var reroll = Ui.Button("UI.Rank.Reroll", Tone.Confirm, out var rerollButton, "Icons/sign_video", 420, 120);
        // The panel requires this label, yet hides its node during setup, so the price takes no
        // part in what the player sees.
        var cost = Ui.Text("", ThemeSizes.SmallSize, out var costLabel, box: new Vector2(80, 50));
        reroll.Add(cost);
        var column = Ui.Column(ThemeSizes.Gap + 8,
            Ui.Row(ThemeSizes.Gap, Ui.Picture("", new Vector2(110, 110), out var playerIcon), Ui.Text("UI.Rank.PickHero", ThemeSizes.TitleSize, out _, box: new Vector2(600, 100))),
            Ui.Row(ThemeSizes.Gap, cardNodes),
            Ui.Row(ThemeSizes.Gap, Ui.Picture("", new Vector2(90, 90), out var profile), Ui.Row(12, slots), Ui.Text("", ThemeSizes.HeadingSize, out var count, box: new Vector2(120, 70))),
            Ui.Row(ThemeSizes.Gap, Ui.Button("UI.Rank.Quit", Tone.Danger, out var quit, null, 300, 120), reroll));
        // Anchor and pivot are both the middle, which keeps the 1000 by 1500 column centred on the
        // screen.
        column.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(1000, 1500)).Pivot = new Vector2(0.5f);
        container.Add(column);
        return Layers.Of(nameof(RankHeroChoicePanel), DrawOrder.Panels, container).With(new RankHeroChoicePanel
        {
            Container = container,
            PlayerIcon = playerIcon,
            RerollButton = rerollButton,
            RerollCostLabel = costLabel,
            HeroCards = cards,
            HeroCountLabel = count,
            EquippedHeroes = equipped,
            PlayerProfileIcon = profile,
            QuitButton = quit,
        });
    }

    /// <summary>
    /// Returns the node for the row and gives the card component through the out parameter, so the
    /// caller can store both under the same index.
    /// </summary>
    private static SceneObject Card(out HeroRankCard card)
    {
        var node = Ui.Pressable("HeroCard", new Vector2(300, 520), Tone.Panel, out var button, out var body);
        var stars = Ui.Row(4, [.. Enumerable.Range(0, 5).Select(_ => Ui.Picture("Icons/sign_star", new Vector2(40, 40), out Image _))]);
        // The six rows are 220, 40, 50, 40, 44 and 50 high with five gaps of 10, 494 in all, which
        // fits the card's 520; a taller row has only 26 to spare.
        body.Add(Ui.Column(10,
            Ui.Picture("", new Vector2(220, 220), out var icon),
            stars,
            Ui.Text("", ThemeSizes.BodySize, out var name, box: new Vector2(270, 50)),
            Ui.Text("", ThemeSizes.SmallSize, out var level, box: new Vector2(270, 40)),
            Ui.Bar(Tone.Confirm, out var health, 260, 44),
            Ui.Amount(Combat.Hud.PowerLabelView.Icon, out var power, 220, 50)).Moved(new Vector2(0.5f), Vector2.Zero));
        // The health text is the bar's own figures label, not a separate one, so bar and number
        // stay together.
        card = node.AddComponent(new HeroRankCard { Icon = icon, Stars = stars, HealthBar = health, HealthLabel = health.Figures, NameLabel = name, Level = level, PowerScore = power, Button = button });
        return node;
    }
}
