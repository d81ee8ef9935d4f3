/*
 * Checks that particles in the world are sorted by depth among sprites and drawn at their true
 * size. The constructor sets up a camera looking along Z and a blue wall at depth 15; each test
 * adds one still red particle and reads which colour shows.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Particles;
using Quenfold.Engine.Scenes;
using SkiaSharp;

namespace Quenfold.Engine.Tests.Particles;

public sealed class WorldParticlesTests : IDisposable
{
    private static readonly Color Red = Color.Hex("#ff0000");
    private static readonly Color Blue = Color.Hex("#0000ff");
    private readonly EngineFixture engine = new();

    public WorldParticlesTests()
    {
        var pictures = engine.App.Renderer.Pictures;
        pictures.Register("Test/wall", 10, 10, canvas => canvas.Clear(new SKColor(0, 0, 255)));
        var camera = new SceneObject("Camera");
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent(new Camera());
        camera.MakePersistent();
        var wall = new SceneObject("Wall");
        // The foot is at -2 and the height is 4, so the wall is centred on the view axis and lies
        // behind the middle of the screen.
        wall.Transform.LocalPosition = new Vector3(0, -2, 5);
        wall.AddComponent(new Sprite { Picture = "Test/wall", Height = 4 });
        wall.MakePersistent();
    }

    public void Dispose() => engine.Dispose();

    private SceneObject Effect(Vector3 at)
    {
        var emitter = StillDot.Emitter(engine.App, size: 2);
        var effect = new SceneObject("Effect").With(emitter).With(new WorldParticles { Emitter = emitter });
        effect.Transform.LocalPosition = at;
        effect.MakePersistent();
        // The particle is born in this frame, so the effect is ready to be captured on return.
        engine.Run();
        return effect;
    }

    private Color Centre() => FrameCapture.PixelAt(FrameCapture.Take(engine.Host, engine.App), 540, 960);

    [Fact]
    public void World_particles_draw_among_the_sprites_by_depth()
    {
        var effect = Effect(Vector3.Zero);
        Assert.Equal(Red, Centre());

        // Moving the object takes its particle along, from in front of the wall at Z 5 to behind
        // it.
        effect.Transform.LocalPosition = new Vector3(0, 0, 8);
        Assert.Equal(Blue, Centre());
    }

    [Fact]
    public void A_particle_is_as_wide_on_screen_as_its_world_size_at_its_depth()
    {
        Effect(Vector3.Zero);
        var camera = engine.App.Renderer.World.Camera!;
        // From Z -10 to 0 the depth is 10. A particle of size 2 reaches one unit to each side, so
        // half its width is the number of pixels in one unit.
        var halfWidth = camera.ScaleAt(10);
        var frame = FrameCapture.Take(engine.Host, engine.App);

        Assert.Equal(Red, FrameCapture.PixelAt(frame, (int)(540 + halfWidth * 0.9f), 960));
        // The wall shows here because its half-width of 2 at depth 15 still covers 1.33 units at
        // depth 10, even in perspective.
        Assert.Equal(Blue, FrameCapture.PixelAt(frame, (int)(540 + halfWidth * 1.1f), 960));
    }
}
