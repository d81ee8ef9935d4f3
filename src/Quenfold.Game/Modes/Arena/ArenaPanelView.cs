/*
 * Builds the node tree of the arena screen in code and hands its parts to the components that run
 * it. Build lays out header, road and footer, then creates the ArenaPanel with references to the
 * widgets it will change. The maps are not built there: the panel gets Card as a factory and calls
 * it for each arena. Card and its helper Story make one map with the parts for its various states,
 * and Footer makes the chest track, prestige and Battle. Nothing here reads the player's progress,
 * so texts and pictures left empty are for the components to fill.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Arena;

/// <summary>
/// The arena screen: a header with the player's picture and the league button, a road of illustrated maps that
/// scrolls by drag and wheel with a trodden path between them, and at the foot the chest track, prestige and Battle.
/// </summary>
public static class ArenaPanelView
{
    /// <summary>
    /// The size of the framed map alone; the card's node is 80 taller to leave room for the path.
    /// </summary>
    public static readonly Vector2 MapSize = new(900, 640);
    /// <summary>
    /// Header and footer heights are taken from 1920 to give the road its window, so changing
    /// either resizes the road.
    /// </summary>
    private const float HeaderHeight = 320;
    private const float FooterHeight = 430;
    /// <summary>
    /// The number of monster pictures made for each card, whichever arena it will show.
    /// </summary>
    private const int MonsterIcons = 3;
    /// <summary>
    /// Four cells of 205 with gaps of 12 take 856 of the map's 900 width, so a fifth would not fit
    /// at this size.
    /// </summary>
    private const int MaxRarities = 4;

    public static SceneObject Build()
    {
        var container = Ui.Fill("Container");
        container.AddComponent(new Image { Color = Palette.Backdrop });

        var header = Nodes.Placed("Header", new Vector2(0.5f, 1), new Vector2(1080, HeaderHeight));
        // The first vector picks the anchor, with y running upward, and the second moves the node
        // from there: here 40 in from the left and 40 down from the top.
        var profile = Ui.Picture("", new Vector2(140, 140), out var profileIcon).Moved(new Vector2(0, 1), new Vector2(40, -40));
        var title = Ui.Text("UI.Nav.Arena", ThemeSizes.TitleSize, out _, box: new Vector2(560, 100)).Moved(new Vector2(0.5f, 1), new Vector2(0, -50));
        // The 184 is the close button's margin of 40 and width of 112, plus a gap of 32 between
        // the two buttons.
        var league = Ui.IconButton("Icons/nav_leaderboard", Tone.Neutral, out var leagueButton, 128).Moved(new Vector2(1, 1), new Vector2(-184, -40));
        // Back to the walk, whatever opened the screen.
        var close = Ui.IconButton("Icons/sign_close", Tone.Danger, out var closeButton, 112).Moved(new Vector2(1, 1), new Vector2(-40, -48));
        // The player's league row beside the league button, under the title.
        var standing = League.LeaderboardPlayerProfileView.Build().Moved(new Vector2(0.5f, 0), new Vector2(0, 16));
        header.Add(profile, title, league, close, standing);

        // 1920 - 320 - 430 = 1170, which fills the space between header and footer exactly.
        var roadHeight = 1920 - HeaderHeight - FooterHeight;
        var scroll = Ui.ScrollList(new Vector2(1040, roadHeight), out var list, out var content, 0);
        scroll.Moved(new Vector2(0.5f, 1), new Vector2(0, -HeaderHeight));
        var road = Ui.Node("TrophyRoad", new Vector2(900, 110));
        var roadBar = Ui.Bar(Tone.Price, out var roadSlider, 860, 60).Moved(new Vector2(0.5f), Vector2.Zero);
        // The bar's own label gets a fixed text key, so it names the road; ArenaPanel sets the
        // bar's value and never this label.
        roadSlider.Figures.Owner.AddComponent(new TextKey { Label = roadSlider.Figures, Key = "UI.Arena.TrophyRoad" });
        road.Add(roadBar);
        // Goes in as the first child of the content; InitPanel moves it behind the cards once they
        // exist.
        content.Add(road);

        var footer = Footer(out var chestInfo, out var timerContainer, out var timer, out var ticks, out var refresh, out var refreshAmount,
            out var prestigeButtons, out var nextPrestige, out var prestigeLockedText, out var locked, out var unlocked, out var battle, out var notification);
        container.Add(scroll, header, footer);
        // The panel's required members make the compiler reject a widget that is left out here.
        // Container, content and list must belong to this same tree, since the panel adds cards to
        // the content and measures them against the list when it scrolls.
        return Layers.Of(nameof(ArenaPanel), DrawOrder.Panels, container).With(new ArenaPanel
        {
            Container = container,
            BattleButton = battle,
            CloseButton = closeButton,
            LeaderboardButton = leagueButton,
            Notification = notification,
            CardTemplate = () => Card(),
            ArenaMapContainer = content,
            MainProgressBarContainer = road,
            TrophyRoadSlider = roadSlider,
            ProfileIcon = profileIcon,
            ScrollRect = list,
            ArenaChestInfoContainer = chestInfo,
            ArenaChestTimerContainer = timerContainer,
            ArenaChestTimerText = timer,
            ArenaChestTick = ticks,
            RefreshChestsButton = refresh,
            RefreshChestsAmountLabel = refreshAmount,
            PrestigeButton = prestigeButtons,
            NextPrestigeText = nextPrestige,
            PrestigeLockedText = prestigeLockedText,
            PrestigeLockedState = locked,
            PrestigeUnlockedState = unlocked,
        });
    }

    /// <summary>One map of the road, with the trodden path leading down to the one below.</summary>
    public static ArenaMapComponent Card()
    {
        // 640 + 80 = 720 high: the frame hangs from the top and the lower 80 show the path.
        var node = Ui.Node("ArenaMap", new Vector2(MapSize.X, MapSize.Y + 80));
        // Stands from 20 below the node's foot to 100 above it, while the frame begins at 80. So
        // 20 of it tuck behind this map and 20 reach towards the next, leaving no gap in the
        // trail.
        var path = Ui.Surface("Path", new Vector2(90, 120), Palette.ParchmentLip, ThemeStyles.Sunken()).Moved(new Vector2(0.5f, 0), new Vector2(0, -20));
        var frame = Ui.Panel("Map", MapSize).Moved(new Vector2(0.5f, 1), Vector2.Zero);
        // 30 smaller than the frame both ways, which leaves a border of 15 on each side.
        var map = Ui.Picture("", MapSize - new Vector2(30, 30), out var mapImage).Moved(new Vector2(0.5f), Vector2.Zero);
        var number = Ui.Pill("Icons/sign_star", out var counter, 260, 64).Moved(new Vector2(0, 1), new Vector2(24, -24));
        // Clear of the story button at the map's right.
        var name = Ui.Text("", ThemeSizes.TitleSize, out var nameLabel, box: new Vector2(620, 90)).Moved(new Vector2(0.5f, 1), new Vector2(-50, -100));
        // Takes up 24 to 88 below the map's top, so it ends above the story button, which starts
        // at 110 in the same corner.
        var current = Ui.Surface("Current", new Vector2(240, 64), Palette.Confirm, ThemeStyles.Raised(Palette.ConfirmLip))
            .Add(Ui.Text("UI.Arena.Current", ThemeSizes.SmallSize, out _, box: new Vector2(220, 56)).Moved(new Vector2(0.5f), Vector2.Zero))
            .Moved(new Vector2(1, 1), new Vector2(-24, -24));
        var rarities = new SceneObject[MaxRarities];
        for (var i = 0; i < rarities.Length; i++)
            rarities[i] = RarityLootView.Build(new Vector2(205, 84));
        // Stands 150 above the map's foot, over the trophy bar, which reaches from 40 to 120.
        var rarityRow = Ui.Row(12, rarities).Moved(new Vector2(0.5f, 0), new Vector2(0, 150));
        var monsters = new Image[MonsterIcons];
        var monsterCells = new SceneObject[MonsterIcons];
        // The cell goes into the row and its image into the array, in the same order, so the
        // component can set pictures without searching the tree.
        for (var i = 0; i < MonsterIcons; i++)
            monsterCells[i] = Ui.Picture("", new Vector2(130, 130), out monsters[i]);
        var monsterRow = Ui.Row(8, monsterCells).Moved(new Vector2(0, 0.5f), new Vector2(30, 20));
        // The icon's 76 on the left and the bar's 530 on the right leave a gap of 14 in the 620.
        var trophyBar = Ui.Node("Trophies", new Vector2(620, 80))
            .Add(Ui.Picture("Icons/icon_trophy", new Vector2(76, 76), out _).Moved(new Vector2(0, 0.5f), Vector2.Zero),
                Ui.Bar(Tone.Price, out var trophies, 530, 56).Moved(new Vector2(1, 0.5f), Vector2.Zero))
            .Moved(new Vector2(0.5f, 0), new Vector2(0, 40));
        // Below the story button's chapter caption and above the rarities.
        var prestige = Ui.Pill("Icons/sign_star", out var prestigeLevel, 160, 64).Moved(new Vector2(1, 0.5f), new Vector2(-30, -25));
        var completed = Ui.Picture("Icons/sign_check", new Vector2(150, 150), out _).Moved(new Vector2(0.5f, 0.5f), new Vector2(0, 40));
        // The inset of 15 matches the picture's border, so the shade covers the picture and leaves
        // the frame's rim clear.
        var lockShade = Ui.Fill("Locked", 15);
        lockShade.AddComponent(new Image { Color = Palette.Dimmer, Panel = new PanelStyle(ThemeSizes.Corner) });
        lockShade.Add(Ui.Picture("Icons/sign_lock", new Vector2(160, 160), out _).Moved(new Vector2(0.5f), new Vector2(0, 20)));
        // Story returns its state markers separately, because the card's component needs to reach
        // each of them.
        var story = Story(out var notClaimed, out var claimable, out var claimed, out var storyButton, out var chapter, out var claimedText, out var greyed);
        // The order decides what covers what: the shade comes straight after the map, so it dims
        // the picture while the name, number and trophy bar stay readable above it.
        frame.Add(map, lockShade, name, number, current, monsterRow, completed, prestige, rarityRow, trophyBar, story);
        // The path is added before the frame so that its upper end disappears behind the map.
        node.Add(path, frame);
        // The component receives the parts for locked, current and completed maps together, so a
        // change of state needs no rebuilding. The map image and the monsters share one greyscale
        // list, and each rarity node must carry a RarityLootComponent on its root, or the list
        // would hold a null.
        return node.AddComponent(new ArenaMapComponent
        {
            CompletedState = completed,
            LockedState = lockShade,
            TrophyBarContainer = trophyBar,
            CurrentLabel = current,
            PrestigeIconContainer = prestige,
            GreyscaleIfLocked = [mapImage, .. monsters],
            Monsters = monsters,
            MapImage = mapImage,
            MapCounterText = counter,
            MapNameText = nameLabel,
            TrophySlider = trophies,
            TrophyCounterText = trophies.Figures,
            PrestigeLevel = prestigeLevel,
            RarityLootComponents = [.. rarities.Select(r => r.GetComponent<RarityLootComponent>()!)],
            StoryContainer = story,
            NotClaimedStoryState = notClaimed,
            ClaimableStoryState = claimable,
            ClaimedStoryState = claimed,
            NonClaimableStoryImageGreyscale = [greyed],
            StoryButtons = [storyButton],
            StoryChapterText = chapter,
            ClaimedStoryText = claimedText,
        });
    }

    private static SceneObject Story(out SceneObject notClaimed, out SceneObject claimable, out SceneObject claimed, out Button button,
        out Label chapter, out Label claimedText, out Image greyed)
    {
        var story = Ui.Pressable("Story", new Vector2(130, 130), Tone.Panel, out button, out var body).Moved(new Vector2(1, 1), new Vector2(-40, -110));
        body.Add(Ui.Picture("Ui/Path/story", new Vector2(110, 110), out greyed).Moved(new Vector2(0.5f), new Vector2(0, 6)));
        // Hangs 40 below the button, which puts its lower edge 280 under the map's top. The
        // prestige pill is placed to start beneath that, so moving one means checking the other.
        var chapterNode = Ui.Text("", ThemeSizes.SmallSize, out chapter, box: new Vector2(200, 44)).Moved(new Vector2(0.5f, 0), new Vector2(0, -40));
        notClaimed = Ui.Picture("Icons/sign_lock", new Vector2(56, 56), out _).Moved(new Vector2(0, 1), new Vector2(-10, 10));
        // Shares its corner and offset with the claimed check below, so the two would overlap if
        // shown together; the lock sits in the opposite corner.
        claimable = Ui.Badge().Moved(new Vector2(1, 1), new Vector2(10, 10));
        claimed = Ui.Picture("Icons/sign_check", new Vector2(56, 56), out _).Moved(new Vector2(1, 1), new Vector2(10, 10));
        // Starts inactive in a box of 1 by 1: the component gets a label to write to, and the
        // button shows no extra caption.
        var claimedNode = Ui.Text("", ThemeSizes.MinTextSize, out claimedText, box: new Vector2(1, 1));
        claimedNode.SetActive(false);
        claimedText.Align = HorizontalAlign.Center;
        return story.Add(chapterNode, notClaimed, claimable, claimed, claimedNode);
    }

    private static SceneObject Footer(out SceneObject chestInfo, out SceneObject timerContainer, out Label timer, out SceneObject[] ticks,
        out Button refresh, out Label refreshAmount, out Button[] prestigeButtons, out Label[] nextPrestige, out Label prestigeLockedText,
        out SceneObject locked, out SceneObject unlocked, out Button battle, out SceneObject notification)
    {
        // The panel is 470 high and sunk by 40, so 430 remain in view and its lower edge lies off
        // the screen. Offsets measured from its foot therefore include those 40.
        var footer = Ui.Panel("Footer", new Vector2(1080, FooterHeight + 40)).Moved(new Vector2(0.5f, 0), new Vector2(0, -40));
        // Sized by the same constant that UpdateChestRewards compares its index with, so there is
        // one tick for each chest.
        ticks = new SceneObject[ArenaController.MAX_CHEST_REWARDS];
        var chests = new SceneObject[ticks.Length];
        for (var i = 0; i < chests.Length; i++)
        {
            // Made before its chest because the well takes it as a child, after the picture, so
            // that it lies on top.
            ticks[i] = Ui.Picture("Icons/sign_check", new Vector2(54, 54), out _).Moved(new Vector2(1, 1), new Vector2(-4, -4));
            chests[i] = Ui.Well("Chest " + i, new Vector2(100, 100),
                Ui.Picture("Ui/Screens/chest_iron", new Vector2(84, 84), out _).Moved(new Vector2(0.5f), Vector2.Zero), ticks[i]);
        }
        var timerRow = Ui.Row(Ui.Picture("Icons/sign_timer", new Vector2(50, 50), out _), Ui.Text("", ThemeSizes.SmallSize, out timer, box: new Vector2(300, 56)));
        // The whole row is handed out, so hiding it removes the clock icon together with the text.
        timerContainer = timerRow;
        var refreshNode = Ui.Button("UI.Arena.Refresh", Tone.Confirm, out refresh, "Icons/sign_video", 300, 96);
        var amount = Ui.Text("", ThemeSizes.SmallSize, out refreshAmount, box: new Vector2(80, 50)).Moved(new Vector2(1, 1), new Vector2(10, 10));
        refreshNode.Add(amount);
        // Holds the chests as well as the timer and refresh row, so switching this node off would
        // hide the entire track; the timer and the refresh button can still be switched alone.
        chestInfo = Ui.Column(8, Ui.Row(8, chests), Ui.Row(ThemeSizes.Gap, timerRow, refreshNode)).Moved(new Vector2(0, 1), new Vector2(30, -20));
        var prestigeButton = Ui.Button("UI.Arena.Prestige", Tone.Price, out var prestigeTap, "Icons/sign_star", 300, 96);
        var next = Ui.Text("", ThemeSizes.SmallSize, out var nextLabel, box: new Vector2(80, 50)).Moved(new Vector2(1, 1), new Vector2(10, 10));
        prestigeButton.Add(next);
        // The button itself is the unlocked state, so while prestige is locked there is nothing to
        // tap.
        unlocked = prestigeButton;
        // Has the button's size of 300 by 96 and the same centre, because UpdatePrestige shows one
        // of the two in that place.
        locked = Ui.Text("", ThemeSizes.MinTextSize, out prestigeLockedText, box: new Vector2(300, 96));
        prestigeLockedText.Wrap = true;
        // The panel accepts several prestige buttons and level labels; this layout has one of
        // each.
        prestigeButtons = [prestigeTap];
        nextPrestige = [nextLabel];
        var prestige = Ui.Node("Prestige", new Vector2(320, 110)).Add(unlocked.Moved(new Vector2(0.5f), Vector2.Zero), locked.Moved(new Vector2(0.5f), Vector2.Zero))
            .Moved(new Vector2(1, 1), new Vector2(-30, -30));
        // 70 above the panel's foot is 30 above the screen's edge, as 40 of the panel lie below
        // it.
        var battleNode = Ui.Button("UI.Arena.Battle", Tone.Confirm, out battle, "Icons/nav_combat", 620, 150).Moved(new Vector2(0.5f, 0), new Vector2(0, 70));
        notification = Ui.Badge().Moved(new Vector2(1, 1), new Vector2(10, 10));
        // As a child of the Battle button the badge moves with it; the panel shows it while chest
        // rewards are left.
        battleNode.Add(notification);
        return footer.Add(chestInfo, prestige, battleNode);
    }
}
