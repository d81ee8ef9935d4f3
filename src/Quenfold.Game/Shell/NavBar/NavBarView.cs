/*
 * Builds the bottom bar as a tree of scene objects and hands it to a controller. Build makes two
 * complete layouts under one body fixed to the bottom of the screen; each has its own button
 * objects, so a type such as Shop exists twice. BuildLayout lines up the main buttons from Main,
 * narrows them with FitWidth and adds the two corner buttons from Small. Each maker returns a
 * scene node paired with its button component: the nodes go into the tree, the components into the
 * layout's list, which the controller receives along with both containers.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shell.Tutorial;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shell.NavBar;

/// <summary>
/// The bottom bar in its two layouts: the classic one (Shop, Upgrade, Arena, Boss, Rank) and the loot-die one,
/// which adds Home. Both carry the ad-free and league buttons, small, at the screen's sides beside the hit points,
/// where they cover no gear slot, hero chip or switch of the strip that stands on the bar.
/// </summary>
public static class NavBarView
{
    public const float Height = ThemeSizes.TabHeight;
    private const float SmallSize = 84;
    /// <summary>
    /// The bottom edge of a small button. Taking off half its size puts its middle on the health
    /// line above the bar; with a size of 84 the edge lies 42 units below that line.
    /// </summary>
    private const float SmallRise = Height + EquipmentHUDView.HealthLine - SmallSize / 2;
    private const float MainWidth = 200;
    private const float Spacing = 8;
    /// <summary>
    /// Taken off a button's width to get its caption's width, so a full button of 200 has a caption
    /// box of 190.
    /// </summary>
    private const float CaptionMargin = 10;
    private const float CaptionHeight = 48;

    /// <summary>The buttons of one layout, which the scene gives their screens once these exist.</summary>
    public sealed record Layout(SceneObject Container, IReadOnlyList<NavBarButton> Buttons);

    /// <summary>
    /// Order matters here: the layouts must exist before the fingers can be hung on their buttons,
    /// and the controller comes last because it takes the finished containers and lists.
    /// </summary>
    public static SceneObject Build(out NavBarController bar)
    {
        // The body reaches from the screen's bottom to the top edge of the small buttons, so it
        // encloses the strip and the two buttons standing above it.
        var body = Ui.Node("Bar", new Vector2(Canvas.Width, SmallRise + SmallSize));
        var rect = body.GetComponent<RectTransform>()!;
        rect.Place(new Vector2(0.5f, 0), rect.SizeDelta);
        var legacy = BuildLayout("Classic", [
            Main(p => new NavBarButtonShop { Parts = p }, NavBarButtonType.Shop, "UI.Nav.Shop", "Icons/nav_shop"),
            Main(p => new NavBarButtonUpgrade { Parts = p }, NavBarButtonType.Upgrade, "UI.Nav.Tavern", "Icons/nav_upgrade"),
            Main(p => new NavBarButtonCombat { Parts = p }, NavBarButtonType.Arena, "UI.Nav.Arena", "Icons/nav_combat"),
            Main(p => new NavBarButtonBoss { Parts = p }, NavBarButtonType.Boss, "UI.Nav.Boss", "Icons/nav_boss"),
            Main(p => new NavBarButtonRank { Parts = p }, NavBarButtonType.Rank, "UI.Nav.Rank", "Icons/nav_rank"),
        ]);
        var lootDie = BuildLayout("LootDie", [
            Main(p => new NavBarButtonShop { Parts = p }, NavBarButtonType.Shop, "UI.Nav.Shop", "Icons/nav_shop"),
            Main(p => new NavBarButtonUpgrade { Parts = p }, NavBarButtonType.Upgrade, "UI.Nav.Tavern", "Icons/nav_upgrade"),
            Main(p => new NavBarButtonHome { Parts = p }, NavBarButtonType.Home, "UI.Nav.Home", "Icons/nav_home"),
            Main(p => new NavBarButtonCombat { Parts = p }, NavBarButtonType.Arena, "UI.Nav.Arena", "Icons/nav_combat"),
            Main(p => new NavBarButtonBoss { Parts = p }, NavBarButtonType.Boss, "UI.Nav.Boss", "Icons/nav_boss"),
            Main(p => new NavBarButtonRank { Parts = p }, NavBarButtonType.Rank, "UI.Nav.Rank", "Icons/nav_rank"),
        ]);
        // Both containers fill the same body, so just one may be active at a time or the bars
        // would lie on top of each other. The classic one starts out shown.
        lootDie.Container.SetActive(false);
        PointAtFirstSteps(legacy);
        PointAtFirstSteps(lootDie);
        body.Add(legacy.Container, lootDie.Container);
        // The default type has to be present in both lists, since the controller is given one
        // default for the two layouts. Arena is in each.
        bar = new NavBarController
        {
            NavBarButtons = legacy.Buttons,
            DefaultSelected = NavBarButtonType.Arena,
            LegacyContainer = legacy.Container,
            LootProgressionContainer = lootDie.Container,
            LootProgressionNavBarButtons = lootDie.Buttons,
            Body = rect,
        };
        return Layers.Of("NavBar", DrawOrder.Bar, body).With(bar);
    }

    /// <summary>The first steps once the bar appears: the tavern, then the arena.</summary>
    private static void PointAtFirstSteps(Layout layout)
    {
        var upgrade = layout.Buttons.First(b => b.Type == NavBarButtonType.Upgrade).Button;
        var arena = layout.Buttons.First(b => b.Type == NavBarButtonType.Arena).Button;
        // The arena's hand is made first because the tavern's hand takes it as an argument, which
        // is how the second step follows the first.
        var arenaHand = FingerView.Over(arena, ArenaStep);
        arena.Owner.Add(arenaHand);
        upgrade.Owner.Add(FingerView.Over(upgrade, UpgradeStep, arenaHand));
    }

    /// <summary>
    /// Names of the two tutorial steps, shared by the hands of both layouts.
    /// </summary>
    public const string UpgradeStep = "nav_upgrade";
    public const string ArenaStep = "nav_arena";

    /// <summary>
    /// Takes the main buttons in display order, left to right. The strip holds just these; the
    /// ad-free and league buttons are added beside it in the container, as they stand above the
    /// strip.
    /// </summary>
    private static Layout BuildLayout(string name, IReadOnlyList<(SceneObject Node, NavBarButton Button)> main)
    {
        var container = Ui.Fill(name);
        var strip = Ui.Surface("Strip", new Vector2(Canvas.Width, Height), Palette.Well, ThemeStyles.Flat(0));
        strip.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(Canvas.Width, Height));
        var row = Ui.Fill("Buttons");
        row.AddComponent(new LinearLayout { Axis = LayoutAxis.Row, Spacing = Spacing, StretchAcross = true });
        // The gaps are taken off first and the rest is split evenly, capped at MainWidth. On a
        // canvas 1080 wide, five buttons would get (1080 - 32) / 5 = 209.6, cut to 200, and six
        // would get (1080 - 40) / 6, about 173. An empty list is not allowed for.
        var width = MathF.Min(MainWidth, (Canvas.Width - Spacing * (main.Count - 1)) / main.Count);
        foreach (var (node, _) in main)
            row.Add(FitWidth(node, width));
        strip.Add(row);
        // The anchors are the bottom corners, left for this one and right for the league button,
        // whose horizontal offset is negative so that it moves inward from the edge.
        var noAds = Small(p => new NavBarButtonNoAds { Parts = p }, NavBarButtonType.NoAds, "Icons/nav_noads", Vector2.Zero, new Vector2(ThemeSizes.Gap, SmallRise));
        var league = Small(p => new NavBarButtonLeaderboard { Parts = p }, NavBarButtonType.Leaderboard, "Icons/nav_leaderboard", new Vector2(1, 0), new Vector2(-ThemeSizes.Gap, SmallRise));
        container.Add(strip, noAds.Node, league.Node);
        // The bar rests in one raster; a button that keeps changing is drawn over it, and the row rests around it.
        container.AddComponent(new StillGroup());
        row.AddComponent(new StillGroup());
        // The main buttons keep their order in the list and the two small ones follow, so an index
        // into it matches the row just for the main part.
        return new Layout(container, [.. main.Select(m => m.Button), noAds.Button, league.Button]);
    }

    /// <summary>Shares the screen's width among the buttons and their captions, so that six fit as well as five.</summary>
    private static SceneObject FitWidth(SceneObject button, float width)
    {
        button.GetComponent<RectTransform>()!.SizeDelta = new Vector2(width, Height);
        foreach (var face in button.Children)
        {
            // Faces fill the button and follow its new width, but a caption has a fixed box and
            // must be resized by hand. Only labels directly under a face are found; one nested
            // deeper would keep its built width.
            foreach (var part in face.Children)
            {
                if (part.GetComponent<Label>() is not null)
                    part.GetComponent<RectTransform>()!.SizeDelta = new Vector2(width - CaptionMargin, CaptionHeight);
            }
        }
        return button;
    }

    private static (SceneObject Node, NavBarButton Button) Main(Func<NavBarParts, NavBarButton> make, NavBarButtonType type, string key, string icon)
    {
        var root = Ui.Node(type.ToString(), new Vector2(MainWidth, Height));
        // Draws nothing, but gives the whole area of the button an image, gaps between icon and
        // caption included.
        root.AddComponent(new Image { Color = Color.Clear });
        var button = root.AddComponent(new Button());
        root.AddComponent(new ButtonAudio { Target = button });
        root.AddComponent(new ButtonPressAnimation { Target = button });
        // The three faces lie on top of each other in the same place and are told apart by the
        // parts handed to the component. The locked face is a copy of the plain one, greyed, faded
        // and with a lock over it.
        var plain = Face("NotSelected", key, icon, raised: false);
        var selected = Face("Selected", key, icon, raised: true);
        var locked = Face("Locked", key, icon, raised: false);
        locked.AddComponent(new TransparencyGroup { Grey = true, Alpha = 0.6f });
        locked.Add(Ui.Picture("Icons/sign_lock", new Vector2(56, 56), out _).Moved(new Vector2(0.5f, 0.5f), new Vector2(0, 20)));
        var badge = Ui.Badge();
        badge.GetComponent<RectTransform>()!.Place(new Vector2(0.85f, 0.85f), new Vector2(40, 40));
        root.Add(plain, selected, locked, badge);
        // A button rests in a raster of its own, so a faded locked face is not blended each frame, nor a row that
        // a pointing finger keeps changing drawn as shapes.
        root.AddComponent(new StillGroup());
        // Made last, since the parts record needs the button, the faces and the badge to exist.
        // The plain face fills two of its slots.
        var component = make(new NavBarParts(type, button, plain, selected, locked, plain, badge));
        root.AddComponent(component);
        return (root, component);
    }

    /// <summary>
    /// The icon belongs to the icon button itself, so it stays visible in each state and the plain
    /// state is an empty node. There is no badge here.
    /// </summary>
    private static (SceneObject Node, NavBarButton Button) Small(Func<NavBarParts, NavBarButton> make, NavBarButtonType type, string icon, Vector2 anchor, Vector2 offset)
    {
        var node = Ui.IconButton(icon, Tone.Panel, out var button, SmallSize);
        node.GetComponent<RectTransform>()!.Place(anchor, new Vector2(SmallSize, SmallSize), offset);
        var states = Ui.Fill("States");
        var plain = Ui.Fill("NotSelected");
        // Lies over the icon, so it is half transparent, and it takes no touches, so they still
        // reach the button underneath.
        var selected = Ui.Surface("Selected", Vector2.Zero, Palette.Selected.WithAlpha(0.5f), ThemeStyles.Flat(ThemeSizes.SmallCorner));
        selected.GetComponent<RectTransform>()!.Stretch();
        selected.GetComponent<Image>()!.RaycastTarget = false;
        var locked = Ui.Fill("Locked");
        // Unlike the main buttons, the locked state of a small one shows a check mark at its lower
        // right corner, not a lock.
        locked.Add(Ui.Picture("Icons/sign_check", new Vector2(40, 40), out _).Moved(new Vector2(1, 0), new Vector2(8, 0)));
        node.Add(states.Add(plain, selected, locked));
        var component = make(new NavBarParts(type, button, plain, selected, locked, plain));
        node.AddComponent(component);
        return (node, component);
    }

    private static SceneObject Face(string name, string key, string icon, bool raised)
    {
        var face = Ui.Fill(name);
        if (raised)
        {
            var lift = Ui.Surface("Lift", Vector2.Zero, Palette.Selected, ThemeStyles.Raised(Palette.SelectedLip));
            // The negative inset lets the plate rise 22 units above the top of the face, which
            // makes the selected button stand out of the strip.
            lift.GetComponent<RectTransform>()!.Stretch(top: -22);
            lift.GetComponent<Image>()!.RaycastTarget = false;
            face.Add(lift);
        }
        var size = raised ? 104f : 88f;
        // The raised face has the larger icon right at the top; the others set theirs 20 units
        // lower.
        face.Add(Ui.Picture(icon, new Vector2(size, size), out _).Moved(new Vector2(0.5f, 1), new Vector2(0, raised ? 0 : -20)));
        var caption = Ui.Text(key, ThemeSizes.SmallSize, out var label, box: new Vector2(MainWidth - CaptionMargin, CaptionHeight)).Moved(new Vector2(0.5f, 0), new Vector2(0, 20));
        if (!raised)
            label.Color = Palette.Parchment.WithAlpha(0.85f);
        return face.Add(caption);
    }
}
