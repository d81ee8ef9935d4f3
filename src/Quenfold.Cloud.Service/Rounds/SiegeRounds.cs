/*
 * Runs a siege from its start to its result. StartAsync picks a defender for each clan that may
 * attack and commits the siege together with a snapshot of that defender in the attacker's round
 * state. CloseAsync later reads the snapshot back, writes the attacker's result and tier, sets
 * when the clan is free again and deletes the siege. The two meet only through stored documents,
 * so the snapshot must be written with the siege it belongs to. Times are whole seconds.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service.Engine;
using Quenfold.Cloud.Service.Rules;
using Quenfold.Cloud.Service.Storage;
using Quenfold.Cloud.Wire;
using static Quenfold.Cloud.Service.Rounds.RoundWrites;

namespace Quenfold.Cloud.Service.Rounds;

/// <summary>
/// Starting and closing sieges: a clan's siege document has the clan's id, so a second start of the same siege
/// fails as existing, and a close reads the siege it removes.
/// </summary>
internal sealed class SiegeRounds(DocumentEngine engine, IDocumentStore store, RoundSettings settings, ClanLimits limits)
{
    public const string Collection = "clan_sieges";
    public const string LivesLost = "lives_lost";

    public async Task StartAsync(IReadOnlyList<ClanView> clans, IReadOnlyDictionary<string, CloudDocument> states, IReadOnlySet<string> besieging, long now,
        CancellationToken cancel)
    {
        // The size, rest and running-siege checks below apply to attackers only, so a clan that
        // fails them can still be picked as a defender.
        var everyone = clans.Select(c => new Pairing.Candidate(c.Id, c.Tier, c.Power, 0)).ToList();
        foreach (var attacker in clans)
        {
            if (besieging.Contains(attacker.Id) || attacker.MemberCount < limits.MinMembersForSiege ||
                now < RoundState.FreeAt(states.GetValueOrDefault(attacker.Id), RoundState.SiegeFreeAt, now))
                continue;
            if (Pairing.DefenderFor(new Pairing.Candidate(attacker.Id, attacker.Tier, attacker.Power, 0), everyone) is not { } defenderId)
                continue;
            var defender = clans.First(c => c.Id == defenderId).Document;
            // The defender may change its name or emblem, or disband, before the siege ends, so
            // the result is built from this copy and not from the clan's later document.
            var asAtStart = new Dictionary<string, object?>
            {
                ["name"] = defender["name"] as string ?? "",
                ["icon"] = defender["iconIndex"] as long? ?? 0,
                ["background"] = defender["backgroundIndex"] as long? ?? 0,
            };
            // With the default length of 3 days, a start at 1,000,000 gives an end of 1,259,200.
            // The attacker's stamp makes the commit depend on the clan as it was judged above.
            await engine.CommitAsServiceAsync(
            [
                Create(CloudPath.Join(Collection, attacker.Id), ("defenderId", defenderId), ("start", now), ("end", now + (long)settings.SiegeLength.TotalSeconds),
                    ("points", 0L)),
                Merge(RoundState.PathOf(attacker.Id), (RoundState.SiegeDefender, asAtStart)),
            ], [Stamp(attacker.Document)], cancel).ConfigureAwait(false);
        }
    }

    /// <summary>Writes the attacker's result with the defender as it was at the start, and removes the siege and its lives.</summary>
    public async Task CloseAsync(CloudDocument siege, long now, CancellationToken cancel)
    {
        var attackerId = siege.Id;
        var clan = await engine.GetAsync("clans/" + attackerId, cancel).ConfigureAwait(false);
        var state = await engine.GetAsync(RoundState.PathOf(attackerId), cancel).ConfigureAwait(false);
        var defender = state[RoundState.SiegeDefender] as IReadOnlyDictionary<string, object?>;
        var points = siege["points"] as long? ?? 0;
        // The rest is noted even when the clan is gone. These writes and the clan's result stand
        // ahead of the deletions of lives, so the cut at MaxWrites falls on the end of the list.
        var writes = new List<CloudWrite> { Delete(siege.Path), Merge(state.Path, (RoundState.SiegeFreeAt, now + (long)settings.Rest.TotalSeconds)) };
        if (clan.Exists)
        {
            var result = new Dictionary<string, object?>
            {
                ["defenderId"] = siege["defenderId"] as string ?? "",
                ["defenderName"] = defender?.GetValueOrDefault("name") as string ?? "",
                ["end"] = siege["end"] as long? ?? now,
                ["points"] = points,
                ["defenderIcon"] = defender?.GetValueOrDefault("icon") as long? ?? 0,
                ["defenderBackground"] = defender?.GetValueOrDefault("background") as long? ?? 0,
            };
            // With the five default thresholds the stage must equal 4 to gain a tier. A siege that
            // falls short leaves the tier as it is and never lowers it.
            var reachedLast = Pairing.SiegeStageFor(points, limits.SiegeThresholds) == limits.SiegeThresholds.Count - 1;
            var tier = new ClanView(clan).Tier + (reachedLast ? 1 : 0);
            writes.Add(Update(clan.Path, ("previousSiege", result), ("tier", ClanView.ClampTier(tier))));
        }
        foreach (var life in await store.ReadCollectionAsync(siege.Path + "/" + LivesLost, cancel).ConfigureAwait(false))
            writes.Add(Delete(life.Path));
        // Stamping the siege ties the result to the points read, so a score written in between
        // makes the commit conflict and is not lost.
        await engine.CommitAsServiceAsync(writes.Take(CommitRequest.MaxWrites).ToList(), [Stamp(siege), Stamp(clan)], cancel).ConfigureAwait(false);
    }
}
