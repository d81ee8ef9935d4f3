/*
 * Checks the game's access rules by committing raw writes through a CloudService that runs on a
 * SQLite store. The table Cases gives each attempt a name, a player, his writes and the expected
 * verdict; CaseNames feeds the names to one theory, which looks the case up and commits it.
 * InitializeAsync seeds the documents that the cases build on, so the seed and the table have to
 * be changed together. A refusal must be a permission error and must leave the version of each
 * document it aimed at as it was. A separate test covers a commit that comes from no player.
 */
using Microsoft.Extensions.Time.Testing;
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service.Rules;
using Quenfold.Cloud.Service.Storage;
using Quenfold.Cloud.Service.Tests.Support;
using Quenfold.Cloud.Wire;
using static Quenfold.Cloud.Service.Tests.Support.Commits;

namespace Quenfold.Cloud.Service.Tests;

/// <summary>
/// Raw writes against a small world: each right granted, beside its nearest abuse, which is refused and changes
/// nothing. Alice manages clan c1 with Bob and the blocked Eve; Carol is in no clan; Mod moderates and manages cm with
/// them; Max moderates but is blocked.
/// </summary>
public sealed class AccessRuleTests : IAsyncLifetime
{
    /// <summary>
    /// Unix seconds at which the test clock stands. Timestamps in the seed and the cases are
    /// offsets from it, so a change here moves them all together.
    /// </summary>
    private const long Now = 1_900_000_000;
    /// <summary>
    /// Has to stay above Cases: static initialisers run in the order they are written, and the
    /// table would otherwise take in a null text. At 121 characters it is refused both as a chat
    /// text and as a clan name.
    /// </summary>
    private static readonly string LongText = new('x', 121);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no two cases share this or the
    /// service.
    /// </summary>
    private readonly SqliteKind kind = new();
    /// <summary>
    /// Set by InitializeAsync, which xUnit awaits before the test method runs.
    /// </summary>
    private CloudService service = null!;

    /// <summary>
    /// A clan member as the JSON text that the members list holds. The id is pasted in unescaped,
    /// so it must be free of quotes and backslashes. One granted case adds blanks after the commas
    /// of Alice's card, which shows that an untouched card is recognised by its content and not by
    /// its exact text.
    /// </summary>
    public static string Card(string id, long power = 10) =>
        $"{{\"UserId\":\"{id}\",\"UserName\":\"{id}#0001\",\"Timestamp\":1,\"ProfileIconIndex\":0,\"Metadata\":{{\"PowerScore\":{power}}}}}";

    /// <summary>
    /// Gathers the cards into one array typed as object[], so that it can stand as the single value
    /// of a field. It is the same string array seen through array covariance, not a copy.
    /// </summary>
    private static object[] Members(params string[] cards) => cards;

    /// <summary>
    /// A valid new clan. The manager gets no card by himself: the caller passes one for him among
    /// the others. The power is 10 however many cards there are, so c1 starts at 10 with three
    /// cards worth 30. Cases that write the power give the sum of the cards they leave, such as 10
    /// + 99 + 10 = 119 when Bob's card rises to 99. A case that appends a second pair for a field,
    /// such as the tier, counts on the later value reaching the write.
    /// </summary>
    private static (string, object?)[] Clan(string manager, params string[] cards) =>
    [
        ("managerId", manager), ("name", "Owls"), ("power", 10L), ("lastActive", Now), ("description", ""), ("iconIndex", 0), ("backgroundIndex", 0),
        ("affinityIndex", 0), ("powerRequirement", 0L), ("tier", 0), ("warId", null), ("castleLevel", 0), ("previousWar", null), ("members", Members(cards)),
        ("version", "1.0.0.0"),
    ];

    /// <summary>
    /// The defaults make a message that its own author may post, so a refused case spoils just one
    /// thing. A timestamp 60 seconds ahead of the clock still passes and 61 does not.
    /// </summary>
    private static (string, object?)[] Message(string user, string text = "hi", long at = Now, bool moderator = false) =>
        [("userId", user), ("username", user), ("text", text), ("timestamp", at), ("isModerator", moderator), ("version", "1.0.0.0")];

