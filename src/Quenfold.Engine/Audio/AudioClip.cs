namespace Quenfold.Engine.Audio;

/// <summary>
/// Interleaved float samples of one sound. A clip can be made before its samples exist: its length is known from
/// the recipe, and the samples are rendered once, on a worker or by the first caller that needs them.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> samples;

    private AudioClip(string name, int sampleRate, int channels, int frameCount, Lazy<float[]> samples)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive");
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = frameCount;
        this.samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public int FrameCount { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public double Length => (double)FrameCount / SampleRate;

    public bool IsReady => samples.IsValueCreated;

    /// <summary>The samples, rendering them on this thread (or waiting for the worker) when they are not ready yet.</summary>
    public float[] Samples => samples.Value;

    public static AudioClip FromSamples(string name, int sampleRate, int channels, float[] interleaved)
    {
        if (interleaved.Length % channels != 0)
            throw new ArgumentException($"Clip '{name}' has a partial frame", nameof(interleaved));
        return new AudioClip(name, sampleRate, channels, interleaved.Length / channels, new Lazy<float[]>(interleaved));
    }

    /// <summary>A clip whose samples <paramref name="render"/> makes once, with exactly the promised frame count.</summary>
    public static AudioClip Deferred(string name, int sampleRate, int channels, int frameCount, Func<float[]> render) =>
        new(name, sampleRate, channels, frameCount, new Lazy<float[]>(() =>
        {
            var made = render();
            if (made.Length != frameCount * channels)
                throw new InvalidOperationException($"Clip '{name}' rendered {made.Length / channels} frames, not {frameCount}");
            return made;
        }, LazyThreadSafetyMode.ExecutionAndPublication));

    /// <summary>Starts rendering on a worker; the audio thread plays the clip once it is ready.</summary>
    public void Prepare()
    {
        if (!IsReady)
            Task.Run(() => _ = samples.Value);
    }

    /// <summary>The samples when ready, else null; never blocks, so the audio thread may call it.</summary>
    internal float[]? TryGetSamples() => samples.IsValueCreated ? samples.Value : null;

    public override string ToString() => Name;
}
