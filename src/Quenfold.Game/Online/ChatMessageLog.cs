/*
 * Holds one chat message built from a cloud document's id and field map. FromDict fills it, and
 * GetDisplayName works out the shown name on each call, so the "[You] " prefix follows whoever is
 * signed in at that moment.
 */
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Online;

/// <summary>One received chat message. Its text is the sender's, shown as plain text, never as markup.</summary>
public sealed class ChatMessageLog : IChatRenderable
{
    public string DocumentId = "";
    public string UserId = "";
    public string EntryId = "";
    public string UserName = "";
    public string Text = "";
    public long Timestamp;
    public int ProfileIconIndex;
    public bool IsModerator;
    public SocialMetadata Metadata = new();

    public long ReadableTimestamp => Timestamp;

    public static ChatMessageLog FromDict(string documentId, IReadOnlyDictionary<string, object?> data)
    {
        // Read ahead of the initializer because SocialMetadata.FromDict needs it too; that call
        // gets the message's whole field map, not a nested one.
        var userId = NetUtils.GetString(data, "userId");
        return new ChatMessageLog
        {
            DocumentId = documentId,
            UserId = userId,
            EntryId = NetUtils.GetString(data, "entryId"),
            UserName = NetUtils.GetString(data, "username"),
            Text = NetUtils.GetString(data, "text"),
            Timestamp = NetUtils.GetLong(data, "timestamp"),
            ProfileIconIndex = NetUtils.GetInt(data, "profileIndex"),
            IsModerator = NetUtils.GetBool(data, "isModerator"),
            Metadata = SocialMetadata.FromDict(data, userId),
        };
    }

    public string GetDisplayName() => ChatDisplayNames.Of(UserId, UserName);
}
