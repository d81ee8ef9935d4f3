/*
 * Checks how bodies fall, rest and wake, how layers switch collisions off, and when triggers
 * report. Objects are placed in a test game, simulated time is advanced, and then the body's state
 * or a log of trigger events is compared. The log is a component on the object itself, so each
 * side of a contact can be watched separately.
 */
using System.Numerics;
using Quenfold.Engine.Physics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Tests.Physics;

public sealed class BodyAndTriggerTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Records the calls in order with the other object's name, so a repeated or missing event
    /// shows up in the comparison.
    /// </summary>
    private sealed class TriggerLog : Component, ITriggerListener
    {
        public List<string> Events { get; } = [];

        public void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Owner.Name);

        public void OnTriggerExit(Collider other) => Events.Add("exit " + other.Owner.Name);
    }

    /// <summary>
    /// The layer and position are set after spawning but before the test runs a frame, so the
    /// simulation starts from them.
    /// </summary>
    private SceneObject Place(string name, Vector3 position, int layer = 0, params Component[] components)
    {
        var target = game.Spawn(name, components);
        target.Layer = layer;
        target.Transform.LocalPosition = position;
        return target;
    }

    /// <summary>
    /// One unit thick around -0.5, so its top is exactly at height 0.
    /// </summary>
    private SceneObject Ground(int layer = 0) =>
        Place("Ground", new Vector3(0, -0.5f, 0), layer, new BoxCollider { Size = new Vector3(20, 1, 20) });

    [Fact]
    public void A_falling_ball_comes_to_rest_on_the_ground_sleeps_and_wakes_on_an_impulse()
    {
        Ground();
        var body = new Body();
        Place("Ball", new Vector3(0, 3, 0), 0, body, new SphereCollider { Radius = 0.5f });

        game.RunSeconds(3);
        // A ball of radius 0.5 lying on height 0 has its centre at 0.5, compared to one decimal.
        Assert.Equal(0.5f, body.Position.Y, 1);
        Assert.True(body.IsSleeping);

        body.AddForce(new Vector3(0, 5, 0), ForceMode.Impulse);
        game.RunSeconds(0.1);
        Assert.False(body.IsSleeping);
        Assert.True(body.Position.Y > 0.7f);
    }

    [Fact]
    public void Layers_that_ignore_each_other_pass_through()
    {
        Ground(layer: 3);
        game.App.Physics.IgnoreLayerCollision(3, 4);
        var body = new Body();
        Place("Ghost", new Vector3(0, 1, 0), 4, body, new SphereCollider());

        game.RunSeconds(1);

        // The ground reaches down to -1, so a centre below that has passed right through.
        Assert.True(body.Position.Y < -1);
    }

    [Fact]
    public void A_mover_passing_through_a_trigger_enters_and_exits_once_on_both_sides()
    {
        var zoneLog = new TriggerLog();
        Place("Zone", Vector3.Zero, 0, new BoxCollider { IsTrigger = true, Size = new Vector3(2) }, zoneLog);
        var moverLog = new TriggerLog();
        var body = new Body { IsKinematic = true };
        var mover = Place("Mover", new Vector3(-3, 0, 0), 0, body, new SphereCollider { Radius = 0.5f }, moverLog);

        // With a half-size of 1 and a radius of 0.5, contact lasts from about -1.5 to 1.5. The
        // path starts and ends well outside, so one enter and one exit are due.
        for (var x = -3f; x <= 3f; x += 0.1f)
        {
            body.MovePosition(new Vector3(x, 0, 0));
            game.Run(2);
        }

        Assert.Equal(["enter Mover", "exit Mover"], zoneLog.Events);
        Assert.Equal(["enter Zone", "exit Zone"], moverLog.Events);
        Assert.Equal(3f, mover.Transform.Position.X, 1);
    }

    [Fact]
    public void A_collider_destroyed_inside_a_trigger_exits_once()
    {
        var zoneLog = new TriggerLog();
        Place("Zone", Vector3.Zero, 0, new SphereCollider { IsTrigger = true, Radius = 2 }, zoneLog);
        var mover = Place("Mover", Vector3.Zero, 0, new Body { IsKinematic = true }, new SphereCollider());

        // The mover starts inside the zone, and this time lets the enter be reported before it is
        // destroyed.
        game.RunSeconds(0.1);
        mover.Destroy();
        // It never moved out, so the exit comes from its destruction; the wait is long enough for
        // a second one to show up.
        game.RunSeconds(0.5);

        Assert.Equal(["enter Mover", "exit Mover"], zoneLog.Events);
    }

    [Fact]
    public void Static_colliders_never_trigger_each_other()
    {
        var zoneLog = new TriggerLog();
        Place("Zone", Vector3.Zero, 0, new SphereCollider { IsTrigger = true, Radius = 2 }, zoneLog);
        // Overlaps the zone completely, but neither object has a body, so no event is due.
        Place("Rock", Vector3.Zero, 0, new SphereCollider());

        game.RunSeconds(0.2);

        Assert.Empty(zoneLog.Events);
    }
}
