/*
 * Keeps the local player's block status current and lets moderators block, unblock and look up
 * players. RefreshLocalStatus reads the status once and then starts a listener, whose snapshots
 * reach OnOwnRecord and update the same properties. Blocking and unblocking check the caller's
 * right first, then write or delete a record stored under the target's id; the record's existence
 * is the block. Blocking goes on to take the target out of his clan in a transaction. Init must
 * have supplied the database, as Database() throws without it, while the listener only logs a
 * warning.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Engine;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Timing;

namespace Quenfold.Game.Online;

/// <summary>
/// Moderators listed in one document block players, which takes them out of their clan; a blocked player's
/// client hears it live and loses any moderator rights. The service checks every right again.
/// </summary>
public sealed class CloudModerationController : Singleton<CloudModerationController>
{
    public const string MODERATION_COLLECTION = "moderation";
    public const string MODERATORS_DOCUMENT = "moderators";
    public const string MODERATOR_IDS_FIELD = "ids";
    public const string BLOCKED_PLAYERS_COLLECTION = "blocked_players";

    private ICloudDocuments? db;
    /// <summary>
    /// The running subscription, at most one; disposing it ends the updates.
    /// </summary>
    private IDisposable? blockedStatusListener;

    public bool IsModerator { get; private set; }
    public bool IsBlocked { get; private set; }
    public BlockedPlayer? LocalBlockedPlayer { get; private set; }

    /// <summary>
    /// Passes whether the player is blocked and the block record, which is null when he isn't.
    /// </summary>
    public event Action<bool, BlockedPlayer?>? OnBlockedStatusChanged;

    private static Log Log => Application.Current.Log;

    /// <summary>
    /// Empty when there is no player id; the lookups and the listener all treat that as nobody.
    /// </summary>
    private static string MyId => SocialController.Current?.PlayerId ?? "";

    private static string BlockedPath(string playerId) => BLOCKED_PLAYERS_COLLECTION + "/" + playerId;

    public void Init(ICloudDocuments database) => db = database;

    public async Task RefreshLocalStatus()
    {
        var id = MyId;
        IsModerator = await IsModeratorAsync(id);
        LocalBlockedPlayer = await FetchBlockedPlayerAsync(id);
        IsBlocked = LocalBlockedPlayer is not null;
        // A block outweighs a place on the moderator list.
        if (IsBlocked)
            IsModerator = false;
        // Comes last, so the values read above can't overwrite a newer one from the listener.
        StartBlockedStatusListener();
    }

    /// <summary>
    /// Reads the list afresh on each call, so a moderator taken off it loses the right at the next
    /// check.
    /// </summary>
    public async Task<bool> IsModeratorAsync(string? playerId)
    {
        if (string.IsNullOrEmpty(playerId))
            return false;
        var document = (await Database().GetAsync(MODERATION_COLLECTION + "/" + MODERATORS_DOCUMENT)).Unwrap();
        // A missing document, a field that isn't a list or entries that aren't text give false,
        // not an exception.
        return document.Exists && document[MODERATOR_IDS_FIELD] is IEnumerable<object?> ids && ids.Any(id => id as string == playerId);
    }

    /// <summary>
    /// Null means that no block is recorded; a failed read throws instead.
    /// </summary>
    public async Task<BlockedPlayer?> FetchBlockedPlayerAsync(string playerId)
    {
        if (string.IsNullOrEmpty(playerId))
            return null;
        return BlockedPlayer.FromDocument((await Database().GetAsync(BlockedPath(playerId))).Unwrap());
    }

    public void StartBlockedStatusListener()
    {
        // The old subscription goes first, so a repeated call can't leave two running. It also
        // means that nothing is listening if a check below returns early.
        StopBlockedStatusListener();
        if (db is null)
        {
            Log.Warning("[MODERATION] Cannot start listener. The cloud database is not initialised.");
            return;
        }
        var id = MyId;
        if (id.Length == 0)
        {
            Log.Warning("[MODERATION] Cannot start listener. PlayerId is null.");
            return;
        }
        // Tied to the id read just now; after a change of player this method has to be called
        // again to follow the new record.
        blockedStatusListener = db.Listen(BlockedPath(id), OnOwnRecord);
    }

    public void StopBlockedStatusListener()
    {
        // Makes a repeated stop harmless and keeps the log line for a listener that was really
        // running.
        if (blockedStatusListener is null)
            return;
        blockedStatusListener.Dispose();
        blockedStatusListener = null;
        Log.Info("[MODERATION] Blocked status listener stopped.");
    }

    private void OnOwnRecord(CloudDocument snapshot)
    {
        try
        {
            // Remembered before the properties change, so the log can tell a new block or unblock
            // from a repeated snapshot.
            var wasBlocked = IsBlocked;
            LocalBlockedPlayer = BlockedPlayer.FromDocument(snapshot);
            IsBlocked = LocalBlockedPlayer is not null;
            // Only taken away here: an unblock doesn't bring the right back, which takes another
            // RefreshLocalStatus.
            if (IsBlocked)
                IsModerator = false;
            Log.Info($"[MODERATION] Realtime status update. WasBlocked={wasBlocked} IsBlocked={IsBlocked}");
            if (!wasBlocked && IsBlocked)
                Log.Info("[MODERATION] Player has been blocked.");
            else if (wasBlocked && !IsBlocked)
                Log.Info("[MODERATION] Player has been unblocked.");
            // Raised for each snapshot, even if the status is the same, so handlers must bear
            // repeats. An exception from a handler ends up in the catch below.
            OnBlockedStatusChanged?.Invoke(IsBlocked, LocalBlockedPlayer);
        }
        catch (Exception exception)
        {
            Log.Error($"[MODERATION] Listener exception: {exception}");
        }
    }

    public async Task<bool> BlockPlayerAsync(string targetPlayerId, string targetPlayerName, SocialMetadata? socialMetadata, string reason, string moderatorName)
    {
        // Read once, so the id that was checked is also the one recorded as blockedById.
        var moderatorId = MyId;
        if (!await IsModeratorSafeAsync(moderatorId))
            return false;
        using var curtain = LoadingCurtain.Show();
        try
        {
            // The lowered name is stored because the name search runs on it, and blockedAt takes
            // the trusted time since it orders the list of latest blocks.
            var record = new BlockedPlayer
            {
                playerId = targetPlayerId,
                playerName = targetPlayerName,
                playerNameLower = BlockedPlayer.Lower(targetPlayerName),
                socialMetadata = socialMetadata,
                reason = reason,
                blockedById = moderatorId,
                blockedByName = moderatorName,
                blockedAt = NtpTimeManager.Instance.GetTrustedUnixNow(),
            };
            (await Database().SetAsync(BlockedPath(targetPlayerId), record.ToDict())).Unwrap();
            // Follows the stored record. Its outcome isn't part of the answer: true means the
            // block was written, even if the clan couldn't be changed.
            await RemovePlayerFromClanAsync(targetPlayerId, socialMetadata);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"[MODERATION] Failed blocking player: {exception}");
            return false;
        }
    }

    /// <summary>
    /// False covers both a caller who isn't a moderator and a failed delete.
    /// </summary>
    public async Task<bool> UnblockPlayerAsync(string targetPlayerId)
    {
        if (!await IsModeratorSafeAsync(MyId))
            return false;
        using var curtain = LoadingCurtain.Show();
        try
        {
            (await Database().DeleteAsync(BlockedPath(targetPlayerId))).Unwrap();
            OnBlockedStatusChanged?.Invoke(false, null);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"[MODERATION] Failed unblocking player: {exception}");
            return false;
        }
    }

    public async Task<List<BlockedPlayer>> FetchLastBlockedPlayersAsync(int count)
    {
        using var curtain = LoadingCurtain.Show();
        try
        {
            return await QueryBlockedAsync(new CloudQuery(BLOCKED_PLAYERS_COLLECTION).OrderByDescending("blockedAt").Take(count));
        }
        catch (Exception exception)
        {
            Log.Error($"[MODERATION] Failed fetching blocked players: {exception}");
            return [];
        }
    }

    public async Task<List<BlockedPlayer>> SearchBlockedPlayersByNameAsync(string? search, int count)
    {
        // Without a search text the latest blocks are listed instead.
        if (string.IsNullOrEmpty(search))
            return await FetchLastBlockedPlayersAsync(count);
        using var curtain = LoadingCurtain.Show();
        try
        {
            // Goes through the same Lower as the stored playerNameLower, so both sides are
            // compared in one form. The range below then finds names starting with the text.
            var text = BlockedPlayer.Lower(search.Trim());
            var query = new CloudQuery(BLOCKED_PLAYERS_COLLECTION).OrderBy("playerNameLower").WhereBetween("playerNameLower", text, text + "\uF8FF").Take(count);
            return await QueryBlockedAsync(query);
        }
        catch (Exception exception)
        {
            Log.Error($"[MODERATION] Failed searching blocked players: {exception}");
            return [];
        }
    }

    /// <summary>Takes the player out of the clan his snapshot names; a failure is logged and the block stands.</summary>
    public async Task RemovePlayerFromClanAsync(string playerId, SocialMetadata? socialMetadata)
    {
        if (socialMetadata is null || string.IsNullOrEmpty(socialMetadata.ClanId))
            return;
        var clanId = socialMetadata.ClanId;
        var path = CloudClanController.ClanPath(clanId);
        // Taken outside the transaction, whose function may run more than once.
        var random = Application.Current.Random.Fork();
        // The function returns the line to log, or an empty text when there was nothing to do.
        // Logging waits for the commit, so an attempt that was rerun or failed reports no change.
        var result = await Database().RunTransactionAsync(async transaction =>
        {
            var document = await transaction.GetAsync(path);
            if (!document.Exists)
                return "";
            var clan = Clan.FromDocument(document);
            var index = clan.members.FindIndex(m => m.UserId == playerId);
            if (index < 0)
                return "";
            var wasManager = clan.managerId == playerId;
            clan.members.RemoveAt(index);
            // A clan can't stay without members, so the last one's removal deletes the clan and
            // its castle in the same transaction.
            if (clan.members.Count == 0)
            {
                transaction.Delete(path);
                transaction.Delete(CloudClanController.CastlePath(clanId));
                return $"[MODERATION] Clan {clanId} deleted because the blocked player was the last member.";
            }
            var fields = CloudClanController.MembersWrite(clan.members);
            // Summed after the removal, so the blocked player's power no longer counts.
            fields["power"] = clan.GetTotalMembersPower();
            var message = "";
            if (wasManager)
            {
                // The blocked player is already off the list and can't be drawn. With 3 members
                // left, Next gives 0, 1 or 2.
                var manager = clan.members[random.Next(clan.members.Count)].UserId;
                fields["managerId"] = manager;
                message = $"[MODERATION] Clan {clanId} leadership transferred from blocked player {playerId} to {manager}.";
            }
            transaction.Update(path, fields);
            return message;
        });
        if (!result.Succeeded)
            Log.Error($"[MODERATION] Failed removing blocked player from clan: {result.Error}");
        else if (result.Value is { Length: > 0 } done)
            Log.Info(done);
    }

    /// <summary>A failed moderator check answers false instead of throwing out of block and unblock.</summary>
    private async Task<bool> IsModeratorSafeAsync(string id)
    {
        try
        {
            return await IsModeratorAsync(id);
        }
        catch (Exception exception)
        {
            Log.Error($"[MODERATION] Moderator check failed: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// FromDocument can give null, and OfType leaves those entries out.
    /// </summary>
    private async Task<List<BlockedPlayer>> QueryBlockedAsync(CloudQuery query) =>
        (await Database().QueryAsync(query)).Unwrap().Select(BlockedPlayer.FromDocument).OfType<BlockedPlayer>().ToList();

    /// <summary>
    /// Turns a missing Init into a clear exception; methods with a catch log it, the others pass it
    /// to their caller.
    /// </summary>
    private ICloudDocuments Database() => db ?? throw new InvalidOperationException("The cloud database is not initialised");
}
