namespace Quenfold.Engine.Platform;

/// <summary>Fills interleaved stereo float samples (left, right, left, ...); called on the audio thread.</summary>
public delegate void AudioRenderCallback(Span<float> interleavedStereo);

/// <summary>
/// The sound device. The mixer asks for it once, when the application is made: when it is <see cref="Available"/>,
/// it calls <see cref="Start"/> with its render callback, which the device then calls from its own thread whenever
/// it wants more samples, at <see cref="SampleRate"/>, for as many frames as it likes. <see cref="Stop"/> comes on
/// quit. Without a device the game plays silently.
/// </summary>
public interface IAudioOutput
{
    bool Available { get; }
    int SampleRate { get; }

    void Start(AudioRenderCallback render);
    void Stop();
}
