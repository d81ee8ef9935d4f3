/*
 * Builds the object trees of the rank fight: the HUD layer with the opponent's plate and two
 * notices, and the four panels that Panels returns together. Hud and the panel builders follow one
 * pattern: they create the widgets, catch those that change through out parameters, and set them
 * on the component that drives them, which is added to the layer at the end. The code here only
 * lays out; the texts and pictures of the moment are written later by those components.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Modes.Raid;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Rank;

/// <summary>The rank fight scene's own parts: the opponent's plate and notices over the fight, and the pick, victory, defeat and climb panels.</summary>
public static class RankFightViews
{
    /// <summary>
    /// Counts both the cards offered and the team slots shown. CombatControllerRank.Picks is a
    /// separate constant with the same value: raised alone to 4, it would leave three slots here
    /// for four picks.
    /// </summary>
    private const int Cards = 3;

    public static SceneObject Hud()
    {
        var layer = UiLayer.Create("RankHud", DrawOrder.Hud);
        // An anchor of y 1 with a negative offset hangs the plate from the top edge, 190 down; its
        // children are held to its left and right edges in the same way.
        var plate = Ui.Panel("Opponent", new Vector2(760, 150)).Moved(new Vector2(0.5f, 1), new Vector2(0, -190));
        plate.Add(Ui.Picture("", new Vector2(110, 110), out var icon).Moved(new Vector2(0, 0.5f), new Vector2(20, 0)),
            Ui.Text("", ThemeSizes.HeadingSize, out var name, box: new Vector2(440, 70)).Moved(new Vector2(0, 0.5f), new Vector2(150, 0)),
            Ui.Text("", ThemeSizes.TitleSize, out var rank, box: new Vector2(160, 90)).Moved(new Vector2(1, 0.5f), new Vector2(-20, 0)));
        var placed = Notice("UI.Rank.HeroPlaced");
        var start = Notice("UI.Rank.Fight");
        layer.Add(plate, placed, start);
        return layer.With(new RankHUD { PlayerIcon = icon, NameLabel = name, RankLabel = rank, HeroPlacedContainer = placed, StartFightContainer = start });
    }

    public static SceneObject[] Panels() => [Choice(), Victory(), Defeat(), Climbing()];

    /// <summary>
    /// Both notices take the same place, 200 above the centre. PickPhase asks for the placed notice
    /// after each opponent and for the start notice just before the fight.
    /// </summary>
    private static SceneObject Notice(string key)
    {
        var notice = Ui.Surface("Notice", new Vector2(900, 180), Palette.Panel, ThemeStyles.Raised(Palette.PanelLip)).Moved(new Vector2(0.5f), new Vector2(0, 200));
        return notice.Add(Ui.Text(key, ThemeSizes.TitleSize + 10, out _, box: new Vector2(860, 140)).Moved(new Vector2(0.5f), Vector2.Zero));
    }

    private static SceneObject Choice()
    {
        var container = RaidViews.Dimmed("Container");
        var cards = new HeroRankCard[Cards];
        var cardNodes = new SceneObject[Cards];
        // A card's node and its component go into two arrays at the same index: the nodes make the
        // row, the components go to the panel. A card's place in the row is thus its place in
        // HeroCards.
        for (var i = 0; i < Cards; i++)
            cardNodes[i] = Card(out cards[i]);
        var equipped = new HeroRankEquippedComponent[Cards];
        var slots = new SceneObject[Cards];
        for (var i = 0; i < Cards; i++)
        {
            // Both pictures sit on the same spot of the well, since Setup turns on exactly one of
            // them: the hero's portrait or the empty mark.
            var active = Ui.Picture("", new Vector2(130, 130), out var icon).Moved(new Vector2(0.5f), Vector2.Zero);
            var empty = Ui.Picture(Arena.MatchStartScreen.EmptyHeroIcon, new Vector2(130, 130), out _).Moved(new Vector2(0.5f), Vector2.Zero);
            slots[i] = Ui.Well("Slot " + i, new Vector2(150, 150), active, empty);
            equipped[i] = slots[i].AddComponent(new HeroRankEquippedComponent { Icon = icon, ActiveContainer = active, EmptyContainer = empty });
        }
        var reroll = Ui.Button("UI.Rank.Reroll", Tone.Confirm, out var rerollButton, "Icons/sign_video", 420, 120);
        var cost = Ui.Text("", ThemeSizes.SmallSize, out var costLabel, box: new Vector2(80, 50));
        reroll.Add(cost);
        var column = Ui.Column(ThemeSizes.Gap + 8,
            Ui.Row(ThemeSizes.Gap, Ui.Picture("", new Vector2(110, 110), out var playerIcon), Ui.Text("UI.Rank.PickHero", ThemeSizes.TitleSize, out _, box: new Vector2(600, 100))),
            Ui.Row(ThemeSizes.Gap, cardNodes),
            Ui.Row(ThemeSizes.Gap, Ui.Picture("", new Vector2(90, 90), out var profile), Ui.Row(12, slots), Ui.Text("", ThemeSizes.HeadingSize, out var count, box: new Vector2(120, 70))),
            Ui.Row(ThemeSizes.Gap, Ui.Button("UI.Rank.Quit", Tone.Danger, out var quit, null, 300, 120), reroll));
        // The column is 1000 wide: three cards of 300 leave 100 for the two gaps between them, so
        // a wider card or a fourth one needs a wider column.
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

    private static SceneObject Card(out HeroRankCard card)
    {
        var node = Ui.Pressable("HeroCard", new Vector2(300, 520), Tone.Panel, out var button, out var body);
        // RefreshUI goes over the children of this row and lights those up to StarLevel, counted
        // from zero, so with five stars a level of 4 already lights the whole row.
        var stars = Ui.Row(4, [.. Enumerable.Range(0, 5).Select(_ => Ui.Picture("Icons/sign_star", new Vector2(40, 40), out Image _))]);
        body.Add(Ui.Column(10,
            Ui.Picture("", new Vector2(220, 220), out var icon),
            stars,
            Ui.Text("", ThemeSizes.BodySize, out var name, box: new Vector2(270, 50)),
            Ui.Text("", ThemeSizes.SmallSize, out var level, box: new Vector2(270, 40)),
            Ui.Bar(Tone.Confirm, out var health, 260, 44),
            Ui.Amount("Icons/sign_star", out var power, 220, 50)).Moved(new Vector2(0.5f), Vector2.Zero));
        // The component sits on the pressable node itself, so the entry scales and flashes the
        // whole card, and switching its owner off hides all of it. HealthLabel is the bar's own
        // figures label.
        card = node.AddComponent(new HeroRankCard { Icon = icon, Stars = stars, HealthBar = health, HealthLabel = health.Figures, NameLabel = name, Level = level, PowerScore = power, Button = button });
        return node;
    }

    private static SceneObject Victory()
    {
        var container = RaidViews.Banner("UI.Raid.Victory", "Ui/Screens/banner_victory", out _);
        var gauge = Ui.Row(ThemeSizes.Gap, Ui.Picture("", new Vector2(120, 120), out var icon), Ui.Picture("Ui/Screens/chest_gold", new Vector2(140, 140), out _), Ui.Bar(Tone.Price, out var fill, 520, 64))
            .Moved(new Vector2(0.5f), new Vector2(0, -330));
        // The gauge is a child of the banner container, 330 under the centre, so it shows and
        // hides with it.
        container.Add(gauge);
        return Layers.Of(nameof(RankVictoryPanel), DrawOrder.Panels, container).With(new RankVictoryPanel { Container = container, ProfileIcon = icon, FillImage = fill });
    }

    /// <summary>
    /// RankDefeatPanelView.Build lays out the same tree for the same component, so a change to the
    /// layout belongs in both.
    /// </summary>
    private static SceneObject Defeat()
    {
        var outOfMana = Ui.Text("UI.Rank.OutOfMana", ThemeSizes.SmallSize, out _, box: new Vector2(0, 50));
        var modal = Ui.Modal(nameof(RankDefeatPanel), out var panel,
            Ui.Picture("Ui/Screens/banner_defeat", new Vector2(700, 260), out _),
            Ui.Row(ThemeSizes.Gap, Ui.Picture("", new Vector2(110, 110), out var profile), Ui.Text("", ThemeSizes.TitleSize, out var rank, box: new Vector2(220, 90))),
            Ui.Text("", ThemeSizes.BodySize, out var wins, box: new Vector2(0, 56)),
            Ui.Row(ThemeSizes.Gap, Ui.Picture("Icons/mana_icon", new Vector2(70, 70), out _), Ui.Bar(Tone.Neutral, out var wallet, 480, 56)),
            outOfMana,
            Ui.Row(ThemeSizes.Gap,
                Ui.Button("UI.Rank.Continue", Tone.Confirm, out var continueMana, "Icons/mana_icon", 340, 120).Add(Ui.Text("", ThemeSizes.SmallSize, out var cost, box: new Vector2(90, 46)).Moved(new Vector2(1, 1), new Vector2(10, 10))),
                Ui.Button("UI.Rank.Continue", Tone.Neutral, out var continueVideo, "Icons/sign_video", 340, 120)));
        Ui.CornerClose(panel, out var close);
        return Layers.Of(nameof(RankDefeatPanel), DrawOrder.Panels, modal).With(new RankDefeatPanel
        {
            Container = modal,
            ContinueMana = continueMana,
            CloseButton = close,
            ContinueRV = continueVideo,
            EnableWhenOutOfMana = [outOfMana],
            ContinueManaCost = cost,
            WinCounter = wins,
            PlayerCurrentRank = rank,
            PlayerProfileIcon = profile,
            ManaWalletSlider = wallet,
            ManaWalletText = wallet.Figures,
        });
    }

    private static SceneObject Climbing()
    {
        var container = Ui.Fill("Container");
        container.AddComponent(new Image { Color = Palette.Backdrop });
        // Board and scroll come from the one Ladder call, so the panel scrolls the view that holds
        // the board it refreshes.
        var ladder = RankViews.Ladder(1500, out var board, out var scroll).Moved(new Vector2(0.5f), Vector2.Zero);
        container.Add(ladder, Ui.Text("UI.Rank.Climb", ThemeSizes.TitleSize, out _, box: new Vector2(900, 100)).Moved(new Vector2(0.5f, 1), new Vector2(0, -60)));
        return Layers.Of(nameof(RankClimbingPanel), DrawOrder.Panels, container).With(new RankClimbingPanel { Container = container, Board = board, ScrollContainer = scroll, StretchMountain = RankViews.Mountain });
    }
}
