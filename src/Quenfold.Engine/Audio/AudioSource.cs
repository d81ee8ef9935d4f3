using System.Numerics;

namespace Quenfold.Engine.Audio;

/// <summary>
/// A voice the game controls from the main thread: clip, group, volume, pitch, looping and place. Changes reach the
/// sound device at the end of the frame; a source that ends by itself leaves the mixer and can be played again.
/// </summary>
public sealed class AudioSource
{
    /// <summary>Pitch limits: far outside them a clip would be inaudible or a buzz.</summary>
    public const float MinPitch = 0.05f, MaxPitch = 4f;

    private float volume = 1f, pitch = 1f, spatialBlend;

    internal AudioSource(AudioMixer mixer) => Mixer = mixer;

    public AudioMixer Mixer { get; }
    public AudioClip? Clip { get; set; }

    /// <summary>The group it plays through; none plays straight into the master.</summary>
    public MixerGroup? Group { get; set; }

    /// <summary>Linear volume, 0 and up.</summary>
    public float Volume { get => volume; set => volume = float.IsNaN(value) ? 0f : Math.Max(0f, value); }

    /// <summary>Speed and pitch together, as a factor of the clip's own.</summary>
    public float Pitch { get => pitch; set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch); }

    public bool Loop { get; set; }

    /// <summary>0 plays the sound flat (2D); 1 places it at <see cref="Position"/> relative to the listener (3D).</summary>
    public float SpatialBlend { get => spatialBlend; set => spatialBlend = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }

    public Vector3 Position { get; set; }

    /// <summary>Within this distance a placed sound plays at full volume; beyond it, it falls off with distance.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>At and beyond this distance a placed sound is silent.</summary>
    public float MaxDistance { get; set; } = 500f;

    /// <summary>0 is the most important; when too many sources play, the least important stop first.</summary>
    public int Priority { get; set; } = 128;

    public bool IsPlaying { get; internal set; }

    /// <summary>Seconds into the clip, as of the last frame.</summary>
    public double Time { get; internal set; }

    internal Voice Voice { get; } = new();
    internal bool StartPending { get; set; }
    internal bool StopPending { get; set; }
    internal long StartOrder { get; set; }

    /// <summary>Plays the clip from its start; a source without a clip stays silent.</summary>
    public void Play()
    {
        if (Clip is null)
        {
            Stop();
            return;
        }
        StartPending = true;
        StopPending = false;
        IsPlaying = true;
        Time = 0;
        Mixer.Enlist(this);
    }

    /// <summary>Stops with a short fade, so that no click is heard.</summary>
    public void Stop()
    {
        StartPending = false;
        StopPending = IsPlaying;
        IsPlaying = false;
    }
}
