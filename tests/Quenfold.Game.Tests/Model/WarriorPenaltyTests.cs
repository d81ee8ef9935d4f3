/*
 * Checks that the first pacing lowers only the displayed power of hero_0, from 35 to 1, while the
 * real score stays 35.
 */
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Model;

public sealed class WarriorPenaltyTests
{
    [Theory]
    [InlineData(true, "hero_0", 1)]
    [InlineData(false, "hero_0", 35)]
    [InlineData(true, "hero_2", 35)]
    public void The_warrior_shows_its_power_less_its_starting_base_only_under_the_first_pacing(bool pacingV1, string heroId, long shown)
    {
        // Written out by hand because bool.ToString gives True, which is not valid JSON.
        using var game = new ModelFixture(remoteJson: "{\"CoreGamePacingV1\":{\"EnableCoreGamePacingV1\":" + (pacingV1 ? "true" : "false") + "}}");
        var hero = new HeroProfileInstance(heroId, 0, 0, 0);
        Assert.Equal(shown, hero.GetDisplayPowerScore());
        Assert.Equal(35, hero.GetPowerScore());
    }
}
