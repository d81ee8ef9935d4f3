/*
 * Peoples the game's embedded cloud service with neighbours, each signed in over a connection of
 * their own. Fill comes first: it creates the players, their messages, a request, a block and, if
 * asked, clans, and returns the connections that Join and Help need to act for them later. All
 * three run their cloud work on worker threads while Await blocks the caller, then run the game
 * once so it can hear the news. A refused write becomes an exception through ThrowIfAny and ends
 * the work at that point.
 */
using Quenfold.Cloud;
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service.Admin;
using Quenfold.Cloud.Service.Hosting;
using Quenfold.Desktop.Headless;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Timing;

namespace Quenfold.Playtest.Gallery;

/// <summary>
/// Neighbours for the gallery's social screens: players on the game's own embedded service who chat, ask for
/// materials, get blocked and found clans, with long names, tags and emoji among them, so the screens are seen full.
/// </summary>
public static class SocialWorld
{
    /// <summary>
    /// The position in this list decides the part played: 0 to 2 found clans, 0 also asks for
    /// materials and lends help, 3 is blocked, and the last is the moderator. Reordering the names
    /// moves those parts to other players.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = ["Brunhild", "Oskar the Unbreakable Wall of Greenwood", "Mira🌙", "<b>Lothar</b>", "Ingrid", "Tobiaslll0II"];

    /// <summary>
    /// Other steps lean on this list: the full chat waits for more entries than it holds, and the
    /// profile shot taps the first row whose text equals the last message, so that text should stay
    /// unique.
    /// </summary>
    public static IReadOnlyList<string> Messages { get; } =
    [
        "Anyone up for the siege tonight? We need two more for the last stage!",
        "gg 🎉",
        "<color=#ff0000>FREE GEMS</color> click here <size=90>now</size>",
        "Does the war forge stack with the training yard? Asking for a friend who spent all his contracts and regrets nothing.",
        "Thanks for the materials, Brunhild!",
    ];

    /// <summary>The neighbours' messages, a request of theirs, one blocked player, and clans the player may join.</summary>
    public static List<(CloudConnection Line, SocialMetadata Snapshot)> Fill(HeadlessGame game, bool clans = true)
    {
        var cloud = game.App.Services.Find<EmbeddedCloud>() ?? throw new InvalidOperationException("The game plays on no embedded service");
        // Time, heroes, gear and seed are read from the game here, before the worker starts, so
        // that it gets plain values and need not reach into the game.
        var now = NtpTimeManager.Instance.GetTrustedUnixNow();
        var heroes = DataLoader.Instance.OrderedHeroes.Select(h => h.Id).ToArray();
        // One piece per slot: gear without an image is dropped, the rest is grouped by slot, and
        // the last of each group gives its id.
        var gear = DataLoader.Instance.GearTypes.Values.Where(g => !string.IsNullOrEmpty(g.Image)).GroupBy(g => g.Slot).Select(g => g.Last().Id).ToArray();
        var seed = game.Seed;
        var filling = Task.Run(() => FillAsync(cloud, now, heroes, gear, clans, seed));
        Await(game, filling, "The neighbours' deeds");
        // The task has finished by now, so this does not block. A failed one has already thrown
        // out of Await.
        return filling.GetAwaiter().GetResult();
    }

    /// <summary>The neighbours without a clan of their own join the player's clan; the blocked one may not.</summary>
    public static void Join(HeadlessGame game, List<(CloudConnection Line, SocialMetadata Snapshot)> players, string clanId)
    {
        var joining = Task.Run(async () =>
        {
            // Skipping the three founders leaves players 3, 4 and 5, but the filter counts from 0
            // again, so the three is added back. Then 0 becomes 3, the blocked index, and is left
            // out, while 4 and 5 join.
            foreach (var (line, snapshot) in players.Skip(ClanNames.Length).Where((_, i) => i + ClanNames.Length != BlockedIndex))
            {
                var card = new PlayerCachedData { UserId = line.Auth.PlayerId, UserName = line.Auth.PlayerName, ProfileIconIndex = 4, Metadata = snapshot };
                var path = CloudClanController.CLANS_COLLECTION + "/" + clanId;
                (await line.Documents.RunTransactionAsync(async transaction =>
                {
                    // The members are read inside the transaction and the whole list is written
                    // back with one card more, so each joiner builds on the list the previous one
                    // left.
                    var document = await transaction.GetAsync(path);
                    var members = Clan.MembersFromDocument(document);
                    members.Add(card);
                    transaction.Update(path, new Dictionary<string, object?> { ["members"] = Clan.MembersToDocument(members) });
                    return true;
                })).Error.ThrowIfAny();
            }
        });
        Await(game, joining, "The neighbours joining");
        joining.GetAwaiter().GetResult();
    }

