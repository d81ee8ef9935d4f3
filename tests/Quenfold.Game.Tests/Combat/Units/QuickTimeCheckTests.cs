/*
 * Drives the quick-time panel frame by frame in a fight of one hero and one monster. The
 * constructor adds the panel to the fixture's scene, runs a frame, takes the panel's Instance and
 * begins the fight; each test then opens the panel with Display and watches IsOpen and Pressed.
 */
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Fight;

namespace Quenfold.Game.Tests.Combat.Units;

/// <summary>The quick-time check on its own: its zone and pin, its timeout, and a fight ending under it.</summary>
public sealed class QuickTimeCheckTests : IDisposable
{
    private readonly UnitFixture fight = new(1, 1000);
    private readonly QuickTimeEventPanel panel;
    private readonly WarriorAbility ability = new() { Id = "warrior", HitChance = 0.2f, HitSpeed = 500 };

    public QuickTimeCheckTests()
    {
        fight.App.Scenes.Active!.Add(QuickTimeEventPanelView.Build());
        fight.Run();
        panel = QuickTimeEventPanel.Instance!;
        fight.Begin(View.Team);
    }

    public void Dispose() => fight.Dispose();

    [Fact]
    public void The_zone_is_the_hit_chance_s_share_of_the_bar_and_the_pin_sweeps_inside_it()
    {
        Assert.False(panel.IsOpen());
        panel.Display(fight.Hero(0).Owner, ability);
        Assert.True(panel.IsOpen());
        Assert.Equal(QuickTimeEventPanelView.BarSize.X * 0.2f, panel.Fill.Rect.SizeDelta.X, 2);
        var half = QuickTimeEventPanelView.BarSize.X / 2;
        // Two seconds of frames, well short of the timeout, so Pressed must still be false after
        // the loop.
        for (var frame = 0; frame < 120; frame++)
        {
            fight.Run();
            // The pin's position counts from the middle of the bar, hence half the width to either
            // side, with a hundredth for rounding.
            Assert.InRange(panel.Pin.AnchoredPosition.X, -half - 0.01f, half + 0.01f);
            // The zone shows itself whole while the pin stands over it.
            Assert.Equal(panel.IsPinOverFill() ? 255 : 128, panel.Fill.Color.A);
        }
        Assert.False(panel.Pressed);
    }

    [Fact]
    public void Six_seconds_without_a_tap_press_the_check_itself_and_it_closes_after_its_answer()
    {
        panel.Display(fight.Hero(0).Owner, ability);
        // The timeout in frames at 60 a second, plus two to step past the boundary. The 61 frames
        // that follow give the answer just over a second to close.
        fight.Run((int)(QuickTimeEventPanel.Duration * 60) + 2);
        Assert.True(panel.Pressed);
        fight.Run(61);
        Assert.False(panel.IsOpen());
    }

    [Fact]
    public void A_fight_that_ends_under_the_check_closes_it_as_a_miss_and_no_source_opens_nothing()
    {
        panel.Display(null, ability);
        Assert.False(panel.IsOpen());

        panel.Display(fight.Hero(0).Owner, ability);
        // Far more than the monster's 1000 health, so the group dies and the fight ends while the
        // check is open.
        fight.Encounter.EnemyControllers[0].HPController!.Hit(long.MaxValue / 2, null);
        fight.Run(2);
        Assert.False(panel.IsOpen());
        Assert.False(panel.Pressed);
    }
}
