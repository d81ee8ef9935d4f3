using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Rank;

/// <summary>The ladder zig-zagging up a mountain, one plank a place; the rank screen and the climb after a win show it.</summary>
public static class RankLadderView
{
    public const float NodeHeight = 130;

    /// <summary>The ladder on its mountain, in a window of the given height; shared with the climb after a win.</summary>
    public static SceneObject Build(float height, out RankLadderBoard board, out ScrollList scroll)
    {
        var window = Ui.ScrollList(new Vector2(1040, height), out scroll, out var content, 0);
        var ladder = Ui.Node("Ladder", new Vector2(1000, NodeHeight));
        var peak = Ui.Picture("Ui/Screens/mountain_peak", new Vector2(1000, 620), out _);
        var mountains = Ui.Column(0).Moved(new Vector2(0.5f, 1), Vector2.Zero);
        var nodes = Ui.Column(0).Moved(new Vector2(0.5f, 1), Vector2.Zero);
        ladder.Add(mountains, nodes);
        content.Add(peak, ladder);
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

    private const float NextWidth = 130;

    /// <summary>One place: its number in a badge, the picture and the name on a plank, with its marks.</summary>
    public static RankNodeController Node()
    {
        var node = Ui.Node("RankNode", new Vector2(1000, NodeHeight));
        var container = Ui.Node("Container", new Vector2(640, NodeHeight - 16)).Moved(new Vector2(0.5f), Vector2.Zero);
        var glow = Ui.Surface("Player", Vector2.Zero, Palette.Price, ThemeStyles.Raised(Palette.PriceLip));
        glow.GetComponent<RectTransform>()!.Stretch(-10, -10, -10, -10);
        var plank = Ui.Panel("Plank", new Vector2(640, NodeHeight - 16));
        var rank = Ui.Text("", ThemeSizes.HeadingSize, out var rankLabel, box: new Vector2(130, 70)).Moved(new Vector2(0, 0.5f), new Vector2(16, 0));
        var icon = Ui.Picture("", new Vector2(96, 96), out var iconImage).Moved(new Vector2(0, 0.5f), new Vector2(150, 0));
        var name = Ui.Text("", ThemeSizes.BodySize, out var nameLabel, box: new Vector2(300, 60)).Moved(new Vector2(0, 0.5f), new Vector2(260, 0));
        nameLabel.Align = Engine.Text.HorizontalAlign.Left;
        var laurel = Ui.Picture("Ui/Screens/laurel", new Vector2(110, 110), out _).Moved(new Vector2(0, 0.5f), new Vector2(-100, 0));
        // The swords over the word, in the strip beside the plank, so that even a row shifted right keeps them in the window.
        var nextWord = Ui.Text("UI.Rank.Next", ThemeSizes.SmallSize - 4, out var nextLabel, box: new Vector2(NextWidth, 34));
        nextLabel.ShrinkToFit = true;
        var next = Ui.Column(0, Ui.Picture("Icons/nav_combat", new Vector2(56, 56), out _), nextWord)
            .Moved(new Vector2(1, 0.5f), new Vector2(NextWidth + 10, 0));
        plank.Add(rank, icon, name);
        container.Add(glow, plank, laurel, next);
        node.Add(container);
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
}
