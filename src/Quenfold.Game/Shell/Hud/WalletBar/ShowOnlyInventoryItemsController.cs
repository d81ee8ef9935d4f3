using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Shell.Hud.WalletBar;

/// <summary>A scene's choice to show only some wallet items on its bar.</summary>
public sealed class ShowOnlyInventoryItemsController : Component
{
    public required IReadOnlyList<string> ShowOnlyItems { get; init; }

    protected override void OnStart()
    {
        if (ShowOnlyItems.Count > 0)
            InventoryHUD.Instance?.ShowOnly(new HashSet<string>(ShowOnlyItems, StringComparer.Ordinal));
    }
}
