/*
 * Tests how clan war points travel from an activity to the war both clans see. Points are first
 * held locally as unattributed, then pushed to the war document, and each player's loaded war
 * changes through his own pushes or a new fetch. Wars are written directly as the service, after
 * both clans exist, and the players fetch their clan afterwards to pick up the war. The last test
 * moves the game's clock to let a war run out.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Timing;

namespace Quenfold.Game.Tests.Online;

public sealed class ClanWarTests : IAsyncLifetime
{
    private OnlineWorld world = null!;

    public async Task InitializeAsync() => world = await OnlineWorld.OpenAsync();

    public async Task DisposeAsync() => await world.DisposeAsync();

    /// <summary>Starts a war between two clans as the service's rounds would.</summary>
    private async Task<string> StartWarAsync(string clan1, string clan2, long end)
    {
        // The war and both clans' links to it go into one commit, so no player can load a clan
        // that names a missing war. The clan writes are merges, which keep name and members. The
        // id is fixed, so a test can hold one war at a time.
        var war = new Dictionary<string, object?> { ["clan1Id"] = clan1, ["clan2Id"] = clan2, ["start"] = 0L, ["end"] = end, ["clan1Points"] = 0L, ["clan2Points"] = 0L };
        var writes = new[]
        {
            CloudWrites.Make(WriteKind.Set, "clan_wars/w1", war),
            CloudWrites.Make(WriteKind.Merge, "clans/" + clan1, new Dictionary<string, object?> { ["warId"] = "w1" }),
            CloudWrites.Make(WriteKind.Merge, "clans/" + clan2, new Dictionary<string, object?> { ["warId"] = "w1" }),
        };
        Assert.True((await world.Service.Engine.CommitAsServiceAsync(writes, [], default)).Succeeded);
        return "w1";
    }

    [Fact]
    public async Task Activities_earn_points_that_reach_the_war_once_and_both_sides_see_them()
    {
        var ann = await world.JoinAsync();
        var bob = await world.JoinAsync();
        var ally = await world.JoinAsync();
        await ann.Run(() => ann.Clans.CreateClanAsync("Red", "", 0, 0, 0, 0));
        await bob.Run(() => bob.Clans.CreateClanAsync("Blue", "", 0, 0, 0, 0));
        var red = ann.Clans.PlayerClan!.id!;
        await ally.Run(() => ally.Clans.JoinClanAsync(red));
        var end = TimeProvider.System.GetUtcNow().ToUnixTimeSeconds() + 3600;
        await StartWarAsync(red, bob.Clans.PlayerClan!.id!, end);
        // The war was written behind the players' backs, so each one has to fetch before his
        // controller knows of it.
        foreach (var player in new[] { ann, ally, bob })
            await player.Run(() => player.Clans.FetchPlayerClanAsync());
        Assert.True(ann.In(() => ann.Clans.IsClanWarActive()));

        ann.Do(() => ann.Clans.AddClanWarContribution("defeat_raid"));
        // The same action through the seam used by the gear choice screen. It must end in the same
        // controller, or ann's total would be 10 and not 30.
        ann.Do(() => Quenfold.Game.HeroesUi.GearChoice.GearChoiceSeams.Current.AddClanWarContribution("defeat_boss"));
        ally.Do(() => ally.Clans.AddClanWarContribution("defeat_raid"));
        // An unknown activity is worth nothing, so the totals below stay the same.
        ann.Do(() => ann.Clans.AddClanWarContribution("no_such_activity"));
        // Adding points only queues them, and the push runs on its own. A count of 0 means nothing
        // is left to send; reading the war sooner could miss points.
        await world.UntilAsync(() => ann.In(() => ann.Clans.GetUnattributedLocalPlayerPoints()) == 0 && ally.In(() => ally.Clans.GetUnattributedLocalPlayerPoints()) == 0, "every point pushed");

        // The multiplier is 1 at the first arena without prestige: raid 10, boss 20.
        await bob.Run(() => bob.Clans.FetchPlayerClanWar());
        var seen = bob.Clans.PlayerClanWar!;
        // Ann's 10 + 20 and her ally's 10 make 40 for the first clan, and bob's side has none.
        Assert.Equal((40L, 0L), (seen.clan1Points, seen.clan2Points));
        Assert.Equal(30L, bob.In(() => seen.GetContribution(ann.Id)));
        Assert.Equal(10L, bob.In(() => seen.GetContribution(ally.Id)));
        // Her loaded war counts her own pushes at once; her ally's arrive with the next load.
        Assert.Equal(30L, ann.Clans.PlayerClanWar!.clan1Points);
    }

    [Fact]
    public async Task A_war_loaded_while_points_are_pushed_still_shows_them()
    {
        var ann = await world.JoinAsync();
        var bob = await world.JoinAsync();
        await ann.Run(() => ann.Clans.CreateClanAsync("Red", "", 0, 0, 0, 0));
        await bob.Run(() => bob.Clans.CreateClanAsync("Blue", "", 0, 0, 0, 0));
        await StartWarAsync(ann.Clans.PlayerClan!.id!, bob.Clans.PlayerClan!.id!, TimeProvider.System.GetUtcNow().ToUnixTimeSeconds() + 3600);
        await ann.Run(() => ann.Clans.FetchPlayerClanAsync());

        // The load reads the war before the push commits, and its answer replaces the war the push counts on.
        ann.Do(() =>
        {
            // The load is deliberately not awaited, so the contribution starts while its answer is
            // still on the way.
            _ = ann.Clans.FetchPlayerClanWar();
            ann.Clans.AddClanWarContribution("defeat_raid");
        });
        // Both conditions are needed: an empty queue alone would also hold if the load had
        // overwritten the pushed points. Exactly 10 also rules out counting them twice.
        await world.UntilAsync(() => ann.In(() => ann.Clans.GetUnattributedLocalPlayerPoints()) == 0 && ann.Clans.PlayerClanWar?.clan1Points == 10, "the pushed points on the loaded war");
    }

    [Fact]
    public async Task No_points_are_earned_without_a_war_and_a_war_expires_at_its_end()
    {
        var ann = await world.JoinAsync();
        var bob = await world.JoinAsync();
        await ann.Run(() => ann.Clans.CreateClanAsync("Red", "", 0, 0, 0, 0));
        await bob.Run(() => bob.Clans.CreateClanAsync("Blue", "", 0, 0, 0, 0));
        // Without a war the activity is dropped, not saved up for a later one.
        ann.Do(() => ann.Clans.AddClanWarContribution("defeat_raid"));
        Assert.Equal(0, ann.In(() => ann.Clans.GetUnattributedLocalPlayerPoints()));
        // The end is set by the game's clock, which its frames move, and far enough ahead for the frames of the load.
        var now = ann.In(() => NtpTimeManager.Instance.GetTrustedUnixNow());
        await StartWarAsync(ann.Clans.PlayerClan!.id!, bob.Clans.PlayerClan!.id!, now + 60);
        await ann.Run(() => ann.Clans.FetchPlayerClanAsync());
        Assert.False(ann.In(() => ann.Clans.IsWarExpiredOrNull()));
        // 120 seconds passes the end, which was set 60 ahead. The loaded war is then removed by
        // the expiry check, with no fetch.
        ann.Host.ManualClock.Advance(TimeSpan.FromSeconds(120));
        ann.Do(() => ann.Clans.CheckClanWarExpiration());
        Assert.Null(ann.Clans.PlayerClanWar);
        Assert.True(ann.In(() => ann.Clans.IsWarExpiredOrNull()));
    }
}
