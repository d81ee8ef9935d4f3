using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Shell.Boot;
using Quenfold.Playtest.Campaign;
using Quenfold.Playtest.Gallery;

namespace Quenfold.Playtest.Tests;

/// <summary>The campaign bot at a hero's cast check, which a player stops by a tap while the pin crosses the zone.</summary>
public sealed class CastChecksTests() : ScratchFolder("quenfold-cast-")
{
    [Fact]
    public void The_bot_taps_the_check_while_the_pin_stands_inside_the_zone()
    {
        using var game = new HeadlessGame(Folder, scene: SceneFlow.GameScene);
        using (game.App.Enter())
        {
            FightShots.QuickTime(game);
            var panel = QuickTimeEventPanel.Instance!;
            var casts = new CastChecks(game);

            Assert.True(casts.Answer());

            Assert.True(panel.Pressed);
            Assert.True(panel.IsPinOverFill());
            Assert.Equal((1, 1), (casts.Checks, casts.Hits));
            game.RunSeconds(QuickTimeEventPanel.HitCloseSeconds + 0.5);
            Assert.False(panel.IsOpen());
            Assert.False(casts.Answer());
        }
    }
}
