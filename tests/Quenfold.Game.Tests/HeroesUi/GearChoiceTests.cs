/*
 * Plays the gear choice by hand, with drags and clicks on the drop and its buttons, and checks
 * what ends up in the hero's hand, the gold and the save. Other tests measure canvas rectangles,
 * where Y grows upward, to keep cards, prompts, title and heroes apart, or follow coins to the
 * wallet. A test usually prepares the worn gear first, because an empty main hand changes both the
 * layout and whether selling is allowed. Waits are given in seconds and run as frames at sixty a
 * second.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Tests.Shell;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Tests.HeroesUi;

public sealed class GearChoiceTests : IDisposable
{
    /// <summary>
    /// Not readonly, since reopening the save replaces the fixture and Dispose must release the
    /// latest one.
    /// </summary>
    private GearChoiceFixture game = new();

    public void Dispose() => game.Dispose();

    private static GearInstance Sword(long damage = 212, long crit = 48) =>
        GearChoiceFixture.Gear("mainhand_10", 14, ("damage", damage), ("crit", crit));

    [Fact]
    public void The_first_drop_cannot_be_sold_and_a_throw_to_the_right_puts_it_on_for_good()
    {
        var hero = game.Deck.FocusedHero!;
        var gear = Sword();
        game.Open(gear);

        // Nothing is worn in the main hand yet, so selling is barred both in the rule and on the
        // button, and the long left drag below must leave the panel open with no gold.
        Assert.False(game.Panel.IsSellLegal());
        Assert.False(game.Panel.SellButton.Interactable);
        Assert.True(game.Panel.SwipeFinger.ActiveSelf);
        game.Drag(new Vector2(-500, 0));
        game.RunSeconds(0.5);
        Assert.True(game.Panel.IsOpen());
        Assert.Equal(0, game.Gold);

        // The throw drifts 40 units vertically, so it need not be perfectly level to count as
        // equipping.
        game.Drag(new Vector2(500, 40));
        game.RunSeconds(0.5);
        Assert.False(game.Panel.IsOpen());
        Assert.False(game.PanelRegisteredOpen);
        Assert.Same(gear, hero.GetGear(Slot.MainHand));
        Assert.True(game.App.Input.Enabled);

        // Reopen forces the save to be written before building a fixture on it, so the 212 read
        // next comes from stored data and not from the object equipped above.
        game = game.Reopen();
        Assert.Equal(212, game.Deck.FocusedHero!.GetGear(Slot.MainHand)!.GetStatValue("damage"));
    }

    [Fact]
    public void The_hint_finger_slides_over_the_card_and_never_over_a_prompt()
    {
        game.Open(Sword());
        Rect RectOf(Engine.Scenes.SceneObject o) => o.GetComponent<RectTransform>()!.ComputeRect();
        var xs = new List<float>();
        // Samples every six frames, a tenth of a second, over one full period, so the card and
        // prompt checks cover the whole slide and not just its ends.
        for (var frame = 0; frame < SwipeFingerMotion.Period * 60; frame += 6)
        {
            game.Run(6);
            var finger = RectOf(game.Panel.SwipeFinger);
            xs.Add(finger.Center.X);
            Assert.True(RectOf(game.Panel.DroppedCard.Owner).Contains(finger.Center), $"finger at {finger.Center}");
            foreach (var prompt in new[] { game.Panel.SellPrompt, game.Panel.EquipPercentage })
                Assert.Equal(0, finger.Intersect(RectOf(prompt)).Width * finger.Intersect(RectOf(prompt)).Height);
        }
        // Half the travel is enough to prove movement, as samples six frames apart may miss the
        // exact extremes.
        Assert.True(xs.Max() - xs.Min() > SwipeFingerMotion.Travel / 2, "the finger slides");

        // Once the player moves the card the finger has done its work; a short drag springs back without it.
        game.Drag(new Vector2(40, 0));
        game.RunSeconds(0.5);
        Assert.True(game.Panel.IsOpen());
        Assert.False(game.Panel.SwipeFinger.ActiveSelf);
    }

    [Fact]
    public void A_later_drop_is_sold_once_for_the_price_shown_and_a_short_drag_springs_back()
    {
        // A worn sword makes selling legal; without it the left answer would be refused as for a
        // first drop.
        game.Deck.FocusedHero!.EquipGear(Sword(100, 48));
        var drop = Sword(300, 10);
        game.Open(drop);
        var price = drop.GetSellPrice();
        Assert.Equal("+" + price, game.Panel.GearCostText.Text);

        // Taken after the opening has run out, so it is the resting place the card must return to
        // exactly after the 80 unit drag.
        var rest = game.DroppedCardCentre;
        game.Drag(new Vector2(-80, 0));
        game.RunSeconds(0.5);
        Assert.True(game.Panel.IsOpen());
        Assert.Equal(rest, game.DroppedCardCentre);

        // Each click runs two frames, so the second sale and the equip arrive while the first sale
        // is still playing. Only the first may count: gold is one price, not two, and the worn
        // damage stays 100, not 300.
        game.Click(game.Panel.SellButton);
        game.Click(game.Panel.SellButton);
        game.Click(game.Panel.EquipButton);
        game.RunSeconds(0.6);
        Assert.False(game.Panel.IsOpen());
        Assert.Equal(price, game.Gold);
        Assert.Equal(100, game.Deck.FocusedHero!.GetGear(Slot.MainHand)!.GetStatValue("damage"));
    }

    /// <summary>
    /// Equipping is paired only with five chest coins, because it earns no price and the chest is
    /// then the only source of flying coins.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 5)]
    [InlineData(true, 5)]
    public void Coins_fly_into_the_wallet_which_shows_the_gold_and_lets_the_chest_go_as_they_land(bool equip, int chestCoins)
    {
        // The wallet is added to the persistent scene by hand, since the fixture's own scene has
        // none for the coins to fly to.
        var wallet = Game.Shell.Hud.WalletBar.InventoryHUDView.BuildLayer();
        game.App.Scenes.Persistent.Add(wallet);
        game.Deck.FocusedHero!.EquipGear(Sword(100, 48));
        var drop = Sword(300, 10);
        // A counter instead of a flag, so that a callback fired twice would fail the final check
        // for exactly one.
        var released = 0;
        game.Panel.Display(drop, resetFocusedHero: true, chestBonusCoins: chestCoins, onChestBonusRevealed: () => released++);
        game.RunSeconds(0.8);
        var shown = wallet.GetComponentInChildren<Game.Shell.Hud.WalletBar.InventoryHUD>()!.Entries[GameConfig.SC_ITEM_ID].AmountText;
        Assert.Equal("0", shown.Text);

        game.Click(equip ? game.Panel.EquipButton : game.Panel.SellButton);
        // 24 frames is long enough for the panel to close but too short for a coin to land, which
        // is the moment when held and shown amounts differ.
        game.RunSeconds(0.4);
        Assert.False(game.Panel.IsOpen());
        // For equip with five chest coins the price is 0, five icons fly and the gold stays 0: the
        // chest's coins are not added to the gold here.
        var price = equip ? 0 : drop.GetSellPrice();
        Assert.Equal(price, game.Gold);
        // The wallet holds the new amount but shows it only as the coins land; one sale is one price, however many fly.
        var flying = wallet.GetComponentsInChildren<Game.Shell.Motion.IconController>().Count;
        Assert.Equal(equip ? chestCoins : game.Panel.DroppedCard.CoinCount(), flying);
        Assert.Equal("0", shown.Text);
        Assert.Equal(0, released);

        game.RunSeconds(3);
        Assert.Equal(Game.Shell.Utilities.ConversionUtils.ToAA(price, 2), shown.Text);
        Assert.Equal(1, released);
        Assert.Equal(price, game.Gold);
    }

    [Fact]
    public void Rows_stand_level_with_the_worn_cards_and_say_gain_and_loss_by_arrow_and_colour()
    {
        // Damage is shared, attack speed is only on the worn piece and crit only on the drop, so
        // one pair of cards covers gain, loss and a stat missing on either side.
        game.Deck.FocusedHero!.EquipGear(GearChoiceFixture.Gear("mainhand_0", 3, ("damage", 212), ("attackSpeed", 30)));
        game.Open(Sword(300, 48));

        var dropped = game.Panel.DroppedCard.StatComponents;
        var worn = game.Panel.EquippedCard.StatComponents;
        Assert.Equal(["damage", "crit"], dropped.Select(r => r.StatId));
        Assert.Equal(["damage", "attackSpeed"], worn.Select(r => r.StatId));
        // The worn card keeps an empty place where the drop has crit, so attack speed stands in the third row.
        var droppedRows = game.Panel.DroppedCard.StatComponentParent.Children.Select(c => c.GetComponent<RectTransform>()!.ComputeRect().Y).ToList();
        var wornRows = game.Panel.EquippedCard.StatComponentParent.Children.Select(c => c.GetComponent<RectTransform>()!.ComputeRect().Y).ToList();
        // Three places although the worn card has two stat components: the children of the parent
        // include the empty place, which StatComponents leaves out.
        Assert.Equal(3, wornRows.Count);
        Assert.Equal(droppedRows.Take(2), wornRows.Take(2));

        // 300 against 212 gives the drop an up arrow and the worn card a down arrow. A stat the
        // other card lacks, crit here or attack speed there, counts as a gain on its own card.
        Assert.True(dropped[0].UpArrow.ActiveSelf);
        Assert.Equal(Palette.Better, dropped[0].ValueText.Color);
        Assert.True(dropped[1].UpArrow.ActiveSelf);
        Assert.True(worn[0].DownArrow.ActiveSelf);
        Assert.Equal(Palette.Worse, worn[0].ValueText.Color);
        Assert.True(worn[1].UpArrow.ActiveSelf);
    }

    /// <summary>Where an object shows, its size scaled about its middle, with the ribbon that rises over a card.</summary>
    private static Rect Shown(Engine.Scenes.SceneObject o, float rise = 0)
    {
        var rect = o.GetComponent<RectTransform>()!.ComputeRect();
        var scale = new Vector2(o.Transform.LocalScale.X, o.Transform.LocalScale.Y);
        // The rise is added to the height only, while the lower edge is worked out without it, so
        // the ribbon extends the top alone. With height 100, centre 500, scale 1.2 and rise 50,
        // the height becomes 180 and the rectangle runs from 440 to 620.
        var size = rect.Size * scale + new Vector2(0, rise * scale.Y);
        return new Rect(rect.Center.X - size.X / 2, rect.Center.Y - rect.Height * scale.Y / 2, size.X, size.Y);
    }

    [Fact]
    public void A_drop_alone_is_over_half_the_screen_wide_and_at_its_tallest_clear_of_the_title_the_prompts_and_the_heroes()
    {
        game.UnlockHeroes(3);
        // Five stats make the tallest card, the hardest case for fitting between title and
        // prompts.
        var fullest = GearChoiceFixture.Gear("mainhand_40", 20, ("damage", 900), ("crit", 80), ("attackSpeed", 40), ("lifesteal", 12), ("bleed", 30));
        game.Open(fullest);
        var title = Shown(game.Panel.Container.GetComponentsInChildren<TextKey>().First(k => k.Key == "UI.Label.NewGear").Owner);
        var prompts = new[] { Shown(game.Panel.SellPrompt), Shown(game.Panel.EquipPercentage) };
        var heroes = Shown(game.Panel.GearChoiceHeroContainer);
        var card = Shown(game.Panel.DroppedCard.Owner, GearCardView.RibbonRise);

        Assert.InRange(card.Width / Canvas.Width, 0.55f, 0.6f);
        // With Y growing upward, a top below the title's bottom means no overlap; the next check
        // stacks card, prompts and heroes downward in the same way.
        Assert.True(card.Top < title.Bottom, $"card top {card.Top}, title {title.Bottom}");
        Assert.All(prompts, prompt => Assert.True(card.Bottom > prompt.Top && prompt.Bottom > heroes.Top, $"card {card.Bottom}, prompt {prompt}, heroes {heroes.Top}"));
        Assert.True(heroes.Bottom >= 0);
        // The finger still presses on the picture.
        Assert.True(card.Contains(Shown(game.Panel.SwipeFinger).Center));

        // Beside the worn piece both cards keep their own size, side by side on the screen, above the prompts.
        game.Panel.Close();
        game.Run();
        // The worn piece has the same five stats, so both cards reach full height with no empty
        // places.
        game.Deck.FocusedHero!.EquipGear(GearChoiceFixture.Gear("mainhand_0", 3, ("damage", 250), ("crit", 9), ("attackSpeed", 30), ("lifesteal", 2), ("bleed", 3)));
        game.Open(fullest);
        var worn = Shown(game.Panel.EquippedCard.Owner, GearCardView.RibbonRise);
        var dropped = Shown(game.Panel.DroppedCard.Owner, GearCardView.RibbonRise);
        Assert.True(worn.Left >= 0 && worn.Right < dropped.Left && dropped.Right <= Canvas.Width, $"worn {worn}, dropped {dropped}");
        // The lower of the two bottoms and the higher of the two tops stand for both cards,
        // against the title and prompts measured at the first opening.
        Assert.All(prompts, prompt => Assert.True(Math.Min(worn.Bottom, dropped.Bottom) > prompt.Top && Math.Max(worn.Top, dropped.Top) < title.Bottom));
    }

    [Fact]
    public void The_gear_choice_draws_as_the_look_has_it()
    {
        game.UnlockHeroes(3);
        game.Deck.FocusedHero!.EquipGear(GearChoiceFixture.Gear("mainhand_0", 3, ("damage", 250), ("attackSpeed", 30)));
        game.Open(Sword());
        var compared = ScreenPictures.Take(game.Shell, "gear_choice_compared");
        // A coarse guard against a blank picture: a point near one edge must differ in colour from
        // one well inside.
        Assert.NotEqual(FrameCapture.PixelAt(compared, 540, 30), FrameCapture.PixelAt(compared, 800, 700));
        game.Panel.Close();
        game.Run();
        // Taking off all gear makes the next opening show the drop alone, without a worn card
        // beside it.
        game.Deck.FocusedHero!.Gears.Clear();
        game.Open(GearChoiceFixture.Gear("mainhand_40", 20, ("damage", 900), ("crit", 80), ("attackSpeed", 40), ("lifesteal", 12), ("bleed", 30)));
        ScreenPictures.Take(game.Shell, "gear_choice_alone");
    }
}
