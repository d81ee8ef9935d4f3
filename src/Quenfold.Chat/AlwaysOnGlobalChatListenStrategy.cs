namespace Quenfold.Chat;

/// <summary>Follows a fixed number of messages from activation on, whatever the screens do, paused or not.</summary>
public sealed class AlwaysOnGlobalChatListenStrategy(int messageCount) : IGlobalChatListenStrategy
{
    private readonly int messageCount = Math.Max(0, messageCount);
    private bool isActive;

    public int DesiredMessageCount => isActive ? messageCount : 0;

    public bool Activate()
    {
        var wasActive = isActive;
        isActive = true;
        return !wasActive && messageCount != 0;
    }

    public bool Register(object owner, int messageCount)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return false;
    }

    public bool Release(object owner) => false;

    public bool SetPaused(bool paused) => false;
}
