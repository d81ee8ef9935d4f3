namespace Quenfold.Chat;

/// <summary>
/// What the screens want: each owner's message count, by identity. Nothing is followed while paused; the needs
/// stay and count again once the pause ends.
/// </summary>
public sealed class ChatListenNeeds
{
    private readonly Dictionary<object, int> needs = new(ReferenceEqualityComparer.Instance);
    private bool isPaused;

    public int DesiredMessageCount => isPaused || needs.Count == 0 ? 0 : needs.Values.Max();

    /// <summary>Sets the owner's need; a count of 0 or less releases it.</summary>
    public bool Register(object owner, int messageCount)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (messageCount <= 0)
            return Release(owner);
        return Changes(() => needs[owner] = messageCount);
    }

    public bool Release(object owner) => owner is not null && Changes(() => needs.Remove(owner));

    public bool SetPaused(bool paused) => Changes(() => isPaused = paused);

    private bool Changes<T>(Func<T> change)
    {
        var before = DesiredMessageCount;
        change();
        return DesiredMessageCount != before;
    }
}
