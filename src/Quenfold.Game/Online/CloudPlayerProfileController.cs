/*
 * Writes the local player's snapshot to a document under his player id and reads other players'
 * documents back by id or by clean name. Init must supply the database first; publishing, fetching
 * by id and SearchProfile stop early without it. A successful publish is remembered in memory,
 * which spares identical writes and lets ShouldEmbedRoster drop the roster from chat. The public
 * operations are async void, so a caller can't await them and gets read results through its
 * callback. Reads end in a snapshot that can open the profile panel, or in null.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Timing;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Online;

/// <summary>A public profile as read: who, his icon and his full snapshot.</summary>
public sealed class PlayerProfileResult
{
    public string UserId = "";
    public string Username = "";
    public int ProfileIconIndex;
    public SocialMetadata? Metadata;

    /// <summary>
    /// Missing metadata fails the pattern as well, so a usable result has a non-null Metadata.
    /// </summary>
    internal bool IsUsable => Metadata is { CanOpenProfilePanel: true };
}

/// <summary>
/// Publishes the player's profile when it changed, so chat can travel without the roster, and finds other
/// players' profiles by id or name.
/// </summary>
public sealed class CloudPlayerProfileController : Singleton<CloudPlayerProfileController>
{
    public const string PLAYER_PROFILES_COLLECTION = "player_profiles";

    private ICloudDocuments? db;
    /// <summary>
    /// The snapshot JSON of the last successful write since Init; null means the next publish can't
    /// be skipped as unchanged.
    /// </summary>
    private string? publishedPayload;

    public bool ProfilePublished { get; private set; }

    private static Log Log => Application.Current.Log;

    private static GlobalChatProfileConfig Config => OnlineSettings.Remote<GlobalChatProfileConfig>();

    /// <summary>Chat carries the roster unless stripping is on and the profile already holds it.</summary>
    public bool ShouldEmbedRoster => !(Config.StripRosterFromChat && ProfilePublished);

    /// <summary>
    /// Forgetting the published payload makes the next publish write again, and chat embeds the
    /// roster until that write succeeds.
    /// </summary>
    public void Init(ICloudDocuments database)
    {
        db = database;
        publishedPayload = null;
        ProfilePublished = false;
    }

    public async void PublishLocalProfile()
    {
        if (db is null || !Config.EnableProfileWrites)
            return;
        var snapshot = SocialMetadata.FromLocalPlayer(true);
        // The player id becomes the document id, so without one there is no path to write to.
        if (string.IsNullOrEmpty(snapshot.PlayerId))
            return;
        var payload = snapshot.ToJson();
        // Only the snapshot JSON is compared: after payload A was written, a second call with A
        // ends here, while B goes on to the write.
        if (payload == publishedPayload)
            return;
        var name = PlayerCachedData.LocalName(SocialController.Current);
        var written = await db.SetAsync(PLAYER_PROFILES_COLLECTION + "/" + snapshot.PlayerId, new Dictionary<string, object?>
        {
            ["userId"] = snapshot.PlayerId,
            ["username"] = name,
            ["cleanUserName"] = NetUtils.CleanName(name),
            ["profileIndex"] = Model.PlayerDataController.Instance.IconIndex,
            ["metadata"] = payload,
            ["updatedAt"] = NtpTimeManager.Instance.GetTrustedUnixNow(),
            ["version"] = OnlineSettings.Version,
        });
        if (!written.Succeeded)
        {
            Log.Error("[PROFILE] Failed to publish profile: " + written.Error);
            return;
        }
        // Remembered only after success, so a failed write leaves the old value and the next call
        // tries the same payload again.
        publishedPayload = payload;
        ProfilePublished = true;
    }

    public async void FetchByUserId(string userId, Action<SocialMetadata?>? callback) => callback?.Invoke(await FetchByUserIdAsync(userId));

    /// <summary>
    /// A missing database, an empty id, a failed read, an absent document and a snapshot that can't
    /// open the panel all give null; only the failed read is logged here. The curtain covers just
    /// the request and is gone before the caller's callback runs.
    /// </summary>
    private async Task<SocialMetadata?> FetchByUserIdAsync(string userId)
    {
        if (db is null || string.IsNullOrEmpty(userId))
            return null;
        CloudDocument document;
        using (LoadingCurtain.Show())
        {
            var read = await db.GetAsync(PLAYER_PROFILES_COLLECTION + "/" + userId);
            if (!read.Succeeded)
            {
                Log.Error("[PROFILE] Failed to fetch profile: " + read.Error);
                return null;
            }
            document = read.Value!;
        }
        if (!document.Exists)
            return null;
        var snapshot = SocialMetadata.FromDict(document.Fields, userId);
        return snapshot.CanOpenProfilePanel ? snapshot : null;
    }

    /// <summary>
    /// Tries the text as a document id first, then as a name. An existing document settles the
    /// search even when its snapshot is unusable, which answers null without a name query; a failed
    /// or empty read falls through to the name.
    /// </summary>
    public async void SearchProfile(string idOrName, Action<PlayerProfileResult?>? callback)
    {
        // The switch for profile writes turns this search off too, and the caller still gets an
        // answer.
        if (db is null || string.IsNullOrEmpty(idOrName) || !Config.EnableProfileWrites)
        {
            callback?.Invoke(null);
            return;
        }
        using (LoadingCurtain.Show())
        {
            if (IsValidDocumentId(idOrName))
            {
                var read = await db.GetAsync(PLAYER_PROFILES_COLLECTION + "/" + idOrName);
                if (read.Succeeded && read.Value!.Exists)
                {
                    callback?.Invoke(Usable(FromDocument(read.Value)));
                    return;
                }
            }
            callback?.Invoke(await SearchByCleanNameAsync(NetUtils.CleanName(idOrName) ?? ""));
        }
    }

    public async void SearchByCleanName(string cleanUserName, Action<PlayerProfileResult?>? callback)
    {
        using (LoadingCurtain.Show())
            callback?.Invoke(await SearchByCleanNameAsync(cleanUserName));
    }

    /// <summary>
    /// Take(1) without an ordering means that when several players share a clean name, one of them
    /// is returned and the query doesn't say which.
    /// </summary>
    private async Task<PlayerProfileResult?> SearchByCleanNameAsync(string cleanUserName)
    {
        var found = await db!.QueryAsync(new CloudQuery(PLAYER_PROFILES_COLLECTION).WhereEqualTo("cleanUserName", cleanUserName).Take(1));
        if (!found.Succeeded)
        {
            Log.Error("[PROFILE] Failed to search profiles: " + found.Error);
            return null;
        }
        return found.Value!.Count == 0 ? null : Usable(FromDocument(found.Value[0]));
    }

    /// <summary>
    /// Picks between the snapshot carried by the message and the stored profile. An embedded roster
    /// wins at once unless the configuration prefers profiles; otherwise the profile is fetched and
    /// the embedded one serves as fallback. For example, a message without a roster whose fetch
    /// fails resolves to null, while one with a roster still resolves to its own.
    /// </summary>
    public async void Resolve(ChatMessageLog? log, Action<SocialMetadata?>? callback)
    {
        if (log is null)
        {
            callback?.Invoke(null);
            return;
        }
        var embedded = log.Metadata;
        var hasEmbedded = embedded is { HasRoster: true };
        if (hasEmbedded && !Config.PreferProfileForChatTaps)
        {
            callback?.Invoke(embedded);
            return;
        }
        var fetched = await FetchByUserIdAsync(log.UserId);
        callback?.Invoke(fetched ?? (hasEmbedded ? embedded : null));
    }

    /// <summary>
    /// The id is joined into a path, where a slash would add a segment: "a/b" would no longer name
    /// a document directly in the collection.
    /// </summary>
    public static bool IsValidDocumentId(string candidate) => !candidate.Contains('/') && candidate is not "." and not "..";

    public static PlayerProfileResult FromDocument(CloudDocument document)
    {
        var fields = document.Fields;
        var userId = NetUtils.GetString(fields, "userId");
        // A document without its own userId field is identified by its document id.
        if (userId.Length == 0)
            userId = document.Id;
        return new PlayerProfileResult
        {
            UserId = userId,
            Username = NetUtils.GetString(fields, "username"),
            ProfileIconIndex = NetUtils.GetInt(fields, "profileIndex"),
            Metadata = SocialMetadata.FromDict(fields, userId),
        };
    }

    private static PlayerProfileResult? Usable(PlayerProfileResult result) => result.IsUsable ? result : null;
}
