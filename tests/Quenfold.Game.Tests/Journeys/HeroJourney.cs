/*
 * Drives the tavern of the headless game by taps and drags, then checks both the model and what
 * the screen shows. One helper goes from the bar to the open hero list, the other from that list
 * to a single hero's sheet; both wait for input to be enabled, so the caller's next tap can land.
 * The tests reach the bar first, set gold, hammers, shards, unlocks or saved flags directly
 * through the game's shared instances, and leave the actions under test to the pointer. The last
 * test builds the game with another config, in which hammers replace gold as the price of a level.
 */
using Quenfold.Desktop.Headless;
using Quenfold.Desktop.Wiring;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.Heroes;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Tavern;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The heroes of the tavern on the real game, by pointer: upgraded, ascended, seated in the deck and fighting.</summary>
public sealed class HeroJourney
{
    /// <summary>
    /// Needs the game to have reached the bar already. Each tap waits for its target to exist and
    /// be tappable, and the list counts as open only when it has cards.
    /// </summary>
    internal static HeroListTab OpenHeroes(HeadlessGame game)
    {
        BarScreen.Settle(game);
        GameScreen.TapToOpen(game, () => NavBarController.Instance?.GetButton(NavBarButtonType.Upgrade)?.Button, () => TavernPanel.Instance, "The bar's tavern button", 30);
        var tavern = TavernPanel.Instance!;
        game.WaitUntil(() => tavern.IsOpen() && game.CanTap(tavern.HeroListButton.Owner), "The tavern", 10);
        game.Tap(tavern.HeroListButton);
        var tab = (HeroListTab)tavern.HeroListTab;
        game.WaitUntil(() => tab.IsOpen() && tab.Cards.Count > 0 && game.App.Input.Enabled, "The heroes", 10);
        game.RunSeconds(0.6);
        return tab;
    }

    /// <summary>Scrolls the list until the hero's card can be tapped, and taps it.</summary>
    internal static HeroInfoPanel OpenCard(HeadlessGame game, HeroListTab tab, HeroProfileInstance hero)
    {
        // Single makes a hero without a card, or with two, fail here rather than scroll in vain.
        var card = tab.Cards.Single(c => c.Hero == hero);
        // At most ten drags, all in the same direction, each given half a second to settle before
        // the card is tried again. A card that can already be tapped costs no drag.
        for (var i = 0; i < 10 && !game.CanTap(card.Button.Owner); i++)
        {
            game.Drag(tab.Scroll.Owner, new System.Numerics.Vector2(0, 400));
            game.RunSeconds(0.5);
        }
        game.Tap(card.Button);
        var info = HeroInfoPanel.Instance!;
        // The sheet is one shared instance, so being open is not enough: it must also hold the
        // hero asked for, not one shown earlier.
        game.WaitUntil(() => info.IsOpen() && info.Hero == hero && game.App.Input.Enabled, "The hero's sheet", 10);
        game.RunSeconds(0.6);
        return info;
    }

