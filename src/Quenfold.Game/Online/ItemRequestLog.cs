/*
 * Holds one item request of the chat and decides what a given player may do with it. FromDict
 * fills it from a cloud field map, and the tolerant NetUtils readers turn missing fields into
 * empty text, zero or false. CanContribute and CanCollect then judge the filled state without
 * changing it. Completion comes from the stored flag and isn't worked out from the stack counts.
 */
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Online;

/// <summary>One item request of the chat: stacks asked for, stacks helped, and who helped.</summary>
public sealed class ItemRequestLog : IChatRenderable
{
    public string DocumentId = "";
    public string UserId = "";
    public string UserName = "";
    public string ItemId = "";
    public int RequiredStacks;
    public int ContributedStacks;
    public Dictionary<string, bool> ContributedUserIds = [];
    public bool IsComplete;
    public bool Collected;
    public long Timestamp;
    public int ProfileIconIndex;
    public SocialMetadata Metadata = new();

    public long ReadableTimestamp => Timestamp;

    public static ItemRequestLog FromDict(string documentId, IReadOnlyDictionary<string, object?> data)
    {
        var userId = NetUtils.GetString(data, "userId");
        var log = new ItemRequestLog
        {
            DocumentId = documentId,
            UserId = userId,
            UserName = NetUtils.GetString(data, "username"),
            ItemId = NetUtils.GetString(data, "itemId"),
            RequiredStacks = NetUtils.GetInt(data, "requiredStacks"),
            ContributedStacks = NetUtils.GetInt(data, "contributedStacks"),
            IsComplete = NetUtils.GetBool(data, "isComplete"),
            Collected = NetUtils.GetBool(data, "collected"),
            Timestamp = NetUtils.GetLong(data, "timestamp"),
            ProfileIconIndex = NetUtils.GetInt(data, "profileIndex"),
            Metadata = SocialMetadata.FromDict(data, userId),
        };
        // Helpers are stored as a map whose keys are the user ids. Only the keys count: an entry {
        // "u1": false } still marks u1 as a helper. If the field is absent or not a map, the set
        // stays empty.
        if (data.TryGetValue("contributedUserIds", out var helpers) && helpers is IReadOnlyDictionary<string, object?> map)
        {
            foreach (var helper in map.Keys)
                log.ContributedUserIds[helper] = true;
        }
        return log;
    }

    /// <summary>
    /// A player can help an open request of somebody else, once: having his id among the helpers
    /// rules him out. A null helper map counts as nobody having helped.
    /// </summary>
    public bool CanContribute(string currentUserId) =>
        !IsComplete && !Collected && !string.IsNullOrEmpty(currentUserId) && UserId != currentUserId &&
        !(ContributedUserIds?.ContainsKey(currentUserId) ?? false);

    /// <summary>
    /// Only the requester collects, after completion and until Collected is set, so no player can
    /// both contribute and collect at the same moment.
    /// </summary>
    public bool CanCollect(string currentUserId) => IsComplete && !Collected && UserId == currentUserId;

    public string GetDisplayName() => ChatDisplayNames.Of(UserId, UserName);
}
