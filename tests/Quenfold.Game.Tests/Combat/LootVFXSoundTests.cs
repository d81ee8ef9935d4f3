/*
 * Checks that a delayed loot sound is pending as exactly one tween and is dropped by the next Hide
 * or Show. No frame is run between the calls, so the tween count shows the cue directly, without
 * any audio being played.
 */
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Game.Combat.Drops;
using Quenfold.Game.Shell.Audio;

namespace Quenfold.Game.Tests.Combat;

public sealed class LootVFXSoundTests : IDisposable
{
    private readonly CombatFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_delayed_cue_stays_due_until_the_next_hide_or_show_silences_it()
    {
        var image = new Sprite();
        var loot = new LootVFX { Image = image, RarityTintedParticles = [] };
        fixture.Spawn("Loot", loot, image);
        var late = new SoundCue("success", 5);
        var tweens = fixture.App.Tweens;

        loot.Show("Items/gold", Color.White, default, 1);
        // The baseline holds whatever tweens Show starts without a cue, so the cue can be seen as
        // the difference of one.
        var withoutCue = tweens.Count;
        loot.Show("Items/gold", Color.White, late, 1);
        Assert.Equal(withoutCue + 1, tweens.Count);

        loot.Hide();
        Assert.Equal(withoutCue, tweens.Count);

        loot.Show("Items/gold", Color.White, late, 1);
        // The second Show replaces the first one's cue; a count one higher would mean that the old
        // sound is still due.
        loot.Show("Items/gold", Color.White, default, 1);
        Assert.Equal(withoutCue, tweens.Count);
    }
}
