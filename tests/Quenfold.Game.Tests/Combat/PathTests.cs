using System.Numerics;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Data;

namespace Quenfold.Game.Tests.Combat;

public sealed class PathTests : IDisposable
{
    private static readonly Vector3[] Corner = [new(0, 0, 0), new(0, 0, -10), new(10, 0, -10)];
    private readonly CombatFixture fixture = new();
    private bool walking = true;

    public void Dispose() => fixture.Dispose();

    private ParallaxController Controller()
    {
        var controller = new ParallaxController { TickPerSecond = 1, IsWalking = () => walking };
        fixture.Spawn("Parallax", controller);
        return controller;
    }

    private ParallaxMoverPath Walker(ParallaxController controller, float from, float to, bool poolOnFinish = true)
    {
        var walker = new ParallaxMoverPath { PoolOnFinish = poolOnFinish };
        fixture.Spawn("Walker", walker);
        walker.Setup(Corner, PathPoints.CumulativeLengths(Corner), from, to);
        controller.Add(walker);
        return walker;
    }

    [Fact]
    public void The_value_grows_with_the_game_speed_and_stands_still_while_the_heroes_do_not_walk()
    {
        var controller = Controller();
        GameConfig.GameSpeed = 2;

        for (var i = 0; i < 4; i++)
            fixture.App.Frame(0.25);
        Assert.Equal(2f, controller.GetCurrentValue(), 3);

        walking = false;
        fixture.App.Frame(0.25);
        Assert.Equal(2f, controller.GetCurrentValue(), 3);
    }

    [Fact]
    public void A_walker_follows_the_path_turns_its_corner_and_ends_on_its_last_point()
    {
        var controller = Controller();
        var walker = Walker(controller, 0, 20);
        var side = walker.Transform.LocalPosition.X;

        controller.SetValue(5);
        Assert.Equal(new Vector3(side, 0, -5), walker.Transform.LocalPosition);
        controller.SetValue(15);
        Assert.Equal(new Vector3(5 + side, 0, -10), walker.Transform.LocalPosition);
        controller.SetValue(20);
        Assert.Equal(new Vector3(10 + side, 0, -10), walker.Transform.LocalPosition);
        Assert.InRange(side, -ParallaxMoverPath.SideOffset, ParallaxMoverPath.SideOffset);
        Assert.False(walker.IsFinished);
    }

    [Fact]
    public void Pushing_the_value_back_finishes_walkers_ahead_of_it_and_the_next_push_pools_them_but_keeps_encounters()
    {
        var controller = Controller();
        controller.SetValue(30);
        var decoration = Walker(controller, 30, 50);
        var encounter = Walker(controller, 30, 40, poolOnFinish: false);
        var pooled = new List<ParallaxElement>();
        controller.Pooled += pooled.Add;

        controller.SetValue(0);
        Assert.True(decoration.IsFinished && encounter.IsFinished);
        Assert.Empty(pooled);

        controller.SetValue(0);
        Assert.Equal([decoration], pooled);
        Assert.Null(decoration.Controller);
        Assert.Contains(encounter, controller.Elements);
    }

    [Fact]
    public void Movers_and_scalers_follow_their_own_span_and_hold_beyond_it()
    {
        var controller = Controller();
        var mover = new ParallaxMover { Offset = new Vector3(0, 0, -8), OriginValue = 10, TargetValue = 14 };
        var scaler = new ParallaxScaler { Origin = Vector3.One, Target = new Vector3(3), OriginValue = 10, TargetValue = 14 };
        var tree = new Engine.Scenes.SceneObject(fixture.App, "Tree").With(mover).With(scaler);
        tree.Transform.Position = new Vector3(2, 0, 0);
        fixture.App.Scenes.Active!.Add(tree);
        controller.Add(mover);
        controller.Add(scaler);

        controller.SetValue(12);
        Assert.Equal(new Vector3(2, 0, -4), mover.Transform.Position);
        Assert.Equal(new Vector3(2), scaler.Transform.LocalScale);
        controller.SetValue(99);
        Assert.Equal(new Vector3(2, 0, -8), mover.Transform.Position);
    }
}
