/*
 * Lays out a stat row in code and hands its parts to a StatComponent, which later fills in the
 * texts and switches the markers. Both arrows and the neutral bar share one place at the right
 * edge, because a comparison shows just one of them. Spacer makes a faint filler of the same
 * height that carries no StatComponent.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.GearChoice;

/// <summary>A stat row on parchment: icon, name, value and the arrow that says more or less.</summary>
public static class StatRowView
{
    public const float Height = 60;
    private const float IconSize = 40;
    private const float ArrowSize = 34;

    public static SceneObject Build(float width)
    {
        var row = Ui.ParchmentRow("StatRow", new Vector2(width, Height));
        var icon = Ui.Picture("", new Vector2(IconSize, IconSize), out var iconImage);
        icon.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(IconSize, IconSize), new Vector2(14, 0));
        var name = Ui.Text("", ThemeSizes.SmallSize, out var nameLabel, onParchment: true);
        // At width 400 the name runs from 62 to 232 and the value below from 200 to 344. The two
        // boxes overlap by 32, with the texts aligned to opposite sides.
        name.GetComponent<RectTransform>()!.Stretch(IconSize + 22, 0, width * 0.42f, 0);
        nameLabel.Align = HorizontalAlign.Left;
        nameLabel.Color = Palette.InkSoft;
        var value = Ui.Text("", ThemeSizes.BodySize - 4, out var valueLabel, onParchment: true);
        value.GetComponent<RectTransform>()!.Stretch(width * 0.5f, 0, ArrowSize + 22, 0);
        valueLabel.Align = HorizontalAlign.Right;
        var up = Arrow("Up", "Icons/sign_arrow_up", Palette.Better);
        var down = Arrow("Down", "Icons/sign_arrow_down", Palette.Worse);
        // The bar is 26 wide and set 18 from the right edge, the arrows 34 wide and set 14 in, so
        // all three centre 31 from that edge and the mark does not jump sideways when it changes.
        var neutral = Ui.Surface("Neutral", new Vector2(ArrowSize - 8, 8), Palette.InkSoft.WithAlpha(0.5f), new PanelStyle(4));
        neutral.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(ArrowSize - 8, 8), new Vector2(-18, 0));
        var star = Ui.Picture("Icons/sign_star", new Vector2(26, 26), out _);
        // Starts 34 from the left, over the icon's right edge at 54, and is added last to the row.
        star.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(26, 26), new Vector2(IconSize - 6, -2));
        row.Add(icon, name, value, up, down, neutral, star);
        row.AddComponent(new StatComponent
        {
            ValueText = valueLabel,
            NameText = nameLabel,
            Icon = iconImage,
            UpArrow = up,
            DownArrow = down,
            Neutral = neutral,
            Affinity = star,
        });
        return row;
    }

    /// <summary>A row that holds the place of a stat the other card has and this one lacks, so rows line up.</summary>
    public static SceneObject Spacer(float width)
    {
        var row = Ui.Surface("StatSpacer", new Vector2(width, Height), Palette.ParchmentRow.WithAlpha(0.35f), new PanelStyle(ThemeSizes.SmallCorner));
        // The filler has nothing to press, so it stays out of pointer hits.
        row.GetComponent<Image>()!.RaycastTarget = false;
        return row;
    }

    private static SceneObject Arrow(string name, string picture, Engine.Drawing.Color tint)
    {
        var arrow = Ui.Picture(picture, new Vector2(ArrowSize, ArrowSize), out var image);
        arrow.Name = name;
        image.Color = tint;
        arrow.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(ArrowSize, ArrowSize), new Vector2(-14, 0));
        return arrow;
    }
}
