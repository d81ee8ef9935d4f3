using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Model.WalletBar;

/// <summary>The wallet bar: a row of pills, one built from the entry template for each item on the bar.</summary>
public static class InventoryHUDView
{
    public const float EntryWidth = 260;

    public static SceneObject Build()
    {
        var row = Ui.Row();
        return row.With(new InventoryHUD { ParentContainer = row, InventoryItemComponentPrefab = BuildEntry });
    }

    /// <summary>One counter: the item's icon and its amount in a dark pill.</summary>
    public static SceneObject BuildEntry()
    {
        var pill = Ui.Pill("", out var amount, EntryWidth);
        var icon = pill.Children.First(c => c.Name == "Picture").GetComponent<Image>()!;
        return pill.With(new InventoryItemComponent { Icon = icon, AmountText = amount });
    }
}
