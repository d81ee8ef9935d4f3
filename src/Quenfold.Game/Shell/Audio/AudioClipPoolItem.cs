using Quenfold.Engine.Audio;

namespace Quenfold.Game.Shell.Audio;

/// <summary>A pooled source and the id it plays; callers may change the source while it plays (the music does).</summary>
public sealed class AudioClipPoolItem(AudioSource audioSource)
{
    public string id { get; set; } = "";
    public AudioSource audioSource { get; } = audioSource;

    /// <summary>Real time at which the source goes back to the pool.</summary>
    internal double ReturnAt { get; set; }
}
