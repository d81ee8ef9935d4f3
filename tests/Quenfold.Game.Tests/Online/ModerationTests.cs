/*
 * Checks what blocking a player does to the player, to his clan and to the moderators' lists. A
 * moderator is first appointed in the world, then blocks through the moderation controller,
 * passing a snapshot of the target's social data. The blocked player learns of it without asking,
 * so the tests wait for that, while clan changes are read by fetching. Players without the role
 * are shown to have no effect.
 */
using Quenfold.Game.Online;

namespace Quenfold.Game.Tests.Online;

public sealed class ModerationTests : IAsyncLifetime
{
    private OnlineWorld world = null!;

    public async Task InitializeAsync() => world = await OnlineWorld.OpenAsync();

    public async Task DisposeAsync() => await world.DisposeAsync();

    [Fact]
    public async Task A_blocked_manager_hears_it_loses_his_clan_to_a_member_and_is_found_by_name()
    {
        var mod = await world.JoinAsync(setUp: SignInAndChatTests.Unlocked);
        var ann = await world.JoinAsync(setUp: SignInAndChatTests.Unlocked);
        var bob = await world.JoinAsync();
        await world.MakeModeratorAsync(mod);
        // The role is granted in the service; the local flag turns true only after this refresh.
        await mod.Run(() => mod.Moderation.RefreshLocalStatus());
        Assert.True(mod.Moderation.IsModerator);

        await ann.Run(() => ann.Clans.CreateClanAsync("Dragons", "", 0, 0, 0, 0));
        var clanId = ann.Clans.PlayerClan!.id!;
        await bob.Run(() => bob.Clans.JoinClanAsync(clanId));
        await ann.Run(() => ann.Clans.UpdatePersonalClanInfoAsync());
        var heard = new List<bool>();
        ann.Do(() => ann.Moderation.OnBlockedStatusChanged += (blocked, _) => heard.Add(blocked));

        // The snapshot carries the clan id, which tells the block which clan to take the player
        // out of.
        var snapshot = ann.In(() => SocialMetadata.FromLocalPlayer(false));
        Assert.Equal(clanId, snapshot.ClanId);
        Assert.True(await mod.Run(() => mod.Moderation.BlockPlayerAsync(ann.Id, "Ann#1234", snapshot, "spam", "Mod")));
        await world.UntilAsync(() => ann.Moderation.IsBlocked, "ann hears her block");
        // Exactly one event may fire for the block, so a repeated notice would fail here.
        Assert.Equal([true], heard);
        Assert.Equal("spam", ann.Moderation.LocalBlockedPlayer!.reason);

        await bob.Run(() => bob.Clans.FetchPlayerClanAsync());
        // Ann was the manager. Her place goes to the remaining member, so the clan is not left
        // without one.
        Assert.Equal((bob.Id, 1), (bob.Clans.PlayerClan!.managerId, bob.Clans.PlayerClan.members.Count));

        // The search ignores leading spaces and case, and a prefix is enough: "  aNN" finds
        // "Ann#1234".
        var found = await mod.Run(() => mod.Moderation.SearchBlockedPlayersByNameAsync("  aNN", 20));
        Assert.Equal(ann.Id, Assert.Single(found).playerId);
        Assert.Single(await mod.Run(() => mod.Moderation.FetchLastBlockedPlayersAsync(20)));

        Assert.True(await mod.Run(() => mod.Moderation.UnblockPlayerAsync(ann.Id)));
        await world.UntilAsync(() => !ann.Moderation.IsBlocked, "ann hears her unblock");
    }

    [Fact]
    public async Task A_player_who_is_no_moderator_blocks_and_unblocks_nobody()
    {
        var ann = await world.JoinAsync();
        var bob = await world.JoinAsync();
        Assert.False(await ann.Run(() => ann.Moderation.BlockPlayerAsync(bob.Id, "Bob", null, "", "Ann")));
        Assert.False(await ann.Run(() => ann.Moderation.UnblockPlayerAsync(bob.Id)));
        // Null shows that the refused block left no record behind.
        Assert.Null(await ann.Run(() => ann.Moderation.FetchBlockedPlayerAsync(bob.Id)));
    }

    [Fact]
    public async Task Blocking_the_last_member_deletes_the_clan()
    {
        var mod = await world.JoinAsync();
        var ann = await world.JoinAsync();
        await world.MakeModeratorAsync(mod);
        await ann.Run(() => ann.Clans.CreateClanAsync("Lonely", "", 0, 0, 0, 0));
        var clanId = ann.Clans.PlayerClan!.id!;
        // Only the clan id is filled in, which is enough for the clan to be cleaned up.
        var snapshot = new SocialMetadata { ClanId = clanId };
        Assert.True(await mod.Run(() => mod.Moderation.BlockPlayerAsync(ann.Id, "Ann", snapshot, "", "Mod")));
        var (clan, failed) = await mod.Run(() => mod.Clans.FetchClanAsync(clanId));
        // The false flag matters: it says the clan is really absent, and not that the fetch
        // failed.
        Assert.Equal((null, false), (clan, failed));
    }
}
