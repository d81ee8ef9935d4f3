/*
 * Assembles the league board's node tree in code and hands its live widgets to a
 * LeaderboardContainer, which does the filling and updating. Build creates the fixed parts with
 * blank texts and pictures; RefreshUI and OnFrame write into them later. Card and Divider are
 * passed on as factories, and BuildCurrentRanks calls them when it needs a new row or band strip
 * under the scroll content. Card and the pinned player row both come from Row, so a layout change
 * there reaches both.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.League;

/// <summary>The league board: badge, name and timer over a scrolling list of rows and band dividers, with the player's row pinned at its foot; the layer to add to a scene.</summary>
public static class LeaderboardContainerView
{

    public const float ListWidth = 980;
    public const float CardWidth = 940;
    public const float CardHeight = 124;
    public const float ListHeight = 1160;
    public const string TrophyIcon = "Icons/Items/trophy";
    /// <summary>
    /// Order matters: Card assigns entries 0, 1 and 2 to the first, second and third rank, and
    /// fails with fewer than three.
    /// </summary>
    public static IReadOnlyList<string> Medals { get; } = ["Icons/League/medal_1", "Icons/League/medal_2", "Icons/League/medal_3"];

    public static SceneObject Build()
    {
        var container = Ui.Fill("Container");
        container.AddComponent(new Image { Color = Palette.Backdrop.WithAlpha(0.97f) });
        var header = Ui.Panel("Header", new Vector2(ListWidth, 300));
        header.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(ListWidth, 300), new Vector2(0, -40));
        var badge = Ui.Picture("", new Vector2(230, 230), out var leagueIcon).Moved(new Vector2(0, 0.5f), new Vector2(40, 0));
        var name = Ui.Text("", ThemeSizes.TitleSize, out var leagueName, box: new Vector2(620, 90)).Moved(new Vector2(1, 0.5f), new Vector2(-40, 50));
        // The pill is centred under the name: 980 - 70 - 560/2 and 980 - 40 - 620/2 both give 630.
        var timerPill = Ui.Surface("Timer", new Vector2(560, 76), Palette.Well, ThemeStyles.Flat(38)).Moved(new Vector2(1, 0.5f), new Vector2(-70, -50));
        timerPill.Add(Ui.Picture("Icons/sign_timer", new Vector2(60, 60), out _).Moved(new Vector2(0, 0.5f), new Vector2(12, 0)));
        timerPill.Add(Ui.Text("", ThemeSizes.BodySize, out var timer, box: new Vector2(460, 64)).Moved(new Vector2(1, 0.5f), new Vector2(-16, 0)));
        header.Add(badge, name, timerPill);

        var list = Ui.ScrollList(new Vector2(ListWidth, ListHeight), out var scroll, out var content, 14);
        // The header takes 40 + 300 = 340 from the top, so 370 leaves a gap of 30; a taller header
        // needs this offset moved too.
        list.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(ListWidth, ListHeight), new Vector2(0, -370));
        // Both backings stay on here and need no reference: the highlighted one is added after the
        // plain one and covers it, which suits a row that only shows the player.
        var pinned = Row("PlayerOverlay", out var rank, out var player, out var score, out var icon, out _, out _);
        pinned.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(CardWidth, CardHeight), new Vector2(0, 14));
        pinned.SetActive(false);
        // Added to the list itself, not to its content, so the row stays put while the cards
        // scroll and is not caught up in their reordering.
        list.Add(pinned);

        var close = Ui.Button("UI.Shop.Close", Tone.Danger, out var closeButton, width: 420);
        close.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(420, ThemeSizes.ButtonHeight), new Vector2(0, 210));
        container.Add(header, list, close);
        var board = new LeaderboardContainer
        {
            Container = container,
            CloseButton = closeButton,
            LeagueIcon = leagueIcon,
            LeagueName = leagueName,
            Timer = timer,
            LeaderboardCardPrefab = Card,
            LeaderboardRewardCardPrefab = Divider,
            LeaderboardCardParent = content,
            Scroll = scroll,
            PlayerOverlay = pinned,
            OverlayRankText = rank,
            OverlayNameText = player,
            OverlayScoreText = score,
            OverlayProfileIcon = icon,
        };
        // The controller sits on the layer rather than on the container, so its routines do not
        // depend on the container staying active.
        return Layers.Of(nameof(LeaderboardContainer), DrawOrder.Panels, container).With(board);
    }

    /// <summary>One row of the board, its content on a child that can leave the card while the list scrolls.</summary>
    public static SceneObject Card()
    {
        // The outer node keeps the card's slot in the list and is what GetCenteredPosition
        // measures, while the rank change lifts only the inner container off it.
        var card = Ui.Node("LeaderboardCard", new Vector2(CardWidth, CardHeight));
        var content = Row("Container", out var rank, out var name, out var score, out var icon, out var plain, out var mine);
        content.GetComponent<RectTransform>()!.Stretch();
        // Each card carries all three medals because pooled cards are given new places. They share
        // one spot over the rank text (16 to 120 within 4 to 134). ToArray matters: enumerating
        // the lazy query again would build other pictures than the ones added to the row.
        var medals = Medals.Select(m => Ui.Picture(m, new Vector2(104, 104), out _).Moved(new Vector2(0, 0.5f), new Vector2(16, 0))).ToArray();
        content.Add(medals);
        card.Add(content);
        // The component must be on the returned root, where BuildCurrentRanks looks it up without
        // a null check.
        return card.With(new LeaderboardCard
        {
            Container = content,
            RankText = rank,
            NameText = name,
            ScoreText = score,
            ProfileIcon = icon,
            BaseBacking = plain,
            PlayerBacking = mine,
            FirstRank = medals[0],
            SecondRank = medals[1],
            ThirdRank = medals[2],
        });
    }

    /// <summary>The strip under a band's last place: its gold on the right, what it takes on the left.</summary>
    public static SceneObject Divider()
    {
        var strip = Ui.Surface("LeaderboardRewardCard", new Vector2(CardWidth, 100), Palette.Parchment, ThemeStyles.Raised(Palette.ParchmentLip, ThemeSizes.SmallCorner, 6) with { GlossAlpha = 0 });
        var description = Ui.Text("", ThemeSizes.SmallSize, out var text, onParchment: true, box: new Vector2(620, 80)).Moved(new Vector2(0, 0.5f), new Vector2(24, 4));
        text.Align = HorizontalAlign.Left;
        // The description ends at 24 + 620 = 644 and the gold starts at 940 - 20 - 240 = 680, so
        // long text has to wrap rather than widen.
        text.Wrap = true;
        var amount = Ui.Amount("Icons/sc_icon", out var gold, 240, 72).Moved(new Vector2(1, 0.5f), new Vector2(-20, 4));
        strip.Add(description, amount);
        return strip.With(new LeaderboardRewardCard { Description = text, RewardAmount = gold });
    }

    /// <summary>
    /// Builds the row shared by cards and the pinned overlay, returning through out parameters the
    /// parts that callers fill or switch. Across the 940 width, rank spans 4 to 134, the picture
    /// frame 144 to 244, the name 268 to 708 and the score 720 to 920; widening one means shifting
    /// its neighbours.
    /// </summary>
    private static SceneObject Row(string name, out Label rank, out Label player, out Label score, out Image icon, out SceneObject plain, out SceneObject mine)
    {
        var row = Ui.Node(name, new Vector2(CardWidth, CardHeight));
        // The zero size is only a placeholder, since the stretch on the next line fits the backing
        // to the row.
        plain = Ui.Surface("BaseBacking", Vector2.Zero, Palette.Panel, ThemeStyles.Raised(Palette.PanelLip, ThemeSizes.SmallCorner, 8));
        plain.GetComponent<RectTransform>()!.Stretch();
        mine = Ui.Surface("PlayerBacking", Vector2.Zero, Palette.Selected, ThemeStyles.Raised(Palette.SelectedLip, ThemeSizes.SmallCorner, 8));
        mine.GetComponent<RectTransform>()!.Stretch();
        // The rim is a child of the player's backing, so it shows and hides with it; its clear
        // fill leaves the colour beneath visible.
        mine.Add(Ui.Surface("Rim", Vector2.Zero, Engine.Drawing.Color.Clear, new PanelStyle(ThemeSizes.SmallCorner, 6, Palette.Price)).Also(r => r.GetComponent<RectTransform>()!.Stretch()));
        var rankNode = Ui.Text("", ThemeSizes.HeadingSize, out rank, box: new Vector2(130, 90)).Moved(new Vector2(0, 0.5f), new Vector2(4, 4));
        var frame = Ui.Surface("Frame", new Vector2(100, 100), Palette.Well, ThemeStyles.Flat(ThemeSizes.SmallCorner)).Moved(new Vector2(0, 0.5f), new Vector2(144, 4));
        frame.Add(Ui.Picture("", new Vector2(88, 88), out icon).Moved(new Vector2(0.5f), Vector2.Zero));
        var nameNode = Ui.Text("", ThemeSizes.BodySize + 4, out player, box: new Vector2(440, 80)).Moved(new Vector2(0, 0.5f), new Vector2(268, 4));
        player.Align = HorizontalAlign.Left;
        var trophies = Ui.Amount(TrophyIcon, out score, 200, 72).Moved(new Vector2(1, 0.5f), new Vector2(-20, 4));
        // Backings go in first so that the rank, picture, name and score are drawn over them.
        row.Add(plain, mine, rankNode, frame, nameNode, trophies);
        return row;
    }

    /// <summary>
    /// Hands back the same node after the change, so a node can be adjusted inside an Add call.
    /// </summary>
    private static SceneObject Also(this SceneObject node, Action<SceneObject> change)
    {
        change(node);
        return node;
    }
}
