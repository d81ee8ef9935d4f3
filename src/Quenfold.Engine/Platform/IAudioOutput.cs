namespace Quenfold.Engine.Platform;

/// <summary>Fills interleaved stereo float samples; called on the audio thread.</summary>
public delegate void AudioRenderCallback(Span<float> interleavedStereo);

/// <summary>The sound device. Without one the game plays silently.</summary>
public interface IAudioOutput
{
    bool Available { get; }
    int SampleRate { get; }

    void Start(AudioRenderCallback render);
    void Stop();
}
