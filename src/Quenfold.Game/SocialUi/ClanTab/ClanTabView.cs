/*
 * Builds the clan tab's widget tree and wires it to a ClanTab component. Factory is the entry
 * point: it makes a locked page and an unlocked one, and puts the NoClan and HasClan pages into
 * the latter on top of each other. HasClan assembles the castle tile with Tile and the war and
 * siege tiles with Round, then returns the pieces in a ClanParts record, which Factory copies into
 * the component's properties. The class keeps no state of its own; labels built with empty text
 * and the overlapping containers are left to whoever holds the references.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.SocialUi.Chat;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.ClanTab;

/// <summary>
/// The clan tab. Without a clan: search, create, the leaderboard and the clans to join. With one: the clan's
/// banner, its figures, three tiles for the castle, the war and the siege, and its members.
/// </summary>
public static class ClanTabView
{
    public const float Width = ChatTabView.ContentWidth;
    /// <summary>
    /// Three tiles and the two gaps of 16 between them come to Width - 32, which leaves 16 free at
    /// either side. A fourth tile would need both the 4 and the 3 changed.
    /// </summary>
    public const float TileWidth = (Width - 4 * 16) / 3;
    public const float TileHeight = 230;
    public const float BannerHeight = 250;
    /// <summary>
    /// Both card templates take this width, so suggested clans and members line up in their lists.
    /// It is narrower than Width by an outline on both sides and 28 more.
    /// </summary>
    public const float RowWidth = Width - 2 * ThemeSizes.Outline - 28;
    public const string MembersIcon = "Icons/tab_clan";

    /// <summary>Two lines of the smallest text, for what a round's tile says in place of its state.</summary>
    private const float NoteHeight = 70;

    /// <summary>
    /// The active button must already have a parent when the factory runs, because the notification
    /// dot is attached to that parent. The returned tab is already on the container.
    /// </summary>
    public static TavernPanelView.TabFactory Factory => (container, active, inactive) =>
    {
        // The note is centred 260 below the middle and is 200 tall, so it spans -160 to -360. The
        // picture, 480 tall around +120, spans +360 to -120, which leaves 40 between them and
        // centres the pair on the page.
        var lockedNote = Ui.LockedNote(out var lockedLabel, new Vector2(Width - 120, 200)).Moved(new Vector2(0.5f, 0.5f), new Vector2(0, -260));
        var locked = Ui.Fill("LockedContainer").Add(
            Ui.Picture(TavernPanelView.TavernPicture, new Vector2(640, 480), out _).Moved(new Vector2(0.5f, 0.5f), new Vector2(0, 120)),
            lockedNote);

        // Both pages are built at once, whether or not the player has a clan, and fill the same
        // area. Only one of them should be visible at a time.
        var noClan = NoClan(out var search, out var searchButton, out var create, out var noClanBoard, out var clansParent, out var noClanFound);
        var hasClan = HasClan(out var clanParts);
        // Empty and without size here. It is added after the two pages, so whatever is put into it
        // later is drawn over both.
        var top = Ui.Node("TopContainer", Vector2.Zero);
        var unlocked = Ui.Fill("UnlockedContainer").Add(noClan, hasClan, top);
        container.Add(locked, unlocked);
        var dot = Ui.Badge();
        // The tavern's close button stands over the clan button's corner, so the dot sits left of it.
        dot.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-40, 6);
        // The dot hangs on the button's parent and not on the button, so hiding the active button
        // does not hide the dot with it.
        active.Parent!.Add(dot);

        // The two card templates are functions that build a new card on each call, so the tab can
        // fill its lists with as many as it needs. The siege's lock and dot are asserted non-null
        // because Round always sets them for a siege.
        var tab = new ClanTab
        {
            Container = container,
            TabButtonActive = active,
            TabButtonInactive = inactive,
            LockedContainer = locked,
            UnlockedContainer = unlocked,
            NoClanContainer = noClan,
            HasClanContainer = hasClan,
            TopContainer = top,
            Notification = dot,
            ClanLeaderboardButtons = [noClanBoard, clanParts.Leaderboards],
            CreateClanButton = create,
            SearchButton = searchButton,
            ClanSearchInputField = search,
            ClanCardTemplate = () => ClanCardView.Build(RowWidth),
            ClansToJoinParent = clansParent,
            NoClanFound = noClanFound,
            ClanNameLabel = clanParts.Name,
            ClanDescriptionLabel = clanParts.Description,
            ClanAffinityLabel = clanParts.Affinity,
            ClanPowerLabel = clanParts.Power,
            ClanMembersLabel = clanParts.Members,
            ClanCastleLevelLabel = clanParts.CastleLevel,
            ClanInfoButton = clanParts.Info,
            ClanLeaderboardsButton = clanParts.Leaderboards,
            ClanCastleButton = clanParts.Castle,
            ClanCastleNotification = clanParts.CastleDot,
            PlayerCardTemplate = () => ClanPlayerCardView.Build(RowWidth),
            PlayerCardParent = clanParts.MembersParent,
            ClanTierText = clanParts.Tier,
            NoWarContainer = clanParts.War.None,
            ActiveWarContainer = clanParts.War.Active,
            RewardsWarContainer = clanParts.War.Rewards,
            ClanWarButton = clanParts.War.Open,
            ClanWarRewardsButton = clanParts.War.Collect,
            ClanWarTimer = clanParts.War.Timer,
            NoSiegeContainer = clanParts.Siege.None,
            ActiveSiegeContainer = clanParts.Siege.Active,
            RewardsSiegeContainer = clanParts.Siege.Rewards,
            LockedSiegeContainer = clanParts.Siege.Locked!,
            SiegeButton = clanParts.Siege.Open,
            SiegeRewardsButton = clanParts.Siege.Collect,
            SiegeTimer = clanParts.Siege.Timer,
            SiegeLockLabel = clanParts.Siege.LockLabel!,
            SiegeAttemptsNotification = clanParts.Siege.Dot!,
            ClanIcons = [clanParts.Icon],
            ClanBackgroundIcons = [clanParts.Background],
            LockedLabel = lockedLabel,
        };
        // Attached only after the initialiser has run, so the component has its references before
        // any of its own lifecycle methods can use them.
        container.AddComponent(tab);
        return tab;
    };

    /// <summary>
    /// Builds the page for a player without a clan and hands its controls back through out
    /// parameters. The search row, the two buttons and the heading have fixed offsets from the top;
    /// the list takes the height that remains.
    /// </summary>
    private static SceneObject NoClan(out TextField search, out Button searchButton, out Button create, out Button leaderboard, out SceneObject clans, out SceneObject noClanFound)
    {
        var root = Ui.Fill("NoClanContainer");
        // The 160 taken off the width makes room for the search button and the gap of 12 before
        // it. A larger ThemeSizes.FieldHeight widens that button and eats into this room.
        var field = Ui.TextField("UI.ClanTab.SearchHint", out search, Width - 160);
        var searchNode = Ui.IconButton("Icons/sign_search", Tone.Neutral, out searchButton, ThemeSizes.FieldHeight);
        var searchRow = Ui.Row(12, field, searchNode).Moved(new Vector2(0.5f, 1), new Vector2(0, -16));
        var buttons = Ui.Row(16,
            Ui.Button("UI.ClanTab.Create", Tone.Confirm, out create, icon: "Icons/sign_plus", width: 440, height: 110),
            Ui.Button("UI.Chat.ClanLeaderboard", Tone.Price, out leaderboard, icon: "Icons/icon_trophy", width: 440, height: 110))
            .Moved(new Vector2(0.5f, 1), new Vector2(0, -150));
        // The buttons above run from 150 to 260 below the top. This heading runs from 282 to 342
        // and the list starts at 350, so a change to one height must be carried down through the
        // offsets after it.
        var heading = Ui.Text("UI.ClanTab.Suggestions", ThemeSizes.HeadingSize - 6, out var headingLabel, box: new Vector2(Width - 40, 60)).Moved(new Vector2(0.5f, 1), new Vector2(0, -282));
        headingLabel.Align = HorizontalAlign.Left;
        // The height of 0 is a placeholder: the Stretch on the next line sizes the list from its
        // parent, with insets in the order left, bottom, right, top.
        var list = Ui.ScrollList(new Vector2(Width, 0), out _, out clans, 14);
        list.GetComponent<RectTransform>()!.Stretch(0, 8, 0, 350);
        noClanFound = Ui.EmptyNote("UI.ClanTab.NoClanFound", out _);
        noClanFound.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(Width - 120, 160));
        // Hidden at first, so an unfilled list does not claim that nothing was found. The note is
        // added to the list and not to the clans parent, which keeps it out of the rows.
        noClanFound.SetActive(false);
        list.Add(noClanFound);
        return root.Add(searchRow, buttons, heading, list);
    }

    /// <summary>
    /// The handles of one war or siege tile. None, Active and Rewards are alternative states that
    /// share the tile's body, Open is the button on the whole tile and Collect the one inside
    /// Rewards.
    /// </summary>
    private sealed record RoundTile(SceneObject Root, SceneObject None, SceneObject Active, SceneObject Rewards, Button Open, Button Collect, Label Timer)
    {
        /// <summary>
        /// This and the two properties below are set for the siege only; on the war's tile they
        /// stay null.
        /// </summary>
        public SceneObject? Locked { get; init; }
        public Label? LockLabel { get; init; }
        public SceneObject? Dot { get; init; }
    }

    /// <summary>
    /// Carries what HasClan creates back to Factory in a single out value. The arguments are
    /// positional and many share a type, so swapping two labels or two buttons would still compile
    /// and would wire the wrong widget.
    /// </summary>
    private sealed record ClanParts(Image Icon, Image Background, Label Name, Label Description, Label Affinity, Label Power, Label Members, Label Tier,
        Button Info, Button Leaderboards, Button Castle, Label CastleLevel, SceneObject CastleDot, RoundTile War, RoundTile Siege, SceneObject MembersParent);

    /// <summary>
    /// Builds the page for a clan member from the top down: the banner ends at 258, the tiles run
    /// from 274 to 504, the heading from 520 to 576, and the member list starts at 584. The offsets
    /// derive from BannerHeight and TileHeight, so changing either constant moves everything below
    /// it.
    /// </summary>
    private static SceneObject HasClan(out ClanParts parts)
    {
        var root = Ui.Fill("HasClanContainer");
        var banner = Ui.Panel("Banner", new Vector2(Width - 16, BannerHeight)).Moved(new Vector2(0.5f, 1), new Vector2(0, -8));
        var emblem = ClanCrest.Build(200, out var background, out var icon).Moved(new Vector2(0, 0.5f), new Vector2(20, 0));
        // Of the banner's Width - 16, 240 goes to the crest on the left and 150 to the tier on the
        // right. The crest ends at 20 + 200 = 220 and the texts start at 236.
        var textWidth = Width - 16 - 240 - 150;
        var name = Ui.Text("", ThemeSizes.TitleSize - 8, out var nameLabel, box: new Vector2(textWidth, 72)).Moved(new Vector2(0, 1), new Vector2(236, -18));
        nameLabel.Align = HorizontalAlign.Left;
        var description = Ui.Text("", ThemeSizes.SmallSize, out var descriptionLabel, box: new Vector2(textWidth, 50)).Moved(new Vector2(0, 1), new Vector2(236, -86));
        descriptionLabel.Align = HorizontalAlign.Left;
        descriptionLabel.Wrap = true;
        descriptionLabel.Weight = FontWeight.SemiBold;
        // The lines are packed closely: the description ends 136 below the banner's top, this line
        // runs from 138 to 174, and the figures start at 250 - 10 - 56 = 184. A taller line needs
        // a taller BannerHeight.
        var affinityText = Ui.Text("", ThemeSizes.SmallSize, out var affinity, box: new Vector2(textWidth, 36)).Moved(new Vector2(0, 1), new Vector2(236, -138));
        affinity.Align = HorizontalAlign.Left;
        affinity.Color = Palette.Price;
        var figures = Ui.Row(12,
            Ui.Pill(ChatRowHeader.PowerIcon, out var power, 230, 56),
            Ui.Pill(MembersIcon, out var members, 180, 56))
            .Moved(new Vector2(0, 0), new Vector2(236, 10));
        // The corner radius of 55 is half the side of 110, which rounds the square into a disc.
        // Change the two together.
        var tier = Ui.Surface("Tier", new Vector2(110, 110), Palette.Price, ThemeStyles.Raised(Palette.PriceLip, 55, 8)).Moved(new Vector2(1, 1), new Vector2(-20, -18));
        tier.GetComponent<Image>()!.RaycastTarget = false;
        tier.Add(Ui.Text("UI.ClanTab.Tier", ThemeSizes.MinTextSize, out _, box: new Vector2(100, 34)).Moved(new Vector2(0.5f, 1), new Vector2(0, -8)),
            Ui.Text("", ThemeSizes.HeadingSize, out var tierLabel, box: new Vector2(100, 60)).Moved(new Vector2(0.5f, 0), new Vector2(0, 10)));
        var info = Ui.IconButton("Icons/sign_info", Tone.Neutral, out var infoButton, 84).Moved(new Vector2(1, 0), new Vector2(-132, 16));
        // Takes up 30 to 114 from the right edge; the info button starts at 132, which leaves 18
        // between the two.
        var boards = Ui.IconButton("Icons/icon_trophy", Tone.Price, out var boardsButton, 84).Moved(new Vector2(1, 0), new Vector2(-30, 16));
        banner.Add(emblem, name, description, affinityText, figures, tier, info, boards);

        var castle = Tile("Castle", "UI.ClanTab.Castle", "Clans/great_hall_0", out var castleButton, out var castleBody);
        var castleLevel = Ui.Text("", ThemeSizes.BodySize, out var castleLevelLabel, box: new Vector2(TileWidth - 20, 48)).Moved(new Vector2(0.5f, 0), new Vector2(0, 18));
        var castleDot = Ui.Badge();
        castleBody.Add(castleLevel);
        // The dot goes on the tile and not into its body, so it is placed against the tile's own
        // corner.
        castle.Add(castleDot);
        var war = Round("War", "UI.ClanTab.War", "Clans/banner_war", "UI.ClanTab.NoWar", siege: false);
        var siege = Round("Siege", "UI.ClanTab.Siege", "Clans/banner_siege", "UI.ClanTab.NoSiege", siege: true);
        var tiles = Ui.Row(16, castle, war.Root, siege.Root).Moved(new Vector2(0.5f, 1), new Vector2(0, -BannerHeight - 24));

        var heading = Ui.Text("UI.ClanTab.Members", ThemeSizes.HeadingSize - 6, out var headingLabel, box: new Vector2(Width - 40, 56))
            .Moved(new Vector2(0.5f, 1), new Vector2(0, -BannerHeight - TileHeight - 40));
        headingLabel.Align = HorizontalAlign.Left;
        var list = Ui.ScrollList(new Vector2(Width, 0), out _, out var membersParent, 12);
        list.GetComponent<RectTransform>()!.Stretch(0, 8, 0, BannerHeight + TileHeight + 104);
        root.Add(banner, tiles, heading, list);
        parts = new ClanParts(icon, background, nameLabel, descriptionLabel, affinity, power, members, tierLabel, infoButton, boardsButton,
            castleButton, castleLevelLabel, castleDot, war, siege, membersParent);
        return root;
    }

    /// <summary>
    /// Makes the frame common to the three tiles. The surface itself carries the button, so a tap
    /// anywhere on the tile counts, and the caller puts its own content into the empty body.
    /// </summary>
    private static SceneObject Tile(string name, string key, string picture, out Button button, out SceneObject body)
    {
        var tile = Ui.Surface(name, new Vector2(TileWidth, TileHeight), Palette.Well, ThemeStyles.Raised(Palette.PanelLip, ThemeSizes.Corner, 10));
        button = tile.AddComponent(new Button { Sound = Ui.ClickSound });
        tile.AddComponent(new Shell.Controls.ButtonPressAnimation { Target = button });
        var title = Ui.Text(key, ThemeSizes.BodySize, out _, box: new Vector2(TileWidth - 20, 48)).Moved(new Vector2(0.5f, 1), new Vector2(0, -10));
        var art = Ui.Picture(picture, new Vector2(120, 120), out _).Moved(new Vector2(0.5f, 1), new Vector2(0, -58));
        body = Ui.Fill("Body");
        // The body comes last so that its content is drawn over the picture. That matters because
        // the two overlap: the art ends 178 below the top, while a note, 70 tall and 12 above the
        // bottom, begins at 230 - 82 = 148.
        return tile.Add(title, art, body);
    }

    /// <summary>
    /// Adds the possible states of a war or siege to a plain tile. All of them are created visible
    /// and use the same strip at the bottom, so the holder of the RoundTile has to show one and
    /// hide the others.
    /// </summary>
    private static RoundTile Round(string name, string key, string picture, string noneKey, bool siege)
    {
        var tile = Tile(name, key, picture, out var open, out var body);
        SceneObject State(string state) => Ui.Fill(state);
        var none = State("None").Add(Note(noneKey));
        var timer = Ui.Text("", ThemeSizes.SmallSize, out var timerLabel, box: new Vector2(TileWidth - 20, 44)).Moved(new Vector2(0.5f, 0), new Vector2(0, 20));
        var activeState = State("Active").Add(timer);
        // This button lies on top of the tile's own button and is returned separately, so
        // collecting rewards and opening the round can be handled apart.
        var collect = Ui.Button("UI.ClanTab.Rewards", Tone.Price, out var collectButton, width: TileWidth - 30, height: 80).Moved(new Vector2(0.5f, 0), new Vector2(0, 12));
        var rewards = State("Rewards").Add(collect);
        body.Add(none, activeState, rewards);
        // The war stops here with three states. The siege goes on to get a locked state with its
        // own text, and a dot.
        if (!siege)
            return new RoundTile(tile, none, activeState, rewards, open, collectButton, timerLabel);
        var lockText = Ui.Text("", ThemeSizes.MinTextSize, out var lockLabel, box: new Vector2(TileWidth - 24, NoteHeight)).Moved(new Vector2(0.5f, 0), new Vector2(0, 12));
        lockLabel.Wrap = true;
        var locked = State("Locked").Add(lockText);
        var dot = Ui.Badge();
        body.Add(locked);
        // Outside the body, the dot does not depend on which state is showing.
        tile.Add(dot);
        return new RoundTile(tile, none, activeState, rewards, open, collectButton, timerLabel) { Locked = locked, LockLabel = lockLabel, Dot = dot };
    }

    /// <summary>
    /// Wraps its text within NoteHeight, the same box the siege's lock text uses, so both sit in
    /// the same place on the tile.
    /// </summary>
    private static SceneObject Note(string key)
    {
        var text = Ui.Text(key, ThemeSizes.MinTextSize, out var label, box: new Vector2(TileWidth - 24, NoteHeight)).Moved(new Vector2(0.5f, 0), new Vector2(0, 12));
        label.Wrap = true;
        label.Color = Palette.Parchment.WithAlpha(0.75f);
        return text;
    }
}
