/*
 * Turns a moderator's block of one player into the map stored in the cloud and back again. ToDict
 * writes the whole record, while FromDocument takes the player id from the document's own id and
 * leaves version at its default. A snapshot that fails to parse is logged and dropped, so the rest
 * of the block still loads.
 */
using System.Globalization;
using Quenfold.Cloud.Documents;
using Quenfold.Engine;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Online;

/// <summary>A moderator's block of one player, with the snapshot the moderator saw.</summary>
public sealed class BlockedPlayer
{
    public string playerId = "";
    public string playerName = "";
    public string playerNameLower = "";
    public SocialMetadata? socialMetadata;
    public string reason = "";
    public string blockedById = "";
    public string blockedByName = "";
    public long blockedAt;
    /// <summary>
    /// FromDocument does not read the stored value, so a loaded block carries the running program's
    /// version.
    /// </summary>
    public string version = OnlineSettings.Version;

    /// <summary>
    /// The snapshot sits one map deeper, under "metadata", and that outer map is what FromDocument
    /// hands to SocialMetadata.FromDict. Without a snapshot the outer map is still written, holding
    /// null.
    /// </summary>
    public Dictionary<string, object?> ToDict() => new()
    {
        ["playerId"] = playerId,
        ["playerName"] = playerName,
        ["playerNameLower"] = playerNameLower,
        ["socialMetaData"] = new Dictionary<string, object?> { ["metadata"] = socialMetadata?.ToJson() },
        ["reason"] = reason,
        ["blockedById"] = blockedById,
        ["blockedByName"] = blockedByName,
        ["blockedAt"] = blockedAt,
        ["version"] = version,
    };

    /// <summary>
    /// The invariant culture gives the same result on every machine; under a Turkish culture "I"
    /// would become a dotless i and no longer match.
    /// </summary>
    public static string Lower(string name) => name.ToLower(CultureInfo.InvariantCulture);

    public static BlockedPlayer? FromDocument(CloudDocument? document)
    {
        if (document is null || !document.Exists)
            return null;
        var fields = document.Fields;
        SocialMetadata? snapshot = null;
        if (fields.TryGetValue("socialMetaData", out var meta))
        {
            try
            {
                // Throwing here sends a value of the wrong type through the same catch as a failed
                // parse.
                var map = meta as IReadOnlyDictionary<string, object?> ?? throw new InvalidCastException("socialMetaData is not a map");
                snapshot = SocialMetadata.FromDict(map, document.Id);
            }
            catch (Exception exception)
            {
                Application.Current.Log.Warning($"Failed parsing social metadata for blocked player {document.Id}: {exception.Message}");
            }
        }
        return new BlockedPlayer
        {
            playerId = document.Id,
            playerName = NetUtils.GetString(fields, "playerName"),
            playerNameLower = NetUtils.GetString(fields, "playerNameLower"),
            socialMetadata = snapshot,
            reason = NetUtils.GetString(fields, "reason"),
            blockedById = NetUtils.GetString(fields, "blockedById"),
            blockedByName = NetUtils.GetString(fields, "blockedByName"),
            blockedAt = NetUtils.GetLong(fields, "blockedAt"),
        };
    }
}
