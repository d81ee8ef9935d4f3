/*
 * Checks the equipment strip on the running game scene: worn gear, helm swaps, the tooltip card,
 * the portrait, the alternative layouts and the spacing of the small buttons. Each test reaches
 * the game screen and then waits until InventoryHUDController.Instance is set, because everything
 * it reads hangs off that instance. The tests then act on the model or the input (EquipGear, Hit,
 * a tap, a language) and read the result back from the strip's components. Between the two they
 * run game time, mostly in lengths taken from InventorySlotComponent's constants, so the waits
 * follow a change to the animations.
 */
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Tests.Journeys;

namespace Quenfold.Game.Tests.Combat.Hud;

/// <summary>The equipment strip on the real game scene.</summary>
public sealed class EquipmentHUDTests
{
    [Fact]
    public void The_strip_shows_the_focused_heros_worn_gear_follows_an_equip_and_its_bar_holds_a_new_low() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatControllerIdle.Instance is not null && InventoryHUDController.Instance is not null, "The strip", 30);
        var hud = InventoryHUDController.Instance!;
        var hero = PlayerDeckController.Instance.FocusedHero!;
        Assert.Same(hero, hud.HeroProfile);
        foreach (var worn in hero.Gears)
        {
            var type = DataLoader.Instance.GetGearType(worn.Id)!;
            var slot = hud.GetSlot(type.Slot, false)!;
            Assert.Same(worn, slot.GearInstance);
            // Stored levels count from 0 and the card counts from 1, so a stored 0 reads "Lvl 1"
            // and a stored 4 reads "Lvl 5".
            Assert.Equal("Lvl " + (worn.Level + 1), slot.Card.Level.Text);
        }
        // One hero in the deck: no arrows to step through it.
        Assert.False(hud.Layout.FocusHeroButton?.ActiveSelf ?? false);

        var helmType = DataLoader.Instance.GearTypes.Values.First(t => t.Slot == Slot.Helm);
        var helm = new GearInstance(helmType.Id) { Level = 0 };
        hero.EquipGear(helm);
        var helmSlot = hud.GetSlot(Slot.Helm, false)!;
        // The slot takes the new instance at once, before any game time runs; just the picture of
        // it waits for the swap delay.
        Assert.Same(helm, helmSlot.GearInstance);
        // The new piece comes after a beat and pops into its frame.
        game.RunSeconds(InventorySlotComponent.SwapDelaySeconds + 0.1);
        Assert.Equal("Lvl 1", helmSlot.Card.Level.Text);
        game.RunSeconds(InventorySlotComponent.PopSeconds);
        // The comparison is exact, so the pop has to land on a scale of one and not merely near
        // it. The 0.1 seconds run past the delay above give the pop its margin to finish.
        Assert.Equal(System.Numerics.Vector3.One, helmSlot.Card.Owner.Transform.LocalScale);

        // Another helm on the filled slot throws the old one off and pops the new one in its place.
        var better = new GearInstance(helmType.Id) { Level = 4 };
        // Taken before the swap as the baseline: one child more while the old piece flies off, and
        // the same number again afterwards. A thrown piece that stayed behind would show up here
        // as a leak.
        var parts = helmSlot.Owner.Children.Count;
        hero.EquipGear(better);
        game.RunSeconds(InventorySlotComponent.SwapDelaySeconds + 0.1);
        Assert.Equal(parts + 1, helmSlot.Owner.Children.Count);
        // The throw and the pop are added together, which is long enough whether they overlap or
        // follow one another.
        game.RunSeconds(InventorySlotComponent.ThrowSeconds + InventorySlotComponent.PopSeconds + 0.1);
        Assert.Equal("Lvl 5", helmSlot.Card.Level.Text);
        Assert.Equal(parts, helmSlot.Owner.Children.Count);

        // A language picked in the settings reaches the strip, which stays on screen through the change.
        LocalizationService.CurrentLanguage = "fr";
        // No game time runs between the language change and this read, so the label has to be
        // rewritten during the assignment itself.
        Assert.Equal("Niv. 5", helmSlot.Card.Level.Text);
        LocalizationService.CurrentLanguage = "en";
        Assert.Equal("Lvl 5", helmSlot.Card.Level.Text);

        var tracker = game.App.Scenes.FindFirst<PlayerHealthTracker>()!;
        var unit = ThirdPersonHeroTeam.Instance!.ThirdPersonHeroes[0].HPController!;
        game.RunSeconds(1);
        // Half the maximum takes about 0.5 off the bar, which leaves room for the gap of more than
        // 0.2 that is checked below.
        unit.Hit(unit.GetCurrentMaxHP() / 2, null);
        game.RunSeconds(0.2);
        Assert.Equal(unit.GetCurrentHP(), tracker.CurrentHP);
        Assert.Equal(unit.GetHPPerc(), tracker.Bar.Value, 2);
        // From full health the fill drops to about 0.5 while the back bar must still stand above
        // 0.7, 0.2 seconds after the hit.
        Assert.True(tracker.BackBar.FillAmount > tracker.Bar.Value + 0.2f, "The back bar waits before it follows");
        game.RunSeconds(1.5);
        // One decimal place is enough here: the back bar has to have caught up, not to match the
        // fill exactly.
        Assert.Equal(tracker.Bar.Value, tracker.BackBar.FillAmount, 1);
    });

    [Fact]
    public void A_tap_on_a_worn_piece_shows_its_card_whole_between_the_strip_and_the_top_of_the_screen() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatControllerIdle.Instance is not null && InventoryHUDController.Instance is not null, "The strip", 30);
        var hud = InventoryHUDController.Instance!;
        var helmType = DataLoader.Instance.GearTypes.Values.First(t => t.Slot == Slot.Helm);
        PlayerDeckController.Instance.FocusedHero!.EquipGear(new GearInstance(helmType.Id) { Level = 0 });
        // Runs through both the swap delay and the pop, so the tap lands on a piece that is
        // already in place.
        game.RunSeconds(InventorySlotComponent.SwapDelaySeconds + InventorySlotComponent.PopSeconds + 0.1);
        game.Tap(hud.GetSlot(Slot.Helm, false)!.Button);
        game.Run();

        Assert.True(hud.IsTooltipShown);
        var strip = hud.Strip!.GetComponent<Quenfold.Engine.Ui.RectTransform>()!.Rect;
        var card = hud.Layout.GearTooltipContainer!.GetComponent<Quenfold.Engine.Ui.RectTransform>()!.Within(strip);
        // Y grows upwards, so the card clears the strip when its bottom is at or above the strip's
        // top. Touching edges are allowed.
        Assert.True(card.Bottom >= strip.Top, $"The card ({card}) sinks into the strip ({strip})");
        Assert.True(card.Top <= Quenfold.Engine.Ui.Canvas.Height, $"The card ({card}) runs off the top of the screen");
    });

    [Fact]
    public void The_portrait_darkens_while_the_hero_lies_dead_and_clears_once_the_team_stands_again() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatControllerIdle.Instance is not null && InventoryHUDController.Instance is not null, "The strip", 30);
        var hud = InventoryHUDController.Instance!;
        var icon = hud.Layout.FocusedHeroIcon!;
        // OfType also drops nulls, so a hero without a controller of this type is left out of the
        // list.
        var units = ThirdPersonHeroTeam.Instance!.ThirdPersonHeroes.Select(h => h.HPController).OfType<Quenfold.Game.Combat.Fight.HPController>().ToList();
        game.RunSeconds(1);
        // Ten times the maximum kills from whatever health a unit has at this moment.
        foreach (var unit in units)
            unit.Hit(unit.GetCurrentMaxHP() * 10, null);
        game.Run();
        // Called by hand so the portrait's colour is worked out again while the heroes are dead.
        hud.OnResetVisuals();
        Assert.NotEqual(Quenfold.Engine.Drawing.Color.White, icon.Color);

        game.WaitUntil(() => units.All(u => u.GetCurrentHP() == u.GetCurrentMaxHP()), "The team back on its feet", 60);
        // OnResetVisuals is not called this time: the strip has to clear the portrait by itself by
        // the time the team is back at full health.
        Assert.Equal(Quenfold.Engine.Drawing.Color.White, icon.Color);
    });

    /// <summary>
    /// The four rows cover both switches in every combination. With both on, the container and
    /// slots come from the die layout, the icon and level text from the power score focus, and the
    /// left arrow still from the die layout's own focus.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void The_strip_takes_the_die_layout_with_its_own_focus_and_the_power_score_test_lays_its_chip_over_either(bool lootDie, bool powerScoreAB) => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatControllerIdle.Instance is not null && InventoryHUDController.Instance is not null, "The strip", 30);
        // Both switches are set before the strip is built again, so that the new one is assembled
        // under them.
        LootProgressionConfig.Instance.EnableLootProgression = lootDie;
        PowerScoreABConfig.Instance.EnablePowerScoreAB = powerScoreAB;
        // The old strip goes first and gets a moment to disappear. From here on the test uses the
        // hud handed out by Build, not the shared instance.
        InventoryHUDController.Instance!.Owner.Destroy();
        game.RunSeconds(0.1);
        game.App.Scenes.Active!.Add(EquipmentHUDView.Build(out var hud));
        game.Run();

        var layout = hud.Layout;
        var blocks = lootDie ? hud.LootProgression! : hud.Equipment;
        Assert.Same(blocks.Container, layout.Container);
        Assert.Same(blocks.Slots, layout.Slots);
        Assert.Equal(!lootDie, hud.Equipment.Container.ActiveSelf);
        // The power score focus wins over either layout's own focus, but it replaces the icon and
        // level text, not the arrow checked below.
        var focus = powerScoreAB ? hud.PowerScoreABFocus! : blocks.Focus;
        var icon = focus.Icon;
        Assert.Same(icon, layout.FocusedHeroIcon);
        Assert.Same(focus.Level, layout.FocusedHeroLevelText);
        Assert.Same(blocks.Focus.Left, layout.FocusHeroLeft);
        Assert.Equal(DataLoader.Instance.GetHero(PlayerDeckController.Instance.FocusedHero!.HeroId)!.Profile, icon!.Picture);
        Assert.True(icon.Owner.ActiveInHierarchy);
        Assert.Contains("Lvl", layout.FocusedHeroLevelText!.Text);

        // The slots of the layout in use are the ones an equip fills.
        var ring = DataLoader.Instance.GearTypes.Values.First(t => t.Slot == Slot.Ring);
        var worn = new GearInstance(ring.Id) { Level = 2 };
        PlayerDeckController.Instance.FocusedHero!.EquipGear(worn);
        // Read straight after the equip: filling the slot must not depend on the swap delay.
        Assert.Same(worn, layout.Slots.First(s => s.Slot == Slot.Ring).GearInstance);
    });

    [Fact]
    public void The_strips_small_buttons_keep_clear_of_the_slots_and_the_auto_sell_knob_of_its_word() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => InventoryHUDController.Instance is not null, "The strip", 30);
        var strip = InventoryHUDController.Instance!.Strip!;
        static Rect Of(Engine.Scenes.Component part) => part.GetComponent<RectTransform>()!.ComputeRect();
        // The comparisons are strict, so rectangles that share an edge do not overlap: with a
        // ending at 10 and b starting at 10, b.Left < a.Right is false.
        static bool Overlap(Rect a, Rect b) => a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;

        var dieButton = Of(strip.GetComponentInChildren<Game.HeroesUi.LootDie.LootProgressionUpgradeButton>(includeInactive: true)!);
        // The die layout's slots are measured even when the plain layout is the one in use, which
        // is why the button is searched for among inactive objects too.
        Assert.All(InventoryHUDController.Instance!.LootProgression!.Slots, slot => Assert.False(Overlap(dieButton, Of(slot)), $"the die's button {dieButton} overlaps the {slot.Slot} slot at {Of(slot)}"));

        // The knob stands half out of its track at either end: off it must not cover the word, on not pass the edge.
        var autoSell = strip.GetComponentInChildren<Game.HeroesUi.AutoSell.AutoSellButton>(includeInactive: true)!;
        var track = autoSell.Switch._slider;
        // The handle's centre stops at the ends of the track, so half its width sticks out: a knob
        // 40 wide reaches 20 past either end.
        var knob = track.Handle!.SizeDelta.X / 2;
        var word = Of(autoSell.LiveButton.GetComponentInChildren<Engine.Ui.Label>(includeInactive: true)!);
        Assert.True(Of(track).Left - knob >= word.Right, $"the knob at off ({Of(track).Left - knob}) covers the word ending at {word.Right}");
        Assert.True(Of(track).Right + knob <= Of(autoSell.LiveButton.GetComponent<RectTransform>()!).Right);
    });
}
