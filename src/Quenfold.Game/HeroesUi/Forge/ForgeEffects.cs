/*
 * Builds a particle effect as a UI object, with its whole behaviour derived from a few arguments.
 * The rate picks the mode: above 0 the emitter loops as a narrow spray, and at 0 it lasts 0.2
 * seconds with a full spread and stronger gravity. The emitter is also handed out, so a caller can
 * recolour or replay it later.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Particles;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.HeroesUi.Forge;

/// <summary>The forge's sparks: rising embers of hot metal, drawn inside the screen they belong to.</summary>
public static class ForgeEffects
{
    public const string SparkPicture = "Effects/spark";
    public const string GlowPicture = "Effects/glow";

    /// <summary>A spray of sparks that goes on while its object is shown, or bursts once when <paramref name="rate"/> is 0.</summary>
    public static SceneObject Sparks(string name, Vector2 size, Color tint, float rate, int burst, float speed, float sparkSize, out ParticleEmitter emitter)
    {
        // MaxParticles leaves headroom over the longest lifetime of 1.1 seconds: a rate of 20 with
        // no burst keeps about 22 alive and gets a cap of 31, while a burst of 40 at rate 0 gets
        // 41.
        emitter = new ParticleEmitter
        {
            Picture = SparkPicture,
            UsesRealTime = true,
            Settings = new ParticleSettings
            {
                Duration = rate > 0 ? 1 : 0.2f,
                Loop = rate > 0,
                Rate = rate,
                Bursts = burst > 0 ? [new ParticleBurst(0, burst)] : [],
                MaxParticles = Math.Max(burst, (int)(rate * 1.5f)) + 1,
                Lifetime = ParticleValue.Between(0.5f, 1.1f),
                Speed = ParticleValue.Between(speed * 0.4f, speed),
                Size = ParticleValue.Between(sparkSize * 0.5f, sparkSize),
                Color = new Vector4(tint.R, tint.G, tint.B, tint.A) / 255f,
                Radius = size.X / 2,
                Spread = rate > 0 ? 35 : 180,
                Gravity = new Vector3(0, rate > 0 ? -120 : -700, 0),
                ColorOverLife = Gradient.Between(Vector4.One, new Vector4(1, 1, 1, 0)),
            },
        };
        var effect = new SceneObject(name).With(emitter).With(new ParticleGraphic { Emitter = emitter });
        effect.AddComponent(new RectTransform()).Place(new Vector2(0.5f), size);
        effect.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        return effect;
    }
}
