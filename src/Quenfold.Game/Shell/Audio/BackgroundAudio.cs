using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Shell.Audio;

/// <summary>
/// The music of a scene: its id's clips one after another, starting at a random piece, through the music group.
/// A timer that lands exactly on 0 counts as run out, so the playlist never stalls.
/// </summary>
public sealed class BackgroundAudio : Component
{
    private float elapseTimeBackground = 0.1f;

    public required string SFX { get; init; }
    public float StartDelay { get; init; }

    protected override void OnStart() => elapseTimeBackground += StartDelay + 1;

    protected override void OnFrame()
    {
        if (elapseTimeBackground <= 0 || (elapseTimeBackground -= App.Time.UnscaledDeltaTime) > 0)
            return;
        var item = AudioController.Instance?.Play2DAudioClip(SFX, rangePitch: false);
        if (item?.audioSource.Clip is not { } clip)
        {
            elapseTimeBackground = float.MaxValue;
            return;
        }
        elapseTimeBackground = (float)clip.Length;
        item.audioSource.Group = AudioController.Instance!.BackgrundAudioMixerGroup;
    }
}
