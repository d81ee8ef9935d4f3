/*
 * Layers clan rounds on top of the demonstration world: SeedAsync first has DemoWorld write the
 * clans, then reopens the same embedded service and commits one list of writes. Clan and member
 * ids tie the documents together, so they must match the ids DemoWorld produces. The rounds have
 * no marker of their own; a repeated call writes the same paths again, with times counted from the
 * new now.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service;
using Quenfold.Cloud.Service.Hosting;
using Quenfold.Desktop.Wiring;
using Quenfold.Game.Online;

namespace Quenfold.Playtest.Seed;

/// <summary>
/// Rounds for one clan of the demonstration world, the one a newcomer can join: a castle under construction, a
/// running war and siege, and the results of the last ones, so the castle, siege and war screens have all to show.
/// </summary>
public static class DemoRounds
{
    /// <summary>Twelve members and no power asked: a newcomer joins it and it is of siege size.</summary>
    public static readonly string HomeClan = DemoWorld.ClanId(12);
    /// <summary>
    /// Clan 13 has 13 % 5 = 3, so six members; the war contributions below use the first four.
    /// </summary>
    public static readonly string WarEnemy = DemoWorld.ClanId(13);
    public static readonly string SiegeDefender = DemoWorld.ClanId(11);
    public const string WarId = "demo_war";

    public static async Task SeedAsync(string dataFolder, string contentFolder, DateTimeOffset now, CancellationToken cancel = default)
    {
        await DemoWorld.SeedAsync(dataFolder, contentFolder, now, cancel);
        var folder = Path.Combine(dataFolder, OnlineWiring.EmbeddedFolder);
        await using var cloud = await EmbeddedCloud.OpenAsync(folder, contentFolder, new Fixed(now), cancel);
        var t = now.ToUnixTimeSeconds();
        // The clans are merged because DemoWorld already wrote them and their members and names
        // must stay. The war id in both clans has to match the clan_wars document. The previous
        // defender's name, icon and background repeat what DemoWorld.MakeClan gives clan 11: icon
        // 11 % 16 = 11, background 33 % 8 = 1.
        var writes = new List<CloudWrite>
        {
            Merge("clans/" + HomeClan, ("warId", WarId), ("tier", 2L),
                ("previousWar", Map(("isWin", true), ("end", t - 3600), ("points", 1840L), ("mvp", Member(12, 0)), ("mvpPoints", 620L),
                    ("enemyId", WarEnemy), ("enemyPoints", 1310L), ("enemyMvp", Member(13, 1)), ("enemyMvpPoints", 540L))),
                ("previousSiege", Map(("defenderId", SiegeDefender), ("defenderName", "Sky Whalers"), ("end", t - 7200), ("points", 340L),
                    ("defenderIcon", 11L), ("defenderBackground", 1L)))),
            Merge("clans/" + WarEnemy, ("warId", WarId)),
            Set("clan_wars/" + WarId, ("start", t - 40_000), ("end", t + 120_000), ("clan1Id", HomeClan), ("clan2Id", WarEnemy), ("clan1Points", 960L), ("clan2Points", 720L)),
            Set("clan_sieges/" + HomeClan, ("defenderId", SiegeDefender), ("start", t - 60_000), ("end", t + 180_000), ("points", 175L)),
            Set("clan_castles/" + HomeClan, ("level", 2L), ("xp", 420L)),
        };
        // Every home member contributes: war points fall from 400 to 70, castle contributions from
        // 24,000 to 2,000 by whole-number division.
        for (var k = 0; k < DemoWorld.MemberCount(12); k++)
        {
            writes.Add(Set("clan_wars/" + WarId + "/contributions/" + Member(12, k), ("points", 400L - k * 30), ("clanId", HomeClan)));
            writes.Add(Set("clan_castles/" + HomeClan + "/contributions/" + Member(12, k), ("contribution", 24_000L / (k + 1))));
        }
        for (var k = 0; k < 4; k++)
            writes.Add(Set("clan_wars/" + WarId + "/contributions/" + Member(13, k), ("points", 300L - k * 40), ("clanId", WarEnemy)));
        string[] buildings = ["great_hall", "moon_shrine", "training_yard", "treasury", "war_forge", "watchtower"];
        // Paired with buildings by index, so both arrays need the same length and order.
        int[] levels = [6, 3, 11, 0, 15, 1];
        for (var i = 0; i < buildings.Length; i++)
            writes.Add(Set("clan_castles/" + HomeClan + "/buildings/" + buildings[i], ("level", (long)levels[i]), ("progress", 120L * i)));
        // The first three defenders lost 3 lives each, the fourth 1 and the fifth 2.
        for (var k = 0; k < 5; k++)
            writes.Add(Set("clan_sieges/" + HomeClan + "/lives_lost/" + Member(11, k), ("livesLost", (long)(k < 3 ? 3 : k - 2)), ("slayer", "Arden#1401")));
        var result = await cloud.Service.Engine.CommitAsServiceAsync(writes, [], cancel);
        if (!result.Succeeded)
            throw new InvalidOperationException("The demonstration rounds could not be written: " + result.Error!.Message);
    }

    /// <summary>
    /// Must keep the format DemoWorld.Member gives its ids, or the rounds would point at players
    /// who do not exist; clan 12, member 0 is demo_p_12_00.
    /// </summary>
    public static string Member(int clan, int k) => $"demo_p_{clan:00}_{k:00}";

    private static CloudWrite Set(string path, params (string, object?)[] fields) => CloudWrites.Make(WriteKind.Set, path, fields);

    private static CloudWrite Merge(string path, params (string, object?)[] fields) => CloudWrites.Make(WriteKind.Merge, path, fields);

    private static Dictionary<string, object?> Map(params (string Key, object? Value)[] fields) => fields.ToDictionary(f => f.Key, f => f.Value);

    private sealed class Fixed(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
