/*
 * Keeps a live copy of the newest global chat messages, sends the player's own and finds a
 * player's chat entry by id or name. Init supplies the database and creates the listen strategy;
 * until then requests to listen do nothing. Activation, registered needs and pauses go to the
 * strategy, and when it reports a change RefreshChatListener opens, resizes or closes the
 * listener. Each snapshot reaches OnMessages, which rebuilds ChatMessageLogs and raises
 * onGlobalChatUpdate. The item-request listener is started and stopped along with the chat one.
 */
using Quenfold.Chat;
using Quenfold.Cloud.Documents;
using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Timing;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Online;

/// <summary>
/// The global chat: follows the newest messages as the read policy asks, sends the player's own with his
/// snapshot, keeps the muted senders, and looks up a player's latest entry. Item requests share it.
/// </summary>
public sealed partial class CloudChatController : Singleton<CloudChatController>
{
    public const string ChatsCollection = "chats";
    public const string GlobalChatDocument = "global";
    public const string MessagesCollection = "messages";
    public const string ItemRequestsCollection = "item_requests";
    public const string MutedUsersKey = "muted_users";
    public const string NotInitialised = "[CHAT] Cloud database is not initialized.";

    private ICloudDocuments? db;
    private IGlobalChatListenStrategy? listenStrategy;
    private IDisposable? chatListener;
    /// <summary>
    /// The message count the open listener was asked for, or 0 when none is open;
    /// RefreshChatListener compares the wanted count with it.
    /// </summary>
    private int activeMessageLimit;
    private bool moderationStatusRequested;
    /// <summary>
    /// Kept here as well as in the strategy, because a pause can arrive before Init has created
    /// one; Init then passes it on.
    /// </summary>
    private bool isApplicationPaused;

    public event Action? onGlobalChatUpdate;
    public event Action? onItemRequestsUpdate;

    /// <summary>
    /// Newest first, as the query sorts by descending timestamp. OnMessages refills this same list
    /// in place, so a reader that holds on to it sees it change.
    /// </summary>
    public List<ChatMessageLog> ChatMessageLogs { get; } = [];
    public HashSet<string> MutedUsers { get; } = [];

    public bool IsAvailable => db is not null;

    public static int FullChatMessageCount => OnlineSettings.Remote<CloudChatConfig>().FullChatMessageCount;

    private static Log Log => Application.Current.Log;

    private static string MyId => SocialController.SignedInPlayerId ?? "";

    protected override void Initialize()
    {
        foreach (var id in Database.Instance.GetData(MutedUsersKey, Array.Empty<string>()))
            MutedUsers.Add(id);
        Application.Current.PauseChanged += OnPauseChanged;
    }

    public void Init(ICloudDocuments store)
    {
        db = store;
        // A second Init replaces the database but keeps the strategy, and with it the needs
        // already registered.
        if (listenStrategy is null)
        {
            var config = OnlineSettings.Remote<CloudChatConfig>();
            listenStrategy = GlobalChatListenStrategyFactory.Create(config.EnableDemandDrivenChatListening || config.InGameChatDisabled, config.FullChatMessageCount);
            listenStrategy.SetPaused(isApplicationPaused);
        }
        RefreshChatListener();
    }

    public void ActivateGlobalChatListening()
    {
        if (listenStrategy is null)
            return;
        if (!moderationStatusRequested)
        {
            // Set before the request, so repeated activations ask for the status once; an
            // activation before Init returns above and does not use this up.
            moderationStatusRequested = true;
            _ = CloudModerationController.Instance.RefreshLocalStatus();
        }
        if (listenStrategy.Activate())
            RefreshChatListener();
    }

    public void RegisterListenNeed(object owner, int messageCount)
    {
        if (listenStrategy is not null && listenStrategy.Register(owner, messageCount))
            RefreshChatListener();
    }

    public void ReleaseListenNeed(object owner)
    {
        if (listenStrategy is not null && listenStrategy.Release(owner))
            RefreshChatListener();
    }

    public void OnPauseChanged(bool paused)
    {
        isApplicationPaused = paused;
        if (listenStrategy is not null && listenStrategy.SetPaused(paused))
            RefreshChatListener();
    }

    /// <summary>
    /// Brings the listener in line with the strategy's count. With 20 active and 50 wanted, the old
    /// listener is disposed, the limit drops to 0, and a new query for 50 sets it to 50. With 0
    /// wanted it stops after closing.
    /// </summary>
    public void RefreshChatListener()
    {
        var wanted = listenStrategy?.DesiredMessageCount ?? 0;
        if (wanted == activeMessageLimit)
            return;
        chatListener?.Dispose();
        chatListener = null;
        StopItemRequestListener();
        // Zeroed before listening again, so if no listener results, the next call still sees a
        // difference and tries again.
        activeMessageLimit = 0;
        if (wanted == 0 || db is null)
            return;
        ListenForChatMessages(wanted);
        if (chatListener is not null)
        {
            activeMessageLimit = wanted;
            ListenForItemRequests();
        }
    }

