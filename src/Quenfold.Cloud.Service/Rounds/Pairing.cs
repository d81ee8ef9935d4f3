namespace Quenfold.Cloud.Service.Rounds;

/// <summary>The pure choices of the rounds: who meets whom.</summary>
public static class Pairing
{
    public sealed record Candidate(string Id, long Tier, long Power, long WaitingSince);

    /// <summary>
    /// Wars: the clan that has waited longest meets the free clan nearest in tier, then in power; then the next
    /// longest waiting of those left. An odd one out waits for the next round.
    /// </summary>
    public static IReadOnlyList<(string First, string Second)> PairForWars(IEnumerable<Candidate> free)
    {
        var waiting = free.OrderBy(c => c.WaitingSince).ThenBy(c => c.Id, StringComparer.Ordinal).ToList();
        var pairs = new List<(string, string)>();
        while (waiting.Count >= 2)
        {
            var first = waiting[0];
            waiting.RemoveAt(0);
            var second = waiting.OrderBy(c => Math.Abs(c.Tier - first.Tier)).ThenBy(c => Math.Abs(c.Power - first.Power)).First();
            waiting.Remove(second);
            pairs.Add((first.Id, second.Id));
        }
        return pairs;
    }

    /// <summary>Sieges: the attacker meets the other clan nearest in power (the first of equals by id).</summary>
    public static string? DefenderFor(Candidate attacker, IEnumerable<Candidate> clans) =>
        clans.Where(c => c.Id != attacker.Id)
            .OrderBy(c => Math.Abs(c.Power - attacker.Power)).ThenBy(c => c.Id, StringComparer.Ordinal)
            .FirstOrDefault()?.Id;

    /// <summary>The siege stage that points reach: the first whose threshold is above them, else the last.</summary>
    public static int SiegeStageFor(long points, IReadOnlyList<int> thresholds)
    {
        for (var i = 0; i < thresholds.Count; i++)
        {
            if (points < thresholds[i])
                return i;
        }
        return thresholds.Count - 1;
    }
}
