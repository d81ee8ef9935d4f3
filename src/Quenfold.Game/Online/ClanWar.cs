/*
 * Holds a running war between two clans and answers how many points a player has brought in.
 * FromDocument reads the war's own fields; Clan1, Clan2 and contributions stay unset or empty
 * until the caller fills them. GetContribution combines the contributions with points still
 * waiting on this device.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Online;

/// <summary>One player's points in a war.</summary>
public sealed class ClanWarContribution
{
    public string? clanId;
    public long points;

    /// <summary>
    /// The clan id stays null when the document has none, so it can be told from a stored value.
    /// </summary>
    public static ClanWarContribution FromDocument(CloudDocument document) => new()
    {
        clanId = document.Contains("clanId") ? NetUtils.GetString(document.Fields, "clanId") : null,
        points = NetUtils.GetLong(document.Fields, "points"),
    };
}

/// <summary>A running war between two clans, as the service started it, with both clans and every contribution.</summary>
public sealed class ClanWar
{
    public string id = "";
    public long startTimestamp;
    public long endTimestamp;
    public string? clan1Id;
    public string? clan2Id;
    public long clan1Points;
    public long clan2Points;
    public Clan? Clan1;
    public Clan? Clan2;
    /// <summary>
    /// Keyed by player id, which is how GetContribution looks it up.
    /// </summary>
    public Dictionary<string, ClanWarContribution> contributions = [];

    public static ClanWar FromDocument(CloudDocument document)
    {
        var fields = document.Fields;
        return new ClanWar
        {
            id = document.Id,
            startTimestamp = NetUtils.GetLong(fields, "start"),
            endTimestamp = NetUtils.GetLong(fields, "end"),
            clan1Id = fields.ContainsKey("clan1Id") ? NetUtils.GetString(fields, "clan1Id") : null,
            clan2Id = fields.ContainsKey("clan2Id") ? NetUtils.GetString(fields, "clan2Id") : null,
            clan1Points = NetUtils.GetLong(fields, "clan1Points"),
            clan2Points = NetUtils.GetLong(fields, "clan2Points"),
        };
    }

    /// <summary>A player's pushed points; the signed-in player also sees those not pushed yet.</summary>
    public long GetContribution(string playerId)
    {
        // A player without an entry starts from 0 rather than failing.
        var points = contributions.TryGetValue(playerId, out var contribution) ? contribution.points : 0;
        // Only the signed-in player has waiting points here. With 40 pushed and 15 waiting he sees
        // 55, while any other player's figure is just the pushed one.
        if (SocialController.Current is { } social && social.IsSignedIn() && social.PlayerId == playerId)
            points += CloudClanController.Instance.GetUnattributedLocalPlayerPoints();
        return points;
    }
}
