/*
 * Drives clan castle contributions through players who share one OnlineWorld, opened before each
 * test and disposed after it. A founder creates a clan, others join, and contributions then raise
 * a building's progress, its level and the castle's XP. Expected costs and boosts are read from
 * the building sheet instead of being written out, so the checks follow the game data. Two tests
 * also leave the clan, to check that the castle and its boosts go with it.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Online;

namespace Quenfold.Game.Tests.Online;

public sealed class ClanCastleTests : IAsyncLifetime
{
    private OnlineWorld world = null!;

    public async Task InitializeAsync() => world = await OnlineWorld.OpenAsync();

    public async Task DisposeAsync() => await world.DisposeAsync();

    [Fact]
    public async Task Members_build_the_castle_only_up_to_each_levels_need_and_a_leaver_keeps_no_boost()
    {
        var ann = await world.JoinAsync();
        var bob = await world.JoinAsync();
        await ann.Run(() => ann.Clans.CreateClanAsync("Builders", "", 0, 0, 0, 0));
        var clanId = ann.Clans.PlayerClan!.id!;
        await bob.Run(() => bob.Clans.JoinClanAsync(clanId));
        var castle = bob.Clans.PlayerClanCastle;
        var sheet = ann.In(() => DataLoader.Instance.Buildings);
        Assert.Equal(sheet.Count, castle.Buildings.Count);
        Assert.All(castle.Buildings, b => Assert.Equal((0, 0L), (b.Level, b.Progress)));

        var (id, data) = sheet.First();
        // Ann stops one short of the first level, so only 1 of bob's 50 is taken. The return value
        // is the amount accepted, not the amount offered. The level becomes 1 and progress
        // restarts at 0, with no surplus carried over.
        var need = data.Levels[0].ContributionToUpgrade;
        Assert.Equal(need - 1, await ann.Run(() => ann.Clans.ContributeToBuildingAsync(id, need - 1)));
        Assert.Equal(1L, await bob.Run(() => bob.Clans.ContributeToBuildingAsync(id, 50)));
        var built = bob.Clans.PlayerClanCastle;
        Assert.Equal((1, 0L), (built.GetBuilding(id).Level, built.GetBuilding(id).Progress));
        Assert.Equal((need - 1, 1L), (built.GetContribution(ann.Id), built.GetContribution(bob.Id)));
        Assert.Equal(data.Levels[0].XP, built.XP);
        // An id that is not in the sheet takes nothing and returns 0 instead of throwing.
        Assert.Equal(0L, await bob.Run(() => bob.Clans.ContributeToBuildingAsync("no_such_building", 5)));

        await bob.Run(() => bob.Clans.LeaveClanAsync());
        Assert.Empty(bob.Clans.PlayerClanCastle.Buildings);
        Assert.Equal(0f, bob.In(() => Quenfold.Game.Model.ModelSeams.Current.CastleStatBoost()));
    }

    [Fact]
    public async Task A_building_at_its_maximum_takes_no_contracts()
    {
        var ann = await world.JoinAsync();
        await ann.Run(() => ann.Clans.CreateClanAsync("Builders", "", 0, 0, 0, 0));
        Assert.Equal(0L, await ann.Run(() => ann.Clans.ContributeToBuildingAsync("great_hall", 10)));
        await ann.Run(() => ann.Clans.FetchPlayerClanCastle());
        var (id, data) = ann.In(() => DataLoader.Instance.Buildings).First();
        long total = 0;
        // A single call stops at the end of the current level, so there is one call per level. The
        // huge offer shows that the total taken is still exactly the sum of all needs.
        for (var level = 0; level < data.Levels.Count; level++)
            total += await ann.Run(() => ann.Clans.ContributeToBuildingAsync(id, long.MaxValue / 4));
        Assert.Equal(data.Levels.Sum(l => l.ContributionToUpgrade), total);
        Assert.Equal(0L, await ann.Run(() => ann.Clans.ContributeToBuildingAsync(id, 10)));
        Assert.Equal(data.Levels.Count, ann.Clans.PlayerClanCastle.GetBuilding(id).Level);
    }

    [Fact]
    public async Task The_castle_s_speed_boost_reaches_the_game_speed_and_leaves_with_the_clan()
    {
        var ann = await world.JoinAsync();
        var bob = await world.JoinAsync();
        await ann.Run(() => ann.Clans.CreateClanAsync("Builders", "", 0, 0, 0, 0));
        await bob.Run(() => bob.Clans.JoinClanAsync(ann.Clans.PlayerClan!.id!));
        // Joining alone changes nothing: an unbuilt castle leaves the speed at 1.
        Assert.Equal(1f, bob.In(() => GameConfig.GameSpeed));
        var tower = bob.In(() => DataLoader.Instance.GetBuilding("watchtower"))!;
        await bob.Run(() => bob.Clans.ContributeToBuildingAsync("watchtower", tower.Levels[0].ContributionToUpgrade));
        // Levels[0] holds the cost of going from level 0 to 1, while GetLevel(1) holds what the
        // reached level gives.
        var boost = tower.GetLevel(1).BoostSpeed;
        Assert.True(boost > 0);
        Assert.Equal(1 + boost, bob.In(() => GameConfig.GameSpeed), 4);

        await bob.Run(() => bob.Clans.LeaveClanAsync());
        Assert.Equal(1f, bob.In(() => GameConfig.GameSpeed));
    }
}
