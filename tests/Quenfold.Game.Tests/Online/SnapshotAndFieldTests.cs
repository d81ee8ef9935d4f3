/*
 * Checks how loosely typed cloud data becomes game values and objects: single fields through
 * NetUtils, then player snapshots, cards and clan documents. Missing or malformed input is
 * expected to give a default, a blank object or null, not an exception. The constructor enters an
 * Application on a headless host, and the clan test reads that host's log to see a bad field
 * reported.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Game.Model;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Tests.Online;

public sealed class SnapshotAndFieldTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quenfold-snapshot-").FullName;
    private readonly HeadlessHost host;
    private readonly Application app;
    private readonly Application.Scope scope;

    public SnapshotAndFieldTests()
    {
        host = new HeadlessHost(new DiskFileSystem(folder));
        app = new Application(host);
        scope = app.Enter();
    }

    public void Dispose()
    {
        // The scope is left before its host closes, and the folder goes last because the host's
        // file system sits on it.
        scope.Dispose();
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Each row is a stored value, then the GetInt and GetLong results. 0x1_0000_0005 is too big
    /// for an int and keeps its low 32 bits, 5; -2.9 is cut toward zero to -2; positive infinity
    /// gives each type's smallest value; numeric text is parsed, while other text and booleans read
    /// as 0.
    /// </summary>
    public static TheoryData<object?, int, long> Numbers => new()
    {
        { null, 0, 0 },
        { 7, 7, 7 },
        { 0x1_0000_0005L, 5, 0x1_0000_0005L },
        { -2.9, -2, -2 },
        { double.PositiveInfinity, int.MinValue, long.MinValue },
        { "42", 42, 42 },
        { "x", 0, 0 },
        { true, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Numbers_read_tolerantly(object? value, int asInt, long asLong)
    {
        var data = new Dictionary<string, object?> { ["n"] = value };
        Assert.Equal((asInt, asLong), (NetUtils.GetInt(data, "n"), NetUtils.GetLong(data, "n")));
        // A missing key reads as 0, just like a stored null.
        Assert.Equal((0, 0L), (NetUtils.GetInt(data, "absent"), NetUtils.GetLong(data, "absent")));
    }

    [Fact]
    public void Only_a_real_true_reads_as_true_and_null_reads_as_empty_text()
    {
        // The text "true" and the number 1 are not converted: only a stored boolean true counts.
        var data = new Dictionary<string, object?> { ["t"] = true, ["s"] = "true", ["n"] = 1L, ["null"] = null };
        Assert.Equal([true, false, false, false], new[] { "t", "s", "n", "null" }.Select(k => NetUtils.GetBool(data, k)));
        Assert.Equal("", NetUtils.GetString(data, "null"));
    }

    [Fact]
    public void A_snapshot_recomputes_its_power_from_its_heroes_and_bad_json_is_thin()
    {
        // The heroes add up to 100 + 250 = 350, and the text is then altered to claim 9. Reading
        // must give 350 again, and the id passed to FromDict must win over the stored "p".
        var json = new SocialMetadata { PlayerId = "p", SocialHeroDatas = [new() { PowerScore = 100 }, new() { PowerScore = 250 }] }.ToJson()
            .Replace("\"PowerScore\":350", "\"PowerScore\":9");
        var read = SocialMetadata.FromDict(new Dictionary<string, object?> { ["metadata"] = json }, "other");
        Assert.Equal((350L, "other", true), (read.PowerScore, read.PlayerId, read.CanOpenProfilePanel));
        var broken = SocialMetadata.FromDict(new Dictionary<string, object?> { ["metadata"] = "{not json" }, "x");
        Assert.False(broken.CanOpenProfilePanel);
        // Without a "metadata" entry the snapshot is built from the loose fields beside it and
        // marked thin.
        var thin = SocialMetadata.FromDict(new Dictionary<string, object?> { ["power"] = 77L, ["clanName"] = "C" }, "y");
        Assert.Equal((77L, "C", true), (thin.PowerScore, thin.ClanName, thin.IsThin));
    }

    [Fact]
    public void A_card_reads_its_icon_under_either_name_and_bad_text_is_a_blank_card()
    {
        Assert.Equal(3, PlayerCachedData.FromDict(new Dictionary<string, object?> { ["profileIconIndex"] = 3L }).ProfileIconIndex);
        Assert.Equal(4, PlayerCachedData.FromDict(new Dictionary<string, object?> { ["profileIndex"] = 4L }).ProfileIconIndex);
        // This is valid JSON but a list instead of an object, so it gives a card without a user
        // id.
        Assert.Null(PlayerCachedData.FromString("[1,2]").UserId);
        // The card's own user id replaces the "stale" id inside its metadata.
        var card = PlayerCachedData.FromString(new PlayerCachedData { UserId = "u", Metadata = new SocialMetadata { PlayerId = "stale" } }.ToJson());
        Assert.Equal("u", card.Metadata!.PlayerId);
    }

    [Fact]
    public void A_clan_document_reads_its_members_results_and_survives_a_bad_result()
    {
        // Powers are 10, 30, 30 and 5; the last entry cannot be read as a card.
        var cards = new object?[] { Card("a", 10), Card("b", 30), Card("c", 30), Card("d", 5), "garbage" };
        var fields = new Dictionary<string, object?>
        {
            ["name"] = "Dragons",
            ["tier"] = 2L,
            ["members"] = cards,
            ["previousWar"] = new Dictionary<string, object?> { ["isWin"] = true },
            ["previousSiege"] = "not a map",
        };
        // The clan id is the last part of the path "clans/x". The unreadable entry still counts as
        // a member, which makes five.
        var clan = Clan.FromDocument(new CloudDocument("clans/x", true, fields, 1));
        Assert.Equal(("x", "Dragons", 2, 5), (clan.id, clan.name, clan.tier, clan.members.Count));
        // Strongest first. The tie at 30 keeps the document order, b before c, and the blank card
        // comes last with a null id.
        Assert.Equal(["b", "c", "a", "d", null], clan.GetMembersSortedByPower().Select(m => m.UserId));
        Assert.Equal(75, clan.GetTotalMembersPower());
        // Fields missing from the war result fall back to 0 and empty text.
        Assert.Equal((true, 0L, ""), (clan.previousWar!.isWin, clan.previousWar.end, clan.previousWar.mvpId));
        Assert.Null(clan.previousSiege);
        // Member ids are case-sensitive: the clan has "a" but not "A".
        Assert.False(clan.TryGetMember("A", out _));
        Assert.Contains(host.LogSink.Entries, e => e.Message.StartsWith("Couldn't unpack the previous siege", StringComparison.Ordinal));
    }

    private static string Card(string id, long power) =>
        new PlayerCachedData { UserId = id, Metadata = new SocialMetadata { SocialHeroDatas = [new SocialHeroData { PowerScore = power }] } }.ToJson();
}
