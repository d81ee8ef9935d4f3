using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Session;
using Quenfold.Game.Shop.Ads;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.Purchases;
using Quenfold.Publisher;
using Quenfold.Publisher.Nubo;

namespace Quenfold.Game.Shop.Store;

/// <summary>
/// The purchase operation. A purchase is promised in the save before the store is asked; the store's payment is
/// honoured by owing the reward and recording the transaction in one save; only then is the transaction finished.
/// A kill at any step leaves either no payment, or an open transaction that the next start honours once.
/// </summary>
public static class IAPManager
{
    public const string HONOURED_KEY = "iap_honoured_transactions";
    public const string NoPrice = "--";
    public const string RestoreEntryPoint = "restore";

    public static bool Initialized => State.Initialized;

    /// <summary>Starts the store: it honours what was paid before and is ready about a second later, never offline.</summary>
    public static void Start()
    {
        var app = Application.Current;
        var state = State;
        if (state.Started)
            return;
        state.Started = true;
        if (app.Services.Find<BrixelServices>() is { } brixel)
        {
            brixel.Store = new CataloguePrices();
            brixel.Purchases = new OwnedPurchases();
        }
        if (app.Host.Network.Offline)
            return;
        app.Scenes.Persistent.Add(new SceneObject(app, "PretendStore").With(new PretendStore.Startup(OnReady)));
    }

    public static bool IsNonConsumablePurchased(string productId) => State.Store.IsOwned(productId);

    public static string GetLocalizedPriceText(string productId) => Initialized ? Brixel.GetLocalizedProductPrice(productId) : NoPrice;

    /// <summary>
    /// Buys a product: <paramref name="callback"/> hears (true, 1) once the purchase is paid and honoured, (false, 0)
    /// otherwise. Refused at once while the store is not ready, for an unknown or owned product, or while another
    /// purchase is open; a refusal leaves the ledger alone. <paramref name="nameKey"/> names the product on the store's sheet.
    /// </summary>
    public static void Purchase(string productId, PurchaseReward? reward, Action<bool, int> callback, string entryPoint, string? nameKey = null)
    {
        var state = State;
        var item = IAPConfig.Current?.Find(productId);
        if (!state.Initialized || state.Purchasing || item is null || (!item.IsConsumable && IsNonConsumablePurchased(productId)))
        {
            callback(false, 0);
            return;
        }
        HonourOpenTransactions();
        if (!PurchaseRewardLedger.Promise(reward))
        {
            PurchaseRewardLedger.Discard(productId);
            callback(false, 0);
            return;
        }
        state.Purchasing = true;
        state.Store.Buy(item, transaction =>
        {
            state.Purchasing = false;
            if (transaction is null)
            {
                PurchaseRewardLedger.Discard(productId);
                callback(false, 0);
                return;
            }
            var honoured = Honour(transaction, entryPoint, out var owed);
            callback(honoured, honoured ? 1 : 0);
            if (owed is not null)
                PurchaseRewardLedger.DeliverNextOwed();
        }, nameKey);
    }

    /// <summary>The ad-free product has no reward of its own: its purchase switches ads off.</summary>
    public static void Purchase(string productId, Action<bool, int> callback, string entryPoint) => Purchase(productId, null, callback, entryPoint);

    /// <summary>Honours every transaction the store still holds open, oldest first.</summary>
    public static void HonourOpenTransactions()
    {
        foreach (var transaction in State.Store.OpenTransactions.ToArray())
            Honour(transaction, RestoreEntryPoint, out _);
    }

    /// <summary>
    /// Owes the transaction's reward and records its id in one save, then finishes it. A transaction whose id is on
    /// record owes nothing more. False when the save could not be written: it stays open.
    /// </summary>
    private static bool Honour(StoreTransaction transaction, string entryPoint, out PurchaseReward? owed)
    {
        owed = null;
        var store = State.Store;
        var honoured = Database.Instance.GetData(HONOURED_KEY, new List<string>());
        if (honoured.Contains(transaction.Id))
        {
            store.Finish(transaction);
            return true;
        }
        var item = IAPConfig.Current?.Find(transaction.ProductId);
        owed = item is null or GenericIAPItem ? null : PurchaseRewardLedger.Owe(transaction.ProductId);
        honoured.Add(transaction.Id);
        Database.Instance.SetData(HONOURED_KEY, honoured, true);
        if (!PlayerData.Save())
            return false;
        store.Finish(transaction);
        GrantOwnership();
        var analytics = ShopSeams.Current;
        analytics.IapPurchased(transaction.ProductId, entryPoint);
        if (item?.IsConsumable == true)
            analytics.TrackConsumablePurchaseAttribution();
        return true;
    }

    /// <summary>The ad-free state follows the store's word, also after a kill between the payment and its screen.</summary>
    private static void GrantOwnership()
    {
        if (!IsNonConsumablePurchased(IAPConfig.ShopNoAdsId) || Brixel.IsPremium())
            return;
        Brixel.EnablePremium();
        AdsUtils.RaiseNoAdsPurchased(IAPConfig.ShopNoAdsId);
    }

    private static void OnReady()
    {
        HonourOpenTransactions();
        GrantOwnership();
        State.Initialized = true;
    }

    private static ManagerState State => Application.Current.Services.Get(static () => new ManagerState(Application.Current));

    private sealed class ManagerState(Application app)
    {
        public readonly PretendStore Store = new(app);
        public bool Started;
        public bool Initialized;
        public bool Purchasing;
    }

    private sealed class CataloguePrices : IStorePrices
    {
        public string GetLocalizedProductPrice(string productId) => IAPConfig.Current?.Find(productId)?.Price ?? NoPrice;
    }

    private sealed class OwnedPurchases : IPurchaseHistory
    {
        public List<NuboUserPurchase> Purchases(Application app)
        {
            using var scope = app.Enter();
            return State.Store.File.Records.Owned.Select(id => new NuboUserPurchase { ProductId = id, ProductType = "non_consumable" }).ToList();
        }
    }
}
