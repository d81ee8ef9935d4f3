/*
 * Drives the gear choice panel through a GearChoiceFixture and checks which hero receives a drop,
 * when the automatic answer sells, and how a paid offer ends. Results are read from the gold total
 * and the hero's main-hand gear, after enough frames have run for the panel to finish. xUnit
 * creates a new instance for each test, so no deck or gold carries over. Tests that need a remote
 * configuration dispose the default fixture and put their own in the same field.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Tests.Shell;

namespace Quenfold.Game.Tests.HeroesUi;

/// <summary>The heroes to choose from, the answers auto-sell gives by itself, and the paid offer.</summary>
public sealed class GearChoiceAnswerTests : IDisposable
{
    private GearChoiceFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each call builds a new piece, so a test keeps the variable when it checks identity, and may
    /// call again with the same damage just to learn the price.
    /// </summary>
    private static GearInstance Sword(long damage) => GearChoiceFixture.Gear("mainhand_10", 4, ("damage", damage), ("crit", 5));

    /// <summary>
    /// Equips directly on the hero, past the panel, so no gold moves and the main hand is filled
    /// before a drop is shown.
    /// </summary>
    private void Worn(long damage) => game.Deck.FocusedHero!.EquipGear(Sword(damage));

    [Fact]
    public void With_three_heroes_another_one_is_picked_and_gets_the_gear_and_five_heroes_scroll_from_the_left()
    {
        // Unlocks five heroes but puts only the first three in the deck, which is why the first
        // opening lists three and displayAllHeroes lists five.
        game.UnlockHeroes(5);
        var drop = Sword(50);
        game.Open(drop);
        Assert.Equal(3, game.Panel.GearChoiceHeroContainers.Count);
        Assert.Equal(Engine.Ui.Layout.LayoutAlign.Center, LayoutAlignOf());

        var elf = game.Panel.GearChoiceHeroContainers[1];
        game.Click(elf.SelectButton);
        game.RunSeconds(0.6);
        Assert.Equal(elf.HeroProfile!.HeroId, game.Panel.FocusedHero!.HeroId);
        Assert.True(game.Panel.GearChoiceHeroContainers[1].ActiveState.ActiveSelf);
        game.Click(game.Panel.EquipButton);
        game.RunSeconds(0.6);
        // Checks the same instance, not an equal one, and that the first hero's hand stayed empty.
        Assert.Same(drop, game.Deck.GetProfile(elf.HeroProfile.HeroId)!.GetGear(Slot.MainHand));
        Assert.Null(game.Deck.GetProfile("hero_0")!.GetGear(Slot.MainHand));

        game.Open(Sword(60), displayAllHeroes: true);
        Assert.Equal(5, game.Panel.GearChoiceHeroContainers.Count);
        Assert.Equal(Engine.Ui.Layout.LayoutAlign.Start, LayoutAlignOf());
        Assert.Equal(GearChoicePanel.ScrollingHeroMargin, game.Panel.GearChoiceHeroContainerParent.GetComponent<Engine.Ui.Layout.LinearLayout>()!.Padding.Left);
        // Index 0 is in the deck and carries the active text; index 4 is unlocked but outside it.
        Assert.True(game.Panel.GearChoiceHeroContainers[0].ActiveText.ActiveSelf);
        Assert.False(game.Panel.GearChoiceHeroContainers[4].ActiveText.ActiveSelf);
    }

    private Engine.Ui.Layout.LayoutAlign LayoutAlignOf() =>
        game.Panel.GearChoiceHeroContainerParent.GetComponent<Engine.Ui.Layout.LinearLayout>()!.Align;

    [Fact]
    public void A_visible_automatic_answer_sells_after_its_beat_and_leaves_an_empty_slot_to_the_player()
    {
        game.Dispose();
        game = new GearChoiceFixture("{\"AutoSellConfig\":{\"EnableAutoSell\":true,\"DismissalBeat\":0.1}}");
        // Display is called directly because Open would run 48 frames before the automatic answer
        // could be asked for.
        game.Panel.Display(Sword(10));
        game.Panel.AnswerAutomatically();
        // The main hand is still empty, so nothing is taken, and 1.5 seconds, far beyond the 0.1
        // second beat, leave the panel open.
        Assert.False(game.Panel.HasTakenDrop);
        game.RunSeconds(1.5);
        Assert.True(game.Panel.IsOpen());
        game.Panel.Close();

        Worn(100);
        var drop = Sword(10);
        game.Panel.Display(drop);
        game.Panel.AnswerAutomatically();
        Assert.True(game.Panel.HasTakenDrop);
        game.RunSeconds(0.15 + GearChoicePanel.PopSeconds + 0.24);
        Assert.True(game.Panel.IsOpen());
        // The drop is already taken while the panel is still closing, so this click must not equip
        // it: gold rises by one price and the worn damage stays 100.
        game.Click(game.Panel.EquipButton);
        game.RunSeconds(0.6);
        Assert.False(game.Panel.IsOpen());
        Assert.Equal(drop.GetSellPrice(), game.Gold);
        Assert.Equal(100, game.Deck.FocusedHero!.GetGear(Slot.MainHand)!.GetStatValue("damage"));
    }

    [Fact]
    public void A_hidden_automatic_answer_sells_without_a_single_frame_showing_the_panel()
    {
        game.Dispose();
        game = new GearChoiceFixture("{\"AutoSellConfig\":{\"EnableAutoSell\":true,\"HideGearChoice\":true}}");
        Worn(100);
        var background = FrameCapture.PixelAt(FrameCapture.Take(game.Shell.Host, game.App), 540, 1400);
        game.Panel.Display(Sword(10), hiddenAutoSell: true);
        game.Panel.AnswerAutomatically();
        var frames = 0;
        // The frame count forces at least one pass even if the panel closes at once, and the limit
        // below fails a panel still open at the 120th frame, two seconds in.
        while (game.Panel.IsOpen() || frames == 0)
        {
            game.Run();
            Assert.Equal(background, FrameCapture.PixelAt(FrameCapture.Take(game.Shell.Host, game.App), 540, 1400));
            Assert.True(++frames < 120);
        }
        Assert.Equal(Sword(10).GetSellPrice(), game.Gold);
        Assert.True(game.App.Input.Enabled);
    }

    [Fact]
    public void A_paid_offer_sells_to_the_left_and_a_failed_purchase_ends_it_with_nothing_granted()
    {
        Worn(100);
        var offer = new GearOffer("gear_offer_1");
        // Damage 500 against a worn 100, yet the automatic answer must leave a paid offer to the
        // player.
        game.Panel.Display(offer, Sword(500));
        game.Panel.AnswerAutomatically();
        Assert.False(game.Panel.HasTakenDrop);
        game.RunSeconds(0.8);
        Assert.True(game.Panel.IAPPrice.Owner.ActiveSelf);
        Assert.False(game.Panel.SwipeFinger.ActiveSelf);
        game.Drag(new Vector2(-400, 0));
        game.RunSeconds(0.6);
        Assert.Equal(Sword(500).GetSellPrice(), game.Gold);

        game.Panel.Display(offer, Sword(500));
        game.RunSeconds(0.8);
        game.Drag(new Vector2(400, 0));
        game.RunSeconds(0.6);
        Assert.False(game.Panel.IsOpen());
        Assert.Equal(100, game.Deck.FocusedHero!.GetGear(Slot.MainHand)!.GetStatValue("damage"));
        // Gold still equals the single price from the first half, so the failed purchase neither
        // paid out nor sold.
        Assert.Equal(Sword(500).GetSellPrice(), game.Gold);
    }
}
