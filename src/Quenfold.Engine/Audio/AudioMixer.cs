using System.Numerics;
using Quenfold.Engine.Audio.Synthesis;
using Quenfold.Engine.Platform;

namespace Quenfold.Engine.Audio;

/// <summary>
/// Mixes the playing sources into the host's sound device. The main thread changes sources and groups; once a frame
/// <see cref="Update"/> hands their state to the audio thread, which renders it. Without a device the sources still
/// move on in real time, silently. Nothing is heard while <see cref="Paused"/> or while the application is paused.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>At most this many sources sound at once; the least important beyond it are stopped.</summary>
    public const int MaxVoices = 48;

    /// <summary>Parameter of the master group's level.</summary>
    public const string MasterVolume = "Master_Volume";

    private readonly object gate = new();
    private readonly List<AudioSource> playing = [];
    private readonly List<MixerGroup> groups = [];
    private readonly MixerRender render;
    private long startCount;
    private bool paused;

    internal AudioMixer(Application app)
    {
        App = app;
        Output = app.Host.Audio;
        SampleRate = Output.SampleRate;
        Master = new MixerGroup("Master", MasterVolume);
        render = new MixerRender(gate, SampleRate);
        app.PauseChanged += _ => render.Silent = Silent;
        app.Quitting += () =>
        {
            if (Output.Available)
                Output.Stop();
        };
        if (Output.Available)
            Output.Start(render.Render);
    }

    public Application App { get; }
    public IAudioOutput Output { get; }
    public int SampleRate { get; }
    public MixerGroup Master { get; }
    public IReadOnlyList<MixerGroup> Groups => groups;

    /// <summary>The sounds of the content; empty until <see cref="LoadSounds"/>.</summary>
    public SoundBank Sounds { get; private set; } = SoundBank.Empty;

    /// <summary>Where placed sounds are heard from.</summary>
    public Vector3 ListenerPosition { get; set; }

    /// <summary>World units to one side of the listener at which a placed sound is heard only on that side.</summary>
    public float PanWidth { get; set; } = 20f;

    /// <summary>Silences all sound, keeping every source where it is until it is cleared.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            paused = value;
            render.Silent = Silent;
        }
    }

    private bool Silent => paused || App.IsPaused;

    /// <summary>
    /// Reads the recipes of a sounds folder. With a device the effects are rendered on a worker at once; music is
    /// rendered, in chunks, when it is first played.
    /// </summary>
    public SoundBank LoadSounds(string folder)
    {
        Sounds = SoundBank.Load(folder);
        if (Output.Available)
            Sounds.PrepareEffects();
        return Sounds;
    }

    /// <summary>Adds an output group whose level is the given parameter, at 0 dB.</summary>
    public MixerGroup AddGroup(string name, string volumeParameter)
    {
        if (groups.Any(g => g.Name == name) || name == Master.Name)
            throw new ArgumentException($"The mixer already has a group '{name}'", nameof(name));
        if (FindParameter(volumeParameter) is not null)
            throw new ArgumentException($"The mixer already has a parameter '{volumeParameter}'", nameof(volumeParameter));
        var group = new MixerGroup(name, volumeParameter);
        groups.Add(group);
        return group;
    }

    public MixerGroup Group(string name) =>
        name == Master.Name ? Master : groups.FirstOrDefault(g => g.Name == name)
            ?? throw new KeyNotFoundException($"The mixer has no group '{name}'");

    /// <summary>Sets a group's level by its parameter name, in decibels.</summary>
    public void SetParameter(string parameter, float db) =>
        (FindParameter(parameter) ?? throw new KeyNotFoundException($"The mixer has no parameter '{parameter}'")).VolumeDb = db;

    public float GetParameter(string parameter) =>
        (FindParameter(parameter) ?? throw new KeyNotFoundException($"The mixer has no parameter '{parameter}'")).VolumeDb;

    /// <summary>A source that is not playing; keep it to play it again.</summary>
    public AudioSource CreateSource() => new(this);

    /// <summary>Plays a clip once (or looping) on a new source, flat (2D).</summary>
    public AudioSource Play(AudioClip clip, MixerGroup? group = null, float volume = 1f, float pitch = 1f, bool loop = false)
    {
        var source = new AudioSource(this) { Clip = clip, Group = group, Volume = volume, Pitch = pitch, Loop = loop };
        source.Play();
        return source;
    }

    /// <summary>The sources that play or are about to.</summary>
    public int PlayingCount => playing.Count;

    internal void Enlist(AudioSource source)
    {
        source.StartOrder = ++startCount;
        if (!playing.Contains(source))
            playing.Add(source);
        // Without a device nothing is heard, so nothing is rendered.
        if (Output.Available && source.Clip is { IsReady: false } clip)
            clip.Prepare();
    }

    /// <summary>Once a frame, after the late step: hands the sources' state to the audio thread and reads it back.</summary>
    internal void Update()
    {
        render.Silent = Silent;
        LimitVoices();
        // With a device the audio thread moves the voices; without one they move here, by the frame's real time.
        var advance = Silent ? 0 : (int)Math.Round(App.Time.UnscaledDeltaTime * SampleRate);
        lock (gate)
        {
            for (var i = playing.Count - 1; i >= 0; i--)
            {
                var source = playing[i];
                Hand(source);
                if (!Output.Available)
                    source.Voice.Advance(advance);
                ReadBack(source);
                if (!source.Voice.Active)
                    playing.RemoveAt(i);
            }
            render.SetVoices(playing);
        }
    }

    private void Hand(AudioSource source)
    {
        var voice = source.Voice;
        if (source.StartPending && source.Clip is not null)
            voice.Start(source.Clip);
        source.StartPending = false;
        if (source.StopPending)
            voice.Stopping = true;
        source.StopPending = false;
        var clip = voice.Clip;
        if (clip is null)
            return;
        var (left, right) = SpatialPan.Gains(source.SpatialBlend, source.Position, ListenerPosition, source.MinDistance, source.MaxDistance, PanWidth);
        var gain = source.Volume * (source.Group?.Gain ?? 1f) * Master.Gain;
        voice.TargetLeft = gain * left;
        voice.TargetRight = gain * right;
        voice.Step = source.Pitch * clip.SampleRate / SampleRate;
        voice.Loop = source.Loop;
    }

    private static void ReadBack(AudioSource source)
    {
        var voice = source.Voice;
        if (voice.Active && voice.Clip is not null)
            source.Time = voice.Position / voice.Clip.SampleRate;
        source.IsPlaying = voice.Active && !voice.Stopping;
    }

    private void LimitVoices()
    {
        if (playing.Count <= MaxVoices)
            return;
        foreach (var source in playing.OrderByDescending(s => s.Priority).ThenBy(s => s.StartOrder).Take(playing.Count - MaxVoices))
            source.Stop();
    }

    private MixerGroup? FindParameter(string parameter) =>
        parameter == Master.VolumeParameter ? Master : groups.FirstOrDefault(g => g.VolumeParameter == parameter);
}
