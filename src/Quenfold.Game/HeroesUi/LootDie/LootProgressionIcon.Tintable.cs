/*
 * Collects a root's graphics, sprites and particle emitters once, when it is built, so Apply can
 * recolour them without searching again; children added later are not picked up.
 */
using System.Numerics;
using Quenfold.Engine.Particles;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.HeroesUi.LootDie;

public sealed partial class LootProgressionIcon
{
    /// <summary>Everything under a root that takes a colour: its graphics and world sprites, and its particles, which replay in it.</summary>
    public sealed class Tintable(SceneObject root)
    {
        public Graphic[] Graphics { get; } = [.. root.GetComponentsInChildren<Graphic>(includeInactive: true)];
        public Engine.Drawing.World.Sprite[] Sprites { get; } = [.. root.GetComponentsInChildren<Engine.Drawing.World.Sprite>(includeInactive: true)];
        public ParticleEmitter[] Particles { get; } = [.. root.GetComponentsInChildren<ParticleEmitter>(includeInactive: true)];

        public void Apply(Engine.Drawing.Color color)
        {
            foreach (var graphic in Graphics)
                graphic.Color = color;
            foreach (var sprite in Sprites)
                sprite.Tint = color;
            // Emitters take fractions, so a channel of 51 becomes 0.2.
            var start = new Vector4(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
            foreach (var emitter in Particles)
            {
                emitter.StartColor = start;
                // Clearing drops particles born in the previous colour, so the replay shows only
                // the new one.
                emitter.Stop(clear: true);
                emitter.Play();
            }
        }
    }
}
