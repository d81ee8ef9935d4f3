namespace Quenfold.Engine.Audio.Synthesis;

/// <summary>
/// Every sound of the content, by id, each with its clips (one a take). Clips are rendered once, on a worker, and
/// kept; a clip that is played before it is ready starts when it is, so neither a first frame nor a fight waits.
/// Effects render whole; music renders chunk by chunk, and plays as soon as its first chunk is ready.
/// </summary>
public sealed class SoundBank
{
    /// <summary>Sample rate of the effects; the music names its own.</summary>
    public const int EffectSampleRate = 48000;

    /// <summary>The file extension of recipe files in a sounds folder.</summary>
    public const string RecipeExtension = ".json";

    private readonly Dictionary<string, AudioClip[]> clips = [];

    private SoundBank(Scale? scale, IReadOnlyList<SoundRecipe> effects, IReadOnlyList<MusicRecipe> music)
    {
        Scale = scale;
        Effects = effects;
        Music = music;
        foreach (var effect in effects)
            clips[effect.Id] = Enumerable.Range(0, effect.Takes).Select(take => AudioClip.Deferred(
                effect.Takes == 1 ? effect.Id : $"{effect.Id}_{take + 1}", EffectSampleRate, 1, SoundRenderer.FrameCount(effect, EffectSampleRate),
                () => SoundRenderer.Render(effect, take, scale!, EffectSampleRate))).ToArray();
        foreach (var piece in music)
        {
            var renderer = new Lazy<MusicRenderer>(() => new MusicRenderer(piece, scale!));
            clips[piece.Id] = [AudioClip.Deferred(piece.Id, piece.SampleRate, 2, MusicRenderer.FrameCountOf(piece), MusicRenderer.ChunkFrames(piece),
                (target, first) => renderer.Value.RenderChunk(target, first))];
        }
    }

    public static SoundBank Empty { get; } = new(null, [], []);

    /// <summary>The scale every sound is pitched to; none for an empty bank.</summary>
    public Scale? Scale { get; }

    public IReadOnlyList<SoundRecipe> Effects { get; }
    public IReadOnlyList<MusicRecipe> Music { get; }
    public IEnumerable<string> Ids => clips.Keys;

    public bool Contains(string id) => clips.ContainsKey(id);

    /// <summary>The clips of a sound, one a take; empty for an unknown id.</summary>
    public IReadOnlyList<AudioClip> Clips(string id) => clips.TryGetValue(id, out var found) ? found : [];

    /// <summary>Reads every recipe file of a folder, in name order.</summary>
    public static SoundBank Load(string folder)
    {
        if (!Directory.Exists(folder))
            throw new DirectoryNotFoundException($"There is no sounds folder at {folder}");
        var files = Directory.GetFiles(folder, "*" + RecipeExtension).Order(StringComparer.Ordinal)
            .Select(path => (Path.GetFileName(path), File.ReadAllText(path)));
        return Parse(files);
    }

    /// <summary>Reads recipe files given as (name, text); all must name one scale, and ids are unique across them.</summary>
    public static SoundBank Parse(IEnumerable<(string Name, string Json)> files)
    {
        Scale? scale = null;
        var effects = new List<SoundRecipe>();
        var music = new List<MusicRecipe>();
        var seen = new Dictionary<string, string>();
        foreach (var (name, json) in files)
        {
            var contents = RecipeReader.Read(name, json);
            if (contents.Scale is null)
                throw new FormatException($"{name}: names no \"scale\"");
            var fileScale = Synthesis.Scale.Parse(contents.Scale);
            if (scale is not null && scale.Name != fileScale.Name)
                throw new FormatException($"{name}: is in {fileScale.Name}, but the other sounds are in {scale.Name}");
            scale ??= fileScale;
            foreach (var id in contents.Sounds.Select(s => s.Id).Concat(contents.Music.Select(m => m.Id)))
                if (!seen.TryAdd(id, name))
                    throw new SoundRecipeException(id, $"is in both {seen[id]} and {name}");
            foreach (var sound in contents.Sounds)
                RecipeCheck.Sound(sound, scale);
            foreach (var piece in contents.Music)
                RecipeCheck.Music(piece, scale);
            effects.AddRange(contents.Sounds);
            music.AddRange(contents.Music);
        }
        return new SoundBank(scale, effects, music);
    }

    /// <summary>Renders every effect on one worker, in recipe order; music waits until it is first played.</summary>
    public void PrepareEffects()
    {
        var pending = Effects.SelectMany(e => clips[e.Id]).ToArray();
        Task.Run(() =>
        {
            foreach (var clip in pending)
                _ = clip.Samples;
        });
    }
}
