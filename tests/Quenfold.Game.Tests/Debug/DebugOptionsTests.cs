/*
 * Checks the cheats from two sides: through the options built for the cheats screen, and by
 * calling CheatsGame directly and reading the game state it leaves. The options carry a name, a
 * category and a kind of widget, and typed text goes through SetValue to the property behind them.
 * All the tests work on one ShopFixture, whose wallet, heroes, saga and rank are shared with the
 * cheats through static instances.
 */
using System.Reflection;
using Quenfold.Game.Data;
using Quenfold.Game.Debug.Cheats;
using Quenfold.Game.Debug.Options;
using Quenfold.Game.Model;
using Quenfold.Game.Tests.Shop;
using Quenfold.Publisher.Debugging;

namespace Quenfold.Game.Tests.Debug;

/// <summary>The debug options: their order on the cheats screen, what typed values write, and the cheats behind them.</summary>
public sealed class DebugOptionsTests : IDisposable
{
    private readonly ShopFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Builds the list anew and demands exactly one match, so a renamed or doubled option name
    /// fails here.
    /// </summary>
    private static DebugOptionKestroModel Option(string name) => DebugOptionKestroAdapter.BuildOptions().Single(o => o.Name == name);

    [Fact]
    public void The_cheats_screen_groups_by_first_category_with_heroes_last_and_leaves_out_the_option_that_opens_it()
    {
        var options = DebugOptionKestroAdapter.BuildOptions();
        // Distinct keeps the order of first appearance, so this compares the order of the groups
        // as well as their names.
        Assert.Equal(
            ["Debugger", "Resources", "Main Loop", "Side Loops", "Gameplay", "App", "Show Mediation Debugger", "Misc", "Weapons", "Info", "HEROES"],
            options.Select(o => o.Category).Distinct());
        Assert.Equal(
            ["+1 All Heroes", "+1 Active Heroes", "+100k Soft Currency", "Refill Mana", "Resources Visible +", "Resources All +", "Resources Visible = 0",
             "Resources All = 0", "Get Gear", "Set Soft Currency", "Dice", "Dice Level", "Dice On", "Reset Dice RV Timer"],
            options.Where(o => o.Category == "Resources").Select(o => o.Name));
        Assert.Equal(["Section", "Subsection", "GO"], options.Where(o => o.Category == "Main Loop").Select(o => o.Name).TakeLast(3));
        Assert.DoesNotContain(options, o => o.Name == "Open Bx Debugger");
        Assert.Contains(DebugOptionKestroAdapter.BuildOptions(withSelfOpening: true), o => o.Name == "Open Bx Debugger");
        Assert.Equal(
            [DebugOptionWidgetKind.Toggle, DebugOptionWidgetKind.EditableValue, DebugOptionWidgetKind.EditableValue, DebugOptionWidgetKind.ReadOnly, DebugOptionWidgetKind.Action],
            new[] { "Test User", "Set Soft Currency", "Dice", "Encounters Passed:", "GO" }.Select(n => Option(n).WidgetKind));
    }

    /// <summary>
    /// The start count is 5, so a result of 5 beside false means nothing was written. Out-of-range
    /// whole numbers are still accepted: 12000 is stored as 9999 and -3 as 0.
    /// </summary>
    [Theory]
    [InlineData("12000", true, 9999)]
    [InlineData("2.5", false, 5)]
    [InlineData("-3", true, 0)]
    [InlineData("many", false, 5)]
    public void A_typed_dice_count_is_clamped_into_its_range_and_text_that_is_not_a_whole_number_writes_nothing(string text, bool written, long charges)
    {
        CheatsGame.SetDiceCount(5);
        Assert.Equal(written, Option("Dice").SetValue(DebugOptions.Current, text));
        Assert.Equal(charges, game.Amount(GameConfig.LOOT_CHARGE_ITEM_ID));
    }

    [Theory]
    [InlineData(1000, "250", 250)]
    [InlineData(100, "250", 250)]
    [InlineData(1000, "1e3", 1000)]
    [InlineData(1000, "12.5", 1000)]
    [InlineData(1000, "", 1000)]
    public void The_soft_currency_field_passes_its_text_to_the_setter_which_takes_only_whole_numbers(long held, string text, long after)
    {
        game.Wallet.AddItem(GameConfig.SC_ITEM_ID, held);
        // SetValue returns true even for text the setter then turns down: with 1000 held, "12.5"
        // is passed on and the amount stays 1000. The return value therefore tells that the text
        // was delivered, not that the balance changed.
        Assert.True(Option("Set Soft Currency").SetValue(DebugOptions.Current, text));
        Assert.Equal(after, game.Amount(GameConfig.SC_ITEM_ID));
    }

