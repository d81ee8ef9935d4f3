using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Shop.Vip;

/// <summary>The shop's VIP tile: it opens the offer, and is gone once the pack is owned.</summary>
public sealed class VIPSetShopComponent : Component
{
    public required Button InfoButton { get; init; }

    public void Refresh() => Owner.SetActive(!VIPController.Instance.IsActive());

    protected override void OnCreate()
    {
        InfoButton.Clicked += () => VIPPanel.Instance?.Display();
        VIPController.Instance.OnPurchased += Refresh;
    }

    protected override void OnDestroyed() => VIPController.Instance.OnPurchased -= Refresh;
}
