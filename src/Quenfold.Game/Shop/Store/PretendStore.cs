using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shop.Catalogue;

namespace Quenfold.Game.Shop.Store;

/// <summary>
/// The store the game sells through. No money moves: the player confirms on <see cref="StorePurchaseSheet"/>, and a
/// payment is a transaction written to the store's own file. It comes up about a second after start, never offline.
/// </summary>
public sealed class PretendStore
{
    public const float StartSeconds = 1f;
    public const float PaymentSeconds = 0.8f;

    private readonly Application app;
    private StoreFile? file;

    public PretendStore(Application app) => this.app = app;

    public StoreFile File => file ??= StoreFile.Open(app);

    public bool IsOwned(string productId) => File.Records.Owned.Contains(productId);

    public IReadOnlyList<StoreTransaction> OpenTransactions => File.Records.Open;

    /// <summary>Asks the player on the sheet; answers with the paid transaction, or none when nothing was paid.</summary>
    public void Buy(IAPItem item, Action<StoreTransaction?> done, string? nameKey = null)
    {
        if (StorePurchaseSheet.Instance is not { } sheet)
        {
            done(null);
            return;
        }
        sheet.Ask(item, paid => done(paid ? Pay(item) : null), nameKey);
    }

    /// <summary>The payment: written with its transaction, or not taken at all.</summary>
    public StoreTransaction? Pay(IAPItem item)
    {
        var records = File.Records;
        var transaction = new StoreTransaction { Id = Guid.NewGuid().ToString("N"), ProductId = item.Id };
        records.Open.Add(transaction);
        var newlyOwned = !item.IsConsumable && !records.Owned.Contains(item.Id);
        if (newlyOwned)
            records.Owned.Add(item.Id);
        if (File.Write())
            return transaction;
        records.Open.Remove(transaction);
        if (newlyOwned)
            records.Owned.Remove(item.Id);
        return null;
    }

    /// <summary>The game has written that it honoured the transaction; a failed write leaves it open for the next start.</summary>
    public void Finish(StoreTransaction transaction)
    {
        if (!File.Records.Open.Remove(transaction))
            return;
        if (!File.Write())
            File.Records.Open.Add(transaction);
    }

    /// <summary>Counts the second to readiness on real time, so a paused game does not hold the store back.</summary>
    internal sealed class Startup(Action ready) : Component
    {
        private double started = -1;

        protected override void OnFrame()
        {
            if (started < 0)
                started = App.Time.RealTime;
            if (App.Time.RealTime - started < StartSeconds)
                return;
            Enabled = false;
            ready();
        }
    }
}
