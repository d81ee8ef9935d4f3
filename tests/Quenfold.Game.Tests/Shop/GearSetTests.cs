/*
 * Checks the gear sets the shop offers for a limited time, from drawing and storing them to
 * showing, replacing and selling them. GearSetGenerator draws a set and keeps it in the Database
 * under a key made from the product id, and a shop tile shows it until it expires or is bought.
 * Tests that need a purchase wait for the store first, and the manual clock brings expiry about.
 * The last tests measure the layout of the two panels that show a set's pieces.
 */
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shop.GearSets;
using Quenfold.Game.Shop.Purchases;

namespace Quenfold.Game.Tests.Shop;

/// <summary>The shop's timed gear sets: stored, counted down, replaced, never repeating a stored gear type, giving way by rarity.</summary>
public sealed class GearSetTests : IDisposable
{
    private readonly ShopFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Single throws when no tile or more than one has the id, so a lookup also checks that the
    /// product has exactly one tile.
    /// </summary>
    private GearSetShopComponent Tile(string productId) => game.Shop.GearSets.Single(t => t.ProductId == productId);

    [Fact]
    public void A_shown_set_counts_down_and_is_replaced_with_a_full_countdown_when_it_expires()
    {
        game.Shop.Display();
        game.RunSeconds(1);
        var tile = Tile("gear_set_shop_1");
        var first = tile.Set!;
        Assert.Equal(first.Gear.Count, tile.Gear.Count);
        // A full countdown is 43,200 seconds, or 12 hours. A second after opening it is just short
        // of that, and the label rounds down to whole minutes.
        Assert.Equal("11h 59m", tile.TimerLabel.Text);

        game.Shell.Host.ManualClock.Advance(TimeSpan.FromSeconds(43_200 + 5));
        game.Run(2);

        Assert.NotSame(first, tile.Set);
        // The new end counts from the present moment, not from the old end, so the five seconds of
        // delay are not taken off the countdown.
        Assert.Equal(GearSet.DeviceNow() + 43_200, tile.Set!.EndTime);
        // The tile and the database hold the very same object, so the set on show is also the one
        // that was stored.
        Assert.Same(tile.Set, Database.Instance.GetData<GearSet?>(GearSetGenerator.Key("gear_set_shop_1"), null));
        Assert.Empty(tile.Set.Gear.Intersect(first.Gear));
    }

