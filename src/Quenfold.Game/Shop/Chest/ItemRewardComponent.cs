/*
 * Fills one reward line from an item id and an amount. Init looks the id up in the loaded item
 * data for the picture, backing colour and name, then searches the rarities for one forged from
 * that item to colour the name. An id with no data still gives a readable line, with the id itself
 * as the name.
 */
using System.Globalization;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shop.Chest;

/// <summary>One wallet item of a chest: its icon on its colour, its name in the colour of the rarity it forges, and the amount.</summary>
public sealed class ItemRewardComponent : Component
{
    public required Label NameText { get; init; }
    public required Label AmountText { get; init; }
    public required Image Icon { get; init; }
    public required Image Backing { get; init; }

    public string ItemId { get; private set; } = "";
    public int Amount { get; private set; }

    public void Init(string itemId, int amount)
    {
        ItemId = itemId;
        Amount = amount;
        var data = DataLoader.Instance.GetItemData(itemId);
        Icon.Picture = data is null ? null : IconNames.Picture(data.image);
        // Without item data the backing keeps whatever colour it had before this call.
        if (data is not null)
            Backing.Color = data.color.ToColor();
        NameText.Text = (data?.localizedName ?? itemId).ToUpper(CultureInfo.InvariantCulture);
        // The first rarity whose forge material is this id wins; an item that forges none gets a
        // white name.
        var rarity = DataLoader.Instance.Rarities.Values.FirstOrDefault(r => r.ForgeMaterial == itemId);
        NameText.Color = rarity is null ? Color.White : rarity.Color.ToColor();
        AmountText.Text = "+" + ConversionUtils.ToAA(amount, 2);
    }
}
