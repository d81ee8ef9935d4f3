using Quenfold.Engine;
using Quenfold.Engine.Audio;
using Quenfold.Engine.Platform;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Shell.Audio;

/// <summary>One sound id and its clips, played in turn.</summary>
public sealed class AudioMap(string id, IReadOnlyList<AudioClip> audioClip)
{
    public string id { get; } = id;
    public IReadOnlyList<AudioClip> audioClip { get; } = audioClip;

    /// <summary>The next clip to play.</summary>
    public int index { get; set; }
}

/// <summary>The sound ids of the game and their clips, from the sound recipes of the content folder.</summary>
public sealed class AudioConfig : IRequiresInitScriptable
{
    public const string SoundsFolder = "Sounds";

    private readonly Dictionary<string, AudioMap> cache = new(StringComparer.Ordinal);

    /// <summary>The recipes are read once per application, on first use.</summary>
    public static AudioConfig Load(Application app)
    {
        var mixer = app.Audio;
        if (!mixer.Sounds.Ids.Any())
            mixer.LoadSounds(Path.Combine(ContentLocator.Find(), SoundsFolder));
        return new AudioConfig(mixer.Sounds.Ids.Select(id => new AudioMap(id, mixer.Sounds.Clips(id))));
    }

    public AudioConfig(IEnumerable<AudioMap> clips)
    {
        AudioClips = clips.ToArray();
        Initialize();
    }

    public IReadOnlyList<AudioMap> AudioClips { get; }

    /// <summary>A later entry of the same id replaces an earlier one.</summary>
    public void Initialize()
    {
        cache.Clear();
        foreach (var map in AudioClips)
            cache[map.id] = map;
    }

    public IReadOnlyDictionary<string, AudioMap> GetCache() => cache;

    public bool ContainsAudio(string id) => cache.ContainsKey(id);

    public AudioMap? GetAudio(string id) => cache.GetValueOrDefault(id);
}
