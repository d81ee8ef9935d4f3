/*
 * Plays item requests between chat users: one asks for stacks of an item, others give a stack
 * each, and the owner collects once the request is complete. The chat calls answer through
 * callbacks or by updating each player's ItemRequests list, so the tests wait on the world until
 * the expected state appears. The two helpers turn callbacks into awaitable results.
 */
using Quenfold.Game.Online;

namespace Quenfold.Game.Tests.Online;

public sealed class ItemRequestTests : IAsyncLifetime
{
    private OnlineWorld world = null!;

    public async Task InitializeAsync() => world = await OnlineWorld.OpenAsync();

    public async Task DisposeAsync() => await world.DisposeAsync();

    /// <summary>
    /// Null is a valid answer, meaning there is no request, so a separate flag records that the
    /// callback has run.
    /// </summary>
    private static async Task<ItemRequestLog?> OwnRequest(OnlineWorld world, OnlinePlayer player)
    {
        ItemRequestLog? found = null;
        var answered = false;
        player.Do(() => player.Chat.GetItemRequest(request => { found = request; answered = true; }));
        await world.UntilAsync(() => answered);
        return found;
    }

    /// <summary>
    /// The result stays null until the callback has run, which keeps a refused payment apart from
    /// one still pending. A null request lets the controller pick the owner's first complete entry.
    /// </summary>
    private static async Task<bool> Collect(OnlineWorld world, OnlinePlayer player, ItemRequestLog? request)
    {
        bool? paid = null;
        player.Do(() => player.Chat.CollectCompletedItemRequest(request, ok => paid = ok));
        await world.UntilAsync(() => paid is not null);
        return paid!.Value;
    }

    [Fact]
    public async Task Others_help_once_each_and_the_owner_collects_once()
    {
        var ann = await world.JoinAsync(setUp: SignInAndChatTests.Unlocked);
        var bob = await world.JoinAsync(setUp: SignInAndChatTests.Unlocked);
        var cat = await world.JoinAsync(setUp: SignInAndChatTests.Unlocked);
        // The spaces around the item id are trimmed before it is sent, as bob's copy shows.
        ann.Do(() => ann.Chat.SendItemRequest("  material_common ", 2));
        await world.UntilAsync(() => bob.Chat.ItemRequests.Count == 1 && cat.Chat.ItemRequests.Count == 1, "the request is heard");
        Assert.Equal("material_common", bob.Chat.ItemRequests[0].ItemId);
        Assert.True(bob.In(() => bob.Social.IsChatNotifActive()), "another's request is news");

        var seenByBob = bob.Chat.ItemRequests[0];
        bob.Do(() => bob.Chat.ContributeToItemRequest(seenByBob));
        // The second gift from bob must not count. If it did, two stacks would complete the
        // request and the open-request checks below would fail.
        bob.Do(() => bob.Chat.ContributeToItemRequest(seenByBob));
        await world.UntilAsync(() => ann.Chat.ItemRequests.FirstOrDefault()?.ContributedStacks == 1, "bob's stack");
        Assert.False((await OwnRequest(world, ann))!.IsComplete);
        Assert.False(await Collect(world, ann, await OwnRequest(world, ann)), "an open request pays nothing");

        cat.Do(() => cat.Chat.ContributeToItemRequest(cat.Chat.ItemRequests[0]));
        await world.UntilAsync(() => ann.Chat.ItemRequests.FirstOrDefault()?.IsComplete == true, "cat completes it");
        var complete = await OwnRequest(world, ann);
        Assert.Equal(2, complete!.ContributedStacks);
        // Both sides are sorted because the order of the contributors is not part of the rule.
        Assert.Equal(new[] { bob.Id, cat.Id }.Order(StringComparer.Ordinal), complete.ContributedUserIds.Keys.Order(StringComparer.Ordinal));
        // A completed request disappears from the helpers' lists, while the owner can still read
        // it.
        Assert.Empty(bob.Chat.ItemRequests);

        // Read before the first collection, so this copy still looks complete afterwards. The
        // refusal has to come from the stored state, not from the copy.
        var stale = await OwnRequest(world, ann);
        Assert.True(await Collect(world, ann, complete));
        Assert.False(await Collect(world, ann, stale), "a second collection from a stale copy pays nothing");
        Assert.Null(await OwnRequest(world, ann));
    }

    [Fact]
    public async Task The_owner_fills_his_own_request_and_blank_requests_are_not_sent()
    {
        var ann = await world.JoinAsync(setUp: SignInAndChatTests.Unlocked);
        // The blank item and the zero amount are dropped, so only the third request may arrive.
        ann.Do(() => ann.Chat.SendItemRequest(" ", 2));
        ann.Do(() => ann.Chat.SendItemRequest("material_common", 0));
        ann.Do(() => ann.Chat.SendItemRequest("material_common", 3));
        await world.UntilAsync(() => ann.Chat.ItemRequests.Count == 1);
        // One call fills all 3 missing stacks and records ann as the contributor, unlike a
        // helper's gift of a single stack.
        ann.Do(() => ann.Chat.FinalizeOwnItemRequest(ann.Chat.ItemRequests[0]));
        await world.UntilAsync(() => ann.Chat.ItemRequests.FirstOrDefault()?.IsComplete == true);
        var filled = ann.Chat.ItemRequests[0];
        Assert.Equal(3, filled.ContributedStacks);
        Assert.True(filled.ContributedUserIds.ContainsKey(ann.Id));
        Assert.True(await Collect(world, ann, null), "the first own complete entry is collected");
    }
}
