/*
 * Builds a repeatable population for the embedded cloud service: names, strengths and times are
 * computed from clan and member indexes and the given now, with no randomness. SeedAsync checks a
 * marker document, writes the regular clans one commit at a time, adds one clan of awkward data,
 * and writes the marker last. Members live inside their clan's document, so a clan and its roster
 * are written together.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service;
using Quenfold.Cloud.Service.Hosting;
using Quenfold.Desktop.Wiring;
using Quenfold.Game.Model;
using Quenfold.Game.Online;

namespace Quenfold.Playtest.Seed;

/// <summary>
/// A world to show the online screens in: thirty clans of every size, their members with published rosters, written
/// straight into a data folder's embedded service, once. It touches no save. Nobody in it ever acts.
/// </summary>
public static class DemoWorld
{
    /// <summary>
    /// Its existence alone tells that seeding finished; the fields stored in it are not read here.
    /// </summary>
    public const string MarkerPath = "demo/world";
    public const int ClanCount = 30;
    public const int MaxMembers = 30;

    private static readonly string[] ClanNames =
    [
        "Ember Wardens", "Moonlit Pact", "Iron Orchard", "Gilded Owls", "Stormcallers", "The Quiet Oaks", "Salt & Steel",
        "Lantern Keepers", "Brass Foxes", "Thornguard", "Velvet Hammer", "Sky Whalers", "Northwind", "Copper Crowns",
        "Mossbacks", "Night Bakers", "Red Lanterns", "Glass Harbour", "Wandering Pines", "Dune Riders", "Frostbite Club",
        "Starforge", "Honey Badgers", "Old Bridge", "Crimson Tide", "Clockwork Kin", "Sunday Raiders", "Pebble Throne",
        "Lucky Sevens", "Last Light",
    ];

    private static readonly string[] PlayerNames =
    [
        "Arden", "Bryn", "Cato", "Dara", "Elio", "Fenna", "Gus", "Hale", "Ines", "Joss", "Kira", "Lio", "Mabel", "Nox",
        "Orla", "Pim", "Quill", "Rhea", "Soren", "Tove", "Uma", "Vale", "Wren", "Xavi", "Yara", "Zeke",
    ];

    /// <summary>Adds the world to the folder's service unless it is there already; true when it was added now.</summary>
    public static async Task<bool> SeedAsync(string dataFolder, string contentFolder, DateTimeOffset now, CancellationToken cancel = default)
    {
        // The service's folder is created first, so a data folder that does not exist yet can be
        // seeded too.
        var folder = Path.Combine(dataFolder, OnlineWiring.EmbeddedFolder);
        Directory.CreateDirectory(folder);
        await using var cloud = await EmbeddedCloud.OpenAsync(folder, contentFolder, new FixedClock(now), cancel);
        var engine = cloud.Service.Engine;
        if ((await engine.GetAsync(MarkerPath, cancel)).Exists)
            return false;
        var unixNow = now.ToUnixTimeSeconds();
        for (var i = 0; i < ClanCount; i++)
            await WriteAsync(cloud.Service, CloudWrites.Make(WriteKind.Set, CloudClanController.CLANS_COLLECTION + "/" + ClanId(i), MakeClan(i, unixNow).ToDict()), cancel);
        await WriteAsync(cloud.Service, CloudWrites.Make(WriteKind.Set, CloudClanController.CLANS_COLLECTION + "/" + EdgeClanId, EdgeClan(unixNow)), cancel);
        // Written last on purpose: if seeding stops halfway, no marker exists and the next run
        // starts over, replacing the clans already written because their ids are fixed.
        await WriteAsync(cloud.Service, CloudWrites.Make(WriteKind.Set, MarkerPath, ("clans", (object?)ClanCount), ("seeded", unixNow)), cancel);
        return true;
    }

    /// <summary>
    /// Stands outside the numbered ids, so it replaces none of the regular clans and ClanCount does
    /// not include it.
    /// </summary>
    public const string EdgeClanId = "demo_clan_edge";

    public static string ClanId(int i) => $"demo_clan_{i:00}";

    /// <summary>Member counts cycle through full clans, clans of siege size and small ones, strongest first.</summary>
    public static int MemberCount(int i) => (i % 5) switch
    {
        0 => MaxMembers,
        1 => 14,
        2 => 12,
        3 => 6,
        _ => 2,
    };

    /// <summary>
    /// Rank follows the index: tier is (30 - i) / 3, so clan 0 gets 10 and clans 28 and 29 get 0.
    /// The power requirement cycles through 0, 5,000, 10,000 and 15,000, and each clan was last
    /// active an hour before the previous one.
    /// </summary>
    private static Clan MakeClan(int i, long now)
    {
        var members = Enumerable.Range(0, MemberCount(i)).Select(k => Member(i, k, now)).ToList();
        var clan = new Clan
        {
            managerId = members[0].UserId,
            name = ClanNames[i % ClanNames.Length],
            description = $"We are the {ClanNames[i % ClanNames.Length]}. Daily sieges, friendly chat, contracts every day.",
            iconIndex = i % 16,
            backgroundIndex = (i * 3) % 8,
            affinityIndex = i % 6,
            tier = (ClanCount - i) / 3,
            powerRequirement = i % 4 == 0 ? 0 : 5000L * (i % 4),
            lastActive = now - i * 3600,
            members = members,
        };
        // Summed only after the members are in place, since the total comes from them.
        clan.power = clan.GetTotalMembersPower();
        return clan;
    }

    /// <summary>
    /// What players can write and what a stray writer may leave: the longest texts, markup, emoji, a card that is
    /// no JSON and one without a snapshot.
    /// </summary>
    private static Dictionary<string, object?> EdgeClan(long now)
    {
        // Clan 3 has six members, so indexes 1 and 2 below exist. The copy keeps clan 3's player
        // ids, and its power is already summed before a member loses the snapshot.
        var clan = MakeClan(3, now);
        clan.name = Longest("<color=#ff0000>Red</color> 🐉 Wyrm Riders of the Far Eastern Marches and Beyond ", 120);
        clan.description = Longest("<b>Bold?</b> <size=90>big</size> <link=x>link</link> 🎉🔥 We never sleep, we only raid. Contracts daily, sieges nightly, ", 120);
        // These three lie outside the ranges MakeClan uses: 0 to 15 for icons, 0 to 7 for
        // backgrounds and 0 to 5 for affinities.
        clan.iconIndex = 99;
        clan.backgroundIndex = -4;
        clan.affinityIndex = 42;
        clan.members[1].UserName = Longest("<color=#00ff00>Gr</color>🐲 Maximilian Wolfgang Bartholomew Longname", 45) + "#0001";
        clan.members[2].Metadata = null;
        var fields = clan.ToDict();
        // The bad cards go in after conversion, because a typed member could not hold them. The
        // cast relies on ToDict giving the members as a list of objects.
        var cards = (List<object?>)fields["members"]!;
        cards.Add("{not a card");
        cards.Add(null);
        return fields;
    }

    /// <summary>
    /// Doubles the text until it is long enough, then cuts it to exactly length UTF-16 units, where
    /// an emoji such as the dragon takes two. A 50-unit text asked for 120 grows to 100, then 200,
    /// then is cut. The text must not be empty, or the loop would not end.
    /// </summary>
    private static string Longest(string text, int length)
    {
        while (text.Length < length)
            text += text;
        return text[..length];
    }

    private static PlayerCachedData Member(int clan, int k, long now)
    {
        var id = $"demo_p_{clan:00}_{k:00}";
        // Falls with both indexes, so earlier clans and earlier members are stronger. Clan 0,
        // member 0 gets 27,000 + 7,500 = 34,500, which gives heroes of level 39 to 41 and power
        // from 11,500.
        var strength = (ClanCount - clan) * 900 + (MaxMembers - k) * 250;
        // Steps of 5 within 18 ids give each member three different heroes.
        var heroes = Enumerable.Range(0, 3).Select(h => new SocialHeroData
        {
            Id = "hero_" + ((clan + k + h * 5) % 18),
            Level = 5 + (strength / 1000) + h,
            StarLevel = (k + h) % 4,
            PowerScore = strength / 3 + h * 120,
            SocialGearDatas = [new SocialGearData { Id = "mainhand_" + ((k + h) % 10), Level = 3 + k % 20 }],
        }).ToList();
        // The number after the name is unique per member: clans are 31 apart and k stays below 30,
        // so names may repeat without two players sharing a full name. Start times lie about 1, 30
        // or 59 days back.
        return new PlayerCachedData
        {
            UserId = id,
            UserName = $"{PlayerNames[(clan * 7 + k) % PlayerNames.Length]}#{1000 + clan * 31 + k:0000}",
            Timestamp = now - k * 600,
            ProfileIconIndex = (clan + k) % 12,
            Metadata = new SocialMetadata
            {
                PlayerId = id,
                Section = 30 + clan % 20,
                ArenaIndex = clan % 5,
                StartTimestamp = now - (k % 3) * 2_500_000 - 86_400,
                PrestigeLevel = k % 7 == 0 ? 2 : 0,
                ClanId = ClanId(clan),
                ClanName = ClanNames[clan % ClanNames.Length],
                IsVIP = k % 5 == 1,
                IsDev = false,
                SocialHeroDatas = heroes,
            },
        };
    }

    /// <summary>
    /// Commits a single document and turns a refused write into an exception, which stops the
    /// seeding before the marker is written.
    /// </summary>
    private static async Task WriteAsync(CloudService service, CloudWrite write, CancellationToken cancel)
    {
        var result = await service.Engine.CommitAsServiceAsync([write], [], cancel).ConfigureAwait(false);
        if (!result.Succeeded)
            throw new InvalidOperationException($"The demonstration world could not be written: {result.Error!.Message}");
    }

    /// <summary>The service's clock stands at the world's own now while it is written.</summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
