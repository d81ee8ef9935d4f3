/*
 * Checks that InventoryController keeps amounts, events and the stored map in step. Handlers read
 * the wallet while they run, and Reopen shows what really reached the save.
 */
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Model;

public sealed class WalletTests : IDisposable
{
    private ModelFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Adds_and_removals_store_at_once_and_announce_the_quantity_really_moved()
    {
        var wallet = game.Wallet;
        var events = new List<string>();
        wallet.onItemAdded += (id, amount) => events.Add($"+{id}:{amount}:{wallet.GetAmount(id)}");
        // Reading the amount inside the handler proves that the new quantity is in place before
        // the event is raised.
        wallet.onItemRemoved += (id, amount) => events.Add($"-{id}:{amount}:{wallet.GetAmount(id)}");

        wallet.AddItem("x", 0);
        wallet.AddItem("", 5);
        wallet.AddItem("x", 5);
        Assert.Equal(2, wallet.RemoveItems("x", 2));
        // Only 3 are left of the 7 asked for, so 3 is returned and announced; the next removal
        // moves nothing and stays silent.
        Assert.Equal(3, wallet.RemoveItems("x", 7));
        Assert.Equal(0, wallet.RemoveItems("x", 1));

        Assert.Equal(["+x:5:5", "-x:2:3", "-x:3:0"], events);
        Assert.True(wallet.HasAmount("never", 0));
        Assert.False(wallet.HasAmount("x", 1));
        // A missing key would return the stale default, so an empty map proves it was stored
        // without the used-up item.
        Assert.Empty(game.Shell.Database.GetData("inventory", new Dictionary<string, long> { ["stale"] = 1 }));
    }

    [Fact]
    public void A_restart_holds_exactly_the_stored_map_and_a_copy_is_independent()
    {
        // This is 2^53 + 1, which a double cannot hold, so a detour through floating point would
        // show.
        game.Wallet.AddItem("sc", 9_007_199_254_740_993);
        game.Wallet.AddItem("mana", 4);
        var copy = game.Wallet.Copy();
        copy["sc"] = 1;
        copy.Remove("mana");

        game = game.Reopen();

        Assert.Equal(9_007_199_254_740_993, game.Wallet.GetAmount("sc"));
        Assert.Equal(4, game.Wallet.GetAmount("mana"));
    }

    [Fact]
    public void Clear_empties_the_wallet_and_its_store_without_events()
    {
        game.Wallet.AddItem("sc", 10);
        var raised = false;
        game.Wallet.onItemRemoved += (_, _) => raised = true;

        game.Wallet.Clear();

        Assert.False(raised);
        Assert.Equal(0, game.Wallet.GetAmount("sc"));
        game = game.Reopen();
        Assert.Equal(0, game.Wallet.GetAmount("sc"));
    }
}
