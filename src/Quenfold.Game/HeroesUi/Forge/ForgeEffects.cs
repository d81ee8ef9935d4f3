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
    public const float PourSeconds = 0.3f;
    public const float PourScale = 0.7f;

    /// <summary>
    /// One copy of a chip's icon leaps from the chip into the mould in a short arc and melts there. Quick and
    /// silent, since a held chip pours dozens a second.
    /// </summary>
    public static void Pour(string icon, RectTransform from, RectTransform into, SceneObject layer)
    {
        var app = Engine.Application.Current;
        var copy = Shell.Utilities.Utils.IconTemplate();
        layer.Add(copy);
        copy.SetAsLastSibling();
        copy.GetComponent<Shell.Motion.IconController>()!.Init(icon, "");
        var rect = copy.GetComponent<RectTransform>()!;
        var start = from.ComputeRect().Center;
        var end = into.ComputeRect().Center;
        var lift = new Vector2(0, 160 + app.Random.Range(0f, 80f));
        rect.AnchoredPosition = start;
        copy.Transform.LocalScale = Vector3.One * PourScale;
        app.Tweens.Value(copy, 0f, 1f, PourSeconds, t =>
        {
            // A curve through a point above the midway, so the material is tossed in rather than slid.
            var a = Vector2.Lerp(start, (start + end) / 2 + lift, t);
            var b = Vector2.Lerp((start + end) / 2 + lift, end, t);
            rect.AnchoredPosition = Vector2.Lerp(a, b, t);
            copy.Transform.LocalScale = Vector3.One * PourScale * (1 - 0.6f * t);
        }).SetRealTime().OnComplete(() => copy.Destroy());
    }

    /// <summary>A spray of sparks that goes on while its object is shown, or bursts once when <paramref name="rate"/> is 0.</summary>
    public static SceneObject Sparks(string name, Vector2 size, Color tint, float rate, int burst, float speed, float sparkSize, out ParticleEmitter emitter)
    {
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
