/*
 * Follows a clan through its life: founding, joining, editing, leaving, kicking, disbanding and
 * being listed. Players act through their own clan controllers against one shared world, and a
 * change made by one reaches another's loaded clan when that player fetches it. Many checks
 * therefore fetch first and compare afterwards. Several also look at the clan id kept in the
 * player's save, which can differ from the loaded clan.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Game.Online;

namespace Quenfold.Game.Tests.Online;

public sealed class ClanTests : IAsyncLifetime
{
    private OnlineWorld world = null!;

    /// <summary>
    /// Two members fill a clan here, so a third player is enough to meet a full one.
    /// </summary>
    public async Task InitializeAsync() => world = await OnlineWorld.OpenAsync(maxMembers: 2);

    public async Task DisposeAsync() => await world.DisposeAsync();

    private static Task<Clan?> Found(OnlinePlayer player, string name = "Dragons") =>
        player.Run(() => player.Clans.CreateClanAsync(name, "we fly", 1, 2, 3, 0));

    /// <summary>A player who founds a clan, and one who has none yet.</summary>
    private async Task<(OnlinePlayer Ann, OnlinePlayer Bob, string ClanId)> FoundedWithNewcomer()
    {
        var ann = await world.JoinAsync();
        var bob = await world.JoinAsync();
        await Found(ann);
        return (ann, bob, ann.Clans.PlayerClan!.id!);
    }

    /// <summary>A join that did not take stores no clan and marks no reward as collected.</summary>
    private static void AssertInNoClan(OnlinePlayer player)
    {
        Assert.Null(player.Clans.PlayerClan);
        Assert.Equal("", player.Database.GetData(CloudClanController.ClanIdKey, ""));
        Assert.Equal(0L, player.Database.GetData("clan_war_reward_collected", 0L));
    }

    [Fact]
    public async Task A_founded_clan_is_joined_edited_kicked_from_and_disbanded_with_no_write_refused()
    {
        var ann = await world.JoinAsync();
        var bob = await world.JoinAsync();
        var created = await Found(ann);
        var clanId = ann.Clans.PlayerClan?.id;
        Assert.NotNull(clanId);
        Assert.Equal(clanId, ann.Database.GetData(CloudClanController.ClanIdKey, ""));
        // A player who already has a clan gets null and founds no second one.
        Assert.Null(await Found(ann, "Twice"));

        var refreshed = 0;
        bob.Do(() => bob.Clans.OnClanRefreshed += () => refreshed++);
        await bob.Run(() => bob.Clans.JoinClanAsync(clanId!));
        Assert.Equal(2, bob.Clans.PlayerClan?.members.Count);
        Assert.True(refreshed > 0);
        Assert.True(bob.Database.GetData("clan_war_reward_collected", 0L) > 0, "a new member cannot collect old rewards");

        // Null leaves a field as it was, and so does the empty description: bob still reads "we
        // fly" afterwards.
        await ann.Run(() => ann.Clans.ChangeClanInfoAsync("Drakes", "", null, 5, null, 100));
        await bob.Run(() => bob.Clans.FetchPlayerClanAsync());
        Assert.Equal(("Drakes", "we fly", 5, 100L), (bob.Clans.PlayerClan!.name, bob.Clans.PlayerClan.description, bob.Clans.PlayerClan.backgroundIndex, bob.Clans.PlayerClan.powerRequirement));

        // Leaving by choice clears both the loaded clan and the saved id at once, without another
        // fetch.
        await bob.Run(() => bob.Clans.LeaveClanAsync());
        Assert.Null(bob.Clans.PlayerClan);
        Assert.Equal("", bob.Database.GetData(CloudClanController.ClanIdKey, ""));
        await bob.Run(() => bob.Clans.JoinClanAsync(clanId!));
        await ann.Run(() => ann.Clans.KickPlayerAsync(bob.Id));
        Assert.Single(ann.Clans.PlayerClan!.members);
        // A kick reaches bob only through his fetch. The clan still exists but no longer lists
        // him, so the loaded clan is dropped while the saved id stays.
        await bob.Run(() => bob.Clans.FetchPlayerClanAsync());
        Assert.Null(bob.Clans.PlayerClan);
        Assert.Equal(clanId, bob.Database.GetData(CloudClanController.ClanIdKey, ""));

        await ann.Run(() => ann.Clans.DeleteClanAsync());
        Assert.Null(ann.Clans.PlayerClan);
        // Now the clan itself is gone, and this fetch is what clears the saved id.
        await bob.Run(() => bob.Clans.FetchPlayerClanAsync());
        Assert.Equal("", bob.Database.GetData(CloudClanController.ClanIdKey, ""));
        Assert.Empty(ann.Log(Engine.Platform.LogLevel.Error).Concat(bob.Log(Engine.Platform.LogLevel.Error)));
        Assert.NotNull(created);
    }

    [Fact]
    public async Task Only_a_player_known_to_be_in_no_clan_may_be_invited_to_one()
    {
        // The fixed name lets the same player be opened again further down with the save written
        // here.
        var ann = await world.JoinAsync("ann");
        var bob = await world.JoinAsync();
        Assert.False(ann.Clans.MayBeInClan);
        var clanId = (await Found(ann))!.id!;
        Assert.True(ann.Clans.MayBeInClan);

        // Started again, the member's save names his clan before the service has answered.
        Assert.True(ann.In(() => ann.Database.ForceWriteSave()));
        ann.Dispose();
        // Nullable, so the check also fails if the callback is never run.
        bool? beforeSignIn = null;
        var again = await world.JoinAsync("ann", p => beforeSignIn = p.Clans.MayBeInClan);
        Assert.True(beforeSignIn, "a restarted member was taken for one in no clan");
        // Until the service has answered, only the saved id can tell. Waiting here makes the next
        // check test the answer and not the save.
        await world.UntilAsync(() => again.Clans.PlayerClanKnown, "the service's answer");
        Assert.True(again.Clans.MayBeInClan);

        await bob.Run(() => bob.Clans.JoinClanAsync(clanId));
        await again.Run(() => again.Clans.KickPlayerAsync(bob.Id));
        // After a kick the saved id can still name the clan, so once the service has answered, its
        // answer must decide and bob may be invited again.
        await bob.Run(() => bob.Clans.FetchPlayerClanAsync());
        Assert.False(bob.Clans.MayBeInClan);
    }

    [Fact]
    public async Task A_join_refused_as_full_stores_and_marks_nothing()
    {
        var (_, bob, clanId) = await FoundedWithNewcomer();
        // Ann and bob take both places, which makes cat's join the one over the limit.
        var cat = await world.JoinAsync();
        await bob.Run(() => bob.Clans.JoinClanAsync(clanId));
        await cat.Run(() => cat.Clans.JoinClanAsync(clanId));
        AssertInNoClan(cat);
    }

    [Fact]
    public async Task A_join_into_a_clan_whose_list_holds_a_broken_card_is_refused_without_an_error()
    {
        var (ann, bob, clanId) = await FoundedWithNewcomer();
        // Appends a text that is not valid JSON to the real member cards. The merge replaces only
        // the members field, so the rest of the clan document stays intact.
        var cards = Clan.MembersToDocument(ann.Clans.PlayerClan!.members);
        cards.Add("{not a card");
        var broken = CloudWrites.Make(WriteKind.Merge, "clans/" + clanId, new Dictionary<string, object?> { ["members"] = cards });
        Assert.True((await world.Service.Engine.CommitAsServiceAsync([broken], [], default)).Succeeded);

        await bob.Run(() => bob.Clans.JoinClanAsync(clanId));
        AssertInNoClan(bob);
        Assert.Empty(bob.Log(Engine.Platform.LogLevel.Error));
        // The refusal must leave a trace as a warning, since it is an expected outcome and not an
        // error.
        Assert.Contains(bob.Log(Engine.Platform.LogLevel.Warning), line => line.Contains("was refused", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_manager_cannot_leave_nor_be_kicked_and_a_member_cannot_edit()
    {
        var (ann, bob, clanId) = await FoundedWithNewcomer();
        await bob.Run(() => bob.Clans.JoinClanAsync(clanId));
        // None of these three calls throws when it is not allowed. The proof is the fetched clan,
        // which still has its old name and both members.
        await ann.Run(() => ann.Clans.LeaveClanAsync());
        await bob.Run(() => bob.Clans.KickPlayerAsync(ann.Id));
        await bob.Run(() => bob.Clans.ChangeClanInfoAsync("Mine", null, null, null, null, null));
        await ann.Run(() => ann.Clans.FetchPlayerClanAsync());
        Assert.Equal(("Dragons", 2), (ann.Clans.PlayerClan!.name, ann.Clans.PlayerClan.members.Count));
    }

    [Fact]
    public async Task Lists_find_clans_by_prefix_power_and_tier()
    {
        var players = new List<OnlinePlayer>();
        // Each clan needs its own founder, since a player can found only one. The lower-case name
        // is there to show that the prefix search is case-sensitive.
        foreach (var name in new[] { "Dragons", "Drakes", "dragons" })
        {
            var player = await world.JoinAsync();
            await Found(player, name);
            players.Add(player);
        }
        var seeker = players[0];
        var byName = await seeker.Run(() => seeker.Clans.FetchClansByNameAsync("Dra", 10));
        Assert.Equal(["Dragons", "Drakes"], byName.Select(c => c.name));
        // A blank prefix finds nothing, instead of matching every clan.
        Assert.Empty(await seeker.Run(() => seeker.Clans.FetchClansByNameAsync("  ", 10)));
        var top = await seeker.Run(() => seeker.Clans.FetchTopClansByPowerAsync(2));
        // The same list object comes back although the limit grew from 2 to 50: a repeated call is
        // answered from the list already fetched.
        Assert.Same(top, await seeker.Run(() => seeker.Clans.FetchTopClansByPowerAsync(50)));
        Assert.Equal(3, (await seeker.Run(() => seeker.Clans.FetchTopClansByTierAsync(10))).Count);
        var suggested = await seeker.Run(() => seeker.Clans.FetchRandomClansAsync(20));
        // Asking for 20 when three clans exist must still bring up all three, the seeker's own
        // among them.
        Assert.Equal(3, suggested.Select(c => c.id).Distinct().Count());
    }
}
