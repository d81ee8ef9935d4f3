/*
 * Covers clan sieges from the attacker's side, and the choice of opponents by power. The siege
 * test writes a siege document as the service, loads it through the clan controller, and then
 * checks points, lives and slayer both in the loaded object and after a new fetch. The opponent
 * test needs no world state, because it works on a ClanSiege built in memory.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Game.Model;
using Quenfold.Game.Online;

namespace Quenfold.Game.Tests.Online;

public sealed class ClanSiegeTests : IAsyncLifetime
{
    private OnlineWorld world = null!;

    public async Task InitializeAsync() => world = await OnlineWorld.OpenAsync();

    public async Task DisposeAsync() => await world.DisposeAsync();

    [Fact]
    public async Task An_attacker_scores_takes_lives_and_resets_them_once_most_defenders_are_spent()
    {
        var ann = await world.JoinAsync();
        var bob = await world.JoinAsync();
        await ann.Run(() => ann.Clans.CreateClanAsync("Attackers", "", 0, 0, 0, 0));
        await bob.Run(() => bob.Clans.CreateClanAsync("Defenders", "", 0, 0, 0, 0));
        var attacker = ann.Clans.PlayerClan!.id!;
        // The document is stored under the attacking clan's id and holds no lives or slayers. The
        // loaded siege must therefore fall back to 3 lives and the slayer "Unknown".
        var siege = new Dictionary<string, object?> { ["defenderId"] = bob.Clans.PlayerClan!.id, ["start"] = 0L, ["end"] = TimeProvider.System.GetUtcNow().ToUnixTimeSeconds() + 3600, ["points"] = 0L };
        Assert.True((await world.Service.Engine.CommitAsServiceAsync([CloudWrites.Make(WriteKind.Set, "clan_sieges/" + attacker, siege)], [], default)).Succeeded);

        await ann.Run(() => ann.Clans.FetchPlayerClanAsync());
        var loaded = ann.Clans.PlayerClanSiege!;
        Assert.Equal(("Defenders", 3, "Unknown"), (loaded.DefenderClan?.name, loaded.GetRemainingLives(bob.Id), loaded.GetSlayer(bob.Id)));
        Assert.Equal(3, ann.In(() => CloudClanController.SiegeAttempts));

        // With no defender named, the points count but nobody loses a life. The next call names
        // bob, which gives 10 + 20 = 30 points and takes him from 3 lives to 2.
        await ann.Run(() => ann.Clans.RewardSiegePointsAsync(null, 10));
        await ann.Run(() => ann.Clans.RewardSiegePointsAsync(bob.Id, 20));
        await ann.Run(() => ann.Clans.FetchPlayerClanSiege());
        Assert.Equal((30L, 2), (ann.Clans.PlayerClanSiege!.Points, ann.Clans.PlayerClanSiege.GetRemainingLives(bob.Id)));
        Assert.Equal(ann.Social.PlayerName, ann.Clans.PlayerClanSiege.GetSlayer(bob.Id));

        // The defender clan has one member: his third lost life is all of them, so every life comes back.
        await ann.Run(() => ann.Clans.RewardSiegePointsAsync(bob.Id, 20));
        await ann.Run(() => ann.Clans.RewardSiegePointsAsync(bob.Id, 20));
        // The loaded siege shows the reset before any fetch; the fetch below proves it was stored
        // too, with 30 + 20 + 20 = 70 points.
        Assert.Equal(3, ann.Clans.PlayerClanSiege.GetRemainingLives(bob.Id));
        await ann.Run(() => ann.Clans.FetchPlayerClanSiege());
        Assert.Equal((70L, 3), (ann.Clans.PlayerClanSiege!.Points, ann.Clans.PlayerClanSiege.GetRemainingLives(bob.Id)));
        Assert.Empty(ann.Log(Engine.Platform.LogLevel.Error));
    }

    /// <summary>
    /// The anchor is the weakest member stronger than the given power, with up to 2 kept above and
    /// 3 below. For 600 it is 700, so the list is cut at the top; for 50 it is 100, leaving 500,
    /// 300 and 100. For 5000 nobody is stronger, so the strongest member is the anchor.
    /// </summary>
    [Theory]
    [InlineData(600, new[] { 900L, 700, 500, 300, 100 })]
    [InlineData(5000, new[] { 900L, 700, 500, 300 })]
    [InlineData(50, new[] { 500L, 300, 100 })]
    public void Opponents_are_chosen_around_the_weakest_stronger_member(long power, long[] expected)
    {
        var defenders = new Clan { members = [.. new long[] { 900, 700, 500, 300, 100 }.Select(Member)] };
        var siege = new ClanSiege { DefenderClan = defenders };
        var chosen = siege.GetEnemiesCloseToPower(2, 3, power);
        Assert.Equal(expected, chosen.Select(m => m.Metadata!.PowerScore));
    }

    private static PlayerCachedData Member(long power) =>
        new() { UserId = "m" + power, Metadata = new SocialMetadata { SocialHeroDatas = [new SocialHeroData { PowerScore = power }] } };
}
