/*
 * Maps a clan between its cloud document and memory, together with the results of its last war and
 * last siege. FromDocument copies the plain fields that are present, then reads both results
 * through ReadMap, which turns a malformed one into null and a warning, and last unpacks the
 * member cards. ToDict builds the map for writing and is not an exact mirror of what was read. The
 * remaining methods answer questions from the loaded members and the clan configuration.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Engine;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Online;

/// <summary>A clan document in memory; its members are stored inside it as JSON cards.</summary>
public sealed class Clan
{
    public string? id;
    public string? managerId;
    public string? name;
    public string? description;
    public int iconIndex;
    public long lastActive;
    public int backgroundIndex;
    public int affinityIndex;
    public long powerRequirement;
    public int tier;
    public long power;
    public int castleLevel;
    public string? warId;
    public ClanWarResult? previousWar;
    public ClanSiegeResult? previousSiege;
    /// <summary>
    /// Held in the order of the stored cards; GetMembersSortedByPower returns a new list and leaves
    /// this one as it is.
    /// </summary>
    public List<PlayerCachedData> members = [];

    /// <summary>The snapshot the clan was read from; null for one made in memory.</summary>
    public CloudDocument? document;

    public static Clan FromDocument(CloudDocument document)
    {
        var fields = document.Fields;
        var clan = new Clan { id = document.Id, document = document };
        // The key checks let an absent field keep its default, and they are required before Text,
        // whose indexer throws on a missing key.
        if (fields.ContainsKey("managerId")) clan.managerId = Text(fields, "managerId");
        if (fields.ContainsKey("name")) clan.name = Text(fields, "name");
        if (fields.ContainsKey("power")) clan.power = NetUtils.GetLong(fields, "power");
        if (fields.ContainsKey("lastActive")) clan.lastActive = NetUtils.GetLong(fields, "lastActive");
        if (fields.ContainsKey("description")) clan.description = Text(fields, "description");
        if (fields.ContainsKey("iconIndex")) clan.iconIndex = NetUtils.GetInt(fields, "iconIndex");
        if (fields.ContainsKey("backgroundIndex")) clan.backgroundIndex = NetUtils.GetInt(fields, "backgroundIndex");
        if (fields.ContainsKey("affinityIndex")) clan.affinityIndex = NetUtils.GetInt(fields, "affinityIndex");
        if (fields.ContainsKey("powerRequirement")) clan.powerRequirement = NetUtils.GetLong(fields, "powerRequirement");
        if (fields.ContainsKey("tier")) clan.tier = NetUtils.GetInt(fields, "tier");
        if (fields.ContainsKey("warId")) clan.warId = Text(fields, "warId");
        if (fields.ContainsKey("castleLevel")) clan.castleLevel = NetUtils.GetInt(fields, "castleLevel");
        clan.previousWar = PreviousWarFromDocument(document);
        clan.previousSiege = PreviousSiegeFromDocument(document);
        clan.members = MembersFromDocument(document);
        return clan;
    }

    public static ClanWarResult? PreviousWarFromDocument(CloudDocument document) =>
        ReadMap(document, "previousWar", ClanWarResult.FromDict, "Couldn't unpack the previous war, issue was ");

    public static ClanSiegeResult? PreviousSiegeFromDocument(CloudDocument document) =>
        ReadMap(document, "previousSiege", ClanSiegeResult.FromDict, "Couldn't unpack the previous siege, issue was ");

    /// <summary>
    /// A "members" value that is not a sequence gives an empty list. A card that is not a string is
    /// turned into one by ToString before it is parsed, and a null card reaches FromString as null.
    /// </summary>
    public static List<PlayerCachedData> MembersFromDocument(CloudDocument document) =>
        document["members"] is IEnumerable<object?> cards
            ? cards.Select(card => PlayerCachedData.FromString(card as string ?? card?.ToString())).ToList()
            : [];

    /// <summary>
    /// The counterpart of MembersFromDocument: one JSON string per member, in list order, typed as
    /// object to fit a document field.
    /// </summary>
    public static List<object?> MembersToDocument(List<PlayerCachedData> members) => members.Select(m => (object?)m.ToJson()).ToList();

    /// <summary>
    /// The id is left out because it names the document rather than being one of its fields.
    /// "previousWar" is written as null whatever previousWar holds, and previousSiege has no entry,
    /// so a map from here does not carry the last results.
    /// </summary>
    public Dictionary<string, object?> ToDict() => new()
    {
        ["managerId"] = managerId,
        ["name"] = name,
        ["power"] = power,
        ["lastActive"] = lastActive,
        ["description"] = description,
        ["iconIndex"] = iconIndex,
        ["backgroundIndex"] = backgroundIndex,
        ["affinityIndex"] = affinityIndex,
        ["powerRequirement"] = powerRequirement,
        ["tier"] = tier,
        ["warId"] = warId,
        ["castleLevel"] = castleLevel,
        ["previousWar"] = null,
        ["members"] = MembersToDocument(members),
    };

    /// <summary>
    /// Ids are compared ordinally, so case matters, and the first match wins. The data is null
    /// exactly when the answer is false. The parameter hides the clan's own id inside this method.
    /// </summary>
    public bool TryGetMember(string id, out PlayerCachedData? data)
    {
        data = members.FirstOrDefault(m => string.Equals(m.UserId, id, StringComparison.Ordinal));
        return data is not null;
    }

    /// <summary>
    /// IconAt clamps the index, so with 5 icons an iconIndex of 9 gives the one at position 4. The
    /// result is null without a configuration or with an empty icon list.
    /// </summary>
    public string? GetIcon() => ClanConfig.Instance?.IconAt(iconIndex);

    public string? GetBackground() => ClanConfig.Instance?.BackgroundAt(backgroundIndex);

    /// <summary>
    /// Summed afresh from the member cards, so it can differ from the stored power field. A member
    /// without metadata counts as 0.
    /// </summary>
    public long GetTotalMembersPower() => members.Sum(m => m.Metadata?.PowerScore ?? 0);

    /// <summary>
    /// Members without metadata rank as 0. The sort is stable, so members of equal power keep their
    /// order in the list.
    /// </summary>
    public List<PlayerCachedData> GetMembersSortedByPower() => members.OrderByDescending(m => m.Metadata?.PowerScore ?? 0).ToList();

    public override string ToString() => $"id: {id} name: {name} members: {members.Count} manager: {managerId}";

    /// <summary>
    /// Keeps a stored null as null instead of passing it through GetString. The key must exist, as
    /// the indexer throws otherwise.
    /// </summary>
    private static string? Text(IReadOnlyDictionary<string, object?> fields, string key) =>
        fields[key] is null ? null : NetUtils.GetString(fields, key);

    /// <summary>
    /// Reads one optional map field so that trouble in it costs just that result and the clan still
    /// loads. An absent field and a stored null both give null without a warning; a wrong type or
    /// an exception from the read function gives null with one.
    /// </summary>
    private static T? ReadMap<T>(CloudDocument document, string field, Func<IReadOnlyDictionary<string, object?>?, T?> read, string warning)
        where T : class
    {
        if (!document.Contains(field))
            return null;
        try
        {
            var value = document[field];
            if (value is null)
                return null;
            // Thrown inside the try on purpose: the catch below logs it with the caller's warning
            // text, so the log names the field and the type found.
            if (value is not IReadOnlyDictionary<string, object?> map)
                throw new InvalidCastException($"{field} is a {value.GetType().Name}, not a map");
            return read(map);
        }
        catch (Exception exception)
        {
            Application.Current.Log.Warning(warning + exception.Message);
            return null;
        }
    }
}

/// <summary>The clan's last finished war, as the service writes it.</summary>
public sealed class ClanWarResult
{
    public bool isWin;
    public long end;
    public long points;
    public string mvpId = "";
    public long mvpPoints;
    public string enemyId = "";
    public long enemyPoints;
    public string enemyMvpId = "";
    public long enemyMvpPoints;

    /// <summary>
    /// The stored keys "mvp" and "enemyMvp" fill mvpId and enemyMvpId, so renaming a field here
    /// must not change its key. A null map gives null.
    /// </summary>
    public static ClanWarResult? FromDict(IReadOnlyDictionary<string, object?>? dict) => dict is null ? null : new ClanWarResult
    {
        isWin = NetUtils.GetBool(dict, "isWin"),
        end = NetUtils.GetLong(dict, "end"),
        points = NetUtils.GetLong(dict, "points"),
        mvpId = NetUtils.GetString(dict, "mvp"),
        mvpPoints = NetUtils.GetLong(dict, "mvpPoints"),
        enemyId = NetUtils.GetString(dict, "enemyId"),
        enemyPoints = NetUtils.GetLong(dict, "enemyPoints"),
        enemyMvpId = NetUtils.GetString(dict, "enemyMvp"),
        enemyMvpPoints = NetUtils.GetLong(dict, "enemyMvpPoints"),
    };
}

/// <summary>The clan's last finished siege as attacker, as the service writes it.</summary>
public sealed class ClanSiegeResult
{
    public string? DefenderId;
    public long End;
    public long Points;
    public string? DefenderName;
    public int DefenderIcon;
    public int DefenderBackground;

    /// <summary>
    /// The key checks keep an absent defender id or name as null, so callers can tell it from a
    /// stored one. The numeric fields are read without such a check.
    /// </summary>
    public static ClanSiegeResult? FromDict(IReadOnlyDictionary<string, object?>? dict) => dict is null ? null : new ClanSiegeResult
    {
        DefenderId = dict.ContainsKey("defenderId") ? NetUtils.GetString(dict, "defenderId") : null,
        DefenderName = dict.ContainsKey("defenderName") ? NetUtils.GetString(dict, "defenderName") : null,
        End = NetUtils.GetLong(dict, "end"),
        Points = NetUtils.GetLong(dict, "points"),
        DefenderIcon = NetUtils.GetInt(dict, "defenderIcon"),
        DefenderBackground = NetUtils.GetInt(dict, "defenderBackground"),
    };
}
