/*
 * Checks the rules of forge orders without their screen. Chances are added to an order against the
 * materials held, Confirm spends them and stores the order under a place number, and ForgeReveal
 * turns a finished order into gear that is handed over. Time comes from a clock the tests control,
 * and the game is reopened between steps to show that the stored order carries the progress.
 */
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.Forge;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.HeroesUi;

public sealed class ForgeOrderTests : IDisposable
{
    private GearChoiceFixture game = new();
    /// <summary>
    /// Fake time in Unix seconds; a test moves it to finish an order without waiting.
    /// </summary>
    private long now = 1_000_000;

    /// <summary>
    /// The lambda reads the field on every call, so raising now later moves the game's clock too.
    /// </summary>
    public ForgeOrderTests() => ModelSeams.Current.TrustedUnixNow = () => now;

    public void Dispose() => game.Dispose();

    private static RarityData Rarity(string id) => DataLoader.Instance.GetRarity(id)!;

    private static void Give(string rarity, long amount) => InventoryController.Instance.AddItem(Rarity(rarity).ForgeMaterial, amount);

    private static long Held(string rarity) => InventoryController.Instance.GetAmount(Rarity(rarity).ForgeMaterial);

    /// <summary>
    /// Tries the commons first, then the rares. Refused tries are ignored, so the order may hold
    /// fewer chances than asked for, which the limit tests rely on.
    /// </summary>
    private static ForgeProgressData Fill(int common, int rare)
    {
        var order = new ForgeProgressData { GearSlot = Slot.Helm };
        for (var i = 0; i < common; i++)
            ForgeOrders.TryAddChance(order, Rarity("common"));
        for (var i = 0; i < rare; i++)
            ForgeOrders.TryAddChance(order, Rarity("rare"));
        return order;
    }

    [Fact]
    public void Chances_never_reserve_more_than_is_held_nor_pass_a_hundred_and_finish_now_shows_between_the_threshold_and_full()
    {
        Give("common", 80);
        Give("rare", 40);
        // 90 tries against 80 held stop at 80, and the chip has nothing left to offer.
        var order = Fill(90, 0);
        Assert.Equal(80, order.TotalChances);
        Assert.Equal(0, ForgeOrders.ChipAmount(order, Rarity("common")));
        Assert.True(ForgeOrders.OffersFinishNow(order));

        // 70 chances are not enough and 71 are, so the total must be above 70.
        Assert.False(ForgeOrders.OffersFinishNow(Fill(70, 0)));
        Assert.True(ForgeOrders.OffersFinishNow(Fill(71, 0)));
        // The 80 commons leave room for 20 rares, so half of the 40 tries are refused.
        var full = Fill(80, 40);
        Assert.Equal((100, 20), (full.TotalChances, full.GetChance("rare")));
        Assert.False(ForgeOrders.OffersFinishNow(full));
        Assert.False(ForgeOrders.TryAddChance(full, Rarity("rare")));
        // Adding chances sets materials aside in the order only; the wallet is untouched until
        // Confirm.
        Assert.Equal((80L, 40L), (Held("common"), Held("rare")));
    }

    [Fact]
    public void A_confirmed_order_spends_once_survives_restarts_through_skip_and_reveal_and_hands_over_exactly_one_piece()
    {
        Give("common", 50);
        Give("rare", 50);
        var order = Fill(50, 21);
        var seconds = ForgeOrders.Confirm(1, order);
        // The time is the sum of each chance's own forge time: 50 commons and 21 rares.
        Assert.Equal(50 * Rarity("common").ForgeTime + 21 * Rarity("rare").ForgeTime, seconds);
        Assert.Equal((0L, 29L), (Held("common"), Held("rare")));

        // The field is replaced so that Dispose ends the latest game, and the clock has to be set
        // again for the reopened one.
        game = game.Reopen();
        ModelSeams.Current.TrustedUnixNow = () => now;
        var stored = ForgeOrders.Stored(1)!;
        Assert.Equal((71, 21), (stored.TotalChances, stored.GetChance("rare")));
        Assert.False(ForgeOrders.IsDone(stored));
        ForgeOrders.SkipTimer(1, stored);

        game = game.Reopen();
        ModelSeams.Current.TrustedUnixNow = () => now;
        stored = ForgeOrders.Stored(1)!;
        Assert.True(ForgeOrders.IsDone(stored));
        // Making a reveal and dropping it must not use up the order.
        _ = new ForgeReveal(1, stored, offersReforge: true);

        // Quitting at the reveal keeps the order, done.
        game = game.Reopen();
        ModelSeams.Current.TrustedUnixNow = () => now;
        stored = ForgeOrders.Stored(1)!;
        Assert.True(ForgeOrders.IsDone(stored));
        var contributions = new List<string>();
        GearChoiceSeams.Current.AddClanWarContribution = contributions.Add;
        var reveal = new ForgeReveal(1, stored, offersReforge: true);
        Assert.True(reveal.Reforge());
        // The offer of a second forging is good for one use.
        Assert.False(reveal.Reforge());
        Assert.Equal(Slot.Helm, reveal.Gear.GetGearType()!.Slot);

        Assert.True(reveal.HandOver());
        // The second call is refused, so the piece cannot be given twice.
        Assert.False(reveal.HandOver());
        game.Run();
        Assert.Null(ForgeOrders.Stored(1));
        Assert.Same(reveal.Gear, GearChoicePanel.Instance!.DroppedInstance);
        game.RunSeconds(0.5);
        Assert.Equal(["forge_" + reveal.Gear.GetGearType()!.Rarity], contributions);
        // The holdings match those right after Confirm: skipping, forging again and handing over
        // cost no more materials.
        Assert.Equal((0L, 29L), (Held("common"), Held("rare")));
    }

    [Fact]
    public void An_order_keeps_the_prestige_it_was_confirmed_at()
    {
        Give("common", 10);
        var order = Fill(10, 0);
        // The level is 2 at Confirm and 3 at the reveal, so the piece shows which of the two was
        // kept.
        PrestigeController.Instance.Level = 2;
        ForgeOrders.Confirm(0, order);
        PrestigeController.Instance.Level = 3;
        // Moves the clock past the end of the ten chances.
        now += 10_000;
        var reveal = new ForgeReveal(0, ForgeOrders.Stored(0)!, offersReforge: false);
        Assert.Equal(2, reveal.Gear.PrestigeLevel);
        Assert.False(reveal.Reforge());
    }
}
