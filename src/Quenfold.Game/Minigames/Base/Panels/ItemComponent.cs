using System.Globalization;
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;

namespace Quenfold.Game.Minigames.Base.Panels;

/// <summary>One reward of a building's next level on its panel: the item and "+amount".</summary>
public sealed class ItemComponent : Component
{
    public required Image Icon { get; init; }
    public required Label Amount { get; init; }

    public void Init(string item, long amount)
    {
        Icon.Picture = DataLoader.Instance.GetItemData(item)?.image ?? Icon.Picture;
        Amount.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
    }
}
