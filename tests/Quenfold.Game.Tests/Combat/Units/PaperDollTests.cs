/*
 * Plays journeys through the real game to check how worn gear changes a hero's figure in the team
 * view and on the player card. Each test reaches the game screen, waits for the hero team, then
 * changes the hero's gear and reads pictures, sizes and pieces back from the dolls. Gear put on
 * through EquipGear shows on the team's doll with no further call, while a direct change to the
 * Gears list shows after UpdateModelSlots.
 */
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.Heroes;
using Quenfold.Game.Model;
using Quenfold.Game.Tests.Journeys;

namespace Quenfold.Game.Tests.Combat.Units;

/// <summary>The team view's paper doll of a hero, on the real game scene.</summary>
public sealed class PaperDollTests
{
    [Fact]
    public void A_bare_hero_shows_only_its_figure_and_a_big_weapon_grows_once_however_often_the_doll_is_dressed() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatControllerIdle.Instance is not null && ThirdPersonHeroTeam.Instance is { FocusedHero: not null }, "The hero team", 30);
        var unit = ThirdPersonHeroTeam.Instance!.ThirdPersonHeroes[0];
        var doll = unit.Visual;
        var hero = unit.Profile!;
        Assert.Empty(hero.Gears);
        Assert.Empty(doll.Pieces);
        Assert.False(doll.PetContainer!.ActiveSelf);
        Assert.Equal("Heroes/" + hero.HeroId + "_full", doll.Body.Picture);

        // The weapon with the largest ImageScale is picked so that a factor applied twice would
        // show clearly in the height.
        var big = DataLoader.Instance.GearTypes.Values.Where(t => t.Slot == Slot.MainHand).MaxBy(t => t.ImageScale)!;
        hero.EquipGear(new GearInstance(big.Id) { Level = 1 });
        var hand = doll.ModelSlots.Single(s => s.Slot == Slot.MainHand);
        var once = hand.Image.Height;
        // The height is the slot's starting scale times the gear's factor. Scaling the current
        // height instead would make it grow again at the second dressing below.
        Assert.Equal(hand.startScale * big.ImageScale, once, 3);
        doll.UpdateModelSlots(hero);
        Assert.Equal(once, hand.Image.Height, 3);
        // A single piece after two dressings shows that dressing again does not pile up a second
        // picture of the same weapon.
        Assert.Equal(big.Image, Assert.Single(doll.Pieces).Picture);

        // A gear the sheets do not know is passed over; the rest of the doll is dressed as before.
        hero.Gears.Add(new GearInstance("no_such_gear"));
        doll.UpdateModelSlots(hero);
        Assert.Single(doll.Pieces);

        var pet = DataLoader.Instance.GearTypes.Values.First(t => t.Slot == Slot.Pet);
        hero.EquipGear(new GearInstance(pet.Id) { Level = 1 });
        Assert.True(doll.PetContainer.ActiveSelf);
    });

    [Fact]
    public void A_helmet_takes_the_place_of_the_heros_own_hat_on_both_dolls_and_gives_it_back_when_taken_off() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatControllerIdle.Instance is not null && ThirdPersonHeroTeam.Instance is { FocusedHero: not null }, "The hero team", 30);
        var unit = ThirdPersonHeroTeam.Instance!.ThirdPersonHeroes[0];
        var hero = unit.Profile!;
        var data = hero.GetData()!;
        var card = game.OnMainThread(() => UIPlayer.Build(360));
        var paper = card.GetComponent<UIPlayer>()!;

        var helm = DataLoader.Instance.GearTypes.Values.First(t => t.Slot == Slot.Helm);
        hero.EquipGear(new GearInstance(helm.Id) { Level = 1 });
        // The card's doll is told to dress itself, whereas the team's doll has already followed
        // EquipGear.
        paper.UpdateModelSlots(hero);
        Assert.Equal("Heroes/" + hero.HeroId + "_full" + HelmedHeads.Suffix, unit.Visual.Body.Picture);
        Assert.Equal(data.HeadSprite + HelmedHeads.Suffix, paper.Head.Picture);
        // The helmet is still drawn as a piece of its own; the suffixed body picture only makes
        // room for it.
        Assert.Equal(helm.Image, Assert.Single(unit.Visual.Pieces).Picture);

        hero.Gears.Clear();
        unit.Visual.UpdateModelSlots(hero);
        paper.UpdateModelSlots(hero);
        Assert.Equal("Heroes/" + hero.HeroId + "_full", unit.Visual.Body.Picture);
        Assert.Equal(data.HeadSprite, paper.Head.Picture);
    });
}
