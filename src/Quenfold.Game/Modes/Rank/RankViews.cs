/*
 * Builds the rank mode's screens in code: GameScene makes four panel layers, and smaller builders
 * make the pieces that repeat inside them. Each layer builder lays out its nodes, collects the
 * labels, images and buttons it gets through out parameters, and gives them to the layer's
 * component through its initializer. Node, Mountain and Tier are passed on as methods and not
 * called here, so whoever holds the delegate gets a new piece on each call. NodeHeight ties the
 * ladder together: the rows, the mountain stretches and the board all take their height from it.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Modes.Raid;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Rank;

/// <summary>
/// The game scene's rank screens: the ladder zig-zagging up a mountain under the event's timer, the mana wallet and
/// the entry at its foot; the podium once the event is over; the opponent intro, the reward tiers and the rules.
/// </summary>
public static class RankViews
{
    /// <summary>
    /// The height of one place on the ladder. Node, Mountain and the board all derive from it, so
    /// change it here and not in one of them, or the rows drift away from the slope behind them.
    /// </summary>
    public const float NodeHeight = 130;
    /// <summary>
    /// Header and footer together take 640 of the 1920 units that Panel divides up, which leaves
    /// 1280 for the ladder's window. Raising either one shortens the window by the same amount.
    /// </summary>
    private const float HeaderHeight = 260;
    private const float FooterHeight = 380;

    /// <summary>
    /// An expression body, so a second call builds a second set of layers and does not return the
    /// first one again.
    /// </summary>
    public static SceneObject[] GameScene() => [Panel(), OpponentStart(), Rewards(), Info()];

    /// <summary>The ladder on its mountain, in a window of the given height; shared with the climb after a win.</summary>
    public static SceneObject Ladder(float height, out RankLadderBoard board, out ScrollList scroll)
    {
        var window = Ui.ScrollList(new Vector2(1040, height), out scroll, out var content, 0);
        // Starts one row high; the board gets this node's transform along with the row height.
        var ladder = Ui.Node("Ladder", new Vector2(1000, NodeHeight));
        var peak = Ui.Picture("Ui/Screens/mountain_peak", new Vector2(1000, 620), out _);
        // Mountains and nodes are two gapless columns hung from the same top middle point of the
        // ladder, so they overlap. Mountains are added first to lie behind the rows. A gap in
        // either column would shift it against the other, a little more with each row.
        var mountains = Ui.Column(0).Moved(new Vector2(0.5f, 1), Vector2.Zero);
        var nodes = Ui.Column(0).Moved(new Vector2(0.5f, 1), Vector2.Zero);
        ladder.Add(mountains, nodes);
        // The peak goes in before the ladder, so it sits above the first place and scrolls away
        // with it.
        content.Add(peak, ladder);
        // The board sits on the window itself, so it lives and dies with the window. Its prefab is
        // the Node method, which builds a complete row per call.
        board = window.AddComponent(new RankLadderBoard
        {
            RankNodeControllerPrefab = Node,
            RankNodeParent = nodes,
            StretchMountainParent = mountains,
            Ladder = ladder.GetComponent<RectTransform>()!,
            NodeHeight = NodeHeight,
        });
        return window;
    }

    /// <summary>One stretch of the mountain behind the ladder.</summary>
    public static SceneObject Mountain() =>
        Ui.Picture("Ui/Screens/mountain_slope", new Vector2(1000, NodeHeight / RankLadderBoard.MountainsPerNode), out _);

    /// <summary>
    /// Width of the strip for the next-opponent mark. The 640 wide container is centred in a 1000
    /// wide row, which leaves 180 on each side; the mark with its gap of 10 takes 140 of that, so
    /// 40 remain for a shift to the right.
    /// </summary>
    private const float NextWidth = 130;

    /// <summary>One place: its number in a badge, the picture and the name on a plank, with its marks.</summary>
    public static RankNodeController Node()
    {
        var node = Ui.Node("RankNode", new Vector2(1000, NodeHeight));
        // The row keeps its full height in the column while the container is 16 lower, 114 of 130.
        // Centred, that leaves 8 above and below, so neighbouring planks stand 16 apart although
        // the column has no gap.
        var container = Ui.Node("Container", new Vector2(640, NodeHeight - 16)).Moved(new Vector2(0.5f), Vector2.Zero);
        var glow = Ui.Surface("Player", Vector2.Zero, Palette.Price, ThemeStyles.Raised(Palette.PriceLip));
        // Negative insets push the glow 10 past the container on all sides, so a rim shows around
        // the plank that covers its middle. The zero size given above does not matter once it is
        // stretched.
        glow.GetComponent<RectTransform>()!.Stretch(-10, -10, -10, -10);
        var plank = Ui.Panel("Plank", new Vector2(640, NodeHeight - 16));
        // Badge, picture and name are placed by hand from the plank's left edge: the badge starts
        // at 16 and is 130 wide, the picture starts at 150 and is 96 wide, the name starts at 260.
        // Widening one means moving those after it.
        var rank = Ui.Text("", ThemeSizes.HeadingSize, out var rankLabel, box: new Vector2(130, 70)).Moved(new Vector2(0, 0.5f), new Vector2(16, 0));
        var icon = Ui.Picture("", new Vector2(96, 96), out var iconImage).Moved(new Vector2(0, 0.5f), new Vector2(150, 0));
        var name = Ui.Text("", ThemeSizes.BodySize, out var nameLabel, box: new Vector2(300, 60)).Moved(new Vector2(0, 0.5f), new Vector2(260, 0));
        nameLabel.Align = Engine.Text.HorizontalAlign.Left;
        var laurel = Ui.Picture("Ui/Screens/laurel", new Vector2(110, 110), out _).Moved(new Vector2(0, 0.5f), new Vector2(-100, 0));
        // The swords over the word, in the strip beside the plank, so that even a row shifted right keeps them in the window.
        var nextWord = Ui.Text("UI.Rank.Next", ThemeSizes.SmallSize - 4, out var nextLabel, box: new Vector2(NextWidth, 34));
        // The word comes from a text key, so its length can vary; shrinking keeps a long one
        // inside the narrow strip.
        nextLabel.ShrinkToFit = true;
        var next = Ui.Column(0, Ui.Picture("Icons/nav_combat", new Vector2(56, 56), out _), nextWord)
            .Moved(new Vector2(1, 0.5f), new Vector2(NextWidth + 10, 0));
        plank.Add(rank, icon, name);
        // The order decides what covers what: the glow must come before the plank, or it would
        // hide the badge, picture and name.
        container.Add(glow, plank, laurel, next);
        node.Add(container);
        // The controller gets the inner container and not the row, so moving it sideways leaves
        // the row's own slot in the column alone. The three mark lists each hold one object here.
        return node.AddComponent(new RankNodeController
        {
            Container = container.GetComponent<RectTransform>()!,
            ProfileIcon = iconImage,
            Name = nameLabel,
            Rank = rankLabel,
            TopRankContainer = [laurel],
            PlayerStateContainer = [glow],
            NextRankContainer = [next],
        });
    }

    private static SceneObject Panel()
    {
        var container = Ui.Fill("Container");
        container.AddComponent(new Image { Color = Palette.Backdrop });
        // The window's height is 1920 - 260 - 380 = 1280, and it hangs one header height below the
        // top, so it ends where the footer begins.
        var ladder = Ladder(1920 - HeaderHeight - FooterHeight, out var board, out var scroll).Moved(new Vector2(0.5f, 1), new Vector2(0, -HeaderHeight));
        var header = Nodes.Placed("Header", new Vector2(0.5f, 1), new Vector2(1080, HeaderHeight));
        var title = Ui.Text("UI.Nav.Rank", ThemeSizes.TitleSize, out _, box: new Vector2(600, 90)).Moved(new Vector2(0.5f, 1), new Vector2(0, -50));
        var timer = Ui.Pill("Icons/sign_timer", out var timerLabel, 360).Moved(new Vector2(0.5f, 1), new Vector2(0, -160));
        var info = Ui.IconButton("Icons/sign_info", Tone.Neutral, out var infoButton, 112).Moved(new Vector2(0, 1), new Vector2(30, -60));
        // Tiers and close share the right side: both are 112 wide and their offsets differ by 140,
        // which leaves 28 between them.
        var tiers = Ui.IconButton("Ui/Screens/chest_gold", Tone.Price, out var tiersButton, 112).Moved(new Vector2(1, 1), new Vector2(-170, -60));
        var close = Ui.IconButton("Icons/sign_close", Tone.Danger, out var closeButton, 112).Moved(new Vector2(1, 1), new Vector2(-30, -60));
        header.Add(title, timer, info, tiers, close);

        // The panel is 40 taller than the footer's share and pushed down by the same 40, so its
        // lower edge lies off the screen while 380 stay visible.
        var footer = Ui.Panel("Footer", new Vector2(1080, FooterHeight + 40)).Moved(new Vector2(0.5f, 0), new Vector2(0, -40));
        var mana = Ui.Row(ThemeSizes.Gap, Ui.Picture("Icons/mana_icon", new Vector2(80, 80), out _), Ui.Bar(Tone.Neutral, out var manaBar, 600, 60))
            .Moved(new Vector2(0.5f, 1), new Vector2(0, -40));
        var enter = Ui.Button("UI.Rank.Enter", Tone.Confirm, out var enterButton, "Icons/nav_combat", 620, 150).Moved(new Vector2(0.5f, 0), new Vector2(0, 70));
        var cost = Ui.Amount("Icons/mana_icon", out var costLabel, 170, 60).Moved(new Vector2(1, 1), new Vector2(-20, 30));
        var notif = Ui.Badge();
        // Cost and badge are children of the button, so they move and hide with it.
        enter.Add(cost, notif);
        // Mana and entry sit in a group of their own inside the footer, so switching the group off
        // leaves the footer's panel standing.
        var active = Ui.Fill("EventActive").Add(mana, enter);

        var complete = Ui.Fill("EventComplete");
        complete.AddComponent(new Image { Color = Palette.Dimmer });
        // Index 0 is first place, 1 second and 2 third. The loop below, the block tops and the
        // controller's named fields all rely on this order.
        var names = new Label[3];
        var pictures = new Image[3];
        var podium = Ui.Node("Podium", new Vector2(800, 860)).Add(Ui.Picture("Ui/Screens/podium", new Vector2(600, 600), out _).Moved(new Vector2(0.5f, 0), Vector2.Zero));
        // Where each block's top stands on the podium's picture: first in the middle, second on the left, third on the right.
        Vector2[] blockTops = [new(0, 342), new(-169, 225), new(169, 169)];
        for (var i = 0; i < 3; i++)
        {
            var place = Ui.Column(4, Ui.Picture("", new Vector2(140, 140), out pictures[i]), Ui.Text("", ThemeSizes.SmallSize, out names[i], box: new Vector2(260, 46)));
            // The offset is measured from the podium's bottom middle, the point where its picture
            // stands too, so the block tops can be read straight off the picture.
            podium.Add(place.Moved(new Vector2(0.5f, 0), blockTops[i]));
        }
        var card = Ui.Panel("Card", new Vector2(960, 1360), Ui.Column(ThemeSizes.Gap + 12,
            Ui.Text("UI.Rank.Ended", ThemeSizes.TitleSize, out _, box: new Vector2(900, 90)),
            podium,
            Ui.Text("", ThemeSizes.HeadingSize, out var placement, box: new Vector2(900, 80)),
            Ui.Button("UI.Rank.Collect", Tone.Price, out var collect, "Icons/icon_chest", 560, 150)).Moved(new Vector2(0.5f), Vector2.Zero));
        card.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        complete.Add(card.Moved(new Vector2(0.5f), new Vector2(0, 60)));
        // The podium screen starts hidden. It is added last, so once switched on it covers ladder,
        // header and footer.
        complete.SetActive(false);
        container.Add(ladder, header, footer.Add(active), complete);
        // The wallet text is the mana bar's own figures label and not a separate one, so restyling
        // the bar changes it as well. Mountain is handed over as a method, to be called for each
        // stretch.
        return Layers.Of(nameof(RankPanelController), DrawOrder.Panels, container).With(new RankPanelController
        {
            Container = container,
            EnterMode = enterButton,
            InfoButton = infoButton,
            RankReward = tiersButton,
            CollectReward = collect,
            CloseButton = closeButton,
            EventActiveContainer = active,
            EventCompleteContainer = complete,
            TimerContainer = timer,
            NotifIcon = notif,
            ManaCost = costLabel,
            RankTimer = timerLabel,
            ManaSlider = manaBar,
            ManaWalletText = manaBar.Figures,
            PlayerPlacement = placement,
            FirstPlaceName = names[0],
            SecondPlaceName = names[1],
            ThirdPlaceName = names[2],
            FirstPlaceProfile = pictures[0],
            SecondPlaceProfile = pictures[1],
            ThirdPlaceProfile = pictures[2],
            Board = board,
            ScorllContainer = scroll,
            StretchMountainPrefab = Mountain,
        });
    }

    private static SceneObject OpponentStart()
    {
        var container = RaidViews.Dimmed("Container");
        // The player's column has a third line, the rank index, which the opponent's lacks.
        var player = Ui.Column(ThemeSizes.Gap, Ui.Picture("", new Vector2(260, 260), out var playerIcon), Ui.Text("", ThemeSizes.HeadingSize, out var playerName, box: new Vector2(420, 70)),
            Ui.Text("", ThemeSizes.TitleSize, out var index, box: new Vector2(300, 90)));
        var opponent = Ui.Column(ThemeSizes.Gap, Ui.Picture("", new Vector2(260, 260), out var opponentIcon), Ui.Text("", ThemeSizes.HeadingSize, out var opponentName, box: new Vector2(420, 70)));
        var versus = Ui.Text("UI.Match.Versus", ThemeSizes.TitleSize + 40, out var vs, box: new Vector2(300, 140));
        vs.Color = Palette.Price;
        // The opponent stands on top and the player at the bottom, although the component numbers
        // the player 1 and the opponent 2.
        var column = Ui.Column(ThemeSizes.Gap * 2, opponent, versus, player);
        column.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(600, 1200)).Pivot = new Vector2(0.5f);
        container.Add(column);
        return Layers.Of(nameof(RankOpponentStart), DrawOrder.Panels, container).With(new RankOpponentStart
        {
            Container = container,
            RankProfile1 = playerIcon,
            RankName1 = playerName,
            RankIndex = index,
            RankProfile2 = opponentIcon,
            RankName2 = opponentName,
        });
    }

    private static SceneObject Rewards()
    {
        // The modal's width less its padding on both sides, so the list fills the space between
        // the edges.
        var scroll = Ui.ScrollList(new Vector2(ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding, 1000), out var list, out var content);
        var gearInfo = Ui.Fill("GearInfo");
        gearInfo.AddComponent(new Image { Color = Palette.Dimmer });
        var card = GearCardView.Build("PreviewGear", out var gearCard).Moved(new Vector2(0.5f), new Vector2(0, 60));
        var closeInfo = Ui.Button("UI.Rank.Back", Tone.Panel, out var closeInfoButton).Moved(new Vector2(0.5f, 0), new Vector2(0, 200));
        gearInfo.Add(card, closeInfo);
        var modal = Ui.Modal(nameof(RankRewardsPanel), out var panel,
            Ui.Title(out _, "UI.Rank.Rewards"),
            Ui.Text("", ThemeSizes.BodySize, out var rankLabel, box: new Vector2(0, 56)),
            Ui.Text("", ThemeSizes.SmallSize, out var timerLabel, box: new Vector2(0, 50)),
            scroll);
        Ui.CornerClose(panel, out var close);
        // Added to the modal after its contents and not passed in with them, so the dimmed gear
        // view lies over the tier list and takes no place in the modal's layout.
        modal.Add(gearInfo);
        return Layers.Of(nameof(RankRewardsPanel), DrawOrder.Panels, modal).With(new RankRewardsPanel
        {
            Container = modal,
            RankLabel = rankLabel,
            TimerLabel = timerLabel,
            ThresholdParent = content,
            ThresholdPrefab = Tier,
            Scroll = list,
            CloseButton = close,
            GearCardInfoContainer = gearInfo,
            GearCard = gearCard,
            CloseGearInfoButton = closeInfoButton,
        });
    }

    /// <summary>
    /// Builds one reward tier for the panel's ThresholdPrefab. Laurel pictures, rank text and gear
    /// row start empty; the component gets handles to fill them.
    /// </summary>
    private static RankRewardComponent Tier()
    {
        var row = Ui.Surface("Tier", new Vector2(0, 260), Palette.Well, ThemeStyles.Sunken());
        var label = Ui.Text("", ThemeSizes.BodySize, out var rankLabel, box: new Vector2(560, 60)).Moved(new Vector2(0.5f, 1), new Vector2(0, -12));
        var laurels = new[] { Ui.Picture("", new Vector2(70, 70), out var left).Moved(new Vector2(0, 1), new Vector2(16, -8)), Ui.Picture("", new Vector2(70, 70), out var right).Moved(new Vector2(1, 1), new Vector2(-16, -8)) };
        // A quarter-strong tint stretched over the whole row. It goes in before the label, laurels
        // and gear so that it colours the ground behind them.
        var current = Ui.Surface("Current", Vector2.Zero, Palette.Price.WithAlpha(0.25f), new PanelStyle(ThemeSizes.SmallCorner));
        current.GetComponent<RectTransform>()!.Stretch(0, 0, 0, 0);
        var gear = Ui.Row(12).Moved(new Vector2(0.5f, 0), new Vector2(0, 20));
        row.Add(current, label, laurels[0], laurels[1], gear);
        // GearPrefab builds a new card of size 140 per call and returns it with its button, so a
        // click can be tied to that card. TintedBackground needs the Image on the row's surface;
        // the null mark only quiets the compiler.
        return row.AddComponent(new RankRewardComponent
        {
            GearParent = gear,
            GearPrefab = () => { Ui.Card(out var view, out var button, 140); return (view, button); },
            RankLabel = rankLabel,
            CurrentContainer = current,
            Laurels = [left, right],
            TintedBackground = row.GetComponent<Image>()!,
        });
    }

    private static SceneObject Info()
    {
        var modal = Ui.Modal(nameof(RankInfoPanel), out var panel,
            Ui.Title(out _, "UI.Rank.InfoTitle"),
            Ui.Picture("Ui/Screens/ladder", new Vector2(360, 360), out _),
            Ui.Paragraph(out _, "UI.Rank.InfoBody"));
        Ui.CornerClose(panel, out var close);
        return Layers.Of(nameof(RankInfoPanel), DrawOrder.Panels, modal).With(new RankInfoPanel { Container = modal, CloseButton = close });
    }
}
