/*
 * Keeps the clan's running siege in PlayerClanSiege, next to attempt and reward counters saved on
 * the device. FetchPlayerClanSiege loads the siege with its defender and the lives lost, and the
 * other methods work on that loaded object. RewardSiegePointsAsync adds to it and then writes to
 * the cloud, after which AttemptResetLives may wipe the life records. Start, end and reset times
 * are all judged by TrustedNow, and screens follow OnClanSiegeRefreshed.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Online;

/// <summary>Clan sieges: the running siege, points and lives taken in fights, daily attempts and the reward.</summary>
public sealed partial class CloudClanController
{
    public const string SiegeAttemptsKey = "siege_attempts";
    public const string SiegeAttemptsResetKey = "siege_attempts_reset";
    public const string SiegesParticipatedKey = "sieges_participated";
    public const string SiegeRewardCollectedKey = "clan_siege_reward_collected";
    public const long SiegeAttemptPeriodSeconds = 86400;

    public event ClanRefreshed? OnClanSiegeRefreshed;

    public ClanSiege? PlayerClanSiege { get; private set; }

    public static int SiegeAttempts
    {
        get => Database.Instance.GetData(SiegeAttemptsKey, 0);
        set => Database.Instance.SetData(SiegeAttemptsKey, value, true);
    }

    public static int SiegesParticipatedIn
    {
        get => Database.Instance.GetData(SiegesParticipatedKey, 0);
        set => Database.Instance.SetData(SiegesParticipatedKey, value, true);
    }

    /// <summary>
    /// The siege document has the clan's own id, so a clan has one siege document at a time.
    /// </summary>
    private static string SiegePath(string clanId) => SIEGES_COLLECTION + "/" + clanId;

    public async Task FetchPlayerClanSiege()
    {
        var clanId = PlayerClan?.id;
        var siege = await FetchClanSiegeAsync();
        // A load that finishes after the player left that clan is ignored.
        if (PlayerClan?.id != clanId)
            return;
        PlayerClanSiege = siege;
        if (siege is not null)
        {
            TryResetSiegeAttempts(false);
            // Not awaited: the siege is shown straight away, and a reset that goes through raises
            // the event again.
            _ = AttemptResetLives();
        }
        OnClanSiegeRefreshed?.Invoke();
    }

    /// <summary>
    /// Null stands for no clan, no siege document or a failed read, which is logged; the caller
    /// can't tell them apart.
    /// </summary>
    public async Task<ClanSiege?> FetchClanSiegeAsync()
    {
        if (PlayerClan?.id is not { } clanId)
            return null;
        try
        {
            var documents = db ?? throw new InvalidOperationException("The cloud database is not initialised");
            var document = (await documents.GetAsync(SiegePath(clanId))).Unwrap();
            if (!document.Exists)
                return null;
            var siege = ClanSiege.FromDocument(document);
            // Both reads run side by side. A siege without a defender gets an already finished
            // task, so the wait below needs no special case, and a failed clan read leaves
            // DefenderClan null instead of losing the siege.
            var defender = string.IsNullOrEmpty(siege.DefenderClanId) ? Task.FromResult<(Clan?, bool)>((null, true)) : FetchClanAsync(siege.DefenderClanId);
            var lives = documents.QueryAsync(new CloudQuery(SiegePath(clanId) + "/" + LIVES_LOST_COLLECTION).Take(CloudQuery.MaxLimit));
            await Task.WhenAll(defender, lives);
            siege.DefenderClan = (await defender).Item1;
            foreach (var state in (await lives).Unwrap())
            {
                // The record's id is the defeated player's id, as RewardSiegePointsAsync writes
                // it.
                siege.EnemyStates[state.Id] = new ClanSiegeEnemyState
                {
                    LivesLost = NetUtils.GetInt(state.Fields, "livesLost"),
                    Slayer = state.Contains("slayer") ? NetUtils.GetString(state.Fields, "slayer") : ClanSiege.UnknownSlayer,
                };
            }
            return siege;
        }
        catch (Exception exception)
        {
            Log.Warning("[CLAN] Fetching siege: " + exception.Message);
            return null;
        }
    }

    /// <summary>
    /// The end second itself counts as expired: with End at 1000, the answer is true from 1000 on.
    /// </summary>
    public bool IsSiegeExpiredOrNull() => PlayerClan is null || PlayerClanSiege is not { } siege || TrustedNow >= siege.End;

    public void CheckClanSiegeExpiration()
    {
        if (PlayerClan is null || PlayerClanSiege is not { } siege || siege.End > TrustedNow)
            return;
        // Only the local copy is dropped. The next call finds null and returns, so the event isn't
        // repeated.
        PlayerClanSiege = null;
        OnClanSiegeRefreshed?.Invoke();
    }

    public void TryResetSiegeAttempts(bool force)
    {
        // The period runs from the last reset, not from midnight. After a reset at 1000, a call at
        // 80000 finds 1000 + 86400 - 80000 = 7400 seconds left and returns; from 87400 on it
        // refills.
        if (!force && GetRemainingTimeUntilSiegeAttemptReset() > 0)
            return;
        Database.Instance.SetData(SiegeAttemptsResetKey, TrustedNow, true);
        SiegeAttempts = ClanConfig.Instance?.SiegeAttemptsPerDay ?? 3;
    }

    public long GetRemainingTimeUntilSiegeAttemptReset() =>
        Database.Instance.GetData(SiegeAttemptsResetKey, 0L) + SiegeAttemptPeriodSeconds - TrustedNow;

    public async Task RewardSiegePointsAsync(string? defeatedPlayer, int points)
    {
        if (PlayerClan?.id is not { } clanId || PlayerClanSiege is not { } siege || points <= 0)
            return;
        // Added locally before the cloud is asked, so the points count here even without a
        // database; a failed write is only logged.
        siege.Points += points;
        if (!string.IsNullOrEmpty(defeatedPlayer))
            siege.MarkEnemyDefeated(defeatedPlayer);
        if (db is null)
            return;
        try
        {
            // Sent as an amount to add, not as the local total, so points won by other members
            // meanwhile are not overwritten.
            var raise = new Dictionary<string, object?> { ["points"] = FieldTransform.Add(points), ["version"] = OnlineSettings.Version };
            if (string.IsNullOrEmpty(defeatedPlayer))
                (await db.UpdateAsync(SiegePath(clanId), raise)).Unwrap();
            else
            {
                // A signed-out or nameless player is recorded as UnknownSlayer. The points and the
                // lost life go out in one batch, so they are committed together.
                var slayer = SocialController.Current is { } social && social.IsSignedIn() ? social.PlayerName ?? ClanSiege.UnknownSlayer : ClanSiege.UnknownSlayer;
                (await db.Batch()
                    .Update(SiegePath(clanId), raise)
                    .Merge(SiegePath(clanId) + "/" + LIVES_LOST_COLLECTION + "/" + defeatedPlayer, new Dictionary<string, object?>
                    {
                        ["livesLost"] = FieldTransform.Add(1),
                        ["slayer"] = slayer,
                        ["version"] = OnlineSettings.Version,
                    })
                    .CommitAsync()).Unwrap();
                // Checked after the commit, as this defeat may be the one that reaches the limit
                // for a reset.
                await AttemptResetLives();
            }
            OnClanSiegeRefreshed?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Error("[CLAN] Failed to reward siege points: " + exception.Message);
        }
    }

    public async Task AttemptResetLives()
    {
        // The defender must have members: with none, the limit below would be 0 and would be met
        // with nobody beaten.
        if (PlayerClan?.id is not { } clanId || PlayerClanSiege is not { } siege || db is null || siege.DefenderClan is not { members.Count: > 0 } defender)
            return;
        // A player is spent once he has lost three lives.
        var spent = siege.EnemyStates.Values.Count(s => s.LivesLost > 2);
        // At least 80 percent must be spent. With 10 members the limit is 8, so 7 spent players
        // return here and 8 go on to the reset.
        if (defender.members.Count * 0.8f > spent)
            return;
        try
        {
            var batch = db.Batch();
            foreach (var id in siege.EnemyStates.Keys)
                batch.Delete(SiegePath(clanId) + "/" + LIVES_LOST_COLLECTION + "/" + id);
            (await batch.CommitAsync()).Unwrap();
            // Cleared only after the commit, so a failed reset keeps the local states in step with
            // the stored ones.
            siege.EnemyStates.Clear();
            OnClanSiegeRefreshed?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Error("[CLAN] Failed to reset lives: " + exception.Message);
        }
    }

    /// <summary>
    /// A reward collected at 5000 rules out a siege that ended at 4000 but not one ending at 6000.
    /// With nothing saved, the time is 0.
    /// </summary>
    public bool CanCollectClanSiegeReward() =>
        PlayerClan?.previousSiege is { } previous && previous.End >= Database.Instance.GetData(SiegeRewardCollectedKey, 0L);

    /// <summary>
    /// Only builds the reward; MarkClanSiegeRewardCollected has to be called to record that it was
    /// taken.
    /// </summary>
    public List<RewardMap> GenerateClanSiegeReward()
    {
        if (!CanCollectClanSiegeReward() || ClanConfig.Instance is not { } config)
            return [];
        var template = config.GetSiegeRewardForPoints(PlayerClan!.previousSiege!.Points);
        return [.. config.ScaleRewardByTier(GearGenerator.Instance.GenerateRewardsFromTemplate(template), 0)];
    }

    public void MarkClanSiegeRewardCollected(bool resetAttempts)
    {
        Database.Instance.SetData(SiegeRewardCollectedKey, TrustedNow, true);
        if (resetAttempts)
            TryResetSiegeAttempts(true);
        OnClanSiegeRefreshed?.Invoke();
    }
}
