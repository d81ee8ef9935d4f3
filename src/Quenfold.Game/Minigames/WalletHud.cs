/*
 * Fills its labels from the inventory on creation and again after each added or removed item,
 * until it is destroyed.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Minigames;

/// <summary>The mini-games' wallet bar: the amounts of a few items beside their icons, kept up to date.</summary>
public sealed class WalletHud : Component
{
    public const float PillWidth = 230;

    public required IReadOnlyList<(string Id, Label Amount)> Shown { get; init; }

    protected override void OnCreate()
    {
        InventoryController.Instance.onItemAdded += OnChange;
        InventoryController.Instance.onItemRemoved += OnChange;
        Refresh();
    }

    protected override void OnDestroyed()
    {
        // Without this the inventory would go on calling a destroyed bar.
        InventoryController.Instance.onItemAdded -= OnChange;
        InventoryController.Instance.onItemRemoved -= OnChange;
    }

    /// <summary>
    /// The event's id and amount are ignored: each shown label is read afresh from the inventory,
    /// so missed or repeated events cannot add up to a wrong total.
    /// </summary>
    private void OnChange(string id, long amount) => Refresh();

    private void Refresh()
    {
        foreach (var (id, label) in Shown)
            label.Text = ConversionUtils.ToAA(InventoryController.Instance.GetAmount(id), 2);
    }
}
