/*
 * Plays clips by id or directly and recycles their sources. Play2DAudioClip goes through the id
 * form of Play3DAudioClip, which picks the clip and calls the clip form; that one takes an item
 * from pooledItems or makes one, starts it and puts it in busyItems. OnFrame moves an item back
 * once its ReturnAt has passed. AwakeSingleton sets up the mixer groups, the clip table and the
 * volumes in that order, and plays by id return null until config is loaded.
 */
using System.Numerics;
using Quenfold.Engine.Audio;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Shell.Audio;

/// <summary>
/// Every sound of the game: an id's next clip on a pooled source through the effects group. The two volume
/// switches live in the save and reach the mixer as soon as the controller exists, so a muted game is muted from
/// its splash on. Button sounds come here too.
/// </summary>
public sealed class AudioController : SceneSingleton<AudioController>
{
    public const string DB_VOLUME_SLIDER = "volume";
    public const string DB_MUSIC_SLIDER = "music";
    public const string AUDIO_MIXER_SFX_VOLUME = "SFX_Volume";
    public const string AUDIO_MIXER_BACKGROUND_VOLUME = "Background_Volume";
    public const string SfxGroupName = "SFX";
    public const string BackgroundGroupName = "Background";
    public const float SilentDb = -80f;

    private readonly Queue<AudioClipPoolItem> pooledItems = new();
    private readonly List<AudioClipPoolItem> busyItems = [];
    private AudioConfig? config;

    public MixerGroup SfxAudioMixerGroup { get; private set; } = null!;
    public MixerGroup BackgrundAudioMixerGroup { get; private set; } = null!;

    public AudioClipPoolItem? Play2DAudioClip(string id, bool rangePitch = true)
    {
        var item = Play3DAudioClip(id, Vector3.Zero, rangePitch, true);
        if (item is not null)
            item.audioSource.SpatialBlend = 0;
        return item;
    }

    public AudioClipPoolItem? Play3DAudioClip(string id, Vector3 worldPosition, bool rangePitch, bool highPrio)
    {
        if (string.IsNullOrEmpty(id) || config?.GetAudio(id) is not { audioClip.Count: > 0 } map)
            return null;
        // Clips rotate: of three, index 2 plays the last and stores 0. An index out of range
        // starts again at 0.
        var i = map.index;
        if (i < 0 || i >= map.audioClip.Count)
            i = 0;
        map.index = i + 1 < map.audioClip.Count ? i + 1 : 0;
        var item = Play3DAudioClip(map.audioClip[i], worldPosition, rangePitch, highPrio);
        if (item is not null)
            item.id = id;
        return item;
    }

    public AudioClipPoolItem? Play3DAudioClip(AudioClip? audioClip, Vector3 worldPosition, bool rangePitch, bool highPrio)
    {
        if (audioClip is null)
            return null;
        var item = pooledItems.Count > 0 ? pooledItems.Dequeue() : new AudioClipPoolItem(App.Audio.CreateSource());
        var source = item.audioSource;
        // A pooled source can still hold what its last user set, such as the music group from
        // BackgroundAudio or the blend of 0 from Play2DAudioClip, so the settings below are
        // written anew.
        source.Loop = false;
        source.Position = worldPosition;
        source.Clip = audioClip;
        source.Priority = highPrio ? 0 : 256;
        source.SpatialBlend = 1;
        source.Group = SfxAudioMixerGroup;
        source.Volume = 1;
        source.Pitch = rangePitch ? 1 + App.Random.Range(-0.1f, 0.1f) : 1;
        source.Play();
        // Twice the length times pitch leaves room for slow playback: 2 s at pitch 0.9 takes about
        // 2.2 s and is held for 3.6 s. Real time is used because OnFrame compares with that clock.
        item.ReturnAt = App.Time.RealTime + audioClip.Length * source.Pitch * 2;
        busyItems.Add(item);
        return item;
    }

    /// <summary>
    /// Call at most once per play: the item is queued without a check, so a second call would put
    /// it in the pool twice. The source is not stopped here.
    /// </summary>
    public void ReturnToPool(AudioClipPoolItem item)
    {
        item.id = "";
        busyItems.Remove(item);
        pooledItems.Enqueue(item);
    }

    /// <summary>Applies the stored switches to the mixer as decibels.</summary>
    public void InitAudioVolumes()
    {
        var volumes = GetAudioVolumes();
        App.Audio.SetParameter(AUDIO_MIXER_SFX_VOLUME, ToDb(volumes.X));
        App.Audio.SetParameter(AUDIO_MIXER_BACKGROUND_VOLUME, ToDb(volumes.Y));
    }

    public void SetAudioVolume(float v, float m)
    {
        // Stored first because InitAudioVolumes reads the values back from the database.
        StoreVolumes(new Vector2(v, m));
        InitAudioVolumes();
    }

    /// <summary>Stores both switches: x the effects, y the music.</summary>
    public static void StoreVolumes(Vector2 volumes)
    {
        Database.Instance.SetData(DB_VOLUME_SLIDER, volumes.X, true);
        Database.Instance.SetData(DB_MUSIC_SLIDER, volumes.Y, true);
    }

    public static Vector2 GetAudioVolumes() =>
        new(Database.Instance.GetData(DB_VOLUME_SLIDER, 1f), Database.Instance.GetData(DB_MUSIC_SLIDER, 1f));

    /// <summary>
    /// A volume of 1 gives 0 dB, 0.5 about -6 and 0.1 gives -20. Zero and below take SilentDb, as
    /// the logarithm has no finite value there.
    /// </summary>
    public static float ToDb(float volume) => volume < float.Epsilon ? SilentDb : 20f * MathF.Log10(volume);

    public void UpdateQuickSearchTables()
    {
        pooledItems.Clear();
        // A second call keeps the loaded config and with it the place each sound has reached in
        // its clips.
        if (config is not null)
            return;
        config = StaticScriptable<AudioConfig>.Instance;
        if (config is null)
            return;
        foreach (var map in config.GetCache().Values)
        {
            if (map.audioClip.Count > 0)
                map.index = App.Random.Range(0, map.audioClip.Count);
        }
    }

    protected override void AwakeSingleton()
    {
        base.AwakeSingleton();
        SfxAudioMixerGroup = GroupOf(SfxGroupName, AUDIO_MIXER_SFX_VOLUME);
        BackgrundAudioMixerGroup = GroupOf(BackgroundGroupName, AUDIO_MIXER_BACKGROUND_VOLUME);
        UpdateQuickSearchTables();
        InitAudioVolumes();
        UiSounds.Of(App).Requested += OnWidgetSound;
    }

    protected override void OnSceneUnloaded(Scene scene)
    {
        base.OnSceneUnloaded(scene);
        // UiSounds is reached through the application, so a handler left behind would keep this
        // controller playing button sounds alongside the next scene's.
        UiSounds.Of(App).Requested -= OnWidgetSound;
    }

    protected override void OnFrame()
    {
        var now = App.Time.RealTime;
        // Backwards, because ReturnToPool removes the item from this list.
        for (var i = busyItems.Count - 1; i >= 0; i--)
        {
            if (busyItems[i].ReturnAt <= now)
                ReturnToPool(busyItems[i]);
        }
    }

    private void OnWidgetSound(string id) => Play2DAudioClip(id, rangePitch: false);

    // The groups belong to the mixer, which outlives scenes; each scene's controller finds them again.
    private MixerGroup GroupOf(string name, string parameter) =>
        App.Audio.Groups.FirstOrDefault(g => g.Name == name) ?? App.Audio.AddGroup(name, parameter);
}
