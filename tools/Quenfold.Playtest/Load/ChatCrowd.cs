/*
 * Holds many cloud connections in one process and records which chat messages reach each.
 * GatherAsync signs the games in side by side, has each Member listen to the newest messages, and
 * returns once the first snapshots are in or the patience is spent. Trouble with a sign-in or a
 * late snapshot goes to the miss callback instead of ending the gathering. From then on the
 * listeners fill each member's set in the background, while CountHearing and Snapshots read from
 * other threads.
 */
using Quenfold.Cloud;
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Transport;

namespace Quenfold.Playtest.Load;

/// <summary>
/// Signed-in games of one process on one server, each following the newest chat messages as the game does, and
/// remembering every message it has heard.
/// </summary>
public sealed class ChatCrowd : IAsyncDisposable
{
    public const string MessagesCollection = "chats/global/messages";
    public const int FollowedMessages = 30;
    private const int ConnectingAtOnce = 64;

    private readonly List<Member> members = [];

    public IReadOnlyList<Member> Members => members;

    /// <summary>Connects and signs in the games, follows the chat with each, and waits for every first snapshot.</summary>
    public static async Task<ChatCrowd> GatherAsync(Uri server, int count, Action<string> miss, TimeSpan patience)
    {
        var crowd = new ChatCrowd();
        // One slot per game lets the parallel bodies store their members without a lock, as no two
        // write the same index.
        var slots = new Member?[count];
        await Parallel.ForEachAsync(Enumerable.Range(0, count), new ParallelOptions { MaxDegreeOfParallelism = ConnectingAtOnce }, async (i, _) =>
        {
            var game = new CloudConnection(new SignalRTransport(server), TimeProvider.System);
            var member = new Member(game);
            // Stored before the sign-in, so a game that fails it still becomes a member and is
            // disposed with the crowd.
            slots[i] = member;
            var reply = await game.Auth.SignInAnonymouslyAsync();
            if (!reply.Succeeded)
            {
                miss($"a game did not sign in: {reply.Error}");
                return;
            }
            member.Follow();
        });
        crowd.members.AddRange(slots.Select(m => m!));
        // A game that is not signed in will get no snapshot, so it does not hold up the wait.
        if (!await WaitAsync(() => Task.FromResult(crowd.members.All(m => m.Snapshots > 0 || !m.Game.Auth.IsSignedIn)), patience))
            miss($"{crowd.members.Count(m => m.Snapshots == 0)} games had no chat after {patience.TotalSeconds:F0} s");
        return crowd;
    }

    /// <summary>The games that have heard every one of the messages.</summary>
    public int CountHearing(IReadOnlyCollection<string> entryIds) => members.Count(m => m.HasHeard(entryIds));

    /// <summary>
    /// Checks at least once, even with zero patience, then about every 100 ms. A slow check is not
    /// cut short, so the wait can outlast the patience.
    /// </summary>
    public static async Task<bool> WaitAsync(Func<Task<bool>> done, TimeSpan patience)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!await done())
        {
            if (waited.Elapsed > patience)
                return false;
            await Task.Delay(100);
        }
        return true;
    }

    public async ValueTask DisposeAsync()
    {
        await Parallel.ForEachAsync(members, new ParallelOptions { MaxDegreeOfParallelism = ConnectingAtOnce }, async (member, _) => await member.DisposeAsync());
        members.Clear();
    }

    public sealed class Member(CloudConnection game) : IAsyncDisposable
    {
        /// <summary>
        /// Guarded by its own lock, because snapshots arrive while other threads ask. Ids are only
        /// added, so a message stays heard after newer ones push it out of the followed 30.
        /// </summary>
        private readonly HashSet<string> heard = [];
        private IDisposable? listening;
        private int snapshots;

        public CloudConnection Game { get; } = game;

        public string PlayerId => Game.Auth.PlayerId ?? "";

        public int Snapshots => Volatile.Read(ref snapshots);

        public void Follow()
        {
            var query = new CloudQuery(MessagesCollection).OrderByDescending("timestamp").Take(FollowedMessages);
            listening = Game.Documents.Listen(query, documents =>
            {
                lock (heard)
                {
                    foreach (var message in documents)
                    {
                        if (message["entryId"] is string id)
                            heard.Add(id);
                    }
                }
                // Counted after the ids are stored, so whoever sees the new count also finds that
                // snapshot's messages in the set.
                Interlocked.Increment(ref snapshots);
            });
        }

        /// <summary>
        /// True for an empty collection, as nothing is missing from it.
        /// </summary>
        public bool HasHeard(IReadOnlyCollection<string> entryIds)
        {
            lock (heard)
                return entryIds.All(heard.Contains);
        }

        public async ValueTask DisposeAsync()
        {
            // Null when the sign-in failed and Follow was never called.
            listening?.Dispose();
            await Game.DisposeAsync();
        }
    }
}
