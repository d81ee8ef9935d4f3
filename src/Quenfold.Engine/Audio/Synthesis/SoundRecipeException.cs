namespace Quenfold.Engine.Audio.Synthesis;

/// <summary>A sound recipe that cannot be made; the message begins with the sound's id.</summary>
public sealed class SoundRecipeException(string id, string problem, Exception? inner = null)
    : Exception($"Sound '{id}' {problem}", inner)
{
    public string SoundId { get; } = id;
}
