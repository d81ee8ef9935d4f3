using Quenfold.Cloud;
using Quenfold.Cloud.Documents;
using Quenfold.Engine;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Timing;

namespace Quenfold.Game.Online;

/// <summary>The operations that change a clan: create, join, kick, leave, edit and disband.</summary>
public sealed partial class CloudClanController
{
    public const string WarningKey = "UI.Label.Warning";
    public const string TryAgainLaterKey = "UI.Label.TryAgainLater";

    private static long TrustedNow => NtpTimeManager.Instance.GetTrustedUnixNow();

    public async Task<Clan?> CreateClanAsync(string name, string description, int iconIndex, int backgroundIndex, int affinityIndex, long powerRequirement)
    {
        if (PlayerClan is not null || MyId is not { } me || db is null)
            return null;
        using var curtain = LoadingCurtain.Show();
        var clan = new Clan
        {
            managerId = me,
            name = name,
            description = description,
            iconIndex = iconIndex,
            backgroundIndex = backgroundIndex,
            affinityIndex = affinityIndex,
            powerRequirement = powerRequirement,
            lastActive = TrustedNow,
            members = [PlayerCachedData.FromLocalPlayer()],
        };
        clan.power = clan.GetTotalMembersPower();
        try
        {
            var fields = clan.ToDict();
            fields["version"] = OnlineSettings.Version;
            clan.id = (await db.AddAsync(CLANS_COLLECTION, fields)).Unwrap();
            PlayerClan = clan;
            Database.Instance.SetData(ClanIdKey, clan.id, true);
            RaiseClanRefreshed();
        }
        catch (Exception exception)
        {
            Log.Error("[CLAN] Failed to create clan: " + exception);
        }
        return clan;
    }

    public async Task JoinClanAsync(string clanId)
    {
        if (PlayerClan is not null || MyId is not { } me || db is null)
            return;
        using var curtain = LoadingCurtain.Show();
        try
        {
            var cap = ClanConfig.Instance?.MaxClanMembers ?? DefaultMaxMembers;
            var path = ClanPath(clanId);
            var outcome = (await db.RunTransactionAsync(async transaction =>
            {
                var document = await transaction.GetAsync(path);
                if (!document.Exists)
                    return JoinOutcome.Missing;
                var members = Clan.MembersFromDocument(document);
                if (members.Any(m => m.UserId == me))
                    return JoinOutcome.AlreadyMember;
                if (members.Count >= cap)
                    return JoinOutcome.Refused;
                members.Add(PlayerCachedData.FromLocalPlayer());
                transaction.Update(path, MembersWrite(members));
                return JoinOutcome.Joined;
            })).Unwrap();
            // The body may have run more than once: only its last decision is shown.
            if (outcome is JoinOutcome.Refused or JoinOutcome.AlreadyMember)
                ConfirmationPanel.Instance?.Show(WarningKey, TryAgainLaterKey, null);
            // A join refused as full, or into a clan that is gone, stores and marks nothing; one into a clan
            // that already lists the player restores his membership through the refresh.
            if (outcome is JoinOutcome.Missing or JoinOutcome.Refused)
                return;
            Database.Instance.SetData(ClanIdKey, clanId, true);
            MarkRewardsCollected();
            await FetchPlayerClanAsync();
        }
        catch (CloudException refused) when (refused.Error.Code == CloudErrorCode.PermissionDenied)
        {
            // The service refuses a join it cannot check, such as into a clan whose list holds a card that is no card;
            // the player is told as for a full clan, and nothing is stored.
            Log.Warning($"[CLAN] The join into {clanId} was refused: {refused.Error}");
            ConfirmationPanel.Instance?.Show(WarningKey, TryAgainLaterKey, null);
        }
        catch (Exception exception)
        {
            Log.Error("[CLAN] Failed to join clan: " + exception);
        }
    }

    public async Task KickPlayerAsync(string playerId)
    {
        if (MyId is not { } me || PlayerClan is not { } clan || clan.managerId != me || playerId == me || db is null)
            return;
        using var curtain = LoadingCurtain.Show();
        try
        {
            await RemoveCardAsync(db, clan.id!, playerId, manager => manager == me);
            var local = clan.members.FindIndex(m => m.UserId == playerId);
            if (local >= 0)
                clan.members.RemoveAt(local);
            RaiseClanRefreshed();
        }
        catch (Exception exception)
        {
            Log.Error("[CLAN] Failed to kick player: " + exception);
        }
    }

    public async Task LeaveClanAsync()
    {
        if (MyId is not { } me || PlayerClan is not { } clan || clan.managerId == me || db is null)
            return;
        using var curtain = LoadingCurtain.Show();
        try
        {
            await RemoveCardAsync(db, clan.id!, me, manager => manager != me);
            DropClan();
        }
        catch (Exception exception)
        {
            Log.Error("[CLAN] Failed to leave clan: " + exception);
        }
    }

