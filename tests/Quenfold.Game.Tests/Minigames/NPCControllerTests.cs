/*
 * Measures how a character moves in a simulated world by stepping frames and comparing positions.
 * Mover spawns a character with a plain speed of 4 and lets it settle, and SpeedOver turns the
 * ground covered over some frames into a speed. The tests set a way, run frames and compare the
 * result with the mover's own figures.
 */
using System.Numerics;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Game.Minigames.Base;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Tests.Combat;

namespace Quenfold.Game.Tests.Minigames;

/// <summary>The base world's mover: its blend towards the wanted way, its timed boost and its driving along the facing.</summary>
public sealed class NPCControllerTests : IDisposable
{
    private readonly CombatFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private NPCController Mover(bool cannotDrift = false)
    {
        var mover = new NPCController { MovementSpeed = 4, CannotDrift = cannotDrift };
        fixture.Spawn("Walker", mover);
        fixture.Run();
        return mover;
    }

    /// <summary>
    /// Takes the straight line between the first and last position, so a turn during the frames
    /// lowers the result. The frames it measures also move the world on.
    /// </summary>
    private float SpeedOver(NPCController mover, int frames)
    {
        var from = mover.Transform.Position;
        fixture.Run(frames);
        return Vector3.Distance(from, mover.Transform.Position) / (float)(frames * HeadlessHost.FrameStep);
    }

    [Fact]
    public void A_boost_multiplies_the_speed_at_once_holds_for_its_time_then_eases_back()
    {
        var mover = Mover();
        mover.SetMovementDir(new Vector3(1, 0, 0), instantVel: true);
        Assert.Equal(4, SpeedOver(mover, 30), 1);

        mover.BoostMovementSpeed(2, 3);
        Assert.True(mover.IsMovementSpeedBoosted());
        Assert.Equal(8, mover.GetTotalMovementSpeed(), 3);
        Assert.Equal(8, SpeedOver(mover, 60), 1);
        // The 60 frames measured above already used part of the boost, so these outlast it even if
        // the cast drops a fraction of a frame.
        fixture.Run((int)(3 / HeadlessHost.FrameStep));
        Assert.False(mover.IsMovementSpeedBoosted());
        // The multiplier eases back: a second later it is close to, not at, the plain speed.
        Assert.InRange(mover.GetTotalSpeedMult(), 1.05f, 1.8f);
        fixture.Run((int)(6 / HeadlessHost.FrameStep));
        Assert.Equal(1, mover.GetTotalSpeedMult(), 2);

        // A negative factor gives a total of 0, not 4 x -3 = -12.
        mover.MultMovemementSpeed(-3);
        Assert.Equal(0, mover.GetTotalMovementSpeed());
    }

    [Fact]
    public void Stopping_with_reset_halts_at_once_and_without_it_the_character_coasts()
    {
        var mover = Mover();
        mover.SetMovementDir(new Vector3(0, 0, 1), instantVel: true);
        fixture.Run(10);
        mover.Stop(resetCurrent: true);
        Assert.Equal(0, SpeedOver(mover, 5), 3);

        mover.SetMovementDir(new Vector3(0, 0, 1), instantVel: true);
        fixture.Run(10);
        mover.Stop(resetCurrent: false);
        // The flag tells whether a way is wanted, not whether the character still moves: it drops
        // at once while the speed takes frames to fade.
        Assert.False(mover.isAccelerating);
        Assert.True(SpeedOver(mover, 5) > 1, "coasting");
        fixture.Run(120);
        Assert.Equal(0, SpeedOver(mover, 5), 1);
    }

    [Fact]
    public void A_zero_way_still_counts_as_moving_and_a_steep_way_is_not_renormalised_after_its_height_goes()
    {
        var mover = Mover();
        // Normalising a zero vector with System.Numerics gives NaN, so the exact zero expected
        // below shows that this input is handled apart.
        mover.SetMovementDir(Vector3.Zero);
        Assert.True(mover.isAccelerating);
        Assert.Equal(Vector3.Zero, mover.movementDirection);

        // The length is 5, so the way becomes (0.6, 0.8, 0); dropping the height leaves a length
        // of 0.6, not 1.
        mover.SetMovementDir(new Vector3(3, 4, 0));
        Assert.Equal(new Vector3(0.6f, 0, 0), mover.movementDirection);
    }

    [Fact]
    public void A_character_that_cannot_drift_drives_along_its_facing_which_lags_the_wanted_way()
    {
        var mover = Mover(cannotDrift: true);
        // Facing +z at first; told to go +x it turns at its grip and keeps driving meanwhile.
        mover.SetMovementDir(new Vector3(1, 0, 0));
        fixture.Run(2);
        var early = mover.Transform.Position;
        Assert.True(early.Z > 0, "still going the old way");
        fixture.Run(60);
        // Heading is in degrees, with +z at 0 and +x at 90.
        Assert.Equal(90, mover.Heading, 1);
        mover.Stop();
        Assert.True(SpeedOver(mover, 10) > 3, "such a character never stops");
    }
}