    /// <summary>
    /// The caller must have checked db, which is used here without a null test.
    /// </summary>
    public void ListenForChatMessages(int messageCount)
    {
        var query = new CloudQuery(GetMessagesCollection()).OrderByDescending("timestamp").Take(messageCount);
        chatListener = db!.Listen(query, OnMessages);
    }

    /// <summary>
    /// Gives "chats/global/messages", shared by listening, sending and lookups.
    /// </summary>
    public static string GetMessagesCollection() => ChatsCollection + "/" + GlobalChatDocument + "/" + MessagesCollection;

    private void OnMessages(IReadOnlyList<CloudDocument> documents)
    {
        ChatMessageLogs.Clear();
        foreach (var document in documents)
        {
            var log = ChatMessageLog.FromDict(document.Id, document.Fields);
            // This filter runs after the query's limit, so 50 documents with 3 dropped leave 47
            // entries. A muted sender's message still shows when its metadata is marked IsDev.
            if (NetUtils.IsFutureTimestamp(log.Timestamp) || (MutedUsers.Contains(log.UserId) && !log.Metadata.IsDev))
                continue;
            ChatMessageLogs.Add(log);
        }
        onGlobalChatUpdate?.Invoke();
    }

    /// <summary>
    /// Being async void, it gives the caller nothing to await; a failed write is only logged. Blank
    /// text or a missing database ends the call silently.
    /// </summary>
    public async void SendMessage(string text)
    {
        if (string.IsNullOrWhiteSpace(text) || db is null)
            return;
        var message = NetUtils.ClampMessage(text.Trim());
        CloudPlayerProfileController.Instance.PublishLocalProfile();
        var embed = CloudPlayerProfileController.Instance.ShouldEmbedRoster;
        var snapshot = SocialMetadata.FromLocalPlayer(embed);
        var social = SocialController.Current;
        var name = PlayerCachedData.LocalName(social);
        var fields = new Dictionary<string, object?>
        {
            ["entryId"] = db.Ids.NewGuid().ToString("D"),
            ["userId"] = social?.PlayerId ?? "",
            ["username"] = name,
            ["cleanUserName"] = NetUtils.CleanName(name),
            ["text"] = message,
            ["profileIndex"] = Model.PlayerDataController.Instance.IconIndex,
            ["isModerator"] = CloudModerationController.Instance.IsModerator,
            ["timestamp"] = NtpTimeManager.Instance.GetTrustedUnixNow(),
            ["version"] = OnlineSettings.Version,
        };
        // Either the whole snapshot goes in as one JSON field, or its thin fields are laid beside
        // the message's own, where an equal key would overwrite.
        if (embed)
            fields["metadata"] = snapshot.ToJson();
        else
        {
            foreach (var (key, value) in SocialMetadata.ThinFields(snapshot))
                fields[key] = value;
        }
        var added = await db.AddAsync(GetMessagesCollection(), fields);
        if (!added.Succeeded)
            Log.Error("[CHAT] Failed to send message: " + added.Error);
    }

    public void GetLatestChatSocialMetadataByUserId(string userId, Action<ChatMessageLog?> callback) =>
        LookUp("userId", userId, callback);

    /// <summary>
    /// The name is cleaned the same way SendMessage fills cleanUserName, so the two can match; a
    /// null or empty name is passed on untouched and answered with null.
    /// </summary>
    public void GetLatestChatSocialMetadataByPlayerName(string playerName, Action<ChatMessageLog?> callback) =>
        LookUp("cleanUserName", string.IsNullOrEmpty(playerName) ? playerName : NetUtils.CleanName(playerName), callback);

    /// <summary>
    /// The callback receives null for an empty value, a missing database, a failed read, no match
    /// or an entry that cannot be parsed, so callers need a single null check.
    /// </summary>
    private async void LookUp(string field, string? value, Action<ChatMessageLog?> callback)
    {
        if (string.IsNullOrEmpty(value))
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
        ChatMessageLog? found = null;
        // The block closes before the final callback, so the curtain handle is already disposed
        // when the caller acts on the result.
        using (LoadingCurtain.Show())
        {
            var read = await db.QueryAsync(new CloudQuery(GetMessagesCollection()).WhereEqualTo(field, value).Take(1));
            if (!read.Succeeded)
                Log.Error("[CHAT] Failed to fetch latest chat metadata: " + read.Error);
            else if (read.Value!.Count > 0)
            {
                try
                {
                    found = ChatMessageLog.FromDict(read.Value[0].Id, read.Value[0].Fields);
                }
                catch (Exception exception)
                {
                    Log.Error("[CHAT] Failed to parse chat metadata: " + exception.Message);
                }
            }
        }
        callback(found);
    }

    public void Mute(string userId)
    {
        // Takes effect from the next snapshot; entries already in ChatMessageLogs are not removed
        // here.
        MutedUsers.Add(userId);
        SaveMuted();
    }

    public void Unmute(string userId)
    {
        MutedUsers.Remove(userId);
        SaveMuted();
    }

    private void SaveMuted() => Database.Instance.SetData(MutedUsersKey, MutedUsers.ToArray(), true);
}
