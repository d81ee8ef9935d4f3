namespace Quenfold.Engine.Audio.Synthesis;

/// <summary>A named effect: layered voices, levelled to a loudness, with a few takes that differ a little.</summary>
public sealed class SoundRecipe
{
    public required string Id { get; init; }

    /// <summary>Loudness in dB of full scale, measured over its loudest fiftieth of a second.</summary>
    public float Level { get; init; } = -18f;

    /// <summary>How many clips the sound has; the game plays them in turn.</summary>
    public int Takes { get; init; } = 1;

    /// <summary>Scale steps that move every note of each take, in order, so that repeats stay in the scale.</summary>
    public int[] TakeSteps { get; init; } = [0, 1, -1, 2, -2];

    /// <summary>Fraction by which later takes vary lengths and filters, so that no two sound quite alike.</summary>
    public float Vary { get; init; } = 0.06f;

    public VoiceRecipe[] Voices { get; init; } = [];

    /// <summary>Seconds the clip lasts, for a loop whose beat must come round evenly; unset, it ends with its voices.</summary>
    public float? Duration { get; init; }

    /// <summary>The voices' end, with room for a take that is longer by <see cref="Vary"/>.</summary>
    public float VoicesEnd => Voices.Length == 0 ? 0f : Voices.Max(v => v.End) * (1f + Vary);

    public float Length => Duration ?? VoicesEnd;
}
