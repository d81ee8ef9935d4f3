/*
 * Shows one wallet item by writing its looked-up icon and its amount into widgets handed over at
 * construction.
 */
using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Combat.Hud;

/// <summary>A wallet item's icon and amount, as "x12".</summary>
public sealed class ItemSlotComponent : Component
{
    public required Image Icon { get; init; }
    public required Label AmountText { get; init; }

    public void Init(string itemId, long amount)
    {
        // An id with no item data clears the picture, but the amount is still written.
        Icon.Picture = DataLoader.Instance.GetItemData(itemId) is { } item ? Utils.GetIcon(item.image) : null;
        AmountText.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", amount);
    }
}