    /// <summary>
    /// Stacks, completeness and helpers are set independently, and nothing here keeps them in step.
    /// That lets a case claim two stacks with one helper; a truthful one passes 1 with "bob", or 2
    /// with complete set to true. Helpers become a map from id to true, and a repeated id would
    /// throw.
    /// </summary>
    private static (string, object?)[] Request(string user, long stacks = 0, bool complete = false, bool collected = false, params string[] helpers) =>
    [
        ("userId", user), ("itemId", "wood"), ("requiredStacks", 2), ("contributedStacks", stacks),
        ("contributedUserIds", helpers.ToDictionary(h => h, _ => (object?)true)), ("isComplete", complete), ("collected", collected), ("timestamp", Now),
    ];

    /// <summary>
    /// Adds to the side's points instead of setting them, so the case needs no knowledge of the
    /// current total.
    /// </summary>
    private static CloudWrite RaiseWar(string side, long by) =>
        CloudWrites.Make(WriteKind.Update, "clan_wars/w1", new Dictionary<string, object?> { [side] = FieldTransform.Add(by) });

    /// <summary>
    /// Sets the player's own points to a total, unlike RaiseWar, which adds. The seed holds no
    /// contributions to w1, so the total equals the raise: 5 beside a war raise of 5 is granted,
    /// while 3 beside 5 is refused. The two writes therefore belong in one commit.
    /// </summary>
    private static CloudWrite RaiseOwn(string player, long to, string clan = "c1") => Set($"clan_wars/w1/contributions/{player}", ("clanId", clan), ("points", to));

