using Quenfold.Game.Data;

namespace Quenfold.Game.Shell.Hud.WalletBar;

/// <summary>Hammers never show on the wallet bar; the hero screen keeps its own counter for them.</summary>
public static class HammerWalletVisibility
{
    /// <summary>Called once when the application starts, before any scene builds a bar.</summary>
    public static void Install() => InventoryHUD.ItemFilter = static id => id != GameConfig.HAMMER_ITEM_ID;
}