    [Fact]
    public void A_hero_is_upgraded_with_gold_ascended_and_seated_in_place_of_another_who_then_fights_while_a_locked_one_stays_out() => Journey.Play(game =>
    {
        using var scope = BarScreen.Reach(game);
        var deck = PlayerDeckController.Instance;
        // A full deck of three, and one more owned.
        foreach (var hero in deck.AllHeroes.Take(PlayerDeckController.MAX_DECK_SIZE))
        {
            hero.IsUnlocked = true;
            // The count of active heroes is the next free place: with one hero seated, the next
            // goes to index 1, then 2. Heroes already seated keep their places.
            if (!deck.IsActive(hero.HeroId))
                deck.SetActive(hero.HeroId, deck.ActiveHeroes.Count);
        }
        // A copy, because the deck changes later and the test still has to know who sat at index
        // 1.
        var seated = deck.ActiveHeroes.ToList();
        Assert.Equal(PlayerDeckController.MAX_DECK_SIZE, seated.Count);
        var newcomer = deck.AllHeroes.First(h => !seated.Contains(h.HeroId));
        newcomer.IsUnlocked = true;
        // Picked after the newcomer is unlocked, so the two can't be the same hero. Last throws if
        // no hero is locked.
        var locked = deck.AllHeroes.Last(h => !h.IsUnlocked);
        var tab = OpenHeroes(game);

        // Too little gold says so and changes nothing; with the price it levels up once.
        var info = OpenCard(game, tab, newcomer);
        var level = newcomer.Level;
        Assert.False(info.HammerWallet!.Owner.ActiveInHierarchy);
        // Takes out the whole balance, so the tap that follows can't be paid for.
        InventoryController.Instance.RemoveItems(GameConfig.SC_ITEM_ID, InventoryController.Instance.GetAmount(GameConfig.SC_ITEM_ID));
        game.Tap(info.UpgradeButton);
        Assert.Equal(level, newcomer.Level);
        var cost = newcomer.GetData()!.GetUpgradeCost(newcomer.Level);
        // Adds exactly the price to an empty purse, so a balance of zero afterwards shows that one
        // level was charged, and at the full price.
        InventoryController.Instance.AddItem(GameConfig.SC_ITEM_ID, cost);
        game.RunSeconds(0.3);
        game.Tap(info.UpgradeButton);
        game.WaitUntil(() => game.App.Input.Enabled, "The level-up played", 5);
        game.RunSeconds(1.5);
        Assert.Equal((level + 1, 0L), (newcomer.Level, InventoryController.Instance.GetAmount(GameConfig.SC_ITEM_ID)));
        // The label must name the level the next upgrade leads to: a hero who went from 1 to 2
        // needs a "3" in it.
        Assert.Contains((level + 2).ToString(System.Globalization.CultureInfo.InvariantCulture), info.LevelLabel.Text, StringComparison.Ordinal);

        // Shards at the threshold turn the upgrade into an ascension.
        var stars = newcomer.StarLevel;
        // Thresholds are indexed by the current star level. Adding the full threshold is enough
        // whatever shards the hero already had.
        newcomer.AddShards(newcomer.GetData()!.ShardThresholds[stars]);
        // The shards went straight into the model, so the sheet is refreshed before its ascend
        // button is looked for.
        info.Refresh();
        game.RunSeconds(0.3);
        game.Tap(info.AscendButton);
        game.WaitUntil(() => game.App.Input.Enabled && !info.StarUpContainer.ActiveInHierarchy, "The ascension played", 15);
        Assert.Equal(stars + 1, newcomer.StarLevel);

        // The deck is full: seating the newcomer asks which place to give, and the tapped one goes.
        game.Tap(info.EquipButton);
        game.WaitUntil(() => tab.IsReplacing && game.App.Input.Enabled, "The choice of a place", 10);
        game.RunSeconds(0.6);
        // Slot 1 on screen stands for index 1 of the active heroes, which the two checks below
        // rely on.
        game.Tap(tab.DeckSlots[1].Button);
        game.WaitUntil(() => !tab.IsReplacing && game.App.Input.Enabled, "The newcomer seated", 10);
        Assert.Equal(newcomer.HeroId, deck.ActiveHeroes[1]);
        Assert.DoesNotContain(seated[1], deck.ActiveHeroes);

        // A locked hero's sheet has no way into the deck.
        info = OpenCard(game, tab, locked);
        Assert.True(info.LockedContainer.ActiveInHierarchy);
        Assert.False(game.CanTap(info.EquipButton.Owner));
        Assert.False(game.CanTap(info.UpgradeButton.Owner));
        game.Tap(info.CloseButton);
        game.WaitUntil(() => !info.IsOpen() && game.App.Input.Enabled, "The sheet closed", 5);
        Assert.DoesNotContain(locked.HeroId, deck.ActiveHeroes);

        // Back on the path the newcomer fights in the team.
        game.Tap(TavernPanel.Instance!.CloseButton!);
        GameScreen.WaitReading(game, () =>
        {
            // This condition also acts: a drop that opens over the walk is answered on the spot,
            // since it would otherwise wait for the player while the newcomer is being looked for.
            if (Game.HeroesUi.GearChoice.GearChoicePanel.Instance is { } choice && choice.IsOpen() && choice.IsOpeningAnimationDone && !choice.HasTakenDrop)
                choice.Autochoose();
            return game.App.Scenes.FindAll<ThirdPersonHeroController>().Any(u => u.Profile == newcomer);
        }, "The newcomer in the team", 60);
        Assert.True(game.App.Input.Enabled);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_clan_tooltip_over_the_team_row_goes_at_the_next_tap_elsewhere_and_its_button_opens_the_clan_tab(bool quick) => Journey.Play(game =>
    {
        using var scope = BarScreen.Reach(game);
        var database = Game.Shell.Saving.Database.Instance;
        // Places the saved progress exactly as many sections before the clan unlock as the tooltip
        // looks ahead: with an unlock at 20 and 3 ahead, that is 17.
        database.SetData(TavernPanel.HighestSectionKey, ZindleGameConfig.Instance.ClanUnlockSection - TavernPanel.TooltipSectionsAhead, true);
        var tavern = TavernPanel.Instance!;
        var tab = (HeroListTab)tavern.HeroListTab;
        var emptySlot = tab.DeckSlots[^1];
        // What a tap at the middle of the team's last slot would land on.
        bool SlotUncovered()
        {
            // The hit may be a child of the slot, so the walk goes up the parents until it meets
            // the slot. Hitting nothing, or something outside the slot, counts as covered.
            var hit = game.App.Input.HitTest(emptySlot.Owner.GetComponent<Engine.Ui.RectTransform>()!.ComputeRect().Center);
            for (; hit is not null; hit = hit.Parent)
            {
                if (hit == emptySlot.Owner)
                    return true;
            }
            return false;
        }
        foreach (var viaButton in new[] { false, true })
        {
            // Clears the saved flag so the tooltip can come up again on the second pass, and so
            // the wait below sees this showing and not the last one.
            database.SetData(TavernPanel.ShownClanTooltipKey, false, true);
            tavern.Display();
            game.WaitUntil(() => database.GetData(TavernPanel.ShownClanTooltipKey, false) && game.App.Input.Enabled, "The clan tooltip shown", 10);
            Assert.False(SlotUncovered(), "the tooltip stands over the team's last slot");
            if (viaButton)
            {
                game.Tap(tavern.ClanTooltipButton);
                game.WaitUntil(() => tavern.ClanTab.IsOpen(), "The clan tab", 5);
            }
            else
            {
                // A tap elsewhere, here on the open tab's own button, puts the tooltip away and leaves the slot free;
                // so does a mouse click, down and up between two frames.
                if (quick)
                    game.Click(tavern.HeroListButton.Owner);
                else
                    game.Tap(tavern.HeroListButton);
                Assert.True(tab.IsOpen());
                Assert.True(SlotUncovered(), "the team's last slot is free again");
            }
            // Holds for both ways out, the clan button and the tap elsewhere.
            Assert.False(tavern.ClanTooltip.ActiveSelf);
            tavern.Close();
            game.RunSeconds(1);
        }
    });

    [Fact]
    public void Each_tab_button_shows_its_dot_clear_of_the_tavern_close_button() => Journey.Play(game =>
    {
        using var scope = BarScreen.Reach(game);
        OpenHeroes(game);
        var tavern = TavernPanel.Instance!;
        static Engine.Ui.Rect Of(Engine.Scenes.SceneObject part) => part.GetComponent<Engine.Ui.RectTransform>()!.ComputeRect();
        var close = Of(tavern.CloseButton!.Owner);
        var dots = new[] { tavern.HeroNotification, tavern.ForgeNotification, tavern.ChatNotification, ((Game.SocialUi.ClanTab.ClanTab)tavern.ClanTab).Notification };
        foreach (var dot in dots)
        {
            var shown = Of(dot);
            // Heights grow upwards, so a dot is clear if it ends left of the button or lies wholly
            // below it. With the button's left at 900 and bottom at 1800, a dot whose right is 890
            // passes at any height.
            Assert.True(shown.Right <= close.Left || shown.Top <= close.Bottom, $"the dot {shown} under the close button {close}");
        }
    });

    [Fact]
    public void In_the_hammer_economy_a_hero_levels_up_for_hammers_and_gold_buys_nothing() => Journey.Play(game =>
    {
        using var scope = BarScreen.Reach(game);
        // Guards the premise: if the config did not switch the upgrade item, the rest would test
        // the gold economy.
        Assert.Equal(GameConfig.HAMMER_ITEM_ID, GameConfig.HeroUpgradeItemId);
        var deck = PlayerDeckController.Instance;
        var hero = deck.AllHeroes.First(h => deck.IsActive(h.HeroId));
        var tab = OpenHeroes(game);
        var info = OpenCard(game, tab, hero);
        var inventory = InventoryController.Instance;
        var cost = hero.GetData()!.GetUpgradeCost(hero.Level);
        var level = hero.Level;

        // No hammers: plenty of gold changes nothing.
        inventory.RemoveItems(GameConfig.HAMMER_ITEM_ID, inventory.GetAmount(GameConfig.HAMMER_ITEM_ID));
        inventory.AddItem(GameConfig.SC_ITEM_ID, cost * 10);
        // Read after the gift, so it includes any gold the game began with and must stay the same
        // through both taps.
        var gold = inventory.GetAmount(GameConfig.SC_ITEM_ID);
        game.RunSeconds(0.3);
        game.Tap(info.UpgradeButton);
        game.RunSeconds(0.5);
        Assert.Equal((level, gold), (hero.Level, inventory.GetAmount(GameConfig.SC_ITEM_ID)));

        // The hammers of the price pay for one level, and the gold stays.
        inventory.AddItem(GameConfig.HAMMER_ITEM_ID, cost);
        game.RunSeconds(0.3);
        game.Tap(info.UpgradeButton);
        game.WaitUntil(() => game.App.Input.Enabled, "The level-up played", 5);
        game.RunSeconds(1.5);
        // One comparison covers all three: one level gained, the hammers spent to zero, the gold
        // untouched.
        Assert.Equal((level + 1, 0L, gold), (hero.Level, inventory.GetAmount(GameConfig.HAMMER_ITEM_ID), inventory.GetAmount(GameConfig.SC_ITEM_ID)));
        Assert.True(game.App.Input.Enabled);
        // The sheet counts the hammers left, which the wallet bar never shows.
        Assert.True(info.HammerWallet!.Owner.ActiveInHierarchy);
        Assert.Equal("0", info.HammerWallet.AmountText.Text);
    }, build: (host, options) => GameAssembly.Build(host, options with { Config = "pacing-v2" }));
}
