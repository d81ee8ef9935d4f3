/*
 * Turns activities into clan war points and carries them to the cloud. AddClanWarContribution
 * saves new points in a counter on the device, and UpdatePersonalClanWarContribution pushes that
 * counter in a loop, each push being one transaction over the war and the player's own
 * contribution. FetchPlayerClanWar loads the war with both clans and all contributions read. Loads
 * and pushes can overlap, so warPushesLanded tells a load that a push landed while it was reading,
 * and a push checks whether its war object was replaced.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Online;

/// <summary>Clan wars: the running war, points earned by activities and pushed to it, and the reward after it.</summary>
public sealed partial class CloudClanController
{
    public const string UnattributedKey = "clan_war_contribution_unattributed";
    public const string WarRewardCollectedKey = "clan_war_reward_collected";

    /// <summary>
    /// Set while the push loop runs. A second caller can return at once, because the loop reads the
    /// counter again on each pass.
    /// </summary>
    private bool isPushingWarPoints;
    /// <summary>
    /// Only a change across an await matters, not the number itself.
    /// </summary>
    private int warPushesLanded;

    public event ClanRefreshed? OnClanWarRefreshed;

    public ClanWar? PlayerClanWar { get; private set; }

    public async Task FetchPlayerClanWar()
    {
        var clanId = PlayerClan?.id;
        ClanWar? war;
        int landed;
        // A push that lands while the war is read may be missing from what was read: it is read again.
        do
        {
            // If the count is 4 before the read and 5 after it, the read is repeated. A change of
            // clan ends the loop, since the result would be dropped anyway.
            landed = warPushesLanded;
            war = await FetchClanWarAsync();
        }
        while (landed != warPushesLanded && PlayerClan?.id == clanId);
        // A load that finishes after the player left that clan is ignored.
        if (PlayerClan?.id != clanId)
            return;
        PlayerClanWar = war;
        OnClanWarRefreshed?.Invoke();
    }

    /// <summary>
    /// Null means there is no war to show. A failed read of the war or its contributions throws to
    /// the caller, while a failed clan read only leaves that side null.
    /// </summary>
    public async Task<ClanWar?> FetchClanWarAsync()
    {
        if (PlayerClan is not { } clan || string.IsNullOrEmpty(clan.warId) || db is null)
            return null;
        var warPath = WARS_COLLECTION + "/" + clan.warId;
        var document = (await db.GetAsync(warPath)).Unwrap();
        if (!document.Exists)
            return null;
        var war = ClanWar.FromDocument(document);
        // The player's own clan is reused rather than read again, so that side is the same object
        // as PlayerClan.
        war.Clan1 = war.clan1Id == clan.id ? clan : war.clan1Id is { Length: > 0 } one ? (await FetchClanAsync(one)).Clan : null;
        war.Clan2 = war.clan2Id == clan.id ? clan : war.clan2Id is { Length: > 0 } two ? (await FetchClanAsync(two)).Clan : null;
        var contributions = (await db.QueryAsync(new CloudQuery(warPath + "/" + CONTRIBUTIONS_COLLECTION).Take(CloudQuery.MaxLimit))).Unwrap();
        foreach (var contribution in contributions)
            war.contributions[contribution.Id] = ClanWarContribution.FromDocument(contribution);
        return war;
    }

    public bool IsClanWarActive() => PlayerClan is not null && PlayerClanWar is { } war && war.endTimestamp >= TrustedNow;

    public bool IsWarExpiredOrNull() => PlayerClan is null || PlayerClanWar is not { } war || TrustedNow >= war.endTimestamp;

    public void CheckClanWarExpiration()
    {
        if (PlayerClan is null || PlayerClanWar is not { } war || war.endTimestamp > TrustedNow)
            return;
        // Only the local war is dropped; the counter of unpushed points is left as it is.
        PlayerClanWar = null;
        OnClanWarRefreshed?.Invoke();
    }

    public int GetUnattributedLocalPlayerPoints() => Database.Instance.GetData(UnattributedKey, 0);

    public async void AddClanWarContribution(string activity)
    {
        if (!IsClanWarActive() || ClanConfig.Instance is not { } config)
            return;
        // Halves go to the even neighbour: 5 points times 1.5 is 7.5 and gives 8, while 5 times
        // 0.5 is 2.5 and gives 2.
        var points = (int)Math.Round((double)(config.GetPointsPerActivity(activity) * config.GetMultiplierForLocalPlayer()), MidpointRounding.ToEven);
        // Saved before the push, so points survive a failed push or a closed game and go out with
        // a later one.
        Database.Instance.SetData(UnattributedKey, GetUnattributedLocalPlayerPoints() + points, true);
        await UpdatePersonalClanWarContribution();
    }

    /// <summary>
    /// Pushes the pending points, one push at a time: what a push wrote leaves the counter only after its
    /// commit, so a failed or rerun push neither loses nor doubles points, and points earned meanwhile follow.
    /// </summary>
    public async Task UpdatePersonalClanWarContribution()
    {
        if (isPushingWarPoints)
            return;
        isPushingWarPoints = true;
        try
        {
            while (await PushPendingWarPointsAsync())
            {
            }
        }
        finally
        {
            isPushingWarPoints = false;
        }
    }

    private async Task<bool> PushPendingWarPointsAsync()
    {
        // A blocked or signed-out player pushes nothing; his points stay in the counter.
        if (CloudModerationController.Instance.IsBlocked || MyId is not { } me || !IsClanWarActive() || db is null)
            return false;
        var pending = GetUnattributedLocalPlayerPoints();
        if (pending <= 0)
            return false;
        // Taken before awaiting: the clan or war may change while the push is in flight.
        var clanId = PlayerClan!.id!;
        var war = PlayerClanWar!;
        var warPath = WARS_COLLECTION + "/" + war.id;
        // The function may run more than once, so it adds the fixed pending amount to totals read
        // inside the transaction and changes no local state.
        var result = await db.RunTransactionAsync(async transaction =>
        {
            var stored = await transaction.GetAsync(warPath);
            if (!stored.Exists)
                return false;
            var ownPath = warPath + "/" + CONTRIBUTIONS_COLLECTION + "/" + me;
            var own = await transaction.GetAsync(ownPath);
            transaction.Set(ownPath, new Dictionary<string, object?>
            {
                ["points"] = NetUtils.GetLong(own.Fields, "points") + pending,
                ["clanId"] = clanId,
                ["version"] = OnlineSettings.Version,
            });
            // A clan that isn't clan1 is taken to be clan2.
            var side = NetUtils.GetString(stored.Fields, "clan1Id") == clanId ? "clan1Points" : "clan2Points";
            transaction.Update(warPath, new Dictionary<string, object?>
            {
                [side] = NetUtils.GetLong(stored.Fields, side) + pending,
                ["version"] = OnlineSettings.Version,
            });
            return true;
        });
        // Answering false ends the caller's loop, so a failing service isn't asked again and
        // again; the counter is untouched.
        if (!result.Succeeded)
        {
            Log.Error("[CLAN] Failed to update war contribution: " + result.Error);
            return false;
        }
        if (!result.Value)
            return false;
        // Only the pushed amount is taken off. If 30 were pending and 10 more came in during the
        // push, the counter goes from 40 to 10 and the next pass sends those.
        Database.Instance.SetData(UnattributedKey, Math.Max(0, GetUnattributedLocalPlayerPoints() - pending), true);
        // Raised before any reread, so a load still in flight notices the push and reads again.
        warPushesLanded++;
        // A load answered during the push replaced the war with one read before it landed: that one is read again.
        if (!ReferenceEquals(PlayerClanWar, war))
        {
            await RereadWarAfterPushAsync();
            return true;
        }
        // The same amounts are added to the local war, which matches the stored one without
        // another read.
        if (war.clan1Id == clanId)
            war.clan1Points += pending;
        else
            war.clan2Points += pending;
        if (war.contributions.TryGetValue(me, out var mine))
            mine.points += pending;
        else
            war.contributions[me] = new ClanWarContribution { clanId = clanId, points = pending };
        OnClanWarRefreshed?.Invoke();
        return true;
    }

    /// <summary>
    /// Failure is only logged, because the points are already committed; throwing would break the
    /// push loop over a mere display refresh.
    /// </summary>
    private async Task RereadWarAfterPushAsync()
    {
        try
        {
            await FetchPlayerClanWar();
        }
        catch (Exception exception)
        {
            Log.Warning("[CLAN] Failed to reload the war after a push: " + exception.Message);
        }
    }

    /// <summary>
    /// The war must have ended no earlier than the last time a reward was collected.
    /// </summary>
    public bool CanCollectClanWarReward() =>
        PlayerClan?.previousWar is { } previous && previous.end >= Database.Instance.GetData(WarRewardCollectedKey, 0L);

    public RewardMap[] GenerateClanWarReward()
    {
        if (!CanCollectClanWarReward() || ClanConfig.Instance is not { } config)
            return [];
        var template = PlayerClan!.previousWar!.isWin ? config.ClanWarWinReward : config.ClanWarLoseReward;
        return config.ScaleRewardByTier(GearGenerator.Instance.GenerateRewardsFromTemplate(template), 0);
    }

    public void MarkClanWarRewardCollected()
    {
        Database.Instance.SetData(WarRewardCollectedKey, TrustedNow, true);
        // Points left over from the finished war are dropped, so they can't be pushed to the next
        // one.
        Database.Instance.SetData(UnattributedKey, 0, true);
        OnClanWarRefreshed?.Invoke();
    }
}
