/*
 * Builds the scene objects of an item slot and returns their root, handing out the component whose
 * Init fills the blank icon and label.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>An item's icon on a well with its amount under it.</summary>
public static class ItemSlotComponentView
{
    public static readonly Vector2 Size = new(170, 200);

    public static SceneObject Build(out ItemSlotComponent slot)
    {
        var root = Ui.Well("ItemSlot", Size);
        var icon = Ui.Picture("", new Vector2(120, 120), out var image).Moved(new Vector2(0.5f, 1), new Vector2(0, -20));
        var amount = Ui.Text("", ThemeSizes.BodySize, out var label, box: new Vector2(Size.X, 56)).Moved(new Vector2(0.5f, 0), new Vector2(0, 14));
        root.Add(icon, amount);
        // The component holds the image and label just built, so a later Init changes what this
        // root shows.
        slot = root.AddComponent(new ItemSlotComponent { Icon = image, AmountText = label });
        return root;
    }
}
