namespace Quenfold.Engine.Audio.Synthesis;

/// <summary>
/// Renders a piece as one stereo loop, a chunk at a time. Whatever rings past the end (releases, echoes) wraps
/// into the head, so the last sample leads straight into the first and the loop has no seam. Each note draws its
/// noise from a generator of its own, so the samples are the same however the loop is cut into chunks.
/// </summary>
public sealed class MusicRenderer
{
    /// <summary>Seconds a chunk covers: the first is ready long before a frame would notice.</summary>
    public const double ChunkSeconds = 3.0;

    /// <summary>Echo taps quieter than this are left out.</summary>
    private const float EchoFloor = 0.01f;

    /// <summary>At most this many echo taps follow a note.</summary>
    private const int MaxEchoTaps = 8;

    /// <summary>Each note's level wanders this many decibels, so that repeats do not sound mechanical.</summary>
    private const float NoteJitterDb = 1.5f;

    private readonly MusicRecipe recipe;
    private readonly List<PlannedNote> notes = [];

    /// <summary>Notes rendered whole, kept while a later chunk still needs them, so that none is rendered twice in a pass.</summary>
    private readonly Dictionary<int, float[]> rendered = [];

    public MusicRenderer(MusicRecipe recipe, Scale scale)
    {
        this.recipe = recipe;
        FrameCount = FrameCountOf(recipe);
        var rate = recipe.SampleRate;
        var framesPerBeat = recipe.SecondsPerBeat * rate;
        var jitter = new Random(StableHash.Of(recipe.Id, 0));
        var mix = Decibels.ToGain(recipe.Gain);
        var taps = EchoTaps(recipe, framesPerBeat);
        var score = MusicScore.Notes(recipe, scale);
        for (var i = 0; i < score.Count; i++)
        {
            var note = score[i];
            var part = recipe.Parts[note.Part];
            var held = (float)(note.Beats * recipe.SecondsPerBeat * part.Legato);
            var pan = Math.Clamp(part.Pan + part.Voice.Pan, -1f, 1f);
            var gain = mix * Decibels.ToGain(part.Gain + NoteJitterDb * (float)(jitter.NextDouble() * 2 - 1));
            notes.Add(new PlannedNote(part.Voice, part.Voice.Wave == Wave.Noise ? double.NaN : note.Midi, held, gain,
                (int)Math.Round(note.Beat * framesPerBeat) % FrameCount, (int)Math.Ceiling((held + part.Voice.Release) * rate) + 1,
                MathF.Min(1f, 1f - pan), MathF.Min(1f, 1f + pan), StableHash.Of(recipe.Id, i + 1), taps));
        }
    }

    public int FrameCount { get; }

    public static int FrameCountOf(MusicRecipe recipe) => (int)Math.Round(recipe.Length * recipe.SampleRate);

    public static int ChunkFrames(MusicRecipe recipe) => (int)(ChunkSeconds * recipe.SampleRate);

    /// <summary>Renders the whole loop at once; for checks and files, not for the game's first frame.</summary>
    public float[] RenderAll()
    {
        var output = new float[FrameCount * 2];
        for (var first = 0; first < FrameCount; first += ChunkFrames(recipe))
        {
            var frames = Math.Min(ChunkFrames(recipe), FrameCount - first);
            RenderChunk(output.AsSpan(2 * first, 2 * frames), first);
        }
        return output;
    }

    /// <summary>
    /// Fills interleaved stereo frames from <paramref name="firstFrame"/> on with every note that sounds there. Chunks
    /// are cheapest in order, but any order gives the same samples.
    /// </summary>
    public void RenderChunk(Span<float> target, int firstFrame)
    {
        target.Clear();
        var end = firstFrame + target.Length / 2;
        for (var i = 0; i < notes.Count; i++)
        {
            var note = notes[i];
            // A note sounds over [start, start + span) of the loop, and again one loop earlier where it wraps.
            if (!Sounds(note, note.Start, firstFrame, end) && !Sounds(note, note.Start - FrameCount, firstFrame, end))
                continue;
            if (!rendered.TryGetValue(i, out var mono))
            {
                mono = new float[note.Frames];
                VoiceRenderer.Render(note.Voice, note.Midi, note.Held, note.Gain, 1f, new Random(note.Seed), mono, 0, recipe.SampleRate);
                rendered[i] = mono;
            }
            AddTaps(target, firstFrame, end, mono, note, note.Start);
            AddTaps(target, firstFrame, end, mono, note, note.Start - FrameCount);
            if (note.Start + note.Span <= end)
                rendered.Remove(i);
        }
        for (var i = 0; i < target.Length; i++)
            target[i] = Levels.SoftLimit(target[i], Levels.MusicKnee, Levels.Ceiling);
    }

    private static bool Sounds(PlannedNote note, int start, int from, int to) => start < to && start + note.Span > from;

    private static void AddTaps(Span<float> target, int from, int to, ReadOnlySpan<float> mono, PlannedNote note, int start)
    {
        foreach (var tap in note.Taps)
        {
            var at = start + tap.Delay;
            var left = tap.Level * (tap.Cross ? note.Right : note.Left);
            var right = tap.Level * (tap.Cross ? note.Left : note.Right);
            var last = Math.Min(to, at + mono.Length);
            for (var frame = Math.Max(from, at); frame < last; frame++)
            {
                var sample = mono[frame - at];
                target[2 * (frame - from)] += sample * left;
                target[2 * (frame - from) + 1] += sample * right;
            }
        }
    }

    /// <summary>The dry note and the repeats that bounce between the sides, each <see cref="EchoRecipe.Feedback"/> of the last.</summary>
    private static Tap[] EchoTaps(MusicRecipe recipe, double framesPerBeat)
    {
        var taps = new List<Tap> { new(0, 1f, false) };
        if (recipe.Echo is not { } echo || echo.Beats <= 0 || echo.Mix <= 0)
            return [.. taps];
        var delay = (int)Math.Round(echo.Beats * framesPerBeat);
        var level = echo.Mix;
        for (var tap = 1; level >= EchoFloor && tap <= MaxEchoTaps; tap++, level *= echo.Feedback)
            taps.Add(new Tap(tap * delay, level, tap % 2 == 1));
        return [.. taps];
    }

    private readonly record struct Tap(int Delay, float Level, bool Cross);

    private sealed record PlannedNote(VoiceRecipe Voice, double Midi, float Held, float Gain, int Start, int Frames,
        float Left, float Right, int Seed, Tap[] Taps)
    {
        /// <summary>Frames from the note's start to the end of its last echo.</summary>
        public int Span { get; } = Taps[^1].Delay + Frames;
    }
}
