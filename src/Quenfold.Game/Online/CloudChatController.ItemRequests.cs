using Quenfold.Cloud.Documents;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Timing;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Online;

/// <summary>Item requests: a player asks for stacks of an item, others help one stack each, he collects.</summary>
public sealed partial class CloudChatController
{
    public const string ShowCompletedKey = "show_completed_item_requests";

    private IDisposable? itemRequestListener;

    // Requests this player has helped, by player and request: a list read before the help was stored must still
    // show it helped, or the help button would be offered again for a help that the cloud then refuses.
    private readonly HashSet<(string Player, string Request)> helpedRequests = [];

    public List<ItemRequestLog> ItemRequests { get; } = [];

    public bool ShowCompletedItemRequests => Database.Instance.GetData(ShowCompletedKey, false);

    private static string RequestPath(string documentId) => ItemRequestsCollection + "/" + documentId;

    public void ToggleShowCompletedItemRequests()
    {
        var wasShown = ShowCompletedItemRequests;
        Database.Instance.SetData(ShowCompletedKey, !wasShown, true);
        if (wasShown)
            ItemRequests.RemoveAll(r => r.IsComplete);
        onItemRequestsUpdate?.Invoke();
    }

    /// <summary>
    /// Follows the newest requests while the message listener runs, so others can help; collected ones, future
    /// ones and, unless shown, other players' complete ones are left out.
    /// </summary>
    public void ListenForItemRequests()
    {
        StopItemRequestListener();
        if (db is null)
            return;
        var query = new CloudQuery(ItemRequestsCollection).OrderByDescending("timestamp").Take(FullChatMessageCount);
        itemRequestListener = db.Listen(query, OnItemRequests);
    }

    private void StopItemRequestListener()
    {
        itemRequestListener?.Dispose();
        itemRequestListener = null;
    }

    private void OnItemRequests(IReadOnlyList<CloudDocument> documents)
    {
        var me = MyId;
        var showCompleted = ShowCompletedItemRequests;
        ItemRequests.Clear();
        foreach (var document in documents)
        {
            var request = ItemRequestLog.FromDict(document.Id, document.Fields);
            if (request.Collected || NetUtils.IsFutureTimestamp(request.Timestamp))
                continue;
            if (request.IsComplete && !showCompleted && request.UserId != me)
                continue;
            if (helpedRequests.Contains((me, request.DocumentId)))
                request.ContributedUserIds[me] = true;
            ItemRequests.Add(request);
        }
        onItemRequestsUpdate?.Invoke();
    }

    public async void SendItemRequest(string itemId, int requiredStacks)
    {
        if (requiredStacks <= 0 || string.IsNullOrWhiteSpace(itemId) || db is null)
            return;
        var social = SocialController.Current;
        var fields = new Dictionary<string, object?>
        {
            ["userId"] = social?.PlayerId ?? "",
            ["username"] = PlayerCachedData.LocalName(social),
            ["itemId"] = itemId.Trim(),
            ["requiredStacks"] = requiredStacks,
            ["contributedStacks"] = 0,
            ["contributedUserIds"] = new Dictionary<string, object?>(),
            ["isComplete"] = false,
            ["collected"] = false,
            ["timestamp"] = NtpTimeManager.Instance.GetTrustedUnixNow(),
            ["profileIndex"] = Model.PlayerDataController.Instance.IconIndex,
            ["metadata"] = SocialMetadata.FromLocalPlayer(true).ToJson(),
        };
        var added = await db.AddAsync(ItemRequestsCollection, fields);
        if (!added.Succeeded)
            Log.Error("[CHAT] Failed to send item request: " + added.Error);
    }

    public async void ContributeToItemRequest(ItemRequestLog? request)
    {
        var me = MyId;
        if (request is null || me.Length == 0 || !request.CanContribute(me) || db is null)
            return;
        var path = RequestPath(request.DocumentId);
        var helped = (me, request.DocumentId);
        helpedRequests.Add(helped);
        MarkHelped(request, me, true);
        // Helping reports nothing but the copies marked helped; the transaction keeps stacks exact.
        var result = await db.RunTransactionAsync(async transaction =>
        {
            var document = await transaction.GetAsync(path);
            if (!document.Exists || document["isComplete"] is true)
                return false;
            var helpers = HelpersOf(document);
            if (helpers.ContainsKey(me))
                return false;
            helpers[me] = true;
            var stacks = NetUtils.GetInt(document.Fields, "contributedStacks") + 1;
            transaction.Update(path, new Dictionary<string, object?>
            {
                ["contributedStacks"] = stacks,
                ["contributedUserIds"] = helpers,
                ["isComplete"] = stacks >= NetUtils.GetInt(document.Fields, "requiredStacks"),
            });
            return true;
        });
        if (result.Succeeded)
            return;
        // The cloud never heard it: the help is offered again, here as in the lists to come.
        helpedRequests.Remove(helped);
        MarkHelped(request, me, false);
        onItemRequestsUpdate?.Invoke();
    }

