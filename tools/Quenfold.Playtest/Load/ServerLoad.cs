/*
 * Produces the server's half of the comparison. RunAsync warms the writers up, then runs the timed
 * writes and ChatAsync side by side, waits for both and merges their counts into one Outcome.
 * LoadVerb uses the profile helpers too, to write the same documents to the bare database, so a
 * change to them changes both sides.
 */
using Quenfold.Cloud.Values;

namespace Quenfold.Playtest.Load;

/// <summary>
/// The timed run through the server: each writer is a game that sets its own profile again and again, as only its
/// player may, and a chatter among them sends the chat messages that every game must hear.
/// </summary>
public static class ServerLoad
{
    public sealed record Outcome(WriteRate Writes, IReadOnlyCollection<string> ChatEntries);

    public static string ProfilePath(string playerId) => "player_profiles/" + playerId;

    public static string ProfileJson(string path, long n) => CloudJson.Write(Profile(path[(path.IndexOf('/') + 1)..], n));

    /// <summary>
    /// The content changes with n, so successive writes differ: n = 12345 gives Load#2345, level
    /// 12345 and power 456765.
    /// </summary>
    public static Dictionary<string, object?> Profile(string playerId, long n) => new()
    {
        ["userId"] = playerId,
        ["username"] = "Load#" + (n % 10000).ToString("D4"),
        ["level"] = n,
        ["power"] = n * 37,
    };

    public static async Task<Outcome> RunAsync(ChatCrowd crowd, LoadVerb.Settings settings, RunReport report)
    {
        Func<int, long, Task<bool>> write = async (writer, n) =>
        {
            var game = crowd.Members[writer];
            var written = await game.Game.Documents.SetAsync(ProfilePath(game.PlayerId), Profile(game.PlayerId, n));
            return written.Succeeded;
        };
        await WriteRate.WarmUpAsync(settings.Writers, write);
        var entries = new List<string>();
        // Started without awaiting, so the messages go out while the writers run. ChatAsync alone
        // fills the list, which is read after the chat has been awaited, so it needs no lock.
        var chatting = ChatAsync(crowd, settings, entries, report);
        var writes = await WriteRate.MeasureAsync(settings.Writers, settings.Duration, write);
        var chat = await chatting;
        report.Step(settings.Writers, settings.Writers, $"server: {writes.PerSecond:F0} writes/s, {chat.Acknowledged} chat messages sent");
        // Chat messages count as writes, but over the writers' elapsed time: 30000 writes and 40
        // messages in 20 s make 1502 per second.
        return new Outcome(writes with { Acknowledged = writes.Acknowledged + chat.Acknowledged, Failed = writes.Failed + chat.Failed }, entries);
    }

    private static async Task<WriteRate> ChatAsync(ChatCrowd crowd, LoadVerb.Settings settings, List<string> entries, RunReport report)
    {
        // Dividing by one more than the count plans the last send before the end: 39 messages in
        // 20 s wait 0.5 s each, to which each send adds its own time.
        var gap = settings.Duration / (settings.ChatMessages + 1);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        long sent = 0, failed = 0;
        for (var i = 0; i < settings.ChatMessages; i++)
        {
            await Task.Delay(gap);
            var game = crowd.Members[(i * 7919) % crowd.Members.Count];
            var entry = Guid.NewGuid().ToString("D");
            var added = await game.Game.Documents.AddAsync(ChatCrowd.MessagesCollection, new Dictionary<string, object?>
            {
                ["entryId"] = entry,
                ["userId"] = game.PlayerId,
                ["username"] = "Load",
                ["cleanUserName"] = "load",
                ["text"] = $"Message {i + 1} of the load run",
                ["profileIndex"] = 0L,
                ["isModerator"] = false,
                ["timestamp"] = TimeProvider.System.GetUtcNow().ToUnixTimeSeconds(),
            });
            if (added.Succeeded)
            {
                // Refused messages stay out, so no game is expected to hear them.
                entries.Add(entry);
                sent++;
            }
            else
            {
                failed++;
                report.Miss($"chat message {i + 1} was refused: {added.Error}");
            }
        }
        return new WriteRate(sent, failed, clock.Elapsed);
    }
}