    public async Task ChangeClanInfoAsync(string? newName, string? newDescription, int? newIconIndex, int? newBackgroundIndex, int? newAffinityIndex, long? newPowerRequirement)
    {
        if (MyId is not { } me || PlayerClan is not { } clan || clan.managerId != me || db is null)
            return;
        using var curtain = LoadingCurtain.Show();
        try
        {
            var changes = new Dictionary<string, object?>();
            if (!string.IsNullOrEmpty(newName)) changes["name"] = newName;
            if (!string.IsNullOrEmpty(newDescription)) changes["description"] = newDescription;
            if (newIconIndex is { } icon) changes["iconIndex"] = icon;
            if (newBackgroundIndex is { } background) changes["backgroundIndex"] = background;
            if (newAffinityIndex is { } affinity) changes["affinityIndex"] = affinity;
            if (newPowerRequirement is { } requirement) changes["powerRequirement"] = requirement;
            var path = ClanPath(clan.id!);
            (await db.RunTransactionAsync(async transaction =>
            {
                var document = await transaction.GetAsync(path);
                if (!document.Exists || document["managerId"] as string != me || changes.Count == 0)
                    return false;
                transaction.Update(path, new Dictionary<string, object?>(changes) { ["version"] = OnlineSettings.Version });
                return true;
            })).Unwrap();
            if (PlayerClan is { } current)
                ApplyEdits(current, changes);
            RaiseClanRefreshed();
        }
        catch (Exception exception)
        {
            Log.Error("[CLAN] Failed to update clan: " + exception);
        }
    }

    public async Task DeleteClanAsync()
    {
        if (MyId is not { } me || PlayerClan is not { } clan || clan.managerId != me || db is null)
            return;
        using var curtain = LoadingCurtain.Show();
        try
        {
            var clanId = clan.id!;
            var document = (await db.GetAsync(ClanPath(clanId))).Unwrap();
            if (!document.Exists || document["managerId"] as string != me)
                return;
            // The clan goes first, so the castle and siege left behind belong to a clan that is gone.
            (await db.DeleteAsync(ClanPath(clanId))).Unwrap();
            (await db.DeleteAsync(CastlePath(clanId))).Unwrap();
            (await db.DeleteAsync(SIEGES_COLLECTION + "/" + clanId)).Unwrap();
            DropClan();
        }
        catch (Exception exception)
        {
            Log.Error("[CLAN] Failed to delete clan: " + exception);
        }
    }

    /// <summary>
    /// Takes a clan that lists the player as his own again when the game lost it (no clan held, no id stored),
    /// then reloads it from the cloud.
    /// </summary>
    public void AdoptClan(Clan clan)
    {
        if (PlayerClan is not null || string.IsNullOrEmpty(clan.id))
            return;
        PlayerClan = clan;
        Database.Instance.SetData(ClanIdKey, clan.id, true);
        FetchPlayerClan();
    }

    /// <summary>A new member may not collect the rewards of rounds that ended before he joined.</summary>
    private void MarkRewardsCollected()
    {
        MarkClanWarRewardCollected();
        MarkClanSiegeRewardCollected(false);
    }

    private static void ApplyEdits(Clan clan, Dictionary<string, object?> changes)
    {
        foreach (var (field, value) in changes)
        {
            switch (field)
            {
                case "name": clan.name = (string?)value; break;
                case "description": clan.description = (string?)value; break;
                case "iconIndex": clan.iconIndex = (int)value!; break;
                case "backgroundIndex": clan.backgroundIndex = (int)value!; break;
                case "affinityIndex": clan.affinityIndex = (int)value!; break;
                case "powerRequirement": clan.powerRequirement = (long)value!; break;
            }
        }
    }

    /// <summary>Leaving, disbanding or being removed also ends the war the clan was in, for this player.</summary>
    private void DropClan()
    {
        PlayerClan = null;
        PlayerClanKnown = true;
        ForgetClanRounds();
        Database.Instance.RemoveData(ClanIdKey);
        RaiseClanRefreshed();
    }

    /// <summary>
    /// Out of his clan, a player keeps neither its castle's boosts nor its war; loads still on their way for
    /// that clan are ignored when they arrive.
    /// </summary>
    private void ForgetClanRounds()
    {
        EmptyCastle();
        if (PlayerClanSiege is not null)
        {
            PlayerClanSiege = null;
            OnClanSiegeRefreshed?.Invoke();
        }
        if (PlayerClanWar is not null)
        {
            PlayerClanWar = null;
            OnClanWarRefreshed?.Invoke();
        }
    }

    /// <summary>Takes the first card of a player out of the stored clan, when the stored manager allows it.</summary>
    private static async Task RemoveCardAsync(ICloudDocuments db, string clanId, string userId, Func<string?, bool> managerAllows)
    {
        var path = ClanPath(clanId);
        (await db.RunTransactionAsync(async transaction =>
        {
            var document = await transaction.GetAsync(path);
            if (!document.Exists || !managerAllows(document["managerId"] as string))
                return false;
            var members = Clan.MembersFromDocument(document);
            var index = members.FindIndex(m => m.UserId == userId);
            if (index < 0)
                return false;
            members.RemoveAt(index);
            transaction.Update(path, MembersWrite(members));
            return true;
        })).Unwrap();
    }

    /// <summary>The fields that store a new member list; every writer of the list stamps the version with it.</summary>
    internal static Dictionary<string, object?> MembersWrite(List<PlayerCachedData> members) => new()
    {
        ["members"] = Clan.MembersToDocument(members),
        ["version"] = OnlineSettings.Version,
    };

    private enum JoinOutcome
    {
        Missing,
        Refused,
        AlreadyMember,
        Joined,
    }
}
