/*
 * Builds the castle screen's tree of objects and hands the parts that change to a ClanCastlePanel.
 * Build takes a framed panel from ClanScreenFrame, pins the clan's header to its top and a scroll
 * list to its bottom, then fills the list with two illustrated scenes, the grounds above the
 * village. The scenes' heights are worked out here from the building data and the clan config, so
 * both should be loaded before Build runs. Labels made with empty text are for the panel component
 * to fill, and House serves it as the template for the village.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Castle;

/// <summary>
/// The castle as one scrolling scene: the clan's banner and boosts on top, then the castle grounds with a tile
/// per building of the sheet, then the village of members' houses below them.
/// </summary>
public static class ClanCastlePanelView
{
    public const string GroundsPicture = "Clans/castle_grounds";
    public const string VillagePicture = "Clans/village";
    /// <summary>
    /// Shared by the tiles, the grid's cells and GroundsHeight, so a change here keeps the three in
    /// step.
    /// </summary>
    public static readonly Vector2 TileSize = new(440, 400);
    // Five houses and their gaps fit inside the village's picture, whose frame would clip wider ones.
    public static readonly Vector2 HouseSize = new(160, 236);
    /// <summary>
    /// Sets the grid's columns and also the row count behind housesHeight. Five houses of 160 take
    /// 800 units before their gaps.
    /// </summary>
    private const int HouseColumns = 5;

    public static SceneObject Build()
    {
        var root = ClanScreenFrame.Screen(nameof(ClanCastlePanel), "UI.Castle.Title", out var panel, out var close);
        // Nothing on the castle moves by itself: at rest the panel, its grounds and every tile are one picture to fill.
        panel.AddComponent(new StillGroup());
        var size = ClanScreenFrame.PanelSize;
        var inner = size.X - 2 * ThemeSizes.Padding;
        var emblem = Clans.ClanCrest.Build(180, out var background, out var icon).Moved(new Vector2(0, 1), new Vector2(ThemeSizes.Padding, -90));
        var name = Ui.Text("", ThemeSizes.HeadingSize, out var nameLabel, box: new Vector2(560, 64)).Moved(new Vector2(0, 1), new Vector2(240, -86));
        nameLabel.Align = Engine.Text.HorizontalAlign.Left;
        nameLabel.Literal = true;
        nameLabel.CutToFit = true;
        var levels = Ui.Row(12,
            Ui.Text("", ThemeSizes.BodySize, out var level, box: new Vector2(170, 50)),
            Ui.Picture("Icons/sign_arrow_right", new Vector2(40, 40), out _),
            Ui.Text("", ThemeSizes.BodySize, out var next, box: new Vector2(170, 50))).Moved(new Vector2(0, 1), new Vector2(240, -160));
        var xp = Ui.Bar(Tone.Neutral, out var xpBar, 520, 48).Moved(new Vector2(0, 1), new Vector2(240, -222));
        var contracts = Ui.Pill("Icons/contract_icon", out var contractLabel, 210, 64).Moved(new Vector2(1, 1), new Vector2(-ThemeSizes.Padding - 80, -110));
        // The button is 72 wide and the pill stands 80 further in from the right edge, which
        // leaves 8 between them.
        var more = Ui.IconButton("Icons/sign_plus", Tone.Confirm, out var contractButton, 72).Moved(new Vector2(1, 1), new Vector2(-ThemeSizes.Padding, -106));
        var boosts = Ui.Row(ThemeSizes.Gap,
            Boost("Icons/sc_icon", "UI.Castle.GoldBoost", out var gold),
            Boost("Icons/attackSpeed", "UI.Castle.SpeedBoost", out var speed),
            Boost("Icons/damage", "UI.Castle.StatBoost", out var stats)).Moved(new Vector2(0.5f, 1), new Vector2(0, -290));
        // The list gets what the header leaves. The boosts start 290 below the panel's top and are
        // 96 tall, so they end at 386, and the list begins at 420. A taller header needs a larger
        // number here.
        var listHeight = size.Y - 420 - ThemeSizes.Padding;
        var scroll = Ui.ScrollList(new Vector2(inner, listHeight), out _, out var content, 24).Moved(new Vector2(0.5f, 0), new Vector2(0, ThemeSizes.Padding));
        var ids = DataLoader.Instance.Buildings.Keys.ToList();
        // ToArray builds the tiles once: the grid and the panel's Buildings both read this array,
        // and a lazy sequence would make a second set that never enters the scene.
        var tiles = ids.Select(id => ClanBuildingTileView.Build(id, TileSize)).ToArray();
        var grounds = Scene(GroundsPicture, new Vector2(inner - 48, GroundsHeight(tiles.Length)),
            Ui.Grid(2, TileSize, tiles).Moved(new Vector2(0.5f, 1), new Vector2(0, -40)));
        // Starts empty: the panel receives this grid as HouseParent, together with House as the
        // template for what goes in it.
        var houses = Ui.Grid(HouseColumns, HouseSize);
        // Makes room for the member limit, not for the present members. A limit of 12 gives 12 / 5
        // = 2.4, rounded up to 3 rows. The cast to double keeps that fraction; integer division
        // would drop the last, partly filled row. The 120 covers the title and the grid's start
        // 100 below the top.
        var housesHeight = 120 + (int)Math.Ceiling((ClanConfigRows()) / (double)HouseColumns) * (HouseSize.Y + ThemeSizes.Gap);
        var village = Scene(VillagePicture, new Vector2(inner - 48, housesHeight),
            Ui.Text("UI.Castle.Houses", ThemeSizes.HeadingSize, out _, box: new Vector2(inner - 100, 70)).Moved(new Vector2(0.5f, 1), new Vector2(0, -20)),
            houses.Moved(new Vector2(0.5f, 1), new Vector2(0, -100)));
        content.Add(grounds, village);
        panel.Add(emblem, name, levels, xp, contracts, more, boosts, scroll);
        // The same bar goes in twice, as XPProgress and, through its Figures, as the XP label.
        // Buildings keeps the order of the data's keys and relies on the root of a tile carrying
        // its ClanBuildingComponent.
        var castle = new ClanCastlePanel
        {
            Container = root,
            ContractLabel = contractLabel,
            ClanIcon = icon,
            ClanBackground = background,
            ClanNameLabel = nameLabel,
            ClanLevelLabel = level,
            ClanNextLevelLabel = next,
            ClanXPLabel = xpBar.Figures,
            XPProgress = xpBar,
            TotalGoldBoostLabel = gold,
            TotalSpeedBoostLabel = speed,
            TotalStatBoostLabel = stats,
            Buildings = [.. tiles.Select(t => t.GetComponent<ClanBuildingComponent>()!)],
            HouseParent = houses,
            HouseTemplate = () => House(),
            ScrollListParent = content.GetComponent<RectTransform>()!,
            DisableifViewOnly = [contracts, more],
            CloseButton = close,
            ContractButton = contractButton,
        };
        // The component is attached last, when the references it requires all exist.
        return SocialLayers.Above(nameof(ClanCastlePanel), root).With(castle);
    }

    /// <summary>
    /// Gives the member limit, not a number of rows; the caller divides it by HouseColumns. Without
    /// a config it is 0, and the village shrinks to its 120 of title space.
    /// </summary>
    private static int ClanConfigRows() => Online.ClanConfig.Instance?.MaxClanMembers ?? 0;

    /// <summary>
    /// The 2.0 must match the two columns of the grid in Build. Five tiles give 2.5, rounded up to
    /// 3 rows; the 80 holds the 40 left above the grid and as much again below.
    /// </summary>
    private static float GroundsHeight(int tiles) => 80 + (int)Math.Ceiling(tiles / 2.0) * (TileSize.Y + ThemeSizes.Gap);

    /// <summary>A stretch of the castle's illustrated scene: its picture behind, its contents over it.</summary>
    private static SceneObject Scene(string picture, Vector2 size, params SceneObject[] children)
    {
        var node = Ui.Surface("Scene", size, Palette.Well, ThemeStyles.Flat(ThemeSizes.Corner));
        node.GetComponent<Image>()!.RaycastTarget = false;
        // Added before the children so that they are drawn over it. The scene's height follows its
        // rows, so the picture is stretched to fit rather than kept in proportion.
        var art = Ui.Fill("Art", ThemeSizes.Outline);
        art.AddComponent(new Image { Picture = picture, PreserveAspect = false, RaycastTarget = false });
        return node.Add(art).Add(children);
    }

    /// <summary>
    /// Hands out the amount's label empty, while the caption is fixed by its key. Both texts start
    /// at 88, past the picture's margin of 14, its width of 64 and a space of 10.
    /// </summary>
    private static SceneObject Boost(string icon, string key, out Label value)
    {
        var box = Ui.Surface("Boost", new Vector2(300, 96), Palette.Well, ThemeStyles.Sunken());
        var picture = Ui.Picture(icon, new Vector2(64, 64), out _).Moved(new Vector2(0, 0.5f), new Vector2(14, 0));
        var caption = Ui.Text(key, ThemeSizes.SmallSize - 2, out var captionLabel, box: new Vector2(200, 36)).Moved(new Vector2(0, 1), new Vector2(88, -8));
        captionLabel.Align = Engine.Text.HorizontalAlign.Left;
        captionLabel.Color = Palette.Parchment.WithAlpha(0.8f);
        var amount = Ui.Text("", ThemeSizes.BodySize, out value, box: new Vector2(200, 48)).Moved(new Vector2(0, 0), new Vector2(88, 6));
        value.Align = Engine.Text.HorizontalAlign.Left;
        return box.Add(picture, caption, amount);
    }

    /// <summary>One member's house, or a free plot.</summary>
    public static SceneObject House()
    {
        var root = Ui.Node("House", HouseSize);
        // Draws nothing, but gives the button a surface over the whole house, so a tap between the
        // pictures counts too.
        root.AddComponent(new Image { Color = Engine.Drawing.Color.Clear });
        var button = root.AddComponent(new Engine.Ui.Widgets.Button { Sound = Ui.ClickSound });
        root.AddComponent(new Shell.Controls.ButtonPressAnimation { Target = button });
        // Filled and Empty lie over each other and both are built for each house;
        // ClanHouseComponent.Init then shows one and hides the other.
        var filled = Ui.Fill("Filled");
        var picture = Ui.Picture("", new Vector2(HouseSize.X - 10, 150), out var visual).Moved(new Vector2(0.5f, 1), new Vector2(0, 0));
        var face = Ui.Surface("Face", new Vector2(60, 60), Palette.Panel, ThemeStyles.Flat(30));
        face.GetComponent<Image>()!.RaycastTarget = false;
        // The face sits on the picture's corner, inside the house, so the first column keeps it whole.
        face.Moved(new Vector2(0, 1), new Vector2(26, 4));
        var portrait = Ui.Picture("", new Vector2(52, 52), out var profile).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        face.Add(portrait);
        // Sits 44 above the bottom, clear of the 40-tall contribution below it. With the 150 of
        // the picture above, the column takes 230 of the house's 236.
        var name = Ui.Text("", ThemeSizes.SmallSize - 2, out var nameLabel, box: new Vector2(HouseSize.X, 36)).Moved(new Vector2(0.5f, 0), new Vector2(0, 44));
        nameLabel.Literal = true;
        nameLabel.CutToFit = true;
        var given = Ui.Amount("Icons/contract_icon", out var contribution, 140, 40).Moved(new Vector2(0.5f, 0), new Vector2(0, 0));
        filled.Add(picture, face, name, given);
        var empty = Ui.Fill("Empty");
        // A longer word for a free plot takes two lines under the plot, rather than running into the next house.
        var free = Ui.Text("UI.Castle.FreePlot", ThemeSizes.SmallSize - 2, out var freeLabel, box: new Vector2(HouseSize.X - 12, 64)).Moved(new Vector2(0.5f, 0), new Vector2(0, 28));
        freeLabel.Wrap = true;
        freeLabel.LineSpacing = 1;
        empty.Add(Ui.Picture("Clans/plot", new Vector2(HouseSize.X - 20, 130), out _).Moved(new Vector2(0.5f, 1), new Vector2(0, -10)), free);
        root.Add(filled, empty);
        return root.With(new ClanHouseComponent
        {
            BuildingFilledContainer = filled,
            BuildingEmptyContainer = empty,
            NameLabel = nameLabel,
            ContributionLabel = contribution,
            ProfileIcon = profile,
            Visual = visual,
            Button = button,
        });
    }
}