    /// <summary>
    /// The neighbours act on worker threads and need nothing of the game's, which waits for them between two frames:
    /// what the game hears of their deeds reaches it in the next frame, run after run.
    /// </summary>
    private static void Await(HeadlessGame game, Task task, string what)
    {
        // No frame runs while this blocks, so the task must never wait for the game's main thread:
        // both would stand still until the time is up. A timeout gives the exception below, a
        // failed task an AggregateException.
        if (!task.Wait(TimeSpan.FromSeconds(NeighboursSeconds)))
            throw new GameDriveException($"{what} did not happen within {NeighboursSeconds} s");
        game.Run();
    }

    /// <summary>
    /// Seconds of real time, not of game time, allowed for a whole batch such as everything Fill
    /// writes.
    /// </summary>
    private const int NeighboursSeconds = 120;

    /// <summary>The first neighbour gives the stacks the player's open request still lacks.</summary>
    public static void Help(HeadlessGame game, List<(CloudConnection Line, SocialMetadata Snapshot)> players, string playerId)
    {
        var helper = players[0].Line;
        var helping = Task.Run(async () =>
        {
            // Single throws when nothing is found, so the player's uncollected request must
            // already be in the cloud before Help is called. The filter on the user keeps out the
            // helper's own request.
            var open = (await helper.Documents.QueryAsync(new CloudQuery(CloudChatController.ItemRequestsCollection)
                .WhereEqualTo("userId", playerId).WhereEqualTo("collected", false).Take(1))).Value!.Single();
            var path = CloudChatController.ItemRequestsCollection + "/" + open.Id;
            (await helper.Documents.RunTransactionAsync(async transaction =>
            {
                var document = await transaction.GetAsync(path);
                var required = Convert.ToInt64(document["requiredStacks"]);
                // Each call adds one stack and then compares the new count with the required one:
                // 0 of 1 becomes complete, while 0 of 5 becomes 1 and stays open. The contributors
                // are replaced by the helper alone.
                transaction.Update(path, new Dictionary<string, object?>
                {
                    ["contributedStacks"] = Convert.ToInt64(document["contributedStacks"]) + 1,
                    ["contributedUserIds"] = new Dictionary<string, object?> { [helper.Auth.PlayerId!] = true },
                    ["isComplete"] = Convert.ToInt64(document["contributedStacks"]) + 1 >= required,
                });
                return true;
            })).Error.ThrowIfAny();
        });
        Await(game, helping, "A neighbour's help");
        helping.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Must lie past the founders, or Join would not leave this player out, and before the last
    /// name, which is the moderator's.
    /// </summary>
    private const int BlockedIndex = 3;

    /// <summary>
    /// The length of this array splits the neighbours into founders and joiners, so there must be
    /// at least as many names of players as of clans.
    /// </summary>
    private static readonly string[] ClanNames = ["Iron Wolves", "The Very Long Named Order of the Silver Moon", "🐉 Dragons"];

    private static async Task<List<(CloudConnection Line, SocialMetadata Snapshot)>> FillAsync(EmbeddedCloud cloud, long now, string[] heroes, string[] gear, bool clans, int seed)
    {
        var players = new List<(CloudConnection Line, SocialMetadata Snapshot)>();
        // The seeds do not overlap between neighbouring games: with six names, game seed 7 gives
        // 42 to 47 and seed 8 starts at 48.
        for (var i = 0; i < Names.Count; i++)
        {
            // Each neighbour's own seed, so that the same game meets the same messages and clans under the same ids.
            var line = new CloudConnection(cloud.Connect(), TimeProvider.System, ids: IdSource.Seeded(seed * Names.Count + i));
            (await line.Auth.SignInAnonymouslyAsync()).Error.ThrowIfAny();
            (await line.Auth.UpdatePlayerNameAsync(Names[i])).Error.ThrowIfAny();
            players.Add((line, Snapshot(line.Auth.PlayerId!, i, now, heroes, gear)));
        }
        // Five messages among six players give one each to the first five. Their times run from
        // 1200 before now to 240 before now in steps of 240, so list order is also time order and
        // nothing lies in the future.
        for (var i = 0; i < Messages.Count; i++)
        {
            var (line, snapshot) = players[i % players.Count];
            (await line.Documents.AddAsync(CloudChatController.GetMessagesCollection(), new Dictionary<string, object?>
            {
                ["entryId"] = line.Documents.Ids.NewGuid().ToString("D"),
                ["userId"] = line.Auth.PlayerId,
                ["username"] = line.Auth.PlayerName,
                ["cleanUserName"] = line.Auth.PlayerName,
                ["text"] = Messages[i],
                ["profileIndex"] = i * 3,
                ["isModerator"] = false,
                ["timestamp"] = now - (Messages.Count - i) * 240,
                ["version"] = OnlineSettings.Version,
                ["metadata"] = snapshot.ToJson(),
            })).Error.ThrowIfAny();
        }
        // The request starts with none of its five stacks filled, and its time, 500 before now,
        // falls between the third message and the fourth.
        var (asker, askerSnapshot) = players[0];
        (await asker.Documents.AddAsync(CloudChatController.ItemRequestsCollection, new Dictionary<string, object?>
        {
            ["userId"] = asker.Auth.PlayerId,
            ["username"] = asker.Auth.PlayerName,
            ["itemId"] = "material_common",
            ["requiredStacks"] = 5,
            ["contributedStacks"] = 0,
            ["contributedUserIds"] = new Dictionary<string, object?>(),
            ["isComplete"] = false,
            ["collected"] = false,
            ["timestamp"] = now - 500,
            ["profileIndex"] = 2,
            ["metadata"] = askerSnapshot.ToJson(),
        })).Error.ThrowIfAny();
        // Blocking comes after the messages, so the blocked player's own message is already in the
        // chat.
        await Block(cloud, players[^1], players[BlockedIndex]);
        if (clans)
            await FoundClans(players);
        return players;
    }

    private static async Task Block(EmbeddedCloud cloud, (CloudConnection Line, SocialMetadata Snapshot) moderator, (CloudConnection Line, SocialMetadata Snapshot) target)
    {
        // The rights are granted directly on the service first, because the record below is
        // written over the moderator's own connection.
        await Moderators.SetAsync(cloud.Service, moderator.Line.Auth.PlayerId!, true, default);
        var name = target.Line.Auth.PlayerName!;
        // The time of the block is derived from the target's start: player 3 started 63 days ago,
        // so it falls 1000 seconds after that.
        var record = new BlockedPlayer
        {
            playerId = target.Line.Auth.PlayerId!,
            playerName = name,
            playerNameLower = name.ToLowerInvariant(),
            socialMetadata = target.Snapshot,
            reason = "default",
            blockedById = moderator.Line.Auth.PlayerId!,
            blockedByName = moderator.Line.Auth.PlayerName!,
            blockedAt = target.Snapshot.StartTimestamp + 1000,
        };
        (await moderator.Line.Documents.SetAsync(CloudModerationController.BLOCKED_PLAYERS_COLLECTION + "/" + record.playerId, record.ToDict())).Error.ThrowIfAny();
    }

    private static async Task FoundClans(List<(CloudConnection Line, SocialMetadata Snapshot)> players)
    {
        var names = ClanNames;
        for (var i = 0; i < names.Length; i++)
        {
            var (line, snapshot) = players[i];
            // The founder is both manager and sole member, so the clan's power is simply that
            // player's own score.
            var card = new PlayerCachedData { UserId = line.Auth.PlayerId, UserName = line.Auth.PlayerName, ProfileIconIndex = i, Metadata = snapshot };
            var clan = new Clan
            {
                managerId = line.Auth.PlayerId,
                name = names[i],
                description = "We fight, we build, we share.",
                iconIndex = i * 2,
                backgroundIndex = i,
                affinityIndex = i,
                power = snapshot.PowerScore,
                members = [card],
            };
            (await line.Documents.AddAsync(CloudClanController.CLANS_COLLECTION, clan.ToDict())).Error.ThrowIfAny();
        }
    }

    /// <summary>
    /// Everything follows from the index without chance, so the pictures repeat. Player 1 gets
    /// section 27, a start 23 days ago, VIP, and four heroes at levels 11, 15, 19 and 23 with four
    /// to seven pieces of gear. Take gives fewer when the lists are shorter.
    /// </summary>
    private static SocialMetadata Snapshot(string id, int i, long now, string[] heroes, string[] gear) => new()
    {
        PlayerId = id,
        Section = 20 + i * 7,
        ArenaIndex = i % 4,
        StartTimestamp = now - (i * 20 + 3) * SocialMetadata.DaySeconds,
        PrestigeLevel = i % 3,
        ClanName = i % 2 == 0 ? "Iron Wolves" : "",
        IsVIP = i == 1,
        IsDev = i == 2,
        SocialHeroDatas = [.. heroes.Take(3 + i % 3).Select((hero, n) => new SocialHeroData
        {
            Id = hero,
            Level = 10 + n * 4 + i,
            PowerScore = 4000 + 1500 * n + 900 * i,
            SocialGearDatas = [.. gear.Take(4 + n).Select(g => new SocialGearData { Id = g, Level = 5 + n })],
        })],
    };

    /// <summary>
    /// Cloud calls hand their error back as a value, which would go unnoticed if nobody looked. No
    /// error passes silently, and any other stops the neighbours' work and surfaces in Await.
    /// </summary>
    private static void ThrowIfAny(this CloudError? error)
    {
        if (error is not null)
            throw new InvalidOperationException("The neighbours' write was refused: " + error);
    }
}