    /// <summary>
    /// The writes of a case go out as one commit, and the verdict is for the whole of it. A refused
    /// case should differ from a granted one in a single respect, or it may be refused for another
    /// reason than its name says. Names must be unique: the indexer form overwrites, so a repeated
    /// name would silently drop the earlier case. Limits are probed just past the edge, as with a
    /// 31st member joining a clan of 30.
    /// </summary>
    private static readonly Dictionary<string, (string Player, CloudWrite[] Writes, bool Allowed)> Cases = new()
    {
        ["own profile"] = ("carol", [Set("player_profiles/carol", ("userId", "carol"))], true),
        ["another's profile"] = ("carol", [Set("player_profiles/bob", ("userId", "bob"))], false),
        ["own profile naming another"] = ("carol", [Set("player_profiles/carol", ("userId", "bob"))], false),

        ["chat message"] = ("carol", [Create("chats/global/messages/m2", Message("carol"))], true),
        ["chat as another"] = ("carol", [Create("chats/global/messages/m2", Message("bob"))], false),
        ["chat too long"] = ("carol", [Create("chats/global/messages/m2", Message("carol", LongText))], false),
        ["chat from the future"] = ("carol", [Create("chats/global/messages/m2", Message("carol", at: Now + 61))], false),
        ["chat within a minute"] = ("carol", [Create("chats/global/messages/m2", Message("carol", at: Now + 60))], true),
        ["chat posing as moderator"] = ("carol", [Create("chats/global/messages/m2", Message("carol", moderator: true))], false),
        ["moderator's chat"] = ("mod", [Create("chats/global/messages/m2", Message("mod", moderator: true))], true),
        ["blocked player's chat"] = ("eve", [Create("chats/global/messages/m2", Message("eve"))], false),
        ["editing a message"] = ("carol", [Set("chats/global/messages/m1", Message("carol", "changed"))], false),

        ["moderator blocks"] = ("mod", [Set("blocked_players/carol", ("blockedById", "mod"))], true),
        ["moderator blocks in another's name"] = ("mod", [Set("blocked_players/carol", ("blockedById", "alice"))], false),
        ["player blocks"] = ("carol", [Set("blocked_players/bob", ("blockedById", "carol"))], false),
        ["moderator unblocks"] = ("mod", [Delete("blocked_players/eve")], true),
        ["blocked moderator unblocks himself"] = ("max", [Delete("blocked_players/max")], false),
        ["writing the moderators"] = ("mod", [Set("moderation/moderators", ("ids", new object[] { "carol" }))], false),
        ["writing elsewhere"] = ("carol", [Set("anything/x", ("a", 1))], false),

        ["founding a clan"] = ("carol", [Create("clans/c2", Clan("carol", Card("carol")))], true),
        ["founding with a tier"] = ("carol", [Create("clans/c2", [.. Clan("carol", Card("carol")), ("tier", 3)])], false),
        ["founding for another"] = ("carol", [Create("clans/c2", Clan("bob", Card("bob")))], false),
        ["founding with a long name"] = ("carol", [Create("clans/c2", [.. Clan("carol", Card("carol")), ("name", LongText)])], false),
        ["founding while blocked"] = ("eve", [Create("clans/c2", Clan("eve", Card("eve")))], false),
        ["joining"] = ("carol", [Update("clans/c1", ("members", Members(Card("alice"), Card("bob"), Card("eve"), Card("carol"))))], true),
        ["joining with cards re-serialised"] = ("carol", [Update("clans/c1", ("members", Members(Card("alice").Replace(",", ", "), Card("bob"), Card("eve"), Card("carol"))))], true),
        ["joining as another"] = ("carol", [Update("clans/c1", ("members", Members(Card("alice"), Card("bob"), Card("eve"), Card("dave"))))], false),
        ["joining a full clan"] = ("carol", [Update("clans/full", ("members", Members([.. Enumerable.Range(0, 30).Select(i => Card("m" + i)), Card("carol")])))], false),
        ["joining and raising the tier"] = ("carol", [Update("clans/c1", ("members", Members(Card("alice"), Card("bob"), Card("eve"), Card("carol"))), ("tier", 9))], false),
        ["updating one's card"] = ("bob", [Update("clans/c1", ("members", Members(Card("alice"), Card("bob", 99), Card("eve"))), ("power", 119L), ("lastActive", Now))], true),
        ["updating one's card unchanged"] = ("bob", [Update("clans/c1", ("members", Members(Card("alice"), Card("bob"), Card("eve"))), ("power", 30L), ("lastActive", Now))], true),
        ["a stranger touching the last activity"] = ("carol", [Update("clans/c1", ("lastActive", Now))], false),
        ["updating another's card"] = ("bob", [Update("clans/c1", ("members", Members(Card("alice", 99), Card("bob"), Card("eve"))))], false),
        ["setting a war id"] = ("bob", [Update("clans/c1", ("members", Members(Card("alice"), Card("bob", 99), Card("eve"))), ("warId", "w9"))], false),
        ["leaving"] = ("bob", [Update("clans/c1", ("members", Members(Card("alice"), Card("eve"))))], true),
        ["manager leaving"] = ("alice", [Update("clans/c1", ("members", Members(Card("bob"), Card("eve"))))], false),
        ["kicking"] = ("alice", [Update("clans/c1", ("members", Members(Card("alice"), Card("eve"))))], true),
        ["member kicking"] = ("bob", [Update("clans/c1", ("members", Members(Card("bob"), Card("eve"))))], false),
        ["editing the clan"] = ("alice", [Update("clans/c1", ("name", "Larks"), ("iconIndex", 2))], true),
        ["editing out of range"] = ("alice", [Update("clans/c1", ("affinityIndex", 6))], false),
        ["member editing the clan"] = ("bob", [Update("clans/c1", ("name", "Larks"))], false),
        ["manager raising the tier"] = ("alice", [Update("clans/c1", ("tier", 5))], false),
        ["disbanding"] = ("alice", [Delete("clans/c1"), Delete("clan_castles/c1"), Delete("clan_sieges/c1")], true),
        ["member disbanding"] = ("bob", [Delete("clans/c1")], false),
        ["deleting a living clan's castle"] = ("carol", [Delete("clan_castles/c0")], false),
        ["moderator removing a blocked member"] = ("mod", [Update("clans/c1", ("members", Members(Card("alice"), Card("bob"))), ("power", 20L))], true),
        ["moderator removing a member in good standing"] = ("mod", [Update("clans/c1", ("members", Members(Card("alice"), Card("eve"))))], false),
        ["moderator managing the clan removing a blocked member"] = ("mod", [Update("clans/cm", ("members", Members(Card("mod"), Card("bob"))), ("power", 20L))], true),
        ["moderator managing the clan kicking with the power"] = ("mod", [Update("clans/cm", ("members", Members(Card("mod"), Card("eve"))), ("power", 20L))], false),

        ["opening a request"] = ("carol", [Create("item_requests/r2", Request("carol"))], true),
        ["opening a helped request"] = ("carol", [Create("item_requests/r2", Request("carol", 1, false, false, "bob"))], false),
        ["helping"] = ("bob", [Set("item_requests/r1", Request("alice", 1, false, false, "bob"))], true),
        ["helping with two stacks"] = ("bob", [Set("item_requests/r1", Request("alice", 2, true, false, "bob"))], false),
        ["helping twice"] = ("bob", [Set("item_requests/helped", Request("alice", 2, true, false, "bob", "bob2"))], false),
        ["owner filling"] = ("alice", [Set("item_requests/r1", Request("alice", 2, true))], true),
        ["collecting a complete request"] = ("alice", [Update("item_requests/done", ("collected", true))], true),
        ["collecting an open request"] = ("alice", [Update("item_requests/r1", ("collected", true))], false),
        ["collecting another's request"] = ("bob", [Update("item_requests/done", ("collected", true))], false),

        ["scoring in a war"] = ("bob", [RaiseWar("clan1Points", 5), RaiseOwn("bob", 5)], true),
        ["scoring more than one's own share"] = ("bob", [RaiseWar("clan1Points", 5), RaiseOwn("bob", 3)], false),
        ["scoring for the other side"] = ("bob", [RaiseWar("clan2Points", 5), RaiseOwn("bob", 5)], false),
        ["scoring while blocked"] = ("eve", [RaiseWar("clan1Points", 5), RaiseOwn("eve", 5)], false),
        ["scoring a closed war"] = ("bob", [CloudWrites.Make(WriteKind.Update, "clan_wars/old", new Dictionary<string, object?> { ["clan1Points"] = FieldTransform.Add(5) }),
            Set("clan_wars/old/contributions/bob", ("clanId", "c1"), ("points", 5L))], false),

        ["making a missing castle"] = ("carol", [Create("clan_castles/c1", ("level", 0), ("xp", 0)), Create("clan_castles/c1/buildings/forge", ("level", 0), ("progress", 0L))], true),
        ["making a castle above 0"] = ("carol", [Create("clan_castles/c1", ("level", 3), ("xp", 0))], false),
        ["making a gone clan's castle"] = ("carol", [Create("clan_castles/gone", ("level", 0), ("xp", 0))], false),
        ["building"] = ("bob", [Set("clan_castles/c0/buildings/forge", ("level", 1), ("progress", 0L)),
            CloudWrites.Make(WriteKind.Merge, "clan_castles/c0/contributions/bob", new Dictionary<string, object?> { ["contribution"] = FieldTransform.Add(3) })], true),
        ["lowering a building"] = ("bob", [Set("clan_castles/c0/buildings/forge", ("level", 0), ("progress", 0L))], false),
        ["raising another's contribution"] = ("bob", [CloudWrites.Make(WriteKind.Merge, "clan_castles/c0/contributions/alice", new Dictionary<string, object?> { ["contribution"] = FieldTransform.Add(3) })], false),

        ["sieging"] = ("bob", [CloudWrites.Make(WriteKind.Update, "clan_sieges/c0", new Dictionary<string, object?> { ["points"] = FieldTransform.Add(5) }),
            CloudWrites.Make(WriteKind.Merge, "clan_sieges/c0/lives_lost/zed", new Dictionary<string, object?> { ["livesLost"] = FieldTransform.Add(1), ["slayer"] = "bob#0001" })], true),
        ["sieging for a clan not one's own"] = ("carol", [CloudWrites.Make(WriteKind.Update, "clan_sieges/c0", new Dictionary<string, object?> { ["points"] = FieldTransform.Add(5) })], false),
        ["taking two lives at once"] = ("bob", [CloudWrites.Make(WriteKind.Merge, "clan_sieges/c0/lives_lost/zed", new Dictionary<string, object?> { ["livesLost"] = FieldTransform.Add(2), ["slayer"] = "bob" })], false),
    };

