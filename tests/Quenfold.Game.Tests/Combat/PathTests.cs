/*
 * Checks the walk value held by ParallaxController and everything that follows it: walkers on a
 * path, movers, scalers, scrolling ground and the decorations of ParallaxSpawner. Elements are
 * added to the controller, and SetValue then places them from their origin and target values, so
 * most tests set a value and read positions back. Clouds are the exception, as they drift on time
 * instead of the walk value. The helpers build these parts in a fresh CombatFixture for each test.
 */
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Data;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Tests.Combat;

public sealed class PathTests : IDisposable
{
    /// <summary>
    /// An L of two legs, each 10 long, so a distance along it is easy to place: 5 is halfway down
    /// the first leg, 15 halfway along the second, and 20 the end.
    /// </summary>
    private static readonly Vector3[] Corner = [new(0, 0, 0), new(0, 0, -10), new(10, 0, -10)];
    private readonly CombatFixture fixture = new();
    private bool walking = true;

    public void Dispose() => fixture.Dispose();

    private ParallaxController Controller()
    {
        // With one tick per second the value equals walked seconds times game speed. IsWalking
        // reads the field on each call, so a test can stop the heroes midway.
        var controller = new ParallaxController { TickPerSecond = 1, IsWalking = () => walking };
        fixture.Spawn("Parallax", controller);
        return controller;
    }

    private ParallaxSpawner Spawner(params DecorationPath[] paths)
    {
        var spawner = new ParallaxSpawner { Paths = paths, CombatPath = new DecorationPath { Points = Corner }, CurrentBiomeId = () => "forest" };
        fixture.Spawn("Spawner", spawner);
        return spawner;
    }

    private ParallaxMoverPath Walker(ParallaxController controller, float from, float to, bool poolOnFinish = true)
    {
        var walker = new ParallaxMoverPath { PoolOnFinish = poolOnFinish };
        fixture.Spawn("Walker", walker);
        // The walker needs its points, their running lengths and its span of values before the
        // controller starts moving it.
        walker.Setup(Corner, PathPoints.CumulativeLengths(Corner), from, to);
        controller.Add(walker);
        return walker;
    }

    [Fact]
    public void The_value_grows_with_the_game_speed_and_stands_still_while_the_heroes_do_not_walk()
    {
        var controller = Controller();
        GameConfig.GameSpeed = 2;

        // Four frames of 0.25 seconds at game speed 2 make a value of 2.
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
        // Setup has already given the walker a sideways shift within SideOffset. It is read here
        // because the same X shift stays on the walker along both legs.
        var side = walker.Transform.LocalPosition.X;

        controller.SetValue(5);
        Assert.Equal(new Vector3(side, 0, -5), walker.Transform.LocalPosition);
        controller.SetValue(15);
        Assert.Equal(new Vector3(5 + side, 0, -10), walker.Transform.LocalPosition);
        controller.SetValue(20);
        Assert.Equal(new Vector3(10 + side, 0, -10), walker.Transform.LocalPosition);
        Assert.InRange(side, -ParallaxMoverPath.SideOffset, ParallaxMoverPath.SideOffset);
        // Reaching the target value exactly does not finish a walker; it has to be passed.
        Assert.False(walker.IsFinished);
    }

    [Fact]
    public void Pushing_the_value_back_finishes_walkers_ahead_of_it_and_the_next_push_pools_them_but_keeps_encounters()
    {
        var controller = Controller();
        // The value is raised to 30 first, so that walkers starting at 30 lie ahead of it once it
        // drops to 0.
        controller.SetValue(30);
        var spawner = Spawner();
        var decoration = Walker(controller, 30, 50);
        // The pool is looked up by the object's name, so this name is the key GetFromPool needs
        // below.
        decoration.Owner.Name = "tree";
        var encounter = Walker(controller, 30, 40, poolOnFinish: false);

        controller.SetValue(0);
        Assert.True(decoration.IsFinished && encounter.IsFinished);
        Assert.True(decoration.Owner.ActiveSelf);

        // Finishing and pooling take two pushes: the first only marks the walkers, and this one
        // switches the decoration off and detaches it from the controller. The encounter has
        // PoolOnFinish off and stays among the elements.
        controller.SetValue(0);
        Assert.False(decoration.Owner.ActiveSelf);
        Assert.Null(decoration.Controller);
        Assert.Contains(encounter, controller.Elements);
        Assert.Same(decoration, spawner.GetFromPool("tree"));
        Assert.True(decoration.Owner.ActiveSelf);
    }

