/*
 * Checks two signs of damage in a running fight: the hit-point bar floating over a monster and the
 * red screen when a hero is hurt. The bar moves on when UpdateContextUI is called, so its test
 * pairs each frame with that call; the red screen needs frames alone.
 */
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Combat.Units;

/// <summary>The bars and flashes over a fight's units: the floating hit-point bar and the hurt flash.</summary>
public sealed class UnitBarsTests : IDisposable
{
    private readonly UnitFixture fight = new(1, 1000);

    public void Dispose() => fight.Dispose();

    [Fact]
    public void A_floating_bar_flashes_on_a_drop_and_its_back_bar_settles_a_hundredth_ahead_after_its_wait()
    {
        var monster = fight.Encounter.EnemyControllers[0];
        var layer = UiLayer.Create("Bars", 1);
        var widget = HPBarContextUIView.Build();
        layer.Add(widget);
        fight.App.Scenes.Active!.Add(layer);
        var bar = widget.GetComponent<HPBarContextUI>()!;
        bar.Setup(monster.Owner, null, HPBarContextUIView.Map);
        var calm = bar.Fill.Fill.Color;
        Assert.False(bar.HeroIcon.Owner.ActiveSelf);

        // 400 off 1000 leaves 600, so the front bar drops at once to 600 / 1000 = 0.6.
        monster.HPController!.Hit(400, null);
        bar.UpdateContextUI();
        Assert.NotEqual(calm, bar.Fill.Fill.Color);
        Assert.Equal(0.6f, bar.Fill.Value, 3);
        Assert.Equal("600", bar.Label!.Text);
        // A third of a second in, the back bar is still waiting at full. Three more seconds let it
        // slide down to 0.61, a hundredth above the front bar, and let the flash colour return to
        // calm.
        for (var frame = 0; frame < 20; frame++)
        {
            fight.Run();
            bar.UpdateContextUI();
        }
        Assert.Equal(1f, bar.FillBack.FillAmount, 3);
        for (var frame = 0; frame < 180; frame++)
        {
            fight.Run();
            bar.UpdateContextUI();
        }
        Assert.Equal(0.61f, bar.FillBack.FillAmount, 2);
        Assert.Equal(calm, bar.Fill.Fill.Color);

        // More than the 600 left, so the monster dies and the bar hides its container.
        monster.HPController.Hit(10_000, null);
        bar.UpdateContextUI();
        Assert.False(bar.Container.ActiveSelf);
    }

    [Fact]
    public void The_hurt_flash_stays_full_for_its_fade_then_fades_out_and_goes()
    {
        var layer = RedScreenView.Build();
        fight.App.Scenes.Active!.Add(layer);
        fight.Run();
        var red = RedScreen.Instance!;
        Assert.False(red.Screen.Owner.ActiveSelf);

        fight.Begin(View.Team);
        fight.Hero(0).GenerateCombatant()!.AttackedBy(null, new CombatResult { FinalDamage = 5 });
        Assert.True(red.Screen.Owner.ActiveSelf);
        // Full at 8 frames and gone at 20: the fade-out falls between these two readings.
        fight.Run(8);
        Assert.Equal(1f, red.Screen.Alpha);
        fight.Run(12);
        Assert.False(red.Screen.Owner.ActiveSelf);
    }
}
