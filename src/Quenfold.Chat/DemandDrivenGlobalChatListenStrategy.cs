namespace Quenfold.Chat;

/// <summary>
/// Follows messages only while a screen needs them and the game is not paused: the largest count any screen
/// asked for. Needs registered before activation are kept and count from activation on.
/// </summary>
public sealed class DemandDrivenGlobalChatListenStrategy : IGlobalChatListenStrategy
{
    private readonly ChatListenNeeds listenNeeds = new();
    private bool isActive;

    public int DesiredMessageCount => isActive ? listenNeeds.DesiredMessageCount : 0;

    public bool Activate() => Changes(() => isActive = true);

    public bool Register(object owner, int messageCount) => Changes(() => listenNeeds.Register(owner, messageCount));

    public bool Release(object owner) => Changes(() => listenNeeds.Release(owner));

    public bool SetPaused(bool paused) => Changes(() => listenNeeds.SetPaused(paused));

    private bool Changes(Func<bool> change)
    {
        var before = DesiredMessageCount;
        change();
        return DesiredMessageCount != before;
    }
}
