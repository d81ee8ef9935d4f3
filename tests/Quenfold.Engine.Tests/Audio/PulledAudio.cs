using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;

namespace Quenfold.Engine.Tests.Audio;

/// <summary>A sound device that the test pulls samples from, as the audio thread would.</summary>
public sealed class PulledAudio(int sampleRate = 1000) : IAudioOutput
{
    private AudioRenderCallback? render;

    public bool Available => true;
    public int SampleRate { get; } = sampleRate;

    public void Start(AudioRenderCallback callback) => render = callback;

    public void Stop() => render = null;

    /// <summary>The next frames of the mix, interleaved stereo.</summary>
    public float[] Pull(int frames)
    {
        var buffer = new float[2 * frames];
        (render ?? throw new InvalidOperationException("The mixer did not start the device")).Invoke(buffer);
        return buffer;
    }
}

/// <summary>A headless application whose sound goes to a <see cref="PulledAudio"/> device (or to none).</summary>
public sealed class AudioFixture : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quenfold-audio-").FullName;
    private readonly Application.Scope scope;

    public AudioFixture(bool device = true)
    {
        Device = device ? new PulledAudio() : null;
        Host = new HeadlessHost(new DiskFileSystem(folder), audio: Device);
        App = new Application(Host);
        scope = App.Enter();
    }

    public PulledAudio? Device { get; }
    public HeadlessHost Host { get; }
    public Application App { get; }
    public Engine.Audio.AudioMixer Mixer => App.Audio;

    public void Run(int frames = 1) => Host.Run(App, frames);

    /// <summary>A mono clip holding one level throughout, at the device's rate.</summary>
    public Engine.Audio.AudioClip Constant(float level, double seconds) =>
        Engine.Audio.AudioClip.FromSamples("constant", Mixer.SampleRate, 1, Enumerable.Repeat(level, (int)(seconds * Mixer.SampleRate)).ToArray());

    public void Dispose()
    {
        scope.Dispose();
        Host.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
