using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shop.Purchases;

namespace Quenfold.Game.Shop.Offers;

/// <summary>
/// A two-pack offer on one card: swiped left it buys the left pack, right the right pack; only Close leaves
/// without buying. A failed purchase leaves the card in place to be swiped again.
/// </summary>
public abstract class SwipeOfferPanel<T> : GamePanelController<T> where T : SwipeOfferPanel<T>
{
    public const string EntryPoint = "encounter";

    public required SwipeComponent SwipeComponent { get; init; }
    public required SceneObject LeftPercentage { get; init; }
    public required SceneObject RightPercentage { get; init; }
    public required Button CloseButton { get; init; }

    /// <summary>The product of a side and what it grants, built when it is swiped.</summary>
    protected abstract (string ProductId, PurchaseReward Reward)? Order(bool right);

    public void OnSwipeComplete(bool right)
    {
        if (Order(right) is { } order)
            OfferPurchase.Buy(order.ProductId, order.Reward, EntryPoint, Close);
    }

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        SwipeComponent.onSwipeUpdate += p => SwipeSides.Show(LeftPercentage, RightPercentage, p);
        SwipeComponent.onSwipe += OnSwipeComplete;
    }

    protected override void DisplayInternal()
    {
        SwipeSides.Show(LeftPercentage, RightPercentage, 0);
        OfferHud.Hide();
    }

    protected override void CloseInternal() => OfferHud.Restore();
}
