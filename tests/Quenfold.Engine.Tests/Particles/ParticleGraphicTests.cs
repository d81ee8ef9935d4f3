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
        engine.App.Renderer.Pictures.Register("Test/dot", 10, 10, canvas => canvas.Clear(SKColors.White));
        engine.App.Renderer.BackgroundColor = Color.Black;
        var emitter = new ParticleEmitter
        {
            Picture = "Test/dot",
            WhenDone = WhenDone.Nothing,
            Settings = new ParticleSettings
            {
                Rate = 0,
                Bursts = [new ParticleBurst(0, 1)],
                Speed = 0f,
                Size = 100f,
                Lifetime = 10f,
                Color = new Vector4(1, 0, 0, 1),
            },
        };
        var effect = new SceneObject("Burst").With(emitter).With(new ParticleGraphic { Emitter = emitter });
        effect.AddComponent(new RectTransform()).Place(Vector2.Zero, new Vector2(200, 200), new Vector2(540, 960)).Pivot = new Vector2(0.5f);
        UiBuilder.Layer(engine).Add(effect);
        engine.Run();

        var frame = FrameCapture.Take(engine.Host, engine.App);

        Assert.Equal(Color.Hex("#ff0000"), FrameCapture.PixelAt(frame, 540, 960));
        Assert.Equal(Color.Hex("#ff0000"), FrameCapture.PixelAt(frame, 585, 1005));
        Assert.Equal(Color.Black, FrameCapture.PixelAt(frame, 600, 960));

        emitter.Stop(clear: true);
        Assert.Equal(Color.Black, FrameCapture.PixelAt(FrameCapture.Take(engine.Host, engine.App), 540, 960));
    }
}
