/*
 * Checks the team view's hero cards on the running game scene, and the ability bar they share with
 * the equipment strip. Each test waits for HeroDeckHUDController.Instance, and switches
 * CombatScene to the team view before it reads a card. Damage and revival go through the unit's
 * HPController, and the cards are read a short time later, once they have followed.
 * ActiveContainer and ActiveComponents point at whichever row is in use, the plain one or the one
 * led by the loot die.
 */
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Tests.Journeys;

namespace Quenfold.Game.Tests.Combat.Hud;

/// <summary>The team view's hero cards on the real game scene.</summary>
public sealed class HeroDeckHUDTests
{
    [Fact]
    public void A_card_shows_its_hero_dying_and_a_revive_brings_back_the_portrait_and_the_ability_bar() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatControllerIdle.Instance is not null && HeroDeckHUDController.Instance is not null, "The hero cards", 30);
        var deck = HeroDeckHUDController.Instance!;
        Assert.False(deck.ActiveContainer.ActiveSelf);
        CombatScene.Instance!.ChangeView(View.Team);
        game.RunSeconds(0.2);
        Assert.True(deck.ActiveContainer.ActiveSelf);
        // The equipment strip slides down out of the way, and is off once it has gone.
        var strip = InventoryHUDController.Instance!.Strip!;
        Assert.True(strip.ActiveSelf);
        // With the 0.2 seconds already run, this passes the end of the slide; before that the
        // strip has to be still active.
        game.RunSeconds(HudSlide.Seconds);
        Assert.False(strip.ActiveSelf);
        var card = deck.ActiveComponents[0];
        var unit = ThirdPersonHeroTeam.Instance!.ThirdPersonHeroes[0];
        Assert.Same(unit, card.ThirdPersonHeroController);
        // The second card has no hero behind it, so its filled part stays off although the row is
        // shown.
        Assert.False(deck.ActiveComponents[1].FilledContainer.ActiveSelf);

        // Half of the current health leaves the hero alive, so this step tests the bars without
        // the dead state.
        unit.HPController!.Hit(unit.HPController!.GetCurrentHP() / 2, null);
        game.RunSeconds(0.2);
        Assert.True(card.HPBackFillBar.FillAmount > card.HPFillBar.Value + 0.2f, "The back bar waits before it follows");

        // Twice the maximum kills whatever health the first hit left.
        unit.HPController!.Hit(unit.HPController!.GetCurrentMaxHP() * 2, null);
        game.RunSeconds(0.2);
        Assert.True(card.DeadState.ActiveSelf);
        Assert.False(card.Icon.Owner.ActiveSelf);
        // The bar lets go of its hero at death. The revive below therefore has to bind the same
        // profile again, not just show the bar.
        Assert.Null(card.AbilityBar!.Hero);

        unit.HPController!.Revive();
        game.RunSeconds(0.2);
        Assert.False(card.DeadState.ActiveSelf);
        Assert.True(card.Icon.Owner.ActiveSelf);
        Assert.Same(unit.Profile, card.AbilityBar.Hero);
    });

    [Fact]
    public void An_unlocked_ability_charges_in_its_own_colour_on_the_card_and_under_its_name_over_the_focused_heros_hit_points() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatControllerIdle.Instance is not null && HeroDeckHUDController.Instance is not null, "The hero cards", 30);
        var unit = ThirdPersonHeroTeam.Instance!.ThirdPersonHeroes[0];
        var profile = unit.Profile!;
        var ability = (Quenfold.Game.Combat.Abilities.BaseAbilityScriptable)profile.GetAbility()!;
        // The ability counts as unlocked from this star level; the focused bar is then refreshed
        // by hand to take it in.
        profile.StarLevel = 1;

        // Single also checks the strip's structure: it throws if there is no ability bar or more
        // than one.
        var focused = InventoryHUDController.Instance!.Owner.GetComponentsInChildren<HeroAbilityBar>().Single();
        focused.Refresh();
        Assert.True(focused.Container.ActiveSelf);
        Assert.Equal(ability.GetLocalizedName(), focused.AbilityName!.Text);
        Assert.Equal(ability.Color.ToColor(), focused.Fill.Fill.Color);

        CombatScene.Instance!.ChangeView(View.Team);
        game.RunSeconds(0.2);
        var card = HeroDeckHUDController.Instance!.ActiveComponents[0].AbilityBar!;
        // Unlike the focused bar above, the card's bar is not refreshed by hand; changing the view
        // has to be enough.
        Assert.Same(profile, card.Hero);
        Assert.Equal(ability.Color.ToColor(), card.Fill.Fill.Color);
    });

    [Fact]
    public void With_the_loot_die_the_row_it_leads_takes_the_plain_rows_place_and_its_cards_follow_the_heroes() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatControllerIdle.Instance is not null && HeroDeckHUDController.Instance is not null, "The hero cards", 30);
        // The switch has to be on before the deck is built, because the row in use is already
        // compared right after Build, before any view change.
        Game.Data.LootProgressionConfig.Instance.EnableLootProgression = true;
        // The deck from the scene is removed first, so that just the newly built one follows the
        // heroes.
        HeroDeckHUDController.Instance!.Owner.Destroy();
        game.RunSeconds(0.1);
        game.App.Scenes.Active!.Add(HeroDeckHUDView.Build(out var deck));
        game.Run();
        Assert.Same(deck.LootProgressionContainer, deck.ActiveContainer);
        Assert.Same(deck.LootProgressionHeroDeckHUDComponents, deck.ActiveComponents);

        CombatScene.Instance!.ChangeView(View.Team);
        game.RunSeconds(0.2);
        Assert.True(deck.LootProgressionContainer!.ActiveSelf);
        Assert.False(deck.Container.ActiveSelf);
        var card = deck.LootProgressionHeroDeckHUDComponents[0];
        var hp = ThirdPersonHeroTeam.Instance!.ThirdPersonHeroes[0].HPController!;
        Assert.Same(ThirdPersonHeroTeam.Instance.ThirdPersonHeroes[0], card.ThirdPersonHeroController);
        // Both numbers pass through the same converter as the card's text, so this checks that the
        // card shows current over maximum health, not how numbers are shortened.
        Assert.Equal(Game.Shell.Utilities.ConversionUtils.ToAA(hp.GetCurrentHP(), 2) + "/" + Game.Shell.Utilities.ConversionUtils.ToAA(hp.GetCurrentMaxHP(), 2), card.HPText.Text);
        // The plain row must stay unbound, or two rows would follow the same hero.
        Assert.Null(deck.HeroDeckHUDComponents[0].ThirdPersonHeroController);
    });
}
