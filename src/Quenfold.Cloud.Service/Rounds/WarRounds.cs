/*
 * Pairs free clans into wars and later turns each war into two results. StartAsync creates the war
 * and sets warId on both clans in one commit, which keeps them out of the next pairing. CloseAsync
 * reads the war, its contributions and both clans, then clears warId, moves the tiers, notes the
 * rest and deletes the war in one commit. A clan can be paired again only when warId is null and
 * its rest in the round state is over.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service.Engine;
using Quenfold.Cloud.Service.Storage;
using Quenfold.Cloud.Wire;
using static Quenfold.Cloud.Service.Rounds.RoundWrites;

namespace Quenfold.Cloud.Service.Rounds;

/// <summary>
/// Starting and closing wars. Each start and each close is one commit that reads what it decides on, so when
/// several servers try the same one, one commits and the others' conflict and change nothing.
/// </summary>
internal sealed class WarRounds(DocumentEngine engine, IDocumentStore store, RoundSettings settings)
{
    public const string Collection = "clan_wars";

    public async Task StartAsync(IReadOnlyList<ClanView> clans, IReadOnlyDictionary<string, CloudDocument> states, long now, CancellationToken cancel)
    {
        // The time a clan became free is passed on as the candidate's last value. A clan without
        // notes gets now for it, so it passes the check and counts as having waited no time.
        var free = clans.Where(c => c.WarId is null && now >= RoundState.FreeAt(states.GetValueOrDefault(c.Id), RoundState.WarFreeAt, now))
            .Select(c => new Pairing.Candidate(c.Id, c.Tier, c.Power, RoundState.FreeAt(states.GetValueOrDefault(c.Id), RoundState.WarFreeAt, now)));
        var byId = clans.ToDictionary(c => c.Id, StringComparer.Ordinal);
        foreach (var (first, second) in Pairing.PairForWars(free))
        {
            // The war's id is new each time, so it cannot stop a second start for the same clans.
            // The stamps on both clan documents do that, as a start changes them.
            var path = CloudPath.Join(Collection, CloudIds.New());
            await engine.CommitAsServiceAsync(
            [
                Create(path, ("clan1Id", first), ("clan2Id", second), ("start", now), ("end", now + (long)settings.WarLength.TotalSeconds),
                    ("clan1Points", 0L), ("clan2Points", 0L)),
                Update("clans/" + first, ("warId", CloudPath.IdOf(path))),
                Update("clans/" + second, ("warId", CloudPath.IdOf(path))),
            ], [Stamp(byId[first].Document), Stamp(byId[second].Document)], cancel).ConfigureAwait(false);
        }
    }

    /// <summary>Writes each surviving clan's own view of the result, moves tiers, frees both clans and removes the war.</summary>
    public async Task CloseAsync(CloudDocument war, long now, CancellationToken cancel)
    {
        var ids = new[] { war["clan1Id"] as string ?? "", war["clan2Id"] as string ?? "" };
        var points = new[] { war["clan1Points"] as long? ?? 0, war["clan2Points"] as long? ?? 0 };
        var contributions = await store.ReadCollectionAsync(war.Path + "/contributions", cancel).ConfigureAwait(false);
        // Finds each clan's top contributor; equal points go to the id that sorts first, so every
        // server gets the same answer. With a at 40 and b and c at 70, b is taken. The cast to a
        // nullable tuple makes an empty list give null, which becomes an empty id with 0 points.
        var best = ids.Select(clan => contributions.Where(c => c.Fields!.GetValueOrDefault("clanId") as string == clan)
                .Select(c => (Id: CloudPath.IdOf(c.Path), Points: c.Fields!.GetValueOrDefault("points") as long? ?? 0))
                .OrderByDescending(c => c.Points).ThenBy(c => c.Id, StringComparer.Ordinal)
                .Select(c => ((string Id, long Points)?)c).FirstOrDefault() ?? ("", 0))
            .ToArray();
        // The first clan wins a tie.
        var winner = points[0] >= points[1] ? 0 : 1;
        var writes = new List<CloudWrite>();
        var reads = new List<ReadStamp> { Stamp(war) };
        for (var side = 0; side < 2; side++)
        {
            var clan = await engine.GetAsync("clans/" + ids[side], cancel).ConfigureAwait(false);
            // Stamped before the existence check, so the commit also depends on a clan having been
            // found missing.
            reads.Add(Stamp(clan));
            writes.Add(Merge(RoundState.PathOf(ids[side]), (RoundState.WarFreeAt, now + (long)settings.Rest.TotalSeconds)));
            // A disbanded clan gets no result, but its points and best player still appear in the
            // other clan's result.
            if (!clan.Exists)
                continue;
            var enemy = 1 - side;
            var result = new Dictionary<string, object?>
            {
                ["isWin"] = side == winner,
                ["end"] = war["end"] as long? ?? now,
                ["points"] = points[side],
                ["mvp"] = best[side].Id,
                ["mvpPoints"] = best[side].Points,
                ["enemyId"] = ids[enemy],
                ["enemyPoints"] = points[enemy],
                ["enemyMvp"] = best[enemy].Id,
                ["enemyMvpPoints"] = best[enemy].Points,
            };
            // Two clans at tier 4 come out at 5 and 3. ClampTier handles a step past either end of
            // the range.
            var tier = new ClanView(clan).Tier + (side == winner ? 1 : -1);
            writes.Add(Update(clan.Path, ("warId", null), ("previousWar", result), ("tier", ClanView.ClampTier(tier))));
        }
        writes.Add(Delete(war.Path));
        await engine.CommitAsServiceAsync(writes, reads, cancel).ConfigureAwait(false);
    }
}
