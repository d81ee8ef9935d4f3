using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Catalogue;

namespace Quenfold.Game.Shop.Store;

/// <summary>
/// The pretend store's payment sheet, above every dialog: product, price, the test-store notice, and Buy, Cancel
/// and Decline payment. Buy takes a moment, during which nothing can be pressed; each request is answered once.
/// </summary>
public sealed class StorePurchaseSheet : SceneSingleton<StorePurchaseSheet>
{
    private Action<bool>? answer;

    public required SceneObject Container { get; init; }
    public required Label ProductName { get; init; }
    public required Label Price { get; init; }
    public required Button BuyButton { get; init; }
    public required Button CancelButton { get; init; }
    public required Button DeclineButton { get; init; }

    public bool IsOpen => Container.ActiveSelf;

    /// <summary>
    /// Shows the product, under <paramref name="nameKey"/> when the offer names what it sells (a gear set shows the
    /// set's own name, as its tile does); a request while another is open is declined at once.
    /// </summary>
    public void Ask(IAPItem item, Action<bool> paid, string? nameKey = null)
    {
        if (answer is not null)
        {
            paid(false);
            return;
        }
        answer = paid;
        ProductName.Text = Texts.Get(nameKey ?? ProductKey(item.Id));
        Price.Text = item.Price;
        SetButtons(true);
        Container.SetActive(true);
    }

    public static string ProductKey(string productId) => "UI.Product." + productId;

    public void OnBuy()
    {
        if (answer is null)
            return;
        SetButtons(false);
        StartRoutine(Pay());
    }

    public void OnCancel() => Answer(false);

    public void OnDecline() => Answer(false);

    protected override void AwakeSingleton()
    {
        Container.SetActive(false);
        BuyButton.Clicked += OnBuy;
        CancelButton.Clicked += OnCancel;
        DeclineButton.Clicked += OnDecline;
    }

    // A scene change while the sheet is up cancels the payment, so the purchase is never left hanging.
    protected override void OnDestroyed() => Answer(false);

    private IEnumerator<object?> Pay()
    {
        yield return Wait.RealSeconds(PretendStore.PaymentSeconds);
        Answer(true);
    }

    private void Answer(bool paid)
    {
        var done = answer;
        answer = null;
        if (IsAlive)
            Container.SetActive(false);
        done?.Invoke(paid);
    }

    private void SetButtons(bool interactable)
    {
        BuyButton.Interactable = interactable;
        CancelButton.Interactable = interactable;
        DeclineButton.Interactable = interactable;
    }
}
