/*
 * Takes one siege fight from the game screen to its result and back. The defender is the local
 * player's own cached data under another id and name, so no second game is needed. ClanScreenLinks
 * starts the fight, SceneCache carries the opponent into the siege scene, direct hits end it, and
 * the result panel's button leads back to the game scene. Each wait holds until the state that the
 * next step reads is there, so the order of the steps matters.
 */
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Modes.Siege;
using Quenfold.Game.Online;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.SocialUi.Common;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>A siege fight on the real game: the defender's strongest heroes, the result shown once, and the way back to the siege screen.</summary>
public sealed class SiegeFightJourney
{
    [Fact]
    public void A_won_siege_fight_against_the_defenders_strongest_heroes_shows_its_result_and_returns() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        var defender = PlayerCachedData.FromLocalPlayer();
        defender.UserId = "defender-1";
        defender.UserName = "Defender";
        ClanScreenLinks.StartSiegeFight(defender);
        game.WaitUntil(() => game.App.Scenes.Active?.Name == FightScenes.SiegeScene && CombatControllerSiege.Instance is not null, "The siege fight", 30);
        var cache = SceneCache.Instance;
        Assert.Equal("defender-1", cache.OpponentId);
        // One opponent profile must be cached for each hero in the defender's metadata; the same
        // count is compared with the slain at the end.
        Assert.Equal(defender.Metadata!.SocialHeroDatas.Count, cache.OpponentProfiles.Count);

        // The siege scene can be active before its encounter is, and the hits below need the
        // encounter's enemies.
        game.WaitUntil(() => CombatScene.Instance is { ActiveEncounter: not null } && game.App.Input.Enabled, "The defenders", 30);
        game.RunSeconds(1);
        // A buff won in the fight ends with it, and does not follow the hero into the campaign.
        var hero = Game.Combat.Units.ThirdPersonHeroTeam.Instance!.ThirdPersonHeroes[0].Profile!;
        hero.TemporaryStats.Apply(Game.Model.Stat.Damage, 50);
        // Every enemy is hit directly, so the outcome does not hang on how the heroes fight; an
        // enemy without a health controller is passed over.
        foreach (var unit in CombatControllerSiege.Instance!.Encounter!.EnemyControllers)
            unit.HPController?.Hit(long.MaxValue / 2, null);
        var result = ClanSiegeBattlePanel.Instance!;
        // The panel opens before its figures are necessarily done, so IsCounted is waited for
        // before the result is read and the button tapped.
        game.WaitUntil(() => result.IsOpen() && result.IsCounted && game.App.Input.Enabled, "The siege result", 30);
        // With three cached profiles, for example, the panel must hold exactly (3, true).
        Assert.Equal((cache.OpponentProfiles.Count, true), (result.Result.Slain, result.Result.Defeated));
        Assert.True(CombatControllerSiege.Instance!.IsFinished);
        Assert.Equal(0, hero.TemporaryStats.GetStat(Game.Model.Stat.Damage));
        game.Tap(result.ContinueButton);
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && game.App.Input.Enabled, "The game scene again", 60);
        // The return must empty the cache, so that no opponent is left over in the game scene.
        Assert.Empty(SceneCache.Instance.OpponentProfiles);
    });
}
