namespace Quenfold.Chat;

/// <summary>
/// How many of the newest chat messages the game follows now. Every mutator answers true exactly when
/// <see cref="DesiredMessageCount"/> changed, so the caller restarts its listener only then.
/// </summary>
public interface IGlobalChatListenStrategy
{
    /// <summary>The number of newest messages to follow; 0 follows none.</summary>
    int DesiredMessageCount { get; }

    bool Activate();

    /// <summary>Records that <paramref name="owner"/> (compared by identity) wants that many messages.</summary>
    bool Register(object owner, int messageCount);

    bool Release(object owner);

    bool SetPaused(bool paused);
}
