using Newtonsoft.Json;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Timing;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Online;

/// <summary>
/// The small public picture of a player that travels with chat messages, requests, profiles, blocks and clan
/// cards: progress, clan, badges and, optionally, the heroes with their gear.
/// </summary>
public sealed class SocialMetadata
{
    public const long DaySeconds = 76800;

    public string? PlayerId;
    public int Section;
    public int ArenaIndex;
    public long StartTimestamp;
    public int PrestigeLevel;
    public string? ClanId;
    public string? ClanName;
    public bool IsVIP;
    public bool IsDev;
    public List<SocialHeroData> SocialHeroDatas = [];

    /// <summary>The power sum without a roster; a snapshot with heroes reports their sum instead.</summary>
    [JsonIgnore] public long StoredPowerScore;

    /// <summary>Built from thin fields or from unreadable JSON: not enough to open a profile.</summary>
    [JsonIgnore] public bool IsThin;

    private long cachedPower;

    /// <summary>Written last and never read back: a snapshot always recomputes it from its heroes.</summary>
    [JsonProperty]
    public long PowerScore
    {
        get
        {
            if (!HasRoster)
                return StoredPowerScore;
            if (cachedPower <= 0)
                cachedPower = GetPowerScore();
            return cachedPower;
        }
    }

    [JsonIgnore] public bool HasRoster => SocialHeroDatas is { Count: > 0 };

    [JsonIgnore] public bool CanOpenProfilePanel => !IsThin;

    public long GetPowerScore() => SocialHeroDatas?.Sum(hero => hero.PowerScore) ?? 0;

    public long GetDaysPlayed() => (NtpTimeManager.Instance.GetTrustedUnixNow() - StartTimestamp) / DaySeconds + 1;

    public string ToJson() => JsonConvert.SerializeObject(this, SnapshotJson.Settings);

    /// <summary>Reads snapshot JSON; null when the text is not a snapshot.</summary>
    public static SocialMetadata? FromJson(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return null;
        try
        {
            var read = JsonConvert.DeserializeObject<SocialMetadata>(json, SnapshotJson.Settings);
            if (read is not null)
                read.SocialHeroDatas ??= [];
            return read;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A snapshot from a document: its "metadata" JSON when it has the key, else the thin fields.</summary>
    public static SocialMetadata FromDict(IReadOnlyDictionary<string, object?> data, string? userId)
    {
        if (data.ContainsKey("metadata"))
        {
            var read = FromJson(NetUtils.GetString(data, "metadata")) ?? new SocialMetadata { IsThin = true };
            read.PlayerId = userId;
            return read;
        }
        return new SocialMetadata
        {
            IsThin = true,
            PlayerId = userId,
            StoredPowerScore = NetUtils.GetLong(data, "power"),
            ClanName = NetUtils.GetString(data, "clanName"),
            PrestigeLevel = NetUtils.GetInt(data, "prestigeLevel"),
            IsVIP = NetUtils.GetBool(data, "isVip"),
            IsDev = NetUtils.GetBool(data, "isDev"),
            StartTimestamp = NetUtils.GetLong(data, "startTimestamp"),
        };
    }

    public static Dictionary<string, object?> ThinFields(SocialMetadata snapshot) => new()
    {
        ["power"] = snapshot.StoredPowerScore,
        ["clanName"] = snapshot.ClanName,
        ["prestigeLevel"] = snapshot.PrestigeLevel,
        ["isVip"] = snapshot.IsVIP,
        ["isDev"] = snapshot.IsDev,
        ["startTimestamp"] = snapshot.StartTimestamp,
    };

    public static SocialMetadata FromLocalPlayer(bool includeRoster) => LocalSnapshot.Build(includeRoster);
}

/// <summary>The JSON form of snapshots and cards: compact, every key written, unknown keys ignored.</summary>
internal static class SnapshotJson
{
    public static JsonSerializerSettings Settings { get; } = new()
    {
        Formatting = Formatting.None,
        NullValueHandling = NullValueHandling.Include,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        TypeNameHandling = TypeNameHandling.None,
    };
}
