using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Particles;

/// <summary>Plays, stops and tints every emitter of an effect: its object and all below it, inactive ones included.</summary>
public static class ParticleEffects
{
    public static void Play(SceneObject effect)
    {
        foreach (var emitter in Emitters(effect))
            emitter.Play();
    }

    /// <summary>Ends the birth of particles; the living ones play out, unless cleared too.</summary>
    public static void Stop(SceneObject effect, bool clear = false)
    {
        foreach (var emitter in Emitters(effect))
            emitter.Stop(clear);
    }

    /// <summary>Gives every emitter a start colour, then starts the effect again from nothing.</summary>
    public static void Replay(SceneObject effect, Vector4 startColor)
    {
        foreach (var emitter in Emitters(effect))
        {
            emitter.StartColor = startColor;
            emitter.Stop(clear: true);
            emitter.Play();
        }
    }

    private static List<ParticleEmitter> Emitters(SceneObject effect) =>
        effect.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
}
