namespace Quenfold.Engine.Audio;

/// <summary>Mixes the playing sources into the host's sound device.</summary>
public sealed class AudioMixer
{
    internal AudioMixer(Application app) => App = app;

    public Application App { get; }

    internal void Update() { }
}
