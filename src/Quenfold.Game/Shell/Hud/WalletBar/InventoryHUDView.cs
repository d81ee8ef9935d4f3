using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shell.Hud.WalletBar;

/// <summary>The wallet bar: a row of pills, one built from the entry template for each item on the bar.</summary>
public static class InventoryHUDView
{
    public const float EntryWidth = 260;

    /// <summary>Where the bar of the game screen ends: short of the settings button in the top right corner.</summary>
    public const float CornerClearance = 166;

    /// <summary>
    /// The bar in a layer of its own, at the top of the screen above the world: centred in a fight, and on the game
    /// screen growing leftwards from the settings corner, so that the player's name beside his picture stays clear.
    /// </summary>
    public static SceneObject BuildLayer(bool centred = false)
    {
        var layer = UiLayer.Create("Wallet", DrawOrder.Hud);
        var bar = centred ? Build().Moved(new Vector2(0.5f, 1), new Vector2(0, -60)) : Build().Moved(new Vector2(1, 1), new Vector2(-CornerClearance, -60));
        return layer.Add(bar);
    }

    public static SceneObject Build()
    {
        var row = Ui.Row();
        return row.With(new StillGroup()).With(new InventoryHUD { ParentContainer = row, InventoryItemComponentPrefab = BuildEntry });
    }

    /// <summary>One counter: the item's icon and its amount in a dark pill.</summary>
    public static SceneObject BuildEntry()
    {
        var pill = Ui.Pill("", out var amount, EntryWidth);
        var icon = pill.Children.First(c => c.Name == "Picture").GetComponent<Image>()!;
        return pill.With(new InventoryItemComponent { Icon = icon, AmountText = amount });
    }
}
