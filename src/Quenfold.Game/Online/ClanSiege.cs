/*
 * Tracks a running siege against one defender clan and picks whom the player may fight.
 * FromDocument reads the siege's own figures, while DefenderClan and EnemyStates are filled in
 * separately. Lives are never stored as such: they are Lives minus the losses in EnemyStates, and
 * both enemy lists split the defenders by that figure.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Timing;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Online;

/// <summary>How many lives one defender lost, and who took the last.</summary>
public sealed class ClanSiegeEnemyState
{
    public int LivesLost;
    public string Slayer = ClanSiege.UnknownSlayer;
}

/// <summary>The player's clan's running siege of one defender clan.</summary>
public sealed class ClanSiege
{
    public const int Lives = 3;
    public const string UnknownSlayer = "Unknown";

    public string? DefenderClanId;
    public Clan? DefenderClan;
    public long Start;
    public long End;
    public long Points;
    public Dictionary<string, ClanSiegeEnemyState> EnemyStates = [];

    public static ClanSiege FromDocument(CloudDocument document) => new()
    {
        DefenderClanId = document.Contains("defenderId") ? NetUtils.GetString(document.Fields, "defenderId") : null,
        Start = NetUtils.GetLong(document.Fields, "start"),
        End = NetUtils.GetLong(document.Fields, "end"),
        Points = NetUtils.GetLong(document.Fields, "points"),
    };

    /// <summary>
    /// A member without a state has lost nothing and keeps all 3. The result can drop below zero,
    /// since MarkEnemyDefeated has no cap, so compare with &lt;= 0 and not with == 0.
    /// </summary>
    public int GetRemainingLives(string member) => Lives - (EnemyStates.TryGetValue(member, out var state) ? state.LivesLost : 0);

    public string GetSlayer(string member) => EnemyStates.TryGetValue(member, out var state) ? state.Slayer : UnknownSlayer;

    /// <summary>
    /// Negative once End has passed.
    /// </summary>
    public int GetRemainingTime() => (int)(End - NtpTimeManager.Instance.GetTrustedUnixNow());

    /// <summary>
    /// Changes local state only and creates the member's state on the first loss. The latest caller
    /// replaces the earlier slayer.
    /// </summary>
    public void MarkEnemyDefeated(string id)
    {
        if (!EnemyStates.TryGetValue(id, out var state))
            EnemyStates[id] = state = new ClanSiegeEnemyState();
        state.LivesLost++;
        state.Slayer = SocialController.Current is { } social && social.IsSignedIn() ? social.PlayerName ?? "YOU" : "YOU";
    }

    public List<PlayerCachedData> GetEnemiesCloseToPlayerPower(int above, int below) =>
        DefenderClan is null ? [] : GetEnemiesCloseToPower(above, below, PlayerDeckController.Instance.GetTotalPower());

    /// <summary>Up to <paramref name="above"/> stronger opponents, the closest stronger one, and up to <paramref name="below"/> weaker ones.</summary>
    public List<PlayerCachedData> GetEnemiesCloseToPower(int above, int below, long power)
    {
        if (DefenderClan is null)
            return [];
        // Members without metadata or an id are dropped first, which is what makes the
        // null-forgiving reads of PowerScore below valid.
        var standing = DefenderClan.members
            .Where(m => m.Metadata is not null && m.UserId is not null && GetRemainingLives(m.UserId) > 0)
            .OrderByDescending(m => m.Metadata!.PowerScore)
            .ToList();
        if (standing.Count == 0)
            return [];
        // Walks up from the weakest past everyone the player equals or beats. With scores 90, 70,
        // 50, 30 and power 60 it stops at index 1 (70); above 1 and below 1 then give indexes 0 to
        // 2.
        var k = standing.Count - 1;
        while (k >= 0 && power >= standing[k].Metadata!.PowerScore)
            k--;
        // When nobody is stronger the walk ends at -1, and the strongest defender becomes the
        // centre instead.
        k = Math.Max(0, k);
        var first = Math.Max(0, k - above);
        var last = Math.Min(standing.Count - 1, k + below);
        return standing.GetRange(first, last - first + 1);
    }

    public List<PlayerCachedData> GetSortedDefeatedEnemies() =>
        DefenderClan?.members
            .Where(m => m.Metadata is not null && m.UserId is not null && GetRemainingLives(m.UserId) <= 0)
            .OrderByDescending(m => m.Metadata!.PowerScore)
            .ToList() ?? [];
}
