/*
 * Assembles the war screen's node tree in code and hands the parts that change at run time to a
 * ClanWarPanel component. Build makes the frame, then calls Active and Complete, which each return
 * a node to place and pass their labels, images and buttons out as a view object. Active also
 * passes out a Tabs record, because the panel takes the tab parts directly and not through the
 * view. ActivityCard and PlayerCard are given over as factories for the list rows. Labels made
 * with empty text wait for values that are not set here.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.SocialUi.Castle;
using Quenfold.Game.SocialUi.Common;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.War;

/// <summary>
/// The war screen: the two clans face to face with their points and the share bar, the player's multiplier, and
/// the tabs of activities and contributions; or the result with the winner and both MVPs.
/// </summary>
public static class ClanWarPanelView
{
    /// <summary>
    /// The panel's width less the padding on both sides. Lists, tabs, share bar and cards take
    /// their widths from it, so they change together.
    /// </summary>
    private static readonly float Inner = ClanScreenFrame.PanelSize.X - 2 * ThemeSizes.Padding;

    public static SceneObject Build()
    {
        var root = ClanScreenFrame.Screen(nameof(ClanWarPanel), "UI.War.Title", out var panel, out var close);
        var active = Active(out var activeView, out var tabs);
        var complete = Complete(out var completeView);
        // Added to the panel itself, beside the two views, so hiding either view leaves this
        // button in place. Offsets count upwards from the anchor, which is why bottom anchors take
        // positive ones and top anchors negative.
        var rewards = Ui.Button("UI.War.Rewards", Tone.Price, out var rewardsButton, "Icons/icon_chest", width: 400).Moved(new Vector2(0.5f, 0), new Vector2(0, ThemeSizes.Padding));
        // Both views go in active and occupy the same panel. Build hides neither, so whoever
        // drives the screen must show one at a time.
        panel.Add(active, complete, rewards);
        // The two card prefabs are method references, not built nodes, so each call makes a fresh
        // row with its own labels.
        var screen = new ClanWarPanel
        {
            Container = root,
            Active = activeView,
            Complete = completeView,
            ActivitiesParent = tabs.ActivitiesParent,
            ActivityCardPrefab = ActivityCard,
            ActivitiesContainer = tabs.Activities,
            ActivitiesButton = tabs.ActivitiesButton,
            ActivitiesActiveContainer = tabs.ActivitiesOn,
            ActivitiesInactiveContainer = tabs.ActivitiesOff,
            ContributionsParent = tabs.ContributionsParent,
            ContributionCardPrefab = PlayerCard,
            ContributionsContainer = tabs.Contributions,
            ContributionsButton = tabs.ContributionsButton,
            ContributionsActiveContainer = tabs.ContributionsOn,
            ContributionsInactiveContainer = tabs.ContributionsOff,
            CloseButton = close,
            RewardsButton = rewardsButton,
        };
        // The initializer has filled the component's parts before With attaches it, so they are
        // there from the moment it joins the node.
        return SocialLayers.Sibling(SocialSlot.War, nameof(ClanWarPanel), root).With(screen);
    }

    /// <summary>One clan's crest, name and points as the builder makes them, handed to the screen's named parts.</summary>
    private sealed record SideParts(Label Name, Label Points, Image Icon, Image Background, Button InfoButton);

    /// <summary>
    /// Block is the whole box, kept beside its parts so that one MVP can be shown or hidden as a
    /// unit.
    /// </summary>
    private sealed record MvpParts(SceneObject Block, Image Icon, Label Name, Label Points);

    /// <summary>
    /// For each tab, the first node is the whole scroll list, to be shown or hidden, and the Parent
    /// is the node inside it that takes the rows. Most of these share one type, so arguments given
    /// in the wrong order would still compile.
    /// </summary>
    private sealed record Tabs(SceneObject Activities, SceneObject ActivitiesParent, Button ActivitiesButton, SceneObject ActivitiesOn, SceneObject ActivitiesOff,
        SceneObject Contributions, SceneObject ContributionsParent, Button ContributionsButton, SceneObject ContributionsOn, SceneObject ContributionsOff);

    /// <summary>
    /// Stacks the running view from the top: timer, clans, share bar, multiplier, tabs, lists. The
    /// tooltip stays outside that stack.
    /// </summary>
    private static SceneObject Active(out WarActiveView view, out Tabs tabs)
    {
        var timer = Ui.Row(10, Ui.Picture("Icons/sign_timer", new Vector2(44, 44), out _), Ui.Text("", ThemeSizes.BodySize, out var remaining, box: new Vector2(420, 48)));
        var versus = Versus(170, out var playerSide, out var enemySide);
        var share = ShareBar(out var progress);
        var multiplier = Ui.Row(12,
            Ui.Text("UI.War.YourMultiplier", ThemeSizes.BodySize, out _, box: new Vector2(360, 50)),
            Ui.Text("", ThemeSizes.HeadingSize, out var multiplierLabel, box: new Vector2(140, 60)),
            Ui.IconButton("Icons/sign_info", Tone.Neutral, out var info, 80));
        multiplierLabel.Color = Palette.Price;
        var activitiesTab = TabButton("UI.War.Activities", out var activitiesButton, out var activitiesOn, out var activitiesOff);
        var contributionsTab = TabButton("UI.War.Contributions", out var contributionsButton, out var contributionsOn, out var contributionsOff);
        // Both lists have the same size and share one plain node, so they lie over each other and
        // switching tabs does not move the layout. Both are active when built.
        var activities = Ui.ScrollList(new Vector2(Inner, 780), out _, out var activitiesParent, 10);
        var contributions = Ui.ScrollList(new Vector2(Inner, 780), out _, out var contributionsParent, 10);
        var lists = Ui.Node("Lists", new Vector2(Inner, 780)).Add(activities, contributions);
        var column = Ui.Column(14, timer, versus, share, multiplier, Ui.Row(12, activitiesTab, contributionsTab), lists).Moved(new Vector2(0.5f, 1), new Vector2(0, -80));
        column.Name = "Active";
        // With rows as tall as their tallest child, the tabs end at 80 + 48 + 14 + 300 + 14 + 56 +
        // 14 + 80 + 14 + 100 = 720 below the top, so the tooltip opens just under them, over the
        // lists. Changing a row's height above means changing this offset too.
        var tooltip = Tooltip(out var perArena, out var perPrestige).Moved(new Vector2(0.5f, 1), new Vector2(0, -720));
        tooltip.AddComponent(new Shell.Controls.HideOnNextPress());
        // Starts hidden and is handed over as MultiplierTooltip, to be shown on demand.
        tooltip.SetActive(false);
        // The tooltip is a sibling of the column, so showing it does not push the rows about, and
        // it is added last so that it draws over them.
        var root = Ui.Fill("ActiveView").Add(column, tooltip);
        view = new WarActiveView
        {
            ActiveContainer = root,
            RemainingTimeLabel = remaining,
            PlayerClanNameLabel = playerSide.Name,
            PlayerClanPointsLabel = playerSide.Points,
            PlayerClanIcon = playerSide.Icon,
            PlayerClanBackgroundIcon = playerSide.Background,
            EnemyClanNameLabel = enemySide.Name,
            EnemyClanPointsLabel = enemySide.Points,
            EnemyClanIcon = enemySide.Icon,
            EnemyClanBackgroundIcon = enemySide.Background,
            PlayerClanInfoButton = playerSide.InfoButton,
            EnemyClanInfoButton = enemySide.InfoButton,
            Progress = progress,
            MultiplierLabel = multiplierLabel,
            MultiplierInfoButton = info,
            MultiplierTooltip = tooltip,
            MultiplierPerArenaLabel = perArena,
            MultiplierPerPrestigeLabel = perPrestige,
        };
        // Positional, in the order the record declares: list, row parent, button, On face, Off
        // face, for activities and then contributions.
        tabs = new Tabs(activities, activitiesParent, activitiesButton, activitiesOn, activitiesOff, contributions, contributionsParent, contributionsButton, contributionsOn, contributionsOff);
        return root;
    }

    /// <summary>The two clans' shares of the points: the player's in green over the enemy's red, without figures.</summary>
    private static SceneObject ShareBar(out Theme.ProgressBar progress)
    {
        // The bar's own fill is the player's share, in the Confirm tone. WarRules.Share gives such
        // a fraction: 300 points against 100 is 0.75, which leaves a quarter of the track for the
        // enemy.
        var share = Ui.Bar(Tone.Confirm, out progress, Inner - 40, 56);
        // Colours the track behind the fill, so whatever the fill leaves uncovered reads as the
        // enemy's share. This relies on Ui.Bar putting an Image on the node it returns.
        share.GetComponent<Image>()!.Color = Palette.Danger;
        // Switched off, not removed, so the progress bar still has its label to refer to.
        progress.Figures.Owner.SetActive(false);
        return share;
    }

    /// <summary>
    /// Builds the result view as a single column. Having no tooltip to float over it, it needs no
    /// outer node as Active does, and the column itself is the container.
    /// </summary>
    private static SceneObject Complete(out WarCompleteView view)
    {
        var winnerEmblem = Clans.ClanCrest.Build(240, out var winnerBackground, out var winnerIcon);
        var share = ShareBar(out var progress);
        // The claim button is part of this column and so comes and goes with the result, unlike
        // the rewards button in Build. The out variables declared among the arguments are assigned
        // by the time the view below reads them.
        var column = Ui.Column(18,
            Ui.Text("UI.War.Winner", ThemeSizes.HeadingSize, out _, box: new Vector2(Inner, 60)),
            winnerEmblem,
            Ui.Text("", ThemeSizes.TitleSize, out var winnerName, box: new Vector2(Inner, 80)),
            Versus(150, out var playerSide, out var enemySide),
            share,
            Ui.Row(ThemeSizes.Gap, Mvp(out var playerMvp), Mvp(out var enemyMvp)),
            Ui.Button("UI.War.Claim", Tone.Confirm, out var claim, width: 420)).Moved(new Vector2(0.5f, 1), new Vector2(0, -80));
        column.Name = "Complete";
        // MVPClan1 is the player's clan and MVPClan2 the enemy's, in the left to right order of
        // the row.
        view = new WarCompleteView
        {
            CompleteContainer = column,
            WinnerClanName = winnerName,
            WinnerClanIcon = winnerIcon,
            WinnerClanBackground = winnerBackground,
            CompletePlayerClanNameLabel = playerSide.Name,
            CompletePlayerClanPointsLabel = playerSide.Points,
            CompletePlayerClanIcon = playerSide.Icon,
            CompletePlayerClanBackgroundIcon = playerSide.Background,
            CompleteEnemyClanNameLabel = enemySide.Name,
            CompleteEnemyClanPointsLabel = enemySide.Points,
            CompleteEnemyClanIcon = enemySide.Icon,
            CompleteEnemyClanBackgroundIcon = enemySide.Background,
            CompleteProgress = progress,
            CompleteClaimRewardsButton = claim,
            MVPClan1 = playerMvp.Block,
            CompletePlayerMVPIcon = playerMvp.Icon,
            CompletePlayerMVPNameLabel = playerMvp.Name,
            CompletePlayerMVPPointsLabel = playerMvp.Points,
            MVPClan2 = enemyMvp.Block,
            CompleteEnemyMVPIcon = enemyMvp.Icon,
            CompleteEnemyMVPNameLabel = enemyMvp.Name,
            CompleteEnemyMVPPointsLabel = enemyMvp.Points,
        };
        return column;
    }

    /// <summary>The player's clan and the enemy's either side of the war banner.</summary>
    private static SceneObject Versus(float banner, out SideParts player, out SideParts enemy) =>
        Ui.Row(30, Side(out player), Ui.Picture("Clans/banner_war", new Vector2(banner, banner), out _), Side(out enemy));

    /// <summary>One clan: its emblem as a button, its name and its points.</summary>
    private static SceneObject Side(out SideParts side)
    {
        // Upwards in the 300 of height: points from 0 to 60, name from 66 to 116, and the emblem
        // of 170 from 130 to the top. A taller part needs a taller node.
        var root = Ui.Node("Side", new Vector2(330, 300));
        var emblem = Clans.ClanCrest.Build(170, out var background, out var icon).Moved(new Vector2(0.5f, 1), Vector2.Zero);
        // A clear image draws nothing but gives the button an area to be pressed on.
        emblem.AddComponent(new Image { Color = Color.Clear });
        var button = emblem.AddComponent(new Button { Sound = Ui.ClickSound });
        var name = Ui.Text("", ThemeSizes.BodySize, out var nameLabel, box: new Vector2(330, 50)).Moved(new Vector2(0.5f, 0), new Vector2(0, 66));
        var points = Ui.Pill("Clans/banner_war", out var pointsLabel, 230, 60).Moved(new Vector2(0.5f, 0), Vector2.Zero);
        root.Add(emblem, name, points);
        // ClanCrest.Build gives background before icon, while the record takes icon first. Both
        // are images, so the compiler would not notice a swap.
        side = new SideParts(nameLabel, pointsLabel, icon, background, button);
        return root;
    }

    private static SceneObject Mvp(out MvpParts mvp)
    {
        var box = Ui.Parchment("Mvp", new Vector2(440, 150));
        // A corner radius of 55, half the side of 110, makes the well a circle. The picture of 98
        // leaves a rim of 6 around it.
        var face = Ui.Surface("Face", new Vector2(110, 110), Palette.Well, ThemeStyles.Flat(55)).Moved(new Vector2(0, 0.5f), new Vector2(16, 0));
        face.Add(Ui.Picture("", new Vector2(98, 98), out var icon).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero));
        // The three texts start at 140, which is 14 past the face's right edge at 16 + 110 = 126.
        // They are 280 wide and so end at 420, inside the box's 440.
        var tag = Ui.Text("UI.War.Mvp", ThemeSizes.SmallSize, out var tagLabel, onParchment: true, box: new Vector2(280, 36)).Moved(new Vector2(0, 1), new Vector2(140, -14));
        tagLabel.Align = Engine.Text.HorizontalAlign.Left;
        var name = Ui.Text("", ThemeSizes.BodySize, out var nameLabel, onParchment: true, box: new Vector2(280, 44)).Moved(new Vector2(0, 0.5f), new Vector2(140, 0));
        nameLabel.Align = Engine.Text.HorizontalAlign.Left;
        var points = Ui.Text("", ThemeSizes.SmallSize, out var pointsLabel, onParchment: true, box: new Vector2(280, 36)).Moved(new Vector2(0, 0), new Vector2(140, 14));
        pointsLabel.Align = Engine.Text.HorizontalAlign.Left;
        box.Add(face, tag, name, points);
        mvp = new MvpParts(box, icon, nameLabel, pointsLabel);
        return box;
    }

    private static SceneObject TabButton(string key, out Button button, out SceneObject on, out SceneObject off)
    {
        // Half the inner width less 6, so two tabs and the gap of 12 that Active puts between them
        // fill Inner exactly.
        var root = Ui.Node(key, new Vector2(Inner / 2 - 6, 100));
        root.AddComponent(new Image { Color = Color.Clear });
        button = root.AddComponent(new Button { Sound = Ui.ClickSound });
        // The two faces carry the same words and cover the same area. Both are active when built,
        // so the tab looks right only once one of them is hidden.
        on = Face("On", key, Palette.Selected, Palette.SelectedLip);
        off = Face("Off", key, Palette.Well, Palette.PanelLip);
        return root.Add(on, off);
    }

    private static SceneObject Face(string name, string key, Color face, Color lip)
    {
        // The size is zero because the stretch below takes it from the tab.
        var surface = Ui.Surface(name, Vector2.Zero, face, ThemeStyles.Raised(lip, ThemeSizes.SmallCorner, 8));
        surface.GetComponent<RectTransform>()!.Stretch();
        // Lets a press pass through the face to the clear image and button on the tab's root,
        // whichever face is showing.
        surface.GetComponent<Image>()!.RaycastTarget = false;
        var text = Ui.Text(key, ThemeSizes.BodySize, out _);
        text.GetComponent<RectTransform>()!.Stretch(10, 10, 10, 2);
        return surface.Add(text);
    }

    private static SceneObject Tooltip(out Label perArena, out Label perPrestige)
    {
        var box = Ui.Parchment("MultiplierTooltip", new Vector2(640, 240));
        // The left texts are fixed captions and the right ones are the values passed out. The rows
        // need 40 + 10 + 50 + 10 + 50 = 160 of height, which leaves 40 above and below in the box.
        box.Add(Ui.Column(10,
            Ui.Text("UI.War.MultiplierInfo", ThemeSizes.SmallSize, out _, onParchment: true, box: new Vector2(580, 40)),
            Ui.Row(12, Ui.Text("UI.War.PerArena", ThemeSizes.BodySize, out _, onParchment: true, box: new Vector2(380, 50)), Ui.Text("", ThemeSizes.BodySize, out perArena, onParchment: true, box: new Vector2(160, 50))),
            Ui.Row(12, Ui.Text("UI.War.PerPrestige", ThemeSizes.BodySize, out _, onParchment: true, box: new Vector2(380, 50)), Ui.Text("", ThemeSizes.BodySize, out perPrestige, onParchment: true, box: new Vector2(160, 50))))
            .Moved(new Vector2(0.5f, 0.5f), Vector2.Zero));
        return box;
    }

    public static SceneObject ActivityCard()
    {
        var row = Ui.ParchmentRow("Activity", new Vector2(Inner - 48, 96));
        // The title ends at 24 + Inner - 300 = Inner - 276, and the points begin at Inner - 48 -
        // 24 - 200 = Inner - 272, so the two boxes stay 4 apart at any panel width.
        var title = Ui.Text("", ThemeSizes.BodySize, out var titleLabel, onParchment: true, box: new Vector2(Inner - 300, 70)).Moved(new Vector2(0, 0.5f), new Vector2(24, 0));
        titleLabel.Align = Engine.Text.HorizontalAlign.Left;
        var points = Ui.Text("", ThemeSizes.HeadingSize - 6, out var pointsLabel, onParchment: true, box: new Vector2(200, 70)).Moved(new Vector2(1, 0.5f), new Vector2(-24, 0));
        pointsLabel.Align = Engine.Text.HorizontalAlign.Right;
        pointsLabel.Color = Palette.Better;
        row.Add(title, points);
        return row.With(new ClanWarActivityCard { Title = titleLabel, Points = pointsLabel });
    }

    public static SceneObject PlayerCard()
    {
        var size = new Vector2(Inner - 48, 120);
        var root = Ui.Node("Member", size);
        // Sized by the stretch below and added to the root first, so that the rest of the card
        // draws over it.
        var back = Ui.Surface("Back", Vector2.Zero, Palette.ParchmentRow, ThemeStyles.Raised(Palette.ParchmentLip, ThemeSizes.SmallCorner, 6));
        back.GetComponent<RectTransform>()!.Stretch();
        var button = root.AddComponent(new Button { Sound = Ui.ClickSound });
        // Across the card, the rank runs from 12 to 82, the face from 90 to 182, and name and role
        // start at 200.
        var rank = Ui.Text("", ThemeSizes.HeadingSize - 6, out var rankLabel, onParchment: true, box: new Vector2(70, 60)).Moved(new Vector2(0, 0.5f), new Vector2(12, 0));
        var face = Ui.Surface("Face", new Vector2(92, 92), Palette.Well, ThemeStyles.Flat(46)).Moved(new Vector2(0, 0.5f), new Vector2(90, 0));
        face.GetComponent<Image>()!.RaycastTarget = false;
        face.Add(Ui.Picture("", new Vector2(82, 82), out var profile).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero));
        var name = Ui.Text("", ThemeSizes.BodySize, out var nameLabel, onParchment: true, box: new Vector2(330, 46)).Moved(new Vector2(0, 1), new Vector2(200, -12));
        nameLabel.Align = Engine.Text.HorizontalAlign.Left;
        var role = Ui.Text("", ThemeSizes.SmallSize - 2, out var roleLabel, onParchment: true, box: new Vector2(160, 36)).Moved(new Vector2(0, 0), new Vector2(200, 14));
        roleLabel.Align = Engine.Text.HorizontalAlign.Left;
        roleLabel.Color = Palette.InkSoft;
        // Starts 10 past the role's box, which ends at 200 + 160 = 360, so a wider role box would
        // run into the badges.
        var badges = SocialBadgesView.Build(out var badgeRow, 40).Moved(new Vector2(0, 0), new Vector2(370, 12));
        var points = Ui.Text("", ThemeSizes.HeadingSize - 6, out var contribution, onParchment: true, box: new Vector2(200, 60)).Moved(new Vector2(1, 0.5f), new Vector2(-20, 0));
        contribution.Align = Engine.Text.HorizontalAlign.Right;
        contribution.Color = Palette.Better;
        root.Add(back, rank, face, name, role, badges, points);
        // The button must be set here because the card's OnCreate subscribes Inspect to it. Setup
        // later paints BackColor with LeaderMember or NormalMember, depending on whether the
        // member's id is the clan's managerId; the back starts in the normal colour.
        return root.With(new ClanWarPlayerCard
        {
            NameLabel = nameLabel,
            ContributionLabel = contribution,
            RoleLabel = roleLabel,
            RankLabel = rankLabel,
            Button = button,
            BackColor = back.GetComponent<Image>()!,
            ProfileIcon = profile,
            LeaderMember = Palette.Price,
            NormalMember = Palette.ParchmentRow,
            Badges = badgeRow,
        });
    }
}
