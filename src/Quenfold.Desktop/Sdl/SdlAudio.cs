using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quenfold.Engine.Platform;
using SDL;
using static SDL.SDL3;

namespace Quenfold.Desktop.Sdl;

/// <summary>
/// The sound device: stereo floats pulled by SDL's audio thread. Without a device it reports itself unavailable
/// and the game plays silently.
/// </summary>
internal sealed unsafe class SdlAudio : IAudioOutput, IDisposable
{
    private const int Channels = 2;
    private const int Rate = 48000;

    private readonly SDL_AudioStream* stream;
    private readonly GCHandle self;
    private AudioRenderCallback? render;
    private float[] buffer = [];

    private SdlAudio(SDL_AudioStream* stream, GCHandle self)
    {
        this.stream = stream;
        this.self = self;
    }

    /// <summary>Opens the default output, or returns null with the reason when there is none.</summary>
    public static SdlAudio? TryOpen(out string? failure)
    {
        if (!SoundDevicePresent())
        {
            failure = "no sound card or sound server";
            return null;
        }
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            failure = SDL_GetError();
            return null;
        }
        var self = GCHandle.Alloc(null, GCHandleType.Normal);
        var wanted = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = Rate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Fill, GCHandle.ToIntPtr(self));
        if (stream is null)
        {
            failure = SDL_GetError();
            self.Free();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        var audio = new SdlAudio(stream, self);
        self.Target = audio;
        failure = null;
        return audio;
    }

    public bool Available => true;
    public int SampleRate => Rate;

    public void Start(AudioRenderCallback callback)
    {
        render = callback;
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Stop()
    {
        SDL_PauseAudioStreamDevice(stream);
        render = null;
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    /// <summary>
    /// False on a Linux machine with neither a sound card nor a sound server, where opening the device would only
    /// fill the console with the sound library's complaints.
    /// </summary>
    private static bool SoundDevicePresent()
    {
        if (!OperatingSystem.IsLinux() || Directory.Exists("/dev/snd") || Environment.GetEnvironmentVariable("PULSE_SERVER") is not null)
            return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return runtime is not null && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(IntPtr user, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (GCHandle.FromIntPtr(user).Target is SdlAudio audio && additionalBytes > 0)
            audio.Fill(stream, additionalBytes / sizeof(float));
    }

    private void Fill(SDL_AudioStream* into, int samples)
    {
        if (buffer.Length < samples)
            buffer = new float[samples];
        var span = buffer.AsSpan(0, samples);
        span.Clear();
        render?.Invoke(span);
        fixed (float* data = buffer)
            SDL_PutAudioStreamData(into, (IntPtr)data, samples * sizeof(float));
    }
}
