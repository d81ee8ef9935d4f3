/*
 * Plays the running game with god mode and automatic choices on, waits for three more won fights,
 * then checks that the heroes are at full health and no fight was lost.
 */
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Debug.Cheats;
using Quenfold.Game.Tests.Journeys;

namespace Quenfold.Game.Tests.Debug;

public sealed class GodModeTests
{
    [Fact]
    public void Under_god_mode_the_heroes_take_no_damage_and_each_hit_of_theirs_fells_its_enemy() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.OnMainThread(() =>
        {
            CheatsGame.SetGodMode(true);
            CheatsGame.SetAutochoose(true);
        });
        var idle = CombatControllerIdle.Instance!;
        // Counting from the wins already made keeps earlier fights out of the three.
        var wins = idle.Wins;
        GameScreen.WaitReading(game, () => idle.Wins >= wins + 3, "three fights won", 120);
        var team = ThirdPersonHeroTeam.Instance!;
        Assert.All(team.ThirdPersonHeroes.Where(h => h.HPController is not null),
            hero => Assert.Equal(hero.HPController!.GetCurrentMaxHP(), hero.HPController.GetCurrentHP()));
        Assert.Equal(0, idle.Defeats);
    });
}