    [Fact]
    public void The_screen_draws_every_option_in_its_foldout_and_a_failing_one_as_an_error_row()
    {
        var screen = new Screen("Orvix Cheats", 0);
        new KestroDebugger().SetupScreen(screen);
        var foldouts = screen.Widgets.OfType<DebugFoldout>().ToList();
        Assert.Equal("HEROES", foldouts[^1].Title);
        // Summing the children over the foldouts proves that no option is lost or drawn twice in
        // number when they are grouped.
        Assert.Equal(DebugOptionKestroAdapter.BuildOptions().Count, foldouts.Sum(f => f.Children.Count));

        var rows = new List<(string, string)>();
        // The row shows the message of the inner exception, since the reflection wrapper says
        // nothing useful about the cause.
        DebugOptionKestroAdapter.RenderIsolated("Broken", () => throw new TargetInvocationException(new InvalidOperationException("no hero")), (l, m) => rows.Add((l, m)));
        Assert.Equal([("Broken", "Error: no hero")], rows);

        // Assert.Throws wants the exact type, so an action's own exception must come out without
        // the reflection wrapper.
        var thrown = Assert.Throws<InvalidOperationException>(() => DebugOptionKestroAdapter.InvokeAction(Option("ThrowExceptionsCrashReporting")));
        Assert.Equal("test exception please ignore", thrown.Message);
    }

    [Fact]
    public void The_saga_cheats_move_the_balance_by_ten_and_reset_it()
    {
        GameConfig.Instance.BossPointThreshold = 100;
        var saga = Game.Modes.Saga.SagaController.Instance;
        var start = saga.CurrentBalance;
        CheatsGame.SagaRight();
        Assert.Equal(start + 10, saga.CurrentBalance);
        // Starting from ten above, two steps left end ten below the start.
        CheatsGame.SagaLeft();
        CheatsGame.SagaLeft();
        Assert.Equal(start - 10, saga.CurrentBalance);
        // The reset goes to zero, not to the balance the test began with.
        CheatsGame.SagaReset();
        Assert.Equal(0, saga.CurrentBalance);
    }

    [Fact]
    public void Making_the_player_second_climbs_the_rank_ladder_to_its_second_place_and_no_further()
    {
        var rank = Game.Modes.Rank.RankModeController.Instance;
        rank.TryBoot();
        // The index counts from zero at the top, so second place is 1. Starting beyond it is
        // needed for the climb to show.
        Assert.True(rank.GetPlayerRankIndex() > 1, "the player starts low on the ladder");
        CheatsGame.MakePlayerRank2();
        Assert.Equal(1, rank.GetPlayerRankIndex());
        // A second call from second place must leave the player there and not lift them to first.
        CheatsGame.MakePlayerRank2();
        Assert.Equal(1, rank.GetPlayerRankIndex());
    }

    [Fact]
    public void Hero_cheats_unlock_and_star_up_once_fill_only_real_rarities_and_map_the_weapon_in_hand()
    {
        var deck = PlayerDeckController.Instance;
        // First throws if no hero is locked, so the test depends on the fixture starting with at
        // least one.
        var locked = deck.AllHeroes.First(h => !h.IsUnlocked);
        CheatsGame.StarUpAllHeroes();
        Assert.True(locked.IsUnlocked);
        // One call both unlocks the hero and leaves it at star level 1.
        Assert.Equal(1, locked.StarLevel);

        // An unknown rarity is refused with a warning; the valid one that follows then has to
        // reach the heroes the first call left alone.
        CheatsGame.FillAllHeroGear("shiny");
        Assert.Contains(game.Shell.Log(Engine.Platform.LogLevel.Warning), m => m == "Fill Slots: 'shiny' is not a rarity id in the game data; nothing changed.");
        CheatsGame.FillAllHeroGear("rare");
        Assert.All(deck.AllHeroes, h => Assert.Equal("rare", h.GetGear(Slot.Helm)?.GetGearType()?.Rarity));

        game.UnlockFirstHero();
        deck.Focus(0);
        // The cheat reads the number out of the weapon's id, so mainhand_12 comes back as 12.
        deck.FocusedHero!.EquipGear(GearGenerator.Instance.Generate("mainhand_12", 3, 0));
        Assert.Equal(12, CheatsGame.GetEquippedWeaponCheat());
        CheatsGame.SetEquippedWeaponCheat(44);
        // The swap changes the id but carries over the level, 3, of the weapon it replaces.
        Assert.Equal(("mainhand_44", 3), (deck.FocusedHero.GetGear(Slot.MainHand)!.Id, deck.FocusedHero.GetGear(Slot.MainHand)!.Level));
        // 44 was accepted but 45 is not, and a refused number leaves the weapon in hand as it was.
        CheatsGame.SetEquippedWeaponCheat(45);
        Assert.Equal("mainhand_44", deck.FocusedHero.GetGear(Slot.MainHand)!.Id);
    }
}
