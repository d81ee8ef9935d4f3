/*
 * Runs the moderator list and leaderboard archiving commands against a real service on a SQLite
 * place, and judges them by what players' calls then return. InitializeAsync opens the service
 * with the game's rules and a clock that stands still, and DisposeAsync closes it. xUnit makes a
 * new instance for each test, so neither test sees the other's data.
 */
using Microsoft.Extensions.Time.Testing;
using Quenfold.Cloud.Service.Admin;
using Quenfold.Cloud.Service.Rules;
using Quenfold.Cloud.Service.Tests.Support;
using static Quenfold.Cloud.Service.Tests.Support.Commits;

namespace Quenfold.Cloud.Service.Tests;

/// <summary>The operator's commands: the moderator list and leaderboard versions.</summary>
public sealed class AdminTests : IAsyncLifetime
{
    private readonly SqliteKind kind = new();
    private CloudService service = null!;

    public async Task InitializeAsync() =>
        service = await CloudService.OpenAsync(kind.Open(await kind.NewPlaceAsync()), new GameRules(ClanLimits.Default), new FakeTimeProvider(DateTimeOffset.FromUnixTimeSeconds(1_900_000_000)));

    public async Task DisposeAsync()
    {
        // The service goes first, as it runs on the store that kind opened.
        await service.DisposeAsync();
        await kind.DisposeAsync();
    }

    [Fact]
    public async Task A_listed_player_moderates_until_taken_off_the_list()
    {
        // The same commit is sent before and after the listing, so only the list can turn the
        // refusal into a success.
        var block = Of(Set("blocked_players/x", ("blockedById", "mod")));
        Assert.Equal(CloudErrorCode.PermissionDenied, (await service.CommitAsync("mod", block, default)).Error?.Code);
        await Moderators.SetAsync(service, "mod", true, default);
        await Moderators.SetAsync(service, "other", true, default);
        // Listing "mod" a second time leaves one entry, moved to the end: the ids read other, mod.
        await Moderators.SetAsync(service, "mod", true, default);
        Assert.Equal(["other", "mod"], (IEnumerable<object?>)(await service.Engine.GetAsync("moderation/moderators", default))["ids"]!);
        Assert.True((await service.CommitAsync("mod", block, default)).Succeeded);
        await Moderators.SetAsync(service, "mod", false, default);
        // Having written the block gives no lasting right: off the list, "mod" may not delete it
        // either.
        Assert.Equal(CloudErrorCode.PermissionDenied, (await service.CommitAsync("mod", Of(Delete("blocked_players/x")), default)).Error?.Code);
        // A slash separates the parts of a document path, and an id holding one is refused with an
        // exception.
        await Assert.ThrowsAsync<ArgumentException>(() => Moderators.SetAsync(service, "a/b", true, default));
    }

    [Fact]
    public async Task Archiving_a_leaderboard_makes_a_version_and_starts_it_empty()
    {
        var me = (await service.SignInAsync(null, default)).Value!.PlayerId;
        await service.AddScoreAsync(me, "arena", 40, null, default);
        var version = await Admin.Leaderboards.ArchiveAsync(service, "arena", default);
        Assert.Equal(version, Assert.Single((await service.GetVersionsAsync(me, "arena", default)).Value!).Id);
        Assert.Equal(40, (await service.GetScoresAsync(me, "arena", version, 0, 10, default)).Value!.Entries[0].Score);
        // A null version reads the running board, which is empty now, while the 40 points stay
        // readable under the archived version.
        Assert.Empty((await service.GetScoresAsync(me, "arena", null, 0, 10, default)).Value!.Entries);
    }
}
