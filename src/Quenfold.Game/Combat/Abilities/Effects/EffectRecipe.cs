using System.Numerics;
using Quenfold.Engine.Particles;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>
/// One cast effect in a line: a burst of pictures (and, for the lingering ones, a stream) leaving the spot, fading
/// out. Sizes and speeds are in world units, where a unit stands about 4 tall.
/// </summary>
public sealed record EffectRecipe(string Picture, Vector4 Colour, int Burst, float Speed, float Size, float Spread = 180,
    float Lifetime = 0.8f, float Rate = 0, float Duration = 0.3f, float Gravity = 0, float Radius = 0.3f, Vector2? Direction = null)
{
    public const string PictureFolder = "Effects/";

    /// <summary>How much nearer than its place an effect is drawn, so it shows over the unit it stands in.</summary>
    public const float DrawAhead = 1.5f;

    /// <summary>Builds a fresh effect object that plays when it is activated and switches itself off when done.</summary>
    public SceneObject Build(string id)
    {
        var emitter = new ParticleEmitter
        {
            Picture = PictureFolder + Picture,
            WhenDone = WhenDone.Deactivate,
            Settings = new ParticleSettings
            {
                Duration = Duration,
                Rate = Rate,
                Bursts = Burst > 0 ? [new ParticleBurst(0, Burst)] : [],
                MaxParticles = Math.Max(1, Burst + (int)MathF.Ceiling(Rate * Duration) + 1),
                Lifetime = ParticleValue.Between(Lifetime * 0.6f, Lifetime),
                Speed = ParticleValue.Between(Speed * 0.4f, Speed),
                Size = ParticleValue.Between(Size * 0.6f, Size),
                Color = Colour,
                Radius = Radius,
                Direction = Direction ?? Vector2.UnitY,
                Spread = Spread,
                Gravity = new Vector3(0, Gravity, 0),
                ColorOverLife = Gradient.Between(Vector4.One, new Vector4(1, 1, 1, 0)),
                Space = SimulationSpace.World,
            },
        };
        return new SceneObject(id).With(emitter).With(new WorldParticles { Emitter = emitter, SortBias = DrawAhead });
    }
}
