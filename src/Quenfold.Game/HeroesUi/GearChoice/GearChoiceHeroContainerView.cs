/*
 * Builds the scene tree of one hero slot and wires its pieces into a GearChoiceHeroContainer,
 * which does the switching afterwards. The root carries the button and two full-size layers, one
 * for a hero and one for an empty slot, so a single click target serves both. Text, portrait,
 * arrows and stars start blank or undecided here; the container's Refresh and BuildStatComparison
 * fill them in.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.GearChoice;

/// <summary>A hero slot of the gear choice: gold when chosen, a dim "Empty" when nobody stands there.</summary>
public static class GearChoiceHeroContainerView
{
    public static readonly Vector2 Size = new(250, 300);
    private const float ArrowSize = 30;
    /// <summary>
    /// Caps the stars shown: the container lights as many markers as there are matching stats, so a
    /// drop with four affinity stats would still show three.
    /// </summary>
    private const int MaxAffinityMarkers = 3;

    public static SceneObject Build()
    {
        var root = Ui.Node("HeroSlot", Size);
        root.AddComponent(new Image { Color = Engine.Drawing.Color.Clear });
        var button = root.AddComponent(new Button { Sound = Ui.ClickSound });

        var available = Ui.Fill("Available");
        var idle = Ui.Surface("Idle", Vector2.Zero, Palette.Panel, ThemeStyles.Raised(Palette.PanelLip, ThemeSizes.Corner, 10));
        idle.GetComponent<RectTransform>()!.Stretch();
        // Lies over the idle surface at the same size and is added after it, so switching this one
        // object on or off is enough to change the frame; idle itself is never toggled.
        var active = Ui.Surface("Active", Vector2.Zero, Palette.Price, ThemeStyles.Raised(Palette.PriceLip, ThemeSizes.Corner, 10) with { GlossAlpha = 0.2f });
        active.GetComponent<RectTransform>()!.Stretch();
        var portrait = Ui.Picture("", new Vector2(170, 170), out var icon);
        portrait.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(170, 170), new Vector2(0, -30));
        var power = Ui.Text("", ThemeSizes.BodySize, out var powerLabel, box: new Vector2(Size.X - 20, 50));
        power.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(Size.X - 20, 50), new Vector2(0, 24));
        var arrowRow = Ui.Node("Arrows", new Vector2(Size.X, ArrowSize));
        // The stat arrows sit over the power they change; the top edge is the "In team" ribbon's.
        arrowRow.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(Size.X, ArrowSize), new Vector2(0, 72));
        // Arrows are added later, one per stat, and the layout centres however many there are.
        // Five take 5 * 30 + 4 * 2 = 158 of the 250 width; eight would need 254 and no longer fit.
        arrowRow.AddComponent(new LinearLayout { Axis = LayoutAxis.Row, Spacing = 2, Align = LayoutAlign.Center });
        var markers = new SceneObject[MaxAffinityMarkers];
        var markerRow = Ui.Row(2);
        markerRow.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(10, 10));
        // All markers are created once and kept; the container only toggles them, unlike the
        // arrows, which it destroys and builds anew.
        for (var i = 0; i < markers.Length; i++)
            markerRow.Add(markers[i] = Ui.Picture("Icons/sign_star", new Vector2(34, 34), out _));
        var ribbon = new Vector2(Size.X - 30, 44);
        var inTeam = Ui.Surface("InTeam", ribbon, Palette.Neutral, ThemeStyles.Raised(Palette.NeutralLip, 20, 6));
        // The positive offset lifts the ribbon 16 above the slot's top edge, so whatever holds the
        // slots needs room there.
        inTeam.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), ribbon, new Vector2(0, 16));
        var inTeamText = Ui.Text("UI.Label.InTeam", ThemeSizes.MinTextSize, out var inTeamLabel);
        // The ribbon leaves 220 - 2 * 6 = 208 for the words, so a longer translation shrinks to
        // fit, down to size 20.
        inTeamLabel.ShrinkToFit = true;
        inTeamLabel.MinSize = 20;
        inTeamText.GetComponent<RectTransform>()!.Stretch(6, 4, 6, 0);
        inTeam.Add(inTeamText);
        available.Add(idle, active, portrait, power, arrowRow, markerRow, inTeam);

        var empty = Ui.Surface("Empty", Vector2.Zero, Palette.Well, ThemeStyles.Sunken(ThemeSizes.Corner));
        empty.GetComponent<RectTransform>()!.Stretch();
        var ghost = Ui.Picture("Icons/Heroes/hero_icon_empty", new Vector2(170, 170), out var ghostImage);
        ghostImage.Color = Palette.Panel;
        // Same size and place as the portrait in the other layer, so the picture does not jump
        // when a slot fills or empties.
        ghost.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(170, 170), new Vector2(0, -30));
        var emptyText = Ui.Text("UI.Label.Empty", ThemeSizes.SmallSize, out var emptyLabel, box: new Vector2(Size.X - 20, 50));
        emptyLabel.Color = Palette.Parchment.WithAlpha(0.5f);
        emptyLabel.OutlineWidth = 0;
        emptyText.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(Size.X - 20, 50), new Vector2(0, 26));
        empty.Add(ghost, emptyText);

        root.Add(available, empty);
        // The two layers go in as AvailableState and UnavailableState, and Refresh shows exactly
        // one of them. Until its first call both are left as built, so a new slot should be
        // refreshed before it is seen.
        root.AddComponent(new GearChoiceHeroContainer
        {
            AvailableState = available,
            UnavailableState = empty,
            ActiveState = active,
            ActiveText = inTeam,
            SelectButton = button,
            Icon = icon,
            ArrowParent = arrowRow,
            ArrowUpPrefab = () => Arrow("Icons/sign_arrow_up", Palette.Confirm),
            ArrowDownPrefab = () => Arrow("Icons/sign_arrow_down", Palette.Danger),
            ArrowSidePrefab = () => Arrow("Icons/sign_arrow_right", Palette.Parchment),
            AffinityMarkers = markers,
            PowerScore = powerLabel,
        });
        return root;
    }

    /// <summary>
    /// Makes a new object on every call, which the container relies on: it parents each arrow to
    /// the row and destroys it at the next Refresh, so a shared instance could not be reused.
    /// </summary>
    private static SceneObject Arrow(string picture, Engine.Drawing.Color tint)
    {
        var arrow = Ui.Picture(picture, new Vector2(ArrowSize, ArrowSize), out var image);
        image.Color = tint;
        return arrow;
    }
}
