/*
 * Runs the seeding verb twice on one scratch folder, then opens the embedded cloud kept beneath it
 * and reads the clans straight from its document engine, with no game started.
 */
using Quenfold.Cloud;
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service.Hosting;
using Quenfold.Desktop.Wiring;
using Quenfold.Engine.Platform;
using Quenfold.Game.Online;
using Quenfold.Playtest.Seed;

namespace Quenfold.Playtest.Tests;

public sealed class SeedTests() : ScratchFolder("quenfold-seed-test-")
{
    [Fact]
    public async Task The_world_is_written_into_an_empty_folder_once_and_its_clans_read_back_whole()
    {
        var first = new StringWriter();
        Assert.Equal(0, SeedVerb.Run(Folder, first, TextWriter.Null));
        var again = new StringWriter();
        Assert.Equal(0, SeedVerb.Run(Folder, again, TextWriter.Null));
        Assert.Contains("nothing written", again.ToString(), StringComparison.Ordinal);

        await using var cloud = await EmbeddedCloud.OpenAsync(Path.Combine(Folder, OnlineWiring.EmbeddedFolder), ContentLocator.Find(), TimeProvider.System);
        // One query with no paging, so the count below holds only while ClanCount + 1 fits within
        // MaxLimit.
        var clans = (await cloud.Service.Engine.QueryAsync(new CloudQuery(CloudClanController.CLANS_COLLECTION).Take(CloudQuery.MaxLimit), default))
            .Select(Clan.FromDocument).ToList();
        Assert.Equal(DemoWorld.ClanCount + 1, clans.Count);
        Assert.Contains(clans, c => c.members.Count == DemoWorld.MaxMembers);
        Assert.Contains(clans, c => c.members.Count is >= 12 and < DemoWorld.MaxMembers);
        Assert.All(clans, c => Assert.True(c.TryGetMember(c.managerId!, out _), $"{c.name} lists its manager"));
        // A member without Metadata fails here too, since a null condition is not true. The clan
        // with EdgeClanId is exempt from the roster rule.
        Assert.All(clans.Where(c => c.id != DemoWorld.EdgeClanId).SelectMany(c => c.members), m => Assert.True(m.Metadata?.HasRoster, m.UserName));
    }
}
