using Quenfold.Game.Online;

namespace Quenfold.Game.SocialUi.Chat;

/// <summary>The chat's items as the lists show them: muted senders left out unless they are developers.</summary>
public static class ChatListItems
{
    public static bool IsShown(string userId, SocialMetadata? sender, IReadOnlySet<string> muted) =>
        !muted.Contains(userId) || sender?.IsDev == true;

    /// <summary>Messages then requests, oldest first, as the tab lists them.</summary>
    public static List<IChatRenderable> ForTab(IEnumerable<ChatMessageLog> messages, IEnumerable<ItemRequestLog> requests, IReadOnlySet<string> muted)
    {
        var items = new List<IChatRenderable>();
        items.AddRange(messages.Where(m => IsShown(m.UserId, m.Metadata, muted)));
        items.AddRange(requests.Where(r => IsShown(r.UserId, r.Metadata, muted)));
        items.Sort((a, b) => a.ReadableTimestamp.CompareTo(b.ReadableTimestamp));
        return items;
    }

    /// <summary>Messages alone, newest first, as the mini chat lists them.</summary>
    public static List<ChatMessageLog> ForMiniChat(IEnumerable<ChatMessageLog> messages, IReadOnlySet<string> muted)
    {
        var items = messages.Where(m => IsShown(m.UserId, m.Metadata, muted)).ToList();
        items.Sort((a, b) => b.ReadableTimestamp.CompareTo(a.ReadableTimestamp));
        return items;
    }
}
