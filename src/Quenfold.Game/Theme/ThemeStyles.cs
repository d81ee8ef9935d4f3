using Quenfold.Engine.Drawing;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Theme;

/// <summary>The panel shapes and text looks of the theme.</summary>
public static class ThemeStyles
{
    public static PanelStyle Raised(Color lip, float corner = ThemeSizes.Corner, float lipHeight = ThemeSizes.Lip) =>
        new(corner, ThemeSizes.Outline, Palette.Ink, lipHeight, lip, ThemeSizes.Gloss);

    public static PanelStyle Flat(float corner = ThemeSizes.Corner) => new(corner, ThemeSizes.Outline, Palette.Ink);

    /// <summary>A recessed area: outlined, with neither lip nor gloss, so it reads as lower than what is raised.</summary>
    public static PanelStyle Sunken(float corner = ThemeSizes.SmallCorner) => new(corner, ThemeSizes.Outline, Palette.Ink);

    /// <summary>White ExtraBold with an ink outline, for anything on colour.</summary>
    public static void OnColour(Label label, float size)
    {
        label.Color = Palette.White;
        label.Weight = FontWeight.ExtraBold;
        label.Size = size;
        label.OutlineColor = Palette.Ink;
        label.OutlineWidth = size >= ThemeSizes.BodySize ? ThemeSizes.TextOutline : ThemeSizes.SmallTextOutline;
        label.MinSize = ThemeSizes.MinTextSize;
    }

    /// <summary>Ink without outline, for parchment.</summary>
    public static void OnParchment(Label label, float size, FontWeight weight = FontWeight.ExtraBold)
    {
        label.Color = Palette.Ink;
        label.Weight = weight;
        label.Size = size;
        label.OutlineWidth = 0;
        label.MinSize = ThemeSizes.MinTextSize;
    }
}