    [Fact]
    public void Stored_sets_share_no_gear_type_and_exclusions_that_leave_nothing_draw_again_without_them()
    {
        var ids = new[] { "gear_set_shop_1", "gear_set_shop_2", "gear_set_shop_3" };
        foreach (var id in ids)
            GearSetGenerator.RegenerateSet(id);
        GearSetGenerator.RegenerateAllSets();
        var sets = ids.Select(id => GearSetGenerator.GetGearSet(id, false)!).ToList();
        Assert.All(sets, s => Assert.NotEmpty(s.Gear));
        // The sum equals the distinct count only if no gear type appears twice, be it within one
        // set or across the three.
        Assert.Equal(sets.Sum(s => s.Gear.Count), sets.SelectMany(s => s.Gear).Distinct().Count());

        // Every gear type of the rarity stored already: the new set repeats some rather than offering none.
        var rarity = sets[0].Rarity()!.Id;
        var all = DataLoader.Instance.GearPerSlot.Where(p => p.Key != Slot.Pet).SelectMany(p => p.Value).Where(t => t.Rarity == rarity).Select(t => t.Id).ToList();
        // Stored under a fourth product id, which the redraw of gear_set_shop_1 does not
        // overwrite, and with an end that is never reached. It takes up every non-pet type of the
        // rarity, so excluding stored types leaves nothing to draw.
        var blocker = new GearSet { ProductId = "gear_set", Gear = all, EndTime = long.MaxValue };
        Database.Instance.SetData<GearSet?>(GearSetGenerator.Key("gear_set"), blocker, true);
        var again = GearSetGenerator.RegenerateSet("gear_set_shop_1")!;
        Assert.NotEmpty(again.Gear);
        Assert.Contains(game.Shell.Log(Engine.Platform.LogLevel.Warning), m => m.Contains("drawn without them", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tile_gives_way_while_the_tile_it_points_to_shows_the_same_rarity_and_comes_back_when_that_changes()
    {
        var cheap = Tile("gear_set_shop_1");
        var dear = Tile("gear_set_shop_2");
        game.Shop.Display();
        game.RunSeconds(1);
        var height = dear.Owner.GetComponent<Engine.Ui.RectTransform>()!.SizeDelta.Y;
        Assert.True(height > 0);

        // Giving the dearer product a copy of the cheaper one's set forces equal rarities. A tile
        // on show keeps the set it already has, so the copy is seen only after a restart.
        Database.Instance.SetData<GearSet?>(GearSetGenerator.Key(dear.ProductId), Copy(cheap.Set!, dear.ProductId), true);
        // Must come before Kill, so that the restarted game finds the copied set in its save.
        game.Shell.Database.ForceWriteSave();
        var reopened = game.Kill();
        try
        {
            reopened.Shop.Display();
            reopened.RunSeconds(1);
            var giving = reopened.Shop.GearSets.Single(t => t.ProductId == dear.ProductId);
            Assert.False(giving.Active);
            // The hidden tile also gives up its height; otherwise an empty gap would remain in the
            // list.
            Assert.Equal(0, giving.Owner.GetComponent<Engine.Ui.RectTransform>()!.SizeDelta.Y);

            // Three days outlast both sets, so both tiles draw new ones.
            reopened.Shell.Host.ManualClock.Advance(TimeSpan.FromDays(3));
            reopened.Run(2);
            // The draw may give both tiles the same rarity again, and then staying hidden is
            // correct. The return is therefore checked only when the rarities differ.
            if (giving.Set!.Rarity()!.Id != reopened.Shop.GearSets.Single(t => t.ProductId == cheap.ProductId).Set!.Rarity()!.Id)
            {
                Assert.True(giving.Active);
                Assert.Equal(height, giving.Owner.GetComponent<Engine.Ui.RectTransform>()!.SizeDelta.Y);
            }
        }
        finally
        {
            reopened.Dispose();
        }
    }

    [Fact]
    public void Buying_a_shop_set_delivers_the_pieces_shown_and_shows_a_new_set_at_once()
    {
        game.UnlockFirstHero();
        game.WaitForStore();
        game.Shop.Display();
        game.RunSeconds(1);
        var tile = Tile("gear_set_shop_1");
        // Noted before the purchase, because the tile moves on to another set once the payment is
        // through. Id and level are compared as values, in the order shown.
        var shown = tile.Gear.Select(g => (g.Id, g.Level)).ToList();
        var before = tile.Set;
        game.ScrollTo(tile.PurchaseButton);
        game.Click(tile.PurchaseButton);
        // The ledger already holds the promised pieces after the click, before the payment sheet
        // has been answered.
        var promised = PurchaseRewardLedger.Rewards.Single();
        Assert.Equal(shown, promised.Gear.Select(g => (g.Id, g.Level)).ToList());
        game.PayOnSheet();
        Assert.NotSame(before, tile.Set);
        game.Shop.Close();
        game.PlayOutDeliveries();
        Assert.False(PurchaseRewardLedger.HasOwed);
    }

    [Theory]
    [InlineData("shop")]
    [InlineData("path")]
    public void The_stores_sheet_names_a_set_as_its_offer_does(string place)
    {
        game.UnlockFirstHero();
        game.WaitForStore();
        string shown;
        if (place == "shop")
        {
            game.Shop.Display();
            game.RunSeconds(1);
            var tile = Tile("gear_set_shop_1");
            shown = tile.NameLabel.Text;
            game.ScrollTo(tile.PurchaseButton);
            game.Click(tile.PurchaseButton);
        }
        else
        {
            var item = Game.Shop.Catalogue.IAPConfig.Current!.Find<Game.Shop.Catalogue.GearSetIAPItem>("gear_set")!;
            var panel = IAPGearSetPanel.Instance!;
            panel.Display(item, GearSetGenerator.GenerateEncounterSet(item));
            game.RunSeconds(1);
            // The path panel is given a set drawn for this encounter, so its title is read from
            // the panel before buying and not looked up by product id.
            shown = panel.TitleLabel.Text;
            panel.Buy();
        }

        Assert.True(game.Sheet.IsOpen);
        // Only the letter case may differ between the offer and the sheet.
        Assert.Equal(shown, game.Sheet.ProductName.Text, ignoreCase: true);
    }

    [Fact]
    public void An_arena_change_draws_the_stored_sets_again_and_a_shown_tile_keeps_its_own_until_the_scene_reloads()
    {
        GearSetGenerator.Install();
        game.Shop.Display();
        game.RunSeconds(1);
        var tile = Tile("gear_set_shop_1");
        var shown = tile.Set!;
        Game.Model.ArenaController.Instance.SetArena(Game.Model.ArenaController.Instance.ArenaIndex + 1);
        var stored = GearSetGenerator.GetGearSet("gear_set_shop_1", false)!;
        Assert.NotSame(shown, stored);
        // The redraw replaces the stored object, but the tile still refers to the earlier one, so
        // the offer does not change under the player's eyes.
        Assert.Same(shown, tile.Set);
    }

    [Fact]
    public void A_set_wanted_above_the_top_rarity_is_of_the_top_rarity_and_adds_its_fallback_levels()
    {
        // An offset of 40 is meant to reach past the last rarity. The draw then stays at the top
        // one, and the fallback of 7 becomes the set's level offset.
        var item = new Game.Shop.Catalogue.GearSetIAPItem { Id = "gear_set", GearCount = 3, RarityOffset = 40, FallbackLevelOffset = 7, Duration = 60, NameLocaTemplate = "UI.GearSet.Name" };
        var set = GearSetGenerator.GenerateEncounterSet(item);
        Assert.Equal(7, set.LevelOffset);
        Assert.Equal(DataLoader.Instance.OrderedRarities[^1].Id, set.Rarity()!.Id);
        Assert.Equal(GearSet.DeviceNow() + 60, set.EndTime);
        // The name is the template followed by a single digit.
        Assert.Matches(@"^UI\.GearSet\.Name\d$", set.Name);
    }

    [Fact]
    public void The_set_info_closes_its_rows_up_to_the_cards_it_shows()
    {
        var pieces = Game.Combat.Hud.InventorySlotViews.WornSlots.Take(4)
            .Select(slot => Game.Model.GearGenerator.Instance.GenerateWithLevelOffset(DataLoader.Instance.GetGearTypePerSlot(slot)![0], 0)).ToList();
        var panel = GearSetInfoPanel.Instance!;
        panel.Display(pieces);
        game.RunSeconds(1);

        var cards = panel.Cards.Select(cell => cell.GetComponentInChildren<GearCard>()!).ToList();
        // SizeDelta leaves the object's own scale out, so the height seen on screen is the product
        // of the two.
        var tallest = cards.Max(card => card.Owner.GetComponent<RectTransform>()!.SizeDelta.Y * card.Owner.Transform.LocalScale.Y);
        // Checks the test's own premise: with a card of full height, a cell that ignored its card
        // would have the right size by chance.
        Assert.True(tallest < GearSetViews.HalfCard.Y, "a full card would not show the fault");
        Assert.All(panel.Cards, cell => Assert.Equal(tallest, cell.GetComponent<RectTransform>()!.SizeDelta.Y, 0.01f));
    }

    [Fact]
    public void The_path_offer_stands_its_cards_in_rows_as_tall_as_the_cards_they_show()
    {
        game.WaitForStore();
        var item = Game.Shop.Catalogue.IAPConfig.Current!.Find<Game.Shop.Catalogue.GearSetIAPItem>("gear_set")!;
        var panel = IAPGearSetPanel.Instance!;
        panel.Display(item, GearSetGenerator.GenerateEncounterSet(item));
        game.RunSeconds(1);

        // A card's parent is its cell and the cell's parent is the row. Cells switched off hold no
        // piece of this set and are left out.
        var rows = panel.GearCards.Where(c => c.Owner.Parent!.ActiveSelf).GroupBy(c => c.Owner.Parent!.Parent!).ToList();
        Assert.Equal(2, rows.Count);
        foreach (var row in rows)
        {
            var tallest = row.Max(c => c.Owner.GetComponent<RectTransform>()!.SizeDelta.Y * GearSetViews.PopupCardScale);
            Assert.True(tallest < GearCardView.Size.Y * GearSetViews.PopupCardScale, "a full card would not show the fault");
            foreach (var card in row)
            {
                Assert.Equal(tallest, card.Owner.Parent!.GetComponent<RectTransform>()!.SizeDelta.Y, 0.01f);
                Assert.Equal(1, card.Owner.GetComponent<RectTransform>()!.Pivot.Y);
            }
        }
        // Between the rows only the gap and the room for the lower cards' ribbons.
        var (upper, lower) = (rows[0].First().Owner.Parent!.GetComponent<RectTransform>()!.ComputeRect(), rows[1].First().Owner.Parent!.GetComponent<RectTransform>()!.ComputeRect());
        // The later start minus the earlier end, which holds whichever row has the smaller Y: rows
        // at 0 and 130, both 100 tall, are 130 - 100 = 30 apart.
        var between = MathF.Max(upper.Y, lower.Y) - MathF.Min(upper.Y + upper.Height, lower.Y + lower.Height);
        Assert.Equal(GearSetViews.PopupCardGap + GearCardView.RibbonRise * GearSetViews.PopupCardScale, between, 0.01f);
    }

    /// <summary>
    /// Only the product id differs. The gear goes into a new list, so changing one set's list later
    /// cannot alter the other's.
    /// </summary>
    private static GearSet Copy(GearSet set, string productId) =>
        new() { Name = set.Name, Gear = [.. set.Gear], ProductId = productId, EndTime = set.EndTime, LevelOffset = set.LevelOffset };
}
