/*
 * Carries a member's card between the game and two stored shapes, a JSON text and a cloud field
 * map. FromLocalPlayer and FromLocalPlayerDict collect the same local values, the first as an
 * object for ToJson and the second as a map ready to write. FromString and FromDict read the two
 * shapes back, and both make the card's user id the one its snapshot is tied to. Text and object
 * share SnapshotJson.Settings, so a change there affects reading and writing together.
 */
using Newtonsoft.Json;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Timing;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Online;

/// <summary>The card a clan keeps for each member: id, name, time, icon and snapshot.</summary>
public sealed class PlayerCachedData
{
    public string? UserId;
    public string? UserName;
    public long Timestamp;
    public int ProfileIconIndex;
    public SocialMetadata? Metadata;

    public string ToJson() => JsonConvert.SerializeObject(this, SnapshotJson.Settings);

    /// <summary>A card from its JSON; unreadable text gives a blank card, never null.</summary>
    public static PlayerCachedData FromString(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return new PlayerCachedData();
        PlayerCachedData? card;
        try
        {
            card = JsonConvert.DeserializeObject<PlayerCachedData>(text, SnapshotJson.Settings);
        }
        catch (JsonException)
        {
            card = null;
        }
        // The JSON text "null" parses without an exception and yields a null card, so this covers
        // that case as well as the caught one.
        if (card is null)
            return new PlayerCachedData();
        // JSON may set the hero list to null, so it is replaced by an empty one. The card's id
        // overwrites whatever id the snapshot had, which keeps the two in agreement.
        if (card.Metadata is not null)
        {
            card.Metadata.SocialHeroDatas ??= [];
            card.Metadata.PlayerId = card.UserId;
        }
        return card;
    }

    public static PlayerCachedData FromLocalPlayer()
    {
        var social = SocialController.Current;
        return new PlayerCachedData
        {
            UserId = social?.PlayerId ?? "",
            UserName = LocalName(social),
            Timestamp = NtpTimeManager.Instance.GetTrustedUnixNow(),
            ProfileIconIndex = PlayerDataController.Instance.IconIndex,
            Metadata = SocialMetadata.FromLocalPlayer(true),
        };
    }

    /// <summary>
    /// Here the snapshot goes in as a JSON string under one key, not as a nested map.
    /// </summary>
    public static Dictionary<string, object?> FromLocalPlayerDict()
    {
        var social = SocialController.Current;
        return new()
        {
            ["userId"] = social?.PlayerId ?? "",
            ["username"] = LocalName(social),
            ["timestamp"] = NtpTimeManager.Instance.GetTrustedUnixNow(),
            ["profileIconIndex"] = PlayerDataController.Instance.IconIndex,
            ["metadata"] = SocialMetadata.FromLocalPlayer(true).ToJson(),
        };
    }

    /// <summary>
    /// A card from a field map. The writer above names the icon "profileIconIndex" while documents elsewhere use
    /// "profileIndex"; either is read.
    /// </summary>
    public static PlayerCachedData FromDict(IReadOnlyDictionary<string, object?> data)
    {
        var userId = NetUtils.GetString(data, "userId");
        // "profileIndex" wins by its mere presence: if it is there but null, the icon is 0 even
        // when "profileIconIndex" holds 5.
        return new PlayerCachedData
        {
            UserId = userId,
            UserName = NetUtils.GetString(data, "username"),
            Timestamp = NetUtils.GetLong(data, "timestamp"),
            ProfileIconIndex = data.ContainsKey("profileIndex") ? NetUtils.GetInt(data, "profileIndex") : NetUtils.GetInt(data, "profileIconIndex"),
            Metadata = SocialMetadata.FromDict(data, userId),
        };
    }

    /// <summary>
    /// A missing controller, a null name and an empty name all become "Unknown"; profile publishing
    /// uses the same rule.
    /// </summary>
    internal static string LocalName(SocialController? social) =>
        social?.PlayerName is { Length: > 0 } name ? name : "Unknown";
}
