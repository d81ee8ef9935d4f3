/*
 * Checks how a power label reacts to SetPower: its short text, the rising or falling delta, and
 * the particle bursts. Spawn builds a label by hand under the fixture's active scene, with its
 * texts on child objects, and runs the fixture once before handing it over. The tests then call
 * SetPower and step the fixture by frames. Order matters throughout, since a label compares each
 * value with the one before it and the first value has nothing to compare with.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Tests.Combat.Hud;

public sealed class PowerLabelTests : IDisposable
{
    /// <summary>
    /// Adds nothing of its own, so the tests see the behaviour of PowerLabel itself.
    /// </summary>
    private sealed class Plain : PowerLabel;

    private readonly CombatFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private (Plain Label, SceneObject Delta) Spawn()
    {
        var power = new SceneObject(fixture.App, "Power").With(new RectTransform());
        // The delta starts at a height of 10. The climb and restart checks below count from this
        // number.
        var delta = new SceneObject(fixture.App, "Delta").With(new RectTransform { AnchoredPosition = new Vector2(0, 10) });
        // The 1 and -1 give the burst its direction: the rise's sparks leave with positive Y
        // velocity and the drop's with negative.
        var upBurst = PowerLabelView.Burst("Up", Palette.PowerUp, 1, out var up);
        var downBurst = PowerLabelView.Burst("Down", Palette.PowerDown, -1, out var down);
        var label = new Plain { PowerText = power.AddComponent(new Label()), DeltaText = delta.AddComponent(new Label()), PowerUpVFX = up, PowerDownVFX = down };
        fixture.App.Scenes.Active!.Add(new SceneObject(fixture.App, "PowerLabel").With(new RectTransform()).With(label).Add(power, delta, upBurst, downBurst));
        fixture.Run();
        return (label, delta);
    }

    [Fact]
    public void A_rise_shows_a_green_delta_that_climbs_then_fades_and_the_first_value_never_animates()
    {
        var (label, delta) = Spawn();
        // Animation is asked for here, yet nothing shows, because there is no earlier value to
        // differ from.
        label.SetPower(1200, true);
        Assert.Equal("1.2K", label.PowerText.Text);
        Assert.False(delta.ActiveSelf);

        label.SetPower(1450, true);
        Assert.Equal("1.45K", label.PowerText.Text);
        Assert.True(delta.ActiveSelf);
        Assert.Equal("+250", label.DeltaText!.Text);
        Assert.Equal(label.PowerUpColor, label.DeltaText.Color);

        fixture.Run(40);
        // From 10 the delta has climbed 50 to reach 60 after 40 frames and is still shown. By
        // frame 65 it has faded and is switched off.
        Assert.Equal(60, delta.GetComponent<RectTransform>()!.AnchoredPosition.Y, 1);
        Assert.True(delta.ActiveSelf);
        fixture.Run(25);
        Assert.False(delta.ActiveSelf);
    }

    [Fact]
    public void A_drop_shows_a_red_minus_and_no_change_shows_nothing_and_a_new_delta_restarts_from_the_start()
    {
        var (label, delta) = Spawn();
        label.SetPower(1000, false);
        // Animation is on and a previous value exists, so the zero difference alone is what keeps
        // the delta hidden.
        label.SetPower(1000, true);
        Assert.False(delta.ActiveSelf);

        label.SetPower(900, true);
        Assert.Equal("-100", label.DeltaText!.Text);
        Assert.Equal(label.PowerDownColor, label.DeltaText.Color);
        // Ten frames leave the first delta partway up. The next change must put it back at 10, and
        // it counts from the last value: 950 - 900 gives +50, not 950 - 1000.
        fixture.Run(10);
        label.SetPower(950, true);
        Assert.Equal(10, delta.GetComponent<RectTransform>()!.AnchoredPosition.Y, 1);
        Assert.Equal("+50", label.DeltaText.Text);
    }

    [Fact]
    public void A_rise_bursts_upwards_and_a_drop_downwards_but_neither_the_first_value_nor_a_still_one()
    {
        var (label, _) = Spawn();
        var up = label.PowerUpVFX!;
        var down = label.PowerDownVFX!;
        Assert.False(up.IsPlaying || down.IsPlaying);

        label.SetPower(1000, true);
        // The same value again covers the still case: neither burst may start.
        label.SetPower(1000, true);
        fixture.Run();
        Assert.False(up.IsPlaying || down.IsPlaying);

        label.SetPower(1200, true);
        fixture.Run();
        Assert.True(up.IsPlaying);
        Assert.NotEqual(0, up.Particles.Length);
        Assert.False(down.IsPlaying);
        Assert.True(up.Particles[0].Velocity.Y > 0, "the rise's sparks leave upwards");

        label.SetPower(1100, true);
        fixture.Run();
        // The rise was one frame ago, so its burst may still be playing; nothing is asked of it
        // here.
        Assert.True(down.IsPlaying);
        Assert.True(down.Particles[0].Velocity.Y < 0, "the drop's sparks fall");

        // Both play out and wait, shown, for the next change.
        fixture.Run(90);
        Assert.False(up.IsPlaying || down.IsPlaying);
        Assert.True(up.Owner.ActiveSelf && down.Owner.ActiveSelf);
    }
}
