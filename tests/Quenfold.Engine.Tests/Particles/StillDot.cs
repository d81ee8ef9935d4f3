using System.Numerics;
using Quenfold.Engine.Particles;
using SkiaSharp;

namespace Quenfold.Engine.Tests.Particles;

/// <summary>One red particle of the white "Test/dot" picture that stays where it was born, for drawing tests.</summary>
internal static class StillDot
{
    public static ParticleEmitter Emitter(Application app, float size)
    {
        if (!app.Renderer.Pictures.Exists("Test/dot"))
            app.Renderer.Pictures.Register("Test/dot", 10, 10, canvas => canvas.Clear(SKColors.White));
        return new ParticleEmitter
        {
            Picture = "Test/dot",
            WhenDone = WhenDone.Nothing,
            Settings = new ParticleSettings
            {
                Rate = 0,
                Bursts = [new ParticleBurst(0, 1)],
                Speed = 0f,
                Size = size,
                Lifetime = 10f,
                Color = new Vector4(1, 0, 0, 1),
            },
        };
    }
}
