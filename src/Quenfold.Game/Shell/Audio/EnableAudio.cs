using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Shell.Audio;

/// <summary>A sound each time its object is shown, played in the late step of that frame.</summary>
public sealed class EnableAudio : Component
{
    private bool executeNextFrame;

    public required string SFX { get; init; }

    protected override void OnActivate() => executeNextFrame = true;

    protected override void OnLateFrame()
    {
        if (!executeNextFrame)
            return;
        executeNextFrame = false;
        if (SFX.Length > 0)
            AudioController.Instance?.Play2DAudioClip(SFX);
    }
}