    /// <summary>
    /// Only the name is handed to xUnit, since a string can be serialised and lets the runner list
    /// and run each case on its own.
    /// </summary>
    public static IEnumerable<object[]> CaseNames => Cases.Keys.Select(k => new object[] { k });

    /// <summary>
    /// What is left out of the world matters too. Clan c1 has no castle, so that one can be made
    /// for it, and disbanding it also deletes a castle and a siege that do not exist. Clan c2,
    /// message m2 and request r2 are free for the cases that create them, and the clan called gone
    /// must stay absent.
    /// </summary>
    public async Task InitializeAsync()
    {
        // The fake clock moves only when told to, so the edges of a minute ahead or a war's end
        // are exact however slowly a test runs.
        var clock = new FakeTimeProvider(DateTimeOffset.FromUnixTimeSeconds(Now));
        service = await CloudService.OpenAsync(kind.Open(await kind.NewPlaceAsync()), new GameRules(ClanLimits.Default), clock);
        // Seeded as the service, because the world includes writes that the cases show refused to
        // players, such as the moderator list. Clan c0 has a castle at level 1 and a running
        // siege, war w1 is open for 100 seconds either way, and the old war ended one second ago.
        // Bob has already given the one stack in the request called helped, while done has both of
        // its stacks and is not yet collected.
        var seeded = await service.Engine.CommitAsServiceAsync(
        [
            Set("moderation/moderators", ("ids", new object[] { "mod", "max" })),
            Set("blocked_players/eve", ("blockedById", "mod")),
            Set("blocked_players/max", ("blockedById", "mod")),
            Set("chats/global/messages/m1", Message("carol")),
            Set("clans/c1", Clan("alice", Card("alice"), Card("bob"), Card("eve"))),
            Set("clans/c0", Clan("alice", Card("alice"), Card("bob"))),
            Set("clans/cm", Clan("mod", Card("mod"), Card("bob"), Card("eve"))),
            Set("clans/full", Clan("m0", [.. Enumerable.Range(0, 30).Select(i => Card("m" + i))])),
            Set("item_requests/r1", Request("alice")),
            Set("item_requests/helped", Request("alice", 1, false, false, "bob")),
            Set("item_requests/done", Request("alice", 2, true)),
            Set("clan_wars/w1", ("clan1Id", "c1"), ("clan2Id", "c9"), ("start", Now - 100), ("end", Now + 100), ("clan1Points", 0L), ("clan2Points", 0L)),
            Set("clan_wars/old", ("clan1Id", "c1"), ("clan2Id", "c9"), ("start", Now - 100), ("end", Now - 1), ("clan1Points", 0L), ("clan2Points", 0L)),
            Set("clan_castles/c0", ("level", 1), ("xp", 0)),
            Set("clan_castles/c0/buildings/forge", ("level", 1), ("progress", 5L)),
            Set("clan_sieges/c0", ("defenderId", "c9"), ("start", Now - 100), ("end", Now + 100), ("points", 0L)),
        ], [], default);
        // A failed seed stops the test here with its own error, before it can pass for a verdict
        // of the rules.
        Assert.True(seeded.Succeeded, seeded.Error?.ToString());
    }

