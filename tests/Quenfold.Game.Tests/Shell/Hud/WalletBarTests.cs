/*
 * Checks the wallet bar against a small item sheet and the wallet behind it: which items it lists,
 * when an entry is visible and when its number may change. Open builds the bar and runs one frame;
 * tests then change the wallet or call the bar and read its Entries, keyed by item id. Most of
 * these reads follow with no frame in between, so they also show that the bar reacts within the
 * call.
 */
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Hud.WalletBar;
using Quenfold.Game.Tests.Model;

namespace Quenfold.Game.Tests.Shell.Hud;

public sealed class WalletBarTests : IDisposable
{
    /// <summary>
    /// The rows cover the ways an item can be left out: trophy by showOnHUD being FALSE, and
    /// hammer, although its flag is TRUE, by HammerWalletVisibility. The row order is the order
    /// expected on the bar.
    /// </summary>
    private readonly ModelFixture game = new(new Dictionary<string, string>
    {
        ["ITEM_DATA"] = """
            id,name,image,color,producePrefab,showOnHUD
            sc,UI.Label.Item_Gold,Items/sc,#FFD34D,,TRUE
            hammer,UI.Label.Item_Hammer,Items/hammer,#C0C7D1,,TRUE
            trophy,UI.Label.Item_Trophy,Items/trophy,#FFB347,,FALSE
            mana,UI.Label.Item_Mana,Items/mana,#6C7BFF,,TRUE
            pet_currency,UI.Label.Item_Pet,Items/pet_currency,#FF9BD2,,TRUE
            """,
    });

    public void Dispose() => game.Dispose();

    private InventoryHUD Open()
    {
        // The hammer rule is put in place before the bar is built, so that it already holds when
        // the entries are made.
        HammerWalletVisibility.Install();
        var bar = InventoryHUDView.Build();
        game.Shell.App.Scenes.Persistent.Add(bar);
        game.Shell.Run();
        return bar.GetComponent<InventoryHUD>()!;
    }

    private static string Shown(InventoryHUD bar, string id) => bar.Entries[id].AmountText.Text;

    [Fact]
    public void The_bar_lists_its_items_in_sheet_order_without_hammers()
    {
        var bar = Open();
        Assert.Equal(["sc", "mana", "pet_currency"], bar.Entries.Keys);
        Assert.Null(bar.GetIcon("hammer"));
        // Holding an item that has no entry must pass without an exception, because callers may
        // not know what the bar lists.
        bar.HoldDisplay("hammer");
        Assert.Equal("Icons/Items/sc", bar.Entries["sc"].Icon.Picture);
    }

    [Fact]
    public void Pet_currency_stays_hidden_until_some_is_held_or_a_roll_was_made()
    {
        var bar = Open();
        var pets = bar.Entries["pet_currency"].Owner;
        Assert.False(pets.ActiveSelf);
        game.Wallet.AddItem("pet_currency", 1);
        Assert.True(pets.ActiveSelf);
        game.Wallet.RemoveItems("pet_currency", 1);
        Assert.False(pets.ActiveSelf);
        // The roll count goes straight into the database and not through the wallet, so the entry
        // is asked to judge itself again. The wallet is empty here, which leaves the roll as the
        // one reason to show it.
        game.Shell.Database.SetData(InventoryItemComponent.PetRollsKey, 1, true);
        bar.RefreshSpecific("pet_currency");
        Assert.True(pets.ActiveSelf);
    }

    [Fact]
    public void A_held_number_stays_until_every_hold_is_released()
    {
        var bar = Open();
        bar.HoldDisplay("sc");
        bar.HoldDisplay("sc");
        game.Wallet.AddItem("sc", 1500);
        Assert.Equal("0", Shown(bar, "sc"));
        bar.ReleaseDisplay("sc");
        Assert.Equal("0", Shown(bar, "sc"));
        bar.ReleaseDisplay("sc");
        // Two holds get three releases. The surplus one must leave the count at 0, since a count
        // of -1 would swallow the next hold.
        bar.ReleaseDisplay("sc");
        // 1500 is shortened to 1.5K, with the decimal sign of the current culture, so the expected
        // text is formatted the same way.
        Assert.Equal((1.5).ToString("0.#", System.Globalization.CultureInfo.CurrentCulture) + "K", Shown(bar, "sc"));
        Assert.Equal(0, bar.Entries["sc"].HoldCount);
    }

    [Fact]
    public void A_scene_that_shows_only_gold_hides_the_rest_even_when_they_change()
    {
        var bar = Open();
        bar.ShowOnly(new HashSet<string> { "sc" });
        game.Wallet.AddItem("mana", 40);
        Assert.False(bar.Entries["mana"].Owner.ActiveSelf);
        // Adding mana to the allowed set does not bring its entry back by itself; it is still
        // hidden after the call.
        bar.ShowOnly(new HashSet<string> { "sc", "mana" });
        Assert.False(bar.Entries["mana"].Owner.ActiveSelf);
        Assert.True(bar.Entries["sc"].Owner.ActiveSelf);
    }
}
