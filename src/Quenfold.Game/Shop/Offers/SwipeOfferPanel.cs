using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.Purchases;

namespace Quenfold.Game.Shop.Offers;

/// <summary>What a two-pack swipe offer is made of: its card, the two answers under it, each pack's amount and price, and Close.</summary>
public sealed record SwipeOfferParts(
    SwipeComponent SwipeComponent,
    SceneObject LeftPercentage,
    SceneObject RightPercentage,
    Label LeftAmount,
    Label RightAmount,
    Label LeftPriceText,
    Label RightPriceText,
    Button CloseButton);

/// <summary>
/// A two-pack offer on one card: swiped left it buys the left pack, right the right pack; only Close leaves
/// without buying. A failed purchase leaves the card in place to be swiped again.
/// </summary>
public abstract class SwipeOfferPanel<T> : GamePanelController<T> where T : SwipeOfferPanel<T>
{
    public const string EntryPoint = "encounter";

    public required SwipeOfferParts Parts { get; init; }

    public SwipeComponent SwipeComponent => Parts.SwipeComponent;

    /// <summary>The product of a side and what it grants, built when it is swiped.</summary>
    protected abstract (string ProductId, PurchaseReward Reward)? Order(bool right);

    public void OnSwipeComplete(bool right)
    {
        if (Order(right) is { } order)
            OfferPurchase.Buy(order.ProductId, order.Reward, EntryPoint, Close);
    }

    /// <summary>Shows both packs' prices and amounts, reports them shown, left first, and opens the card.</summary>
    protected void ShowPacks(IAPItem left, string leftAmount, IAPItem right, string rightAmount, string offerType)
    {
        Parts.LeftPriceText.Text = left.GetPriceText();
        Parts.RightPriceText.Text = right.GetPriceText();
        Parts.LeftAmount.Text = leftAmount;
        Parts.RightAmount.Text = rightAmount;
        ShopSeams.Current.IapShown(left.Id, EntryPoint, offerType);
        ShopSeams.Current.IapShown(right.Id, EntryPoint, offerType);
        Display();
    }

    protected override void InitPanel()
    {
        Parts.CloseButton.Clicked += Close;
        SwipeComponent.onSwipeUpdate += p => SwipeSides.Show(Parts.LeftPercentage, Parts.RightPercentage, p);
        SwipeComponent.onSwipe += OnSwipeComplete;
    }

    protected override void DisplayInternal()
    {
        SwipeSides.Show(Parts.LeftPercentage, Parts.RightPercentage, 0);
        OfferHud.Hide();
    }

    protected override void CloseInternal() => OfferHud.Restore();
}