    public async Task DisposeAsync()
    {
        // The service goes first, as it still holds the store that was opened from the kind.
        await service.DisposeAsync();
        await kind.DisposeAsync();
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public async Task Each_right_is_granted_and_its_nearest_abuse_refused(string name)
    {
        var (player, writes, allowed) = Cases[name];
        // Kept as a list so that both reads visit the paths in the same order and their versions
        // can be compared by position.
        var paths = writes.Select(w => w.Path).Distinct().ToList();
        var before = await ReadAsync(paths);
        var result = await service.CommitAsync(player, new CommitRequest(CloudIds.New(), writes, []), default);
        if (allowed)
        {
            // A granted case checks success alone; what the documents then hold is not looked at.
            Assert.True(result.Succeeded, result.Error?.ToString());
            return;
        }
        // The exact code matters: a malformed write or a missing document answered with another
        // error would not prove that the rules refused it.
        Assert.Equal(CloudErrorCode.PermissionDenied, result.Error?.Code);
        // All the paths are read again, so a commit that was refused for one write but had applied
        // another would be caught.
        Assert.Equal(before, await ReadAsync(paths));
    }

    [Fact]
    public async Task Nobody_writes_without_signing_in()
    {
        // The write has the shape of the granted own profile case, which leaves the missing player
        // as the reason for the refusal. It must be told apart from a lack of rights, hence the
        // other code.
        var result = await service.CommitAsync(null, Of(Set("player_profiles/x", ("userId", "x"))), default);
        Assert.Equal(CloudErrorCode.Unauthenticated, result.Error?.Code);
    }

    /// <summary>
    /// Versions stand in for the contents when two states are compared. Refused creates aim at
    /// paths with no document, so this relies on the store answering those with a version as well.
    /// </summary>
    private async Task<List<long>> ReadAsync(IEnumerable<string> paths)
    {
        var versions = new List<long>();
        foreach (var path in paths)
            versions.Add((await service.Store.GetAsync(path, default)).Version);
        return versions;
    }
}
