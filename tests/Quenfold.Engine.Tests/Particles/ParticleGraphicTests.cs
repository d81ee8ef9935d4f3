/*
 * Checks that a particle graphic inside a UI layer draws its particles around the rectangle's
 * pivot, by reading pixels of a captured frame.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Particles;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tests.Ui;
using Quenfold.Engine.Ui;
using SkiaSharp;

namespace Quenfold.Engine.Tests.Particles;

public sealed class ParticleGraphicTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Ui_particles_draw_around_the_pivot_at_their_size_and_colour()
    {
        engine.App.Renderer.BackgroundColor = Color.Black;
        var emitter = StillDot.Emitter(engine.App, size: 100);
        var effect = new SceneObject("Burst").With(emitter).With(new ParticleGraphic { Emitter = emitter });
        effect.AddComponent(new RectTransform()).Place(Vector2.Zero, new Vector2(200, 200), new Vector2(540, 960)).Pivot = new Vector2(0.5f);
        UiBuilder.Layer(engine).Add(effect);
        // Runs a frame so that the single particle is born before the capture.
        engine.Run();

        var frame = FrameCapture.Take(engine.Host, engine.App);

        // A size of 100 around (540, 960) reaches 50 each way: 585 and 1005 are inside, while 600
        // is outside the particle though still within the 200 wide rectangle.
        Assert.Equal(Color.Hex("#ff0000"), FrameCapture.PixelAt(frame, 540, 960));
        Assert.Equal(Color.Hex("#ff0000"), FrameCapture.PixelAt(frame, 585, 1005));
        Assert.Equal(Color.Black, FrameCapture.PixelAt(frame, 600, 960));

        // With the particle gone the background returns, so the red came from it.
        emitter.Stop(clear: true);
        Assert.Equal(Color.Black, FrameCapture.PixelAt(FrameCapture.Take(engine.Host, engine.App), 540, 960));
    }
}
