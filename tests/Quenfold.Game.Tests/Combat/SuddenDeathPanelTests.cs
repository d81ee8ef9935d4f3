/*
 * Checks the sudden death counter by stepping it through frames of 0.25 seconds. The panel drives
 * the damage multiplier, its label and the stage objects, of which one is shown at a time while it
 * counts. StartCounter must come first, and ResetCounter undoes it all.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Fight;

namespace Quenfold.Game.Tests.Combat;

public sealed class SuddenDeathPanelTests : IDisposable
{
    private readonly CombatFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void The_counter_shows_the_growing_multiplier_and_its_stage_and_a_reset_brings_back_one()
    {
        var stages = new[] { new SceneObject(fixture.App, "Stage0"), new SceneObject(fixture.App, "Stage1") };
        var label = new Label();
        var panel = new SuddenDeathPanel { Stages = stages, Mult = [label] };
        fixture.Spawn("Panel", panel, label).Add(stages);

        // A hundred seconds pass without a start, and the multiplier must stay at 1.
        for (var i = 0; i < 400; i++)
            fixture.App.Frame(0.25);
        Assert.Equal(1f, panel.DamageMult);

        panel.StartCounter();
        // 360 frames are 90 seconds, which bring the multiplier to 4; the 120 frames after that
        // add 30 seconds and move the panel to its second stage.
        for (var i = 0; i < 360; i++)
            fixture.App.Frame(0.25);
        Assert.Equal(4f, panel.DamageMult, 3);
        Assert.Equal("x4.00", label.Text);
        Assert.Equal([true, false], stages.Select(s => s.ActiveSelf));

        for (var i = 0; i < 120; i++)
            fixture.App.Frame(0.25);
        Assert.Equal([false, true], stages.Select(s => s.ActiveSelf));

        panel.ResetCounter();
        Assert.Equal(1f, panel.DamageMult);
        Assert.All(stages, s => Assert.False(s.ActiveSelf));
    }
}
