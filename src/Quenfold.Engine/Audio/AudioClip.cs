namespace Quenfold.Engine.Audio;

/// <summary>Fills <paramref name="target"/> (interleaved) with a clip's frames from <paramref name="firstFrame"/> on.</summary>
public delegate void ClipChunkRenderer(Span<float> target, int firstFrame);

/// <summary>
/// Interleaved float samples of one sound. A clip can be made before its samples exist: its length is known from
/// the recipe, and the samples are rendered chunk by chunk, from the start, on a worker or by the first caller that
/// needs them all. The sound device plays whatever is ready, so a long piece starts after its first chunk.
/// </summary>
public sealed class AudioClip
{
    private readonly ClipChunkRenderer? render;
    private readonly int chunkFrames;
    private readonly object renderGate = new();
    private float[]? samples;
    private volatile int readyFrames;
    private int workerStarted;

    private AudioClip(string name, int sampleRate, int channels, int frameCount, int chunkFrames, ClipChunkRenderer? render, float[]? samples)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive");
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = frameCount;
        this.chunkFrames = Math.Max(1, chunkFrames);
        this.render = render;
        this.samples = samples;
        readyFrames = samples is null ? 0 : frameCount;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public int FrameCount { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public double Length => (double)FrameCount / SampleRate;

    /// <summary>Frames from the start that are rendered; the rest are still to come.</summary>
    public int ReadyFrames => readyFrames;

    public bool IsReady => readyFrames == FrameCount;

    /// <summary>All the samples, rendering what is left on this thread (or waiting for the worker's chunk).</summary>
    public float[] Samples
    {
        get
        {
            while (RenderNextChunk())
            {
            }
            return samples ?? [];
        }
    }

    public static AudioClip FromSamples(string name, int sampleRate, int channels, float[] interleaved)
    {
        if (interleaved.Length % channels != 0)
            throw new ArgumentException($"Clip '{name}' has a partial frame", nameof(interleaved));
        return new AudioClip(name, sampleRate, channels, interleaved.Length / channels, 1, null, interleaved);
    }

    /// <summary>A clip rendered in chunks of <paramref name="chunkFrames"/>, in order, each exactly once.</summary>
    public static AudioClip Deferred(string name, int sampleRate, int channels, int frameCount, int chunkFrames, ClipChunkRenderer render) =>
        new(name, sampleRate, channels, frameCount, chunkFrames, render, null);

    /// <summary>A short clip rendered whole, by a function that must make exactly the promised frames.</summary>
    public static AudioClip Deferred(string name, int sampleRate, int channels, int frameCount, Func<float[]> render) =>
        Deferred(name, sampleRate, channels, frameCount, frameCount, (target, _) =>
        {
            var made = render();
            if (made.Length != target.Length)
                throw new InvalidOperationException($"Clip '{name}' rendered {made.Length / channels} frames, not {frameCount}");
            made.CopyTo(target);
        });

    /// <summary>Starts rendering on a worker, once; the sound device plays each chunk as soon as it is ready.</summary>
    public void Prepare()
    {
        if (IsReady || Interlocked.Exchange(ref workerStarted, 1) == 1)
            return;
        Task.Run(() =>
        {
            while (RenderNextChunk())
            {
            }
        });
    }

    /// <summary>The buffer and how much of it is ready; never blocks, so the audio thread may call it.</summary>
    internal (float[]? Samples, int ReadyFrames) Ready()
    {
        var ready = readyFrames;
        return (samples, ready);
    }

    private bool RenderNextChunk()
    {
        if (IsReady)
            return false;
        lock (renderGate)
        {
            var first = readyFrames;
            if (first == FrameCount)
                return false;
            samples ??= new float[FrameCount * Channels];
            var frames = Math.Min(chunkFrames, FrameCount - first);
            render!(samples.AsSpan(first * Channels, frames * Channels), first);
            readyFrames = first + frames;
            return readyFrames < FrameCount;
        }
    }

    public override string ToString() => Name;
}
