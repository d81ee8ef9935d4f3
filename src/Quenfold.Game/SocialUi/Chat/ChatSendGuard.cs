using Quenfold.Engine;

namespace Quenfold.Game.SocialUi.Chat;

/// <summary>
/// The chat's one send-rate guard, shared by the tab and the mini chat: at most six accepted sends in any 60
/// seconds of the game clock. A refused attempt is not recorded, so it never lengthens the wait. Not saved.
/// </summary>
public sealed class ChatSendGuard
{
    public const int SPAM_MAX_MESSAGES = 6;
    public const float SPAM_TIME_WINDOW = 60f;

    private readonly Queue<double> messageTimestamps = new();

    public static ChatSendGuard Of(Application app) => app.Services.Get(static () => new ChatSendGuard());

    /// <summary>True when the attempt is refused; an allowed attempt is recorded.</summary>
    public bool IsSpamming(double now)
    {
        while (messageTimestamps.Count > 0 && now - messageTimestamps.Peek() > SPAM_TIME_WINDOW)
            messageTimestamps.Dequeue();
        var sent = messageTimestamps.Count;
        if (sent < SPAM_MAX_MESSAGES)
            messageTimestamps.Enqueue(now);
        return sent >= SPAM_MAX_MESSAGES;
    }
}
