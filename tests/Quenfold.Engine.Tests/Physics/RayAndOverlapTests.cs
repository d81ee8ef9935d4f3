/*
 * Checks ray and sphere queries against a fixed row of colliders along the X axis. The constructor
 * places the row once for each test, and the tests query the physics world directly, without
 * running frames, and compare the names of the owners found.
 */
using System.Numerics;
using Quenfold.Engine.Physics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Tests.Physics;

public sealed class RayAndOverlapTests : IDisposable
{
    private const int WallLayer = 2;
    private readonly TestGame game = new();

    /// <summary>
    /// Along the axis the zone fills 0.5 to 1.5, the wall 2.5 to 3.5, the ball 5 to 7 and the
    /// pillar 9.5 to 10.5. The distances expected below follow from these edges.
    /// </summary>
    public RayAndOverlapTests()
    {
        Place("Wall", new Vector3(3, 0, 0), new BoxCollider(), WallLayer);
        Place("Ball", new Vector3(6, 0, 0), new SphereCollider { Radius = 1 });
        Place("Pillar", new Vector3(10, 0, 0), new CapsuleCollider { Radius = 0.5f, Height = 4 });
        Place("Zone", new Vector3(1, 0, 0), new SphereCollider { Radius = 0.5f, IsTrigger = true });
    }

    public void Dispose() => game.Dispose();

    private PhysicsWorld World => game.App.Physics;

    private SceneObject Place(string name, Vector3 position, Collider collider, int layer = 0)
    {
        // Layer, position and collider are complete before the object joins the scene, so the
        // queries find it in its final place.
        var target = new SceneObject(game.App, name) { Layer = layer };
        target.Transform.LocalPosition = position;
        target.AddComponent(collider);
        game.App.Scenes.Active!.Add(target);
        return target;
    }

    /// <summary>
    /// The zone is nearer than both expected hits but is a trigger, which a ray passes by default.
    /// </summary>
    [Theory]
    [InlineData(false, "Wall", 2.5f)]
    [InlineData(true, "Ball", 5f)]
    public void A_ray_hits_the_nearest_solid_collider_on_its_layers(bool skipWalls, string expected, float distance)
    {
        var layers = skipWalls ? LayerMask.All.Without(WallLayer) : LayerMask.All;

        Assert.True(World.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out var hit, layers: layers));

        Assert.Equal(expected, hit.Collider.Owner.Name);
        Assert.Equal(distance, hit.Distance, 4);
        Assert.Equal(-Vector3.UnitX, hit.Normal);
    }

    [Fact]
    public void All_hits_come_nearest_first_and_triggers_only_when_asked()
    {
        // At height 0.8 the ray clears the wall and the zone, whose tops are at 0.5, but still
        // meets the ball and the pillar.
        var ray = new Ray(new Vector3(0, 0.8f, 0), Vector3.UnitX);
        Assert.Equal(["Ball", "Pillar"], World.RaycastAll(ray).Select(h => h.Collider.Owner.Name));

        var along = new Ray(Vector3.Zero, Vector3.UnitX);
        Assert.Equal(["Zone", "Wall", "Ball", "Pillar"], World.RaycastAll(along, includeTriggers: true).Select(h => h.Collider.Owner.Name));
        // The wall begins at 2.5, within the limit of 3; the ball at 5 is beyond it.
        Assert.Equal(["Zone", "Wall"], World.RaycastAll(along, maxDistance: 3, includeTriggers: true).Select(h => h.Collider.Owner.Name));
    }

    [Fact]
    public void A_disabled_collider_is_out_of_the_world()
    {
        var wall = game.App.Scenes.Active!.Find("Wall")!;
        wall.GetComponent<BoxCollider>()!.Enabled = false;

        // Asked right after the change with no frame in between, so disabling must take effect at
        // once.
        Assert.True(World.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out var hit));
        Assert.Equal("Ball", hit.Collider.Owner.Name);
    }

    /// <summary>
    /// In the second and third cases the ball's centre is about 2.44 away and the pillar's axis 2.
    /// Radius 1.6 reaches both, as 2.6 and 2.1 exceed those distances, while 1.4 gives 2.4 and 1.9
    /// and misses both. In the first, the sphere just touches the wall's face at 3.5.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 0f, 1f, new[] { "Wall", "Ball" })]
    [InlineData(8f, 1.4f, 1.6f, new[] { "Ball", "Pillar" })]
    [InlineData(8f, 1.4f, 1.4f, new string[0])]
    [InlineData(10f, 1.4f, 0.1f, new[] { "Pillar" })]
    public void A_sphere_overlap_finds_what_it_touches(float x, float y, float radius, string[] expected) =>
        Assert.Equal(expected, World.OverlapSphere(new Vector3(x, y, 0), radius).Select(c => c.Owner.Name));

    /// <summary>
    /// The sphere spans 1 to 3 and touches wall and zone, so only the mask removes the wall. Unlike
    /// a ray, an overlap reports the trigger without being asked.
    /// </summary>
    [Fact]
    public void A_sphere_overlap_keeps_to_its_layers() =>
        Assert.Equal(["Zone"], World.OverlapSphere(new Vector3(2, 0, 0), 1, LayerMask.All.Without(WallLayer)).Select(c => c.Owner.Name));
}