    /// <summary>Marks the request and the list's copies of it as helped by the player, or no longer.</summary>
    private void MarkHelped(ItemRequestLog request, string me, bool helped)
    {
        foreach (var copy in ItemRequests.Where(r => r.DocumentId == request.DocumentId).Append(request))
        {
            if (helped)
                (copy.ContributedUserIds ??= [])[me] = true;
            else
                copy.ContributedUserIds?.Remove(me);
        }
    }

    public async void FinalizeOwnItemRequest(ItemRequestLog? request)
    {
        var me = MyId;
        if (request is null || me.Length == 0 || request.UserId != me || request.IsComplete || request.Collected || db is null)
            return;
        var path = RequestPath(request.DocumentId);
        var result = await db.RunTransactionAsync(async transaction =>
        {
            var document = await transaction.GetAsync(path);
            if (!document.Exists || document["userId"] as string != me || document["isComplete"] is true || document["collected"] is true)
                return false;
            var helpers = HelpersOf(document);
            helpers[me] = true;
            transaction.Update(path, new Dictionary<string, object?>
            {
                ["contributedStacks"] = NetUtils.GetInt(document.Fields, "requiredStacks"),
                ["contributedUserIds"] = helpers,
                ["isComplete"] = true,
            });
            return true;
        });
        if (!result.Succeeded)
            Log.Error("[CHAT] Failed to finalize item request: " + result.Error);
    }

    /// <summary>
    /// Collects in a transaction, so one request pays once: true only when the stored request is the player's,
    /// complete and not yet collected.
    /// </summary>
    public async void CollectCompletedItemRequest(ItemRequestLog? request, Action<bool> callback)
    {
        var me = MyId;
        if (me.Length == 0 || db is null)
        {
            callback(false);
            return;
        }
        request ??= ItemRequests.FirstOrDefault(r => r.UserId == me && r.IsComplete && !r.Collected);
        if (request is null)
        {
            callback(false);
            return;
        }
        request.Collected = true;
        var path = RequestPath(request.DocumentId);
        var result = await db.RunTransactionAsync(async transaction =>
        {
            var document = await transaction.GetAsync(path);
            if (!document.Exists || document["userId"] as string != me || document["isComplete"] is not true || document["collected"] is true)
                return false;
            transaction.Update(path, new Dictionary<string, object?> { ["collected"] = true });
            return true;
        });
        if (!result.Succeeded)
        {
            // The cloud never heard it: the request stays collectable here as it is there.
            request.Collected = false;
            Log.Error("[CHAT] Failed to collect item request: " + result.Error);
        }
        else if (result.Value)
        {
            // The list's copies stay until the listener hears of it; none of them may be collected again meanwhile.
            foreach (var copy in ItemRequests.Where(r => r.DocumentId == request.DocumentId))
                copy.Collected = true;
        }
        callback(result.Succeeded && result.Value);
    }

    public async void GetItemRequest(Action<ItemRequestLog?> callback)
    {
        var me = MyId;
        if (me.Length == 0)
        {
            callback(null);
            return;
        }
        if (db is null)
        {
            Log.Error(NotInitialised);
            callback(null);
            return;
        }
        var query = new CloudQuery(ItemRequestsCollection).WhereEqualTo("userId", me).WhereEqualTo("collected", false).Take(1);
        var read = await db.QueryAsync(query);
        if (!read.Succeeded)
        {
            Log.Error("[CHAT] Failed to fetch item request: " + read.Error);
            callback(null);
            return;
        }
        if (read.Value!.Count == 0)
        {
            callback(null);
            return;
        }
        ItemRequestLog? found = null;
        try
        {
            found = ItemRequestLog.FromDict(read.Value[0].Id, read.Value[0].Fields);
        }
        catch (Exception exception)
        {
            Log.Error("[CHAT] Failed to parse item request: " + exception.Message);
        }
        callback(found);
    }

    private static Dictionary<string, object?> HelpersOf(CloudDocument document) =>
        document["contributedUserIds"] is IReadOnlyDictionary<string, object?> map
            ? new Dictionary<string, object?>(map)
            : [];
}
