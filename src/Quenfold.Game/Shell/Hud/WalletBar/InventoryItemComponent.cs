using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shell.Hud.WalletBar;

/// <summary>
/// One counter of the wallet bar: an item's icon and abbreviated balance. While held, the number stays frozen so a
/// reward can fly to it first.
/// </summary>
public sealed class InventoryItemComponent : Component
{
    public const string PetRollsKey = Shop.Pets.PetGachaController.TotalRollsKey;
    public const float ImpactScale = 1.3f;
    public const float ImpactSeconds = 0.3f;
    public const int AmountDecimals = 2;

    private int holdCount;

    public required Image Icon { get; init; }
    public required Label AmountText { get; init; }

    /// <summary>An effect switched on at each impact, when the template has one.</summary>
    public SceneObject? ImpactVFX { get; init; }

    public ItemData ItemData { get; set; } = null!;

    public int HoldCount => holdCount;

    public void Init(ItemData itemData)
    {
        ItemData = itemData;
        Icon.Picture = IconNames.Picture(itemData.image);
        Refresh(false);
    }

    public void Refresh(bool forceHide)
    {
        var amount = InventoryController.Instance.GetAmount(ItemData.id);
        var visible = !forceHide && (ItemData.id != GameConfig.PET_ITEM_ID || amount > 0 || Database.Instance.GetData(PetRollsKey, 0) > 0);
        if (Owner.ActiveSelf != visible)
            Owner.SetActive(visible);
        if (visible && holdCount == 0)
            AmountText.Text = ConversionUtils.ToAA(amount, AmountDecimals);
    }

    /// <summary>The icon swells and springs back, then the effect plays.</summary>
    public void PlayImpact()
    {
        var icon = Icon.Owner.Transform;
        App.Tweens.PunchScale(icon, icon.LocalScale * ImpactScale, ImpactSeconds);
        if (ImpactVFX is { } effect)
        {
            effect.SetActive(false);
            effect.SetActive(true);
        }
    }

    public void Hold() => holdCount++;

    public void Release() => holdCount = Math.Max(0, holdCount - 1);

}
