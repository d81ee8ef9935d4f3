/*
 * Plays the headless game up to a running fight and then checks the hands through their controller
 * singleton. Game time moves while the tests run seconds or wait for a condition, so an assertion
 * made straight after a call sees the state before another frame. Each test starts from a shared
 * helper that returns once the hands exist, then changes the hero's gear, the view or the
 * encounter and compares prefab names, gear pictures and animator states.
 */
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.FirstPerson;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Tests.Journeys;

namespace Quenfold.Game.Tests.Combat.FirstPerson;

/// <summary>The first-person hands on the real game scene: what they hold, when they swap it, and when they show.</summary>
public sealed class FirstPersonHandsTests
{
    [Fact]
    public void A_new_weapon_comes_in_with_the_reload_and_a_helmet_leaves_the_hands_alone() => Journey.Play(game =>
    {
        // The checks that follow rely on the starting hero having an empty off hand, which is what
        // makes the left hand use the unarmed prefab and carry no picture.
        var hands = Reach(game);
        var hero = PlayerDeckController.Instance.FocusedHero!;
        Assert.Null(hero.GetGear(Slot.OffHand));
        Assert.Equal(FirstPersonHeroController.LeftHandUnarmedPrefab, hands.LeftHand!.Name);
        Assert.Null(hands.LeftGearPicture);

        var rightBefore = hands.RightHand;
        hero.EquipGear(GearGenerator.Instance.Generate(Type(Slot.Helm).Id, 1, 0));
        game.RunSeconds(0.6);
        // Comparing the object itself shows that the hand was not rebuilt, which a check of its
        // picture would miss.
        Assert.Same(rightBefore, hands.RightHand);
        Assert.NotEqual(HandRig.Reload, hands.RightHandAnimator.CurrentState);

        // The type already in the main hand is excluded, so the hero really changes weapon and the
        // wait below has a change to wait for.
        var sword = GearGenerator.Instance.Generate(Type(Slot.MainHand, hero.GetGear(Slot.MainHand)?.Id).Id, 1, 0);
        hero.EquipGear(sword);
        // A tenth of a second is enough to enter the reload but too short for the swap, so this
        // looks at the moment in between.
        game.RunSeconds(0.1);
        // Until the hand is out of sight it still holds the old gear.
        Assert.Equal(HandRig.Reload, hands.RightHandAnimator.CurrentState);
        Assert.Same(rightBefore, hands.RightHand);
        game.WaitUntil(() => hands.RightGearPicture == sword.GetGearType()!.Image, "The sword in hand", 2);

        var shield = GearGenerator.Instance.Generate(Type(Slot.OffHand).Id, 1, 0);
        hero.EquipGear(shield);
        game.WaitUntil(() => hands.LeftGearPicture == shield.GetGearType()!.Image, "The shield in hand", 2);
        // Filling the empty off hand changes the prefab as well as the picture: the unarmed hand
        // gives way to the one that can hold gear.
        Assert.Equal(FirstPersonHeroController.LeftHandPrefab, hands.LeftHand!.Name);
    });

    [Fact]
    public void The_hands_leave_in_the_team_view_and_an_overlay_closed_there_does_not_bring_them_back() => Journey.Play(game =>
    {
        var hands = Reach(game);
        var scene = CombatScene.Instance!;
        scene.ChangeView(View.Team);
        game.RunSeconds(0.5);
        Assert.False(hands.RightHand!.ActiveSelf);
        Assert.False(hands.LeftHand!.ActiveSelf);

        // Hiding for an overlay is a state of its own, apart from the view. Show clears it, yet
        // the hands stay inactive because the team view still keeps them away; showing them takes
        // both a cleared flag and the first-person view.
        hands.Hide();
        Assert.True(hands.IsHidden);
        hands.Show();
        Assert.False(hands.IsHidden);
        Assert.False(hands.RightHand!.ActiveSelf);
        Assert.False(hands.LeftHand!.ActiveSelf);

        scene.ChangeView(View.FirstPerson);
        game.RunSeconds(0.5);
        Assert.True(hands.RightHand!.ActiveSelf);
        Assert.True(hands.LeftHand!.ActiveSelf);
    });

    [Fact]
    public void The_hands_run_while_the_heroes_walk_stand_in_a_fight_and_lower_and_rise_once_each() => Journey.Play(game =>
    {
        var hands = Reach(game);
        // The run begins at an unknown point of the fight cycle, so it first waits for a gap
        // between encounters, where the heroes walk, and then for the next fight.
        game.WaitUntil(() => !CombatScene.Instance!.IsEncounterActive, "The heroes walking", 60);
        game.WaitUntil(() => hands.RightHandAnimator.CurrentState == HandRig.Running, "The walking stride", 2);
        game.WaitUntil(() => CombatScene.Instance!.IsEncounterActive, "A fight", 60);
        // No extra time is run after the wait, so the running flag has to be down as soon as the
        // encounter counts as active.
        Assert.False(hands.RightHandAnimator.GetBool(HandRig.Running));

        // Hiding twice and showing once must end with raised hands, so the calls set a state and
        // are not counted.
        hands.HideAnimated();
        hands.HideAnimated();
        game.RunSeconds(0.5);
        Assert.True(hands.IsHiddenAnimated);
        Assert.Equal("Hidden", hands.LeftHandAnimator.CurrentState);
        hands.ShowAnimated();
        game.RunSeconds(0.5);
        Assert.False(hands.IsHiddenAnimated);
        Assert.NotEqual("Hidden", hands.LeftHandAnimator.CurrentState);

        // The forge's stroke lends the right hand a hammer, then gives it its own gear back.
        var own = hands.RightGearPicture;
        // The picture must change inside this call, since it is checked before any time passes;
        // the hero's own picture was saved first for comparison.
        hands.AnimateHammer();
        Assert.Equal(FirstPersonHeroController.HammerPicture, hands.RightGearPicture);
        game.WaitUntil(() => hands.RightGearPicture == own, "The hero's own gear back", 2);
    });

    private static FirstPersonHeroController Reach(Desktop.Headless.HeadlessGame game)
    {
        GameScreen.Reach(game);
        // The controller can exist before its right hand does, so both are awaited; the tests use
        // the hands without null checks because of this.
        game.WaitUntil(() => CombatControllerIdle.Instance is not null && FirstPersonHeroController.Instance?.RightHand is not null, "The hands", 30);
        return FirstPersonHeroController.Instance!;
    }

    /// <summary>
    /// Takes the first gear type of the slot that has a picture, since the tests recognise gear by
    /// its picture. With no id to exclude, every type of the slot is a candidate, and First throws
    /// if none is left.
    /// </summary>
    private static GearTypeData Type(Slot slot, string? not = null) =>
        DataLoader.Instance.GearTypes.Values.First(t => t.Slot == slot && t.Id != not && t.Image.Length > 0);
}
