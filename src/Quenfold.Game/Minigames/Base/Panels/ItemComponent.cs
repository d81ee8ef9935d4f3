using System.Globalization;
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base.Panels;

/// <summary>One reward of a building's next level on its panel: the item and "+amount".</summary>
public sealed class ItemComponent : Component
{
    public required Image Icon { get; init; }
    public required Label Amount { get; init; }

    public static ItemComponent Build(SceneObject parent)
    {
        var tile = Ui.Row(2, Ui.Picture("Icons/Items/sc", new Vector2(48, 48), out var icon), Ui.Text("", ThemeSizes.SmallSize, out var amount, box: new Vector2(76, 48)));
        tile.Name = nameof(ItemComponent);
        parent.Add(tile);
        return tile.AddComponent(new ItemComponent { Icon = icon, Amount = amount });
    }

    public void Init(string item, long amount)
    {
        Icon.Picture = DataLoader.Instance.GetItemData(item)?.image ?? Icon.Picture;
        Amount.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
    }
}
