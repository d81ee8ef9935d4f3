/*
 * Swaps the hero row of a running game for one built with loot progression switched off, then
 * shows it in the team view. The order matters: the switch is turned and both heroes are active
 * before Build runs, and the old row is destroyed first so that two never stand together.
 */
using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Playtest.Gallery;

/// <summary>The team view's hero row rebuilt without the loot die, which it picks only when it is made.</summary>
public static class TeamHudShots
{
    public static void PlainRow(HeadlessGame game)
    {
        game.WaitUntil(() => HeroDeckHUDController.Instance is not null && ThirdPersonHeroTeam.Instance is { FocusedHero: not null }, "The hero cards", 60);
        // The switch sits on a shared instance and is not put back here.
        LootProgressionConfig.Instance.EnableLootProgression = false;
        HeroDeckHUDController.Instance!.Owner.Destroy();
        var deck = PlayerDeckController.Instance;
        foreach (var id in new[] { "hero_1", "hero_2" })
        {
            deck.GetProfile(id)!.IsUnlocked = true;
            deck.SetActive(id, deck.ActiveHeroes.Count);
        }
        game.RunSeconds(0.1);
        game.App.Scenes.Active!.Add(HeroDeckHUDView.Build(out _));
        CombatScene.Instance!.ChangeView(View.Team);
        game.RunSeconds(0.6);
    }
}