    [Fact]
    public void Movers_and_scalers_follow_their_own_span_and_hold_beyond_it()
    {
        var controller = Controller();
        var mover = new ParallaxMover { Offset = new Vector3(0, 0, -8), OriginValue = 10, TargetValue = 14 };
        var scaler = new ParallaxScaler { Origin = Vector3.One, Target = new Vector3(3), OriginValue = 10, TargetValue = 14 };
        var tree = new Engine.Scenes.SceneObject(fixture.App, "Tree").With(mover).With(scaler);
        // The mover adds its offset to the place the object already has, so the position is set
        // before the object joins the scene and the controller.
        tree.Transform.Position = new Vector3(2, 0, 0);
        fixture.App.Scenes.Active!.Add(tree);
        controller.Add(mover);
        controller.Add(scaler);

        // 12 is halfway from 10 to 14: half of -8 is -4, and the scale is halfway from 1 to 3. At
        // 99 the mover holds its full offset.
        controller.SetValue(12);
        Assert.Equal(new Vector3(2, 0, -4), mover.Transform.Position);
        Assert.Equal(new Vector3(2), scaler.Transform.LocalScale);
        controller.SetValue(99);
        Assert.Equal(new Vector3(2, 0, -8), mover.Transform.Position);
    }

    [Fact]
    public void A_ground_texture_moves_one_tile_a_loop_and_keeps_going_past_any_end()
    {
        var controller = Controller();
        var ground = new Ground { Picture = "Biomes/grass", TileSize = new Vector2(4, 4) };
        var scroll = new ParallaxTextureOffset { Render = ground, Origin = new Vector2(1, 0), LoopOffset = new Vector2(0, -4), LoopValue = 2 };
        fixture.Spawn("Ground", ground, scroll);
        controller.Add(scroll);
        // Each 2 units of value move the texture by -4, wrapped at the tile size of 4. A value of
        // 2.5 gives -5, which wraps to -1; 1001 is 500.5 loops, and the half loop left over gives
        // -2.
        foreach (var (value, y) in new[] { (0f, 0f), (1f, -2f), (2.5f, -1f), (1001f, -2f) })
        {
            controller.SetValue(value);
            Assert.Equal(new Vector2(1, y), ground.Offset);
        }
    }

    [Fact]
    public void Clouds_drift_one_way_at_plain_game_time_and_come_back_at_the_other_side_at_the_same_height()
    {
        var clouds = Enumerable.Range(0, 3).Select(i => new SceneObject(fixture.App, "Cloud " + i)).ToArray();
        for (var i = 0; i < clouds.Length; i++)
            clouds[i].Transform.Position = new Vector3(i * 4 - 4, 5 + i, 0);
        var spawner = new Game.Combat.Stage.CloudSpawner { Clouds = [.. clouds.Select(c => c.Transform)] };
        var sky = fixture.Spawn("Clouds", spawner);
        sky.Add(clouds);
        GameConfig.GameSpeed = 4;
        fixture.Run();

        var speeds = spawner.FlyingClouds.Select(c => c.Speed.X).ToArray();
        Assert.True(speeds.All(v => v > 0) || speeds.All(v => v < 0), "one wind for the whole sky");
        Assert.All(speeds, v => Assert.InRange(MathF.Abs(v), 0.1f, 0.2f));
        var before = clouds[0].Transform.Position;
        // Sixty frames should move a cloud by one second of its speed. Game speed 4 would carry it
        // four times as far, which the comparison to one decimal would catch.
        fixture.Run(60);
        Assert.Equal(before.X + speeds[0], clouds[0].Transform.Position.X, 1);

        var edge = spawner.xLimit;
        // The cloud is put just past the edge it is flying towards, so the next frame has to carry
        // it to the opposite edge. Its height of 6 must survive the jump.
        clouds[1].Transform.Position = new Vector3(speeds[1] > 0 ? edge + 0.01f : -edge - 0.01f, 6, 0);
        fixture.Run();
        Assert.Equal(speeds[1] > 0 ? -edge : edge, clouds[1].Transform.Position.X, 1);
        Assert.Equal(6, clouds[1].Transform.Position.Y);
    }

    private int Decorations(string biome, string[] near)
    {
        var made = 0;
        // Sets up a single biome whose nearby decorations are looked up by id among the templates.
        // The one template, tree, makes a new walker with a span of 2 on each call. Call this
        // before a spawner lays out the biome.
        fixture.Config.Biomes = [new BiomeAssets { Name = biome, NearbyDecor = near, Backgrounds = ["forest_bg"], CastleExterior = "castle", GroundMaterial = "Biomes/grass", PathMaterial = "Biomes/trodden" }];
        var templates = new PrefabConfig
        {
            prefabs = [new() { id = "tree", prefabs = [() => new SceneObject(fixture.App, "made" + made++).With(new ParallaxMoverPath { Span = 2 })] }],
        };
        fixture.Spawn("Assets", new ScriptableInstance { ScriptableMap = [templates] });
        return made;
    }

