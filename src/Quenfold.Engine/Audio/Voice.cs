namespace Quenfold.Engine.Audio;

/// <summary>
/// The audio thread's side of a source: where it is in its clip and the gains it fades towards. Gains move by at
/// most <see cref="RampStep"/> a sample, so starts, stops and volume changes never click.
/// </summary>
internal sealed class Voice
{
    /// <summary>Gain change per sample: a full fade takes about 2 ms at 48 kHz.</summary>
    private const float RampStep = 1f / 96f;

    private float gainLeft, gainRight;

    public AudioClip? Clip { get; private set; }
    public double Position { get; private set; }
    public bool Active { get; private set; }
    public bool Stopping { get; set; }
    public bool Loop { get; set; }
    public double Step { get; set; } = 1;
    public float TargetLeft { get; set; }
    public float TargetRight { get; set; }

    public void Start(AudioClip clip)
    {
        Clip = clip;
        Position = 0;
        Active = true;
        Stopping = false;
        gainLeft = gainRight = 0f;
    }

    /// <summary>Moves on without sound, for a host that has no device; it needs no samples, so none are rendered.</summary>
    public void Advance(int frames)
    {
        if (!Active || Clip is null)
            return;
        if (Stopping)
        {
            Active = false;
            return;
        }
        Position += Step * frames;
        Wrap();
    }

    /// <summary>Adds this voice into interleaved stereo; at the edge of what is rendered so far it holds its place.</summary>
    public void MixInto(Span<float> output)
    {
        if (!Active || Clip is null)
            return;
        var clip = Clip;
        var (samples, ready) = clip.Ready();
        if (samples is null || (int)Position >= ready)
        {
            // Nothing of it has sounded yet, so a stop needs no fade.
            if (Stopping)
                Active = false;
            return;
        }
        var frames = clip.FrameCount;
        var stereo = clip.Channels == 2;
        for (var i = 0; i < output.Length; i += 2)
        {
            var index = (int)Position;
            var next = index + 1 < frames ? index + 1 : Loop ? 0 : -1;
            // At the edge of what is rendered the voice holds its last sample and fades, then fades back in.
            var waiting = next >= ready;
            // A clip played once that ends loud (a piece of music does) is faded over its last samples, not cut.
            var ending = !Loop && (frames - Position) / Step * RampStep <= MathF.Max(gainLeft, gainRight);
            var silent = Stopping || ending || waiting;
            gainLeft += Math.Clamp((silent ? 0f : TargetLeft) - gainLeft, -RampStep, RampStep);
            gainRight += Math.Clamp((silent ? 0f : TargetRight) - gainRight, -RampStep, RampStep);
            var fraction = waiting ? 0f : (float)(Position - index);
            float left, right;
            if (stereo)
            {
                left = Lerp(samples[2 * index], next < 0 || waiting ? 0f : samples[2 * next], fraction);
                right = Lerp(samples[2 * index + 1], next < 0 || waiting ? 0f : samples[2 * next + 1], fraction);
            }
            else
                left = right = Lerp(samples[index], next < 0 || waiting ? 0f : samples[next], fraction);
            output[i] += left * gainLeft;
            output[i + 1] += right * gainRight;
            if (Stopping && gainLeft == 0f && gainRight == 0f)
            {
                Active = false;
                return;
            }
            if (waiting)
                continue;
            Position += Step;
            if (!Wrap())
                return;
        }
    }

    /// <summary>Loops or ends at the clip's end; false when the voice has ended.</summary>
    private bool Wrap()
    {
        var frames = Clip!.FrameCount;
        if (Position < frames)
            return true;
        if (Loop && frames > 0)
        {
            Position %= frames;
            return true;
        }
        Active = false;
        return false;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
