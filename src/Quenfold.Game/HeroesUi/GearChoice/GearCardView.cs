using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.GearChoice;

/// <summary>
/// A gear card: a rarity frame with the ribbon on top, the picture in a deep well, and below it parchment with the
/// name and one row per stat. Five stats fit, the most any gear has.
/// </summary>
public static class GearCardView
{
    public static readonly Vector2 Size = new(480, 850);

    /// <summary>The rows a full card holds; a card with fewer rows is that much shorter.</summary>
    public const int MaxRows = 5;
    /// <summary>How far the rarity ribbon rises above the card's top edge.</summary>
    public const float RibbonRise = 36;
    private const float Side = 22;
    private const float WellTop = 40;
    private const float WellHeight = 330;
    private const float NameHeight = 72;
    private const float RowGap = 8;

    /// <summary>The card's height for a number of rows: a full card for five.</summary>
    public static float HeightFor(int rows) => Size.Y - (MaxRows - Math.Clamp(rows, 1, MaxRows)) * (StatRowView.Height + RowGap);

    public static SceneObject Build(string name, out GearCard card)
    {
        var root = Ui.Node(name, Size);
        root.AddComponent(new TransparencyGroup());
        var frame = Ui.Surface("Frame", Vector2.Zero, Palette.Panel, ThemeStyles.Raised(Palette.PanelLip, ThemeSizes.Corner + 8, 16));
        frame.GetComponent<RectTransform>()!.Stretch();
        var border = frame.GetComponent<Image>()!;

        var well = Ui.Surface("Well", Vector2.Zero, Palette.Well, ThemeStyles.Flat(ThemeSizes.Corner));
        well.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(Size.X - 2 * Side, WellHeight), new Vector2(0, -WellTop));
        well.GetComponent<Image>()!.RaycastTarget = false;
        var glow = Ui.Surface("Glow", new Vector2(280, 280), Palette.White, new PanelStyle(140));
        glow.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(280, 280));
        glow.GetComponent<Image>()!.RaycastTarget = false;
        var picture = Ui.Picture("", new Vector2(250, 250), out var gearIcon);
        picture.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(250, 250), new Vector2(0, -6));
        var level = Ui.Text("", ThemeSizes.BodySize, out var levelLabel, box: new Vector2(220, 50));
        level.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(220, 50), new Vector2(-18, -14));
        levelLabel.Align = HorizontalAlign.Right;
        var prestige = Ui.Picture("Icons/sign_star", new Vector2(64, 64), out _);
        prestige.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(64, 64), new Vector2(14, -10));
        var prestigeNumber = Ui.Text("", ThemeSizes.SmallSize, out var prestigeLabel, box: new Vector2(64, 64));
        prestigeNumber.GetComponent<RectTransform>()!.Stretch(0, 2, 0, 0);
        prestige.Add(prestigeNumber);
        var tag = Ui.Surface("EquippedTag", new Vector2(220, 52), Palette.Confirm, ThemeStyles.Raised(Palette.ConfirmLip, 22, 6));
        tag.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(220, 52), new Vector2(0, 14));
        var tagText = Ui.Text("UI.Label.Equipped", ThemeSizes.SmallSize, out _);
        tagText.GetComponent<RectTransform>()!.Stretch(8, 6, 8, 0);
        tag.Add(tagText);
        well.Add(glow, picture, level, prestige, tag);

        var parchment = Ui.Parchment("Parchment", Vector2.Zero);
        parchment.GetComponent<RectTransform>()!.Stretch(Side, Side, Side, WellTop + WellHeight + 14);
        parchment.GetComponent<Image>()!.RaycastTarget = false;
        var title = Ui.Text("", ThemeSizes.HeadingSize - 8, out var nameLabel, onParchment: true, box: new Vector2(Size.X - 2 * Side - 40, NameHeight));
        title.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(Size.X - 2 * Side - 40, NameHeight), new Vector2(0, -8));
        var rowWidth = Size.X - 2 * Side - 32;
        var rows = Ui.Node("Stats", new Vector2(rowWidth, 0));
        rows.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(rowWidth, 0), new Vector2(0, -8 - NameHeight));
        rows.AddComponent(new LinearLayout { Axis = LayoutAxis.Column, Spacing = RowGap, FitContent = true });
        parchment.Add(title, rows);

        var ribbon = Ui.Surface("Ribbon", new Vector2(250, 76), Palette.Panel, ThemeStyles.Raised(Palette.PanelLip, 26, 10));
        ribbon.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(250, 76), new Vector2(0, RibbonRise));
        ribbon.GetComponent<Image>()!.RaycastTarget = false;
        var rarityWords = Ui.Text("", ThemeSizes.SmallSize + 4, out var rarityLabel);
        rarityWords.GetComponent<RectTransform>()!.Stretch(14, 12, 14, 2);
        ribbon.Add(rarityWords);

        frame.Add(well, parchment, ribbon);
        root.Add(frame);
        var face = root.AddComponent(new GearCardFace
        {
            RarityBorder = border,
            RarityBackground = well.GetComponent<Image>()!,
            Ribbon = ribbon.GetComponent<Image>()!,
            Glow = glow.GetComponent<Image>()!,
            GearIcon = gearIcon,
            RarityText = rarityLabel,
            NameText = nameLabel,
            LevelText = levelLabel,
            EquippedTag = tag,
            PrestigeIcon = prestige,
            PrestigeLevel = prestigeLabel,
        });
        card = root.AddComponent(new GearCard
        {
            Face = face,
            StatComponentPrefab = () => StatRowView.Build(rowWidth),
            StatSpacerPrefab = () => StatRowView.Spacer(rowWidth),
            StatComponentParent = rows,
            HeightForRows = HeightFor,
        });
        return root;
    }

    /// <summary>
    /// Fits the cells of cards hung from their cells' tops once the cards hold their pieces: a card with fewer stats is
    /// shorter, and a cell kept at a full card's height would leave a gap under it. The cells of one row (those with one
    /// parent) all take the height of the tallest card shown among them.
    /// </summary>
    public static void FitCells(IEnumerable<GearCard> cards)
    {
        var shown = cards.Select(card => (Card: card.Owner, Cell: card.Owner.Parent)).Where(pair => pair.Cell is { ActiveSelf: true });
        foreach (var row in shown.GroupBy(pair => pair.Cell!.Parent))
        {
            var tallest = row.Max(pair => pair.Card.GetComponent<RectTransform>()!.SizeDelta.Y * pair.Card.Transform.LocalScale.Y);
            foreach (var (_, cell) in row)
            {
                var rect = cell!.GetComponent<RectTransform>()!;
                rect.SizeDelta = rect.SizeDelta with { Y = tallest };
            }
        }
    }
}