    [Fact]
    public void A_biome_change_dresses_the_backdrop_and_spreads_thirty_three_decorations_over_the_path()
    {
        Decorations("forest", ["tree"]);
        var controller = Controller();
        var background = new Sprite();
        var castle = new Sprite();
        var grass = new Ground { Picture = "" };
        var trodden = new Ground { Picture = "" };
        var spawner = new ParallaxSpawner
        {
            Ground = grass,
            PathLine = trodden,
            Paths = [new DecorationPath { Points = Corner, PrefabSet = PathDistance.Near }, new DecorationPath { Points = Corner, PrefabSet = PathDistance.Near }],
            CombatPath = new DecorationPath { Points = Corner },
            CurrentBiomeId = () => "forest",
            Background = background,
            SecondaryBackground = castle,
        };
        fixture.Spawn("Spawner", spawner, background, castle);

        // The reset is what makes the spawner dress the backdrop and lay out its decorations, so
        // the spawner must already be in the scene.
        controller.ResetCache();

        var walkers = controller.Elements.OfType<ParallaxMoverPath>().ToList();
        Assert.Equal(33, walkers.Count);
        // Background and castle names get the Biomes/ folder put in front, while the ground and
        // path materials are used as they are written.
        Assert.Equal("Biomes/forest_bg", background.Picture);
        Assert.Equal("Biomes/castle", castle.Picture);
        Assert.Equal("Biomes/grass", grass.Picture);
        Assert.Equal("Biomes/trodden", trodden.Picture);
        Assert.Equal(0f, walkers[0].OriginValue);
        // Origins run back from 0 to nearly -2. With a span of 2, the earliest walker is almost at
        // the end of its path when the value is 0, so the path looks filled from the start, yet
        // none counts as finished.
        Assert.InRange(walkers[^1].OriginValue, -2f, -1.8f);
        Assert.All(walkers, w => Assert.False(w.IsFinished));
    }

    [Fact]
    public void A_path_rests_half_a_unit_after_a_spawn_and_an_empty_list_spawns_nothing_but_moves_the_spawn_point_on()
    {
        Decorations("forest", ["tree"]);
        var controller = Controller();
        var spawner = new ParallaxSpawner { Paths = [new DecorationPath { Points = Corner }], CombatPath = new DecorationPath { Points = Corner }, CurrentBiomeId = () => "forest" };
        fixture.Spawn("Spawner", spawner);
        spawner.SpawnBiome("forest");
        // The layout size is taken as a baseline, so the checks below count only what is spawned
        // afterwards.
        var laidOut = controller.Elements.Count;

        Assert.NotNull(spawner.Spawn());
        // 0.4 falls short of the half unit of rest after the spawn, so the count stays; 0.6 is
        // past it and one more appears.
        spawner.UpdateSpawn(0.4f);
        Assert.Equal(laidOut + 1, controller.Elements.Count);
        spawner.UpdateSpawn(0.6f);
        Assert.Equal(laidOut + 2, controller.Elements.Count);

        // With no decoration to choose from, even a long step must add nothing and must not fail.
        fixture.Config.Biomes[0].NearbyDecor = [];
        spawner.UpdateSpawn(5);
        Assert.Equal(laidOut + 2, controller.Elements.Count);
    }

    [Fact]
    public void An_encounter_reaches_the_heroes_once_the_walk_has_grown_by_its_span_and_stops_when_taken_off_the_path()
    {
        // An empty decoration list keeps the path free, so only the registered encounter is on it.
        Decorations("forest", []);
        var controller = Controller();
        var spawner = new ParallaxSpawner { Paths = [], CombatPath = new DecorationPath { Points = Corner }, CurrentBiomeId = () => "forest" };
        fixture.Spawn("Spawner", spawner);
        controller.ResetCache();
        var walker = new ParallaxMoverPath { Span = 10.4f, PoolOnFinish = false };
        var scaler = new ParallaxScaler { Origin = new Vector3(0.5f), Target = Vector3.One };
        var encounter = fixture.Spawn("Goblins", walker, scaler);

        // Registering gives the scaler the walker's span, as it has none of its own here: at 5.2
        // of 10.4 it is halfway from 0.5 to 1, which is 0.75.
        spawner.RegisterObject(encounter);
        controller.SetValue(5.2f);
        Assert.Equal(new Vector3(0.75f), scaler.Transform.LocalScale);
        controller.SetValue(10.5f);
        Assert.True(walker.IsFinished);

        // A finished walker that is not pooled stays among the elements, so the encounter has to
        // be taken off by hand, and its scaler goes with it.
        spawner.UnregisterObject(encounter);
        Assert.DoesNotContain(walker, controller.Elements);
        Assert.DoesNotContain(scaler, controller.Elements);
    }
}
