/*
 * Builds a rarity chip as two nested panels with a wrapping label inside, then attaches a
 * component that holds both images and the label, which starts out empty.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.GearChoice;

/// <summary>The rarity chip of arena and reward screens.</summary>
public static class RarityLootView
{
    public static SceneObject Build(Vector2 size)
    {
        var backing = Ui.Surface("RarityLoot", size, Palette.Panel, ThemeStyles.Raised(Palette.PanelLip, ThemeSizes.SmallCorner, 8));
        // The zero size is a placeholder: the stretch below sizes the face from its parent, and
        // its insets leave the backing showing as a rim.
        var face = Ui.Surface("Face", Vector2.Zero, Palette.Panel, new PanelStyle(ThemeSizes.SmallCorner - 6));
        face.GetComponent<RectTransform>()!.Stretch(8, 14, 8, 8);
        var text = Ui.Text("", ThemeSizes.SmallSize, out var label);
        text.GetComponent<RectTransform>()!.Stretch(6, 4, 6, 4);
        label.Wrap = true;
        face.Add(text);
        backing.Add(face);
        backing.AddComponent(new RarityLootComponent { Backing = backing.GetComponent<Image>()!, Image = face.GetComponent<Image>()!, Label = label });
        return backing;
    }
}
