namespace Quenfold.Game.Online;

/// <summary>An entry of the chat list, a message or an item request, ordered with the others by its time.</summary>
public interface IChatRenderable
{
    long ReadableTimestamp { get; }
}
