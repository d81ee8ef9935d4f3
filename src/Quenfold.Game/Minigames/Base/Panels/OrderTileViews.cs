using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base.Panels;

/// <summary>Builds the small tiles of a building's panel, each added to the row that holds it.</summary>
public static class OrderTileViews
{
    /// <summary>A line of an order: the item's picture with its tick, and what is still missing.</summary>
    public static OrderComponent Order(SceneObject parent)
    {
        var picture = Ui.Picture("Icons/Items/sc", new Vector2(56, 56), out var icon);
        var tick = Ui.Picture("Icons/sign_check", new Vector2(30, 30), out _);
        tick.GetComponent<RectTransform>()!.Place(new Vector2(1, 0), new Vector2(30, 30), new Vector2(6, -4));
        tick.AddComponent(new LayoutIgnore());
        picture.Add(tick);
        var tile = Ui.Row(4, picture, Ui.Text("", ThemeSizes.BodySize, out var amount, box: new Vector2(70, 56)));
        tile.Name = nameof(OrderComponent);
        parent.Add(tile);
        return tile.AddComponent(new OrderComponent { Icon = icon, Amount = amount, CompletionTick = tick });
    }

    /// <summary>A reward of the next level: the item and "+amount".</summary>
    public static ItemComponent Item(SceneObject parent)
    {
        var tile = Ui.Row(2, Ui.Picture("Icons/Items/sc", new Vector2(48, 48), out var icon), Ui.Text("", ThemeSizes.SmallSize, out var amount, box: new Vector2(76, 48)));
        tile.Name = nameof(ItemComponent);
        parent.Add(tile);
        return tile.AddComponent(new ItemComponent { Icon = icon, Amount = amount });
    }
}
