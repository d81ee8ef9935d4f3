/*
 * Builds the odds screen and the three kinds of line it lists. Panel puts together the modal and
 * gives DropRatePanel the line builders as factories, so rows are made only when odds are
 * displayed. Each builder lays out its row, then attaches a DropRateLabel wired to the row's
 * images and labels, all of them still blank. Rate and Left hold the placement that the rows
 * share.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shop.Offers;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shop.DropRates;

/// <summary>The odds screen: a scrolling list of lines under its title, the stat-range note for pets, and Close.</summary>
public static class DropRateViews
{
    /// <summary>
    /// Stat places built into each pet line; DropRateLabel hides those a pet does not fill and
    /// shows no stats beyond them.
    /// </summary>
    public const int StatSlots = 5;
    /// <summary>
    /// The scroll list's width less 32, so every row is narrower than the list that holds it.
    /// </summary>
    private const float Width = ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding - 32;

    public static SceneObject Panel()
    {
        // The content object, not the scroll list itself, becomes DropRateParent, so the added
        // lines land inside the scrolling area.
        var scroll = Ui.ScrollList(new Vector2(ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding, 1100), out _, out var content, 10);
        // Kept in a variable because the panel turns this note on for pets and off for heroes.
        var explanation = Ui.Paragraph(out _, "UI.DropRate.StatRanges");
        var modal = Ui.Modal(nameof(DropRatePanel), out var panel,
            Ui.Title(out _, "UI.DropRate.Title"),
            explanation,
            scroll,
            Ui.Button("UI.Shop.Close", Tone.Danger, out var close));
        // The panel component sits on the outer layer, while the modal inside it is its Container.
        return OfferViews.Layer(nameof(DropRatePanel), modal).With(new DropRatePanel
        {
            Container = modal,
            HeroLine = HeroLine,
            PetLine = PetLine,
            RarityHeaderLine = HeaderLine,
            CloseButton = close,
            DropRateParent = content,
            StatRangeExplanation = explanation,
        });
    }

    private static SceneObject HeroLine()
    {
        var row = Ui.ParchmentRow("HeroLine", new Vector2(Width, 110));
        var icon = Ui.Picture("", new Vector2(90, 90), out var iconImage);
        Left(icon, new Vector2(90, 90), 16);
        // The name starts at 124: the icon's left gap of 16, its width of 90, and 18 more between
        // them.
        var name = Ui.Text("", ThemeSizes.BodySize, out var nameLabel, onParchment: true, box: new Vector2(400, 64));
        Left(name, new Vector2(400, 64), 124);
        nameLabel.Align = HorizontalAlign.Left;
        var rate = Rate(onParchment: true, out var rateLabel);
        row.Add(icon, name, rate);
        // The row's own image fills the required RarityTint, but the hero display never colours
        // it, so the row keeps its parchment look. The stat arrays are empty because heroes list
        // no stats.
        return row.With(new DropRateLabel
        {
            Icon = iconImage,
            Text = rateLabel,
            RarityTint = row.GetComponent<Image>()!,
            NameText = nameLabel,
            StatIcons = [],
            StatRanges = [],
        });
    }

    private static SceneObject HeaderLine()
    {
        var row = Ui.Surface("RarityHeader", new Vector2(Width, 80), Palette.Well, ThemeStyles.Raised(Palette.PanelLip, ThemeSizes.SmallCorner, 6));
        var name = Ui.Text("", ThemeSizes.BodySize, out var nameLabel, box: new Vector2(500, 64));
        Left(name, new Vector2(500, 64), 24);
        nameLabel.Align = HorizontalAlign.Left;
        var rate = Rate(onParchment: false, out var rateLabel);
        row.Add(name, rate);
        // The bar's own image serves as icon, background and tint. The header display sets only
        // its colour, so the whole bar takes on the rarity's colour.
        var tint = row.GetComponent<Image>()!;
        return row.With(new DropRateLabel
        {
            Icon = tint,
            Text = rateLabel,
            RarityBackground = tint,
            RarityTint = tint,
            NameText = nameLabel,
            StatIcons = [],
            StatRanges = [],
        });
    }

    private static SceneObject PetLine()
    {
        var row = Ui.ParchmentRow("PetLine", new Vector2(Width, 170));
        var frame = Ui.Surface("Frame", new Vector2(120, 120), Palette.Well, ThemeStyles.Raised(Palette.PanelLip, ThemeSizes.SmallCorner, 6));
        Left(frame, new Vector2(120, 120), 16);
        var icon = Ui.Picture("", new Vector2(100, 100), out var iconImage);
        // Anchor and pivot are both at the middle, which centres the 100 wide picture in the 120
        // wide frame and leaves a border of 10 in the rarity's colour.
        icon.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(100, 100)).Pivot = new Vector2(0.5f);
        frame.Add(icon);
        var name = Ui.Text("", ThemeSizes.BodySize, out var nameLabel, onParchment: true, box: new Vector2(420, 56));
        // Hung from the top left corner, 14 down. The 152 is the frame's gap of 16, its width of
        // 120 and 16 more.
        name.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(420, 56), new Vector2(152, -14)).Pivot = new Vector2(0, 1);
        nameLabel.Align = HorizontalAlign.Left;
        var icons = new Image[StatSlots];
        var ranges = new Label[StatSlots];
        var stats = new SceneObject[StatSlots];
        for (var i = 0; i < StatSlots; i++)
        {
            // Each pass fills the same index of both arrays, so an icon and its range stay paired
            // as DisplayPet expects.
            stats[i] = Ui.Row(4, Ui.Picture("", new Vector2(40, 40), out icons[i]), Ui.Text("", ThemeSizes.SmallSize - 4, out ranges[i], onParchment: true, box: new Vector2(150, 44)));
            ranges[i].Align = HorizontalAlign.Left;
        }
        var statRow = Ui.Row(8, stats);
        // Anchored to the bottom left, 18 up, and in line with the name at 152. In a row 170 high
        // it reaches up to 68, while the name ends at 100, so the two do not overlap.
        statRow.GetComponent<RectTransform>()!.Place(new Vector2(0, 0), new Vector2(560, 50), new Vector2(152, 18)).Pivot = Vector2.Zero;
        var rate = Rate(onParchment: true, out var rateLabel);
        // Replaces the centred placement that Rate gave it: on this taller row the rate sits in
        // the top right corner, 14 down like the name.
        rate.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(200, 60), new Vector2(-20, -14)).Pivot = new Vector2(1, 1);
        row.Add(frame, name, statRow, rate);
        // The frame behind the picture takes the rarity's colour, not the row, which stays
        // parchment.
        var tint = frame.GetComponent<Image>()!;
        return row.With(new DropRateLabel
        {
            Icon = iconImage,
            Text = rateLabel,
            RarityBackground = tint,
            RarityTint = tint,
            NameText = nameLabel,
            StatIcons = icons,
            StatRanges = ranges,
        });
    }

    /// <summary>
    /// Makes the rate text at the right edge, centred in height and 20 in from the side. The label
    /// goes back through the out parameter so the caller can wire it to its line.
    /// </summary>
    private static SceneObject Rate(bool onParchment, out Label label)
    {
        var rate = Ui.Text("", ThemeSizes.BodySize, out label, onParchment, new Vector2(200, 64));
        rate.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(200, 64), new Vector2(-20, 0)).Pivot = new Vector2(1, 0.5f);
        label.Align = HorizontalAlign.Right;
        return rate;
    }

    /// <summary>
    /// Anchor and pivot are both at the middle of the left edge, so x is the exact gap between the
    /// row's left side and the node's. The node must already have a RectTransform.
    /// </summary>
    private static void Left(SceneObject node, Vector2 size, float x) =>
        node.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), size, new Vector2(x, 0)).Pivot = new Vector2(0, 0.5f);
}
