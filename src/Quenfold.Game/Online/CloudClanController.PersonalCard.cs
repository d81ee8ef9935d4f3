/*
 * Rewrites the local player's entry in his clan's member list, along with the clan figures that
 * depend on it. The periodic call checks the elapsed time and starts the update without waiting
 * for it. The update holds isUpdatingPersonalClanInfo for its whole run, so a second call
 * meanwhile returns at once. The clan read and changed in the transaction then replaces
 * PlayerClan.
 */
using Quenfold.Engine;

namespace Quenfold.Game.Online;

/// <summary>The player's own card in his clan: his power and looks, written again now and then and on demand.</summary>
public sealed partial class CloudClanController
{
    public const double PersonalUpdateIntervalSeconds = 600;

    private bool isUpdatingPersonalClanInfo;
    private double lastUpdate;

    public void UpdatePersonalClanInfoPeriodic(bool force)
    {
        if (force || Application.Current.Time.RealTime - lastUpdate > PersonalUpdateIntervalSeconds)
            _ = UpdatePersonalClanInfoAsync();
    }

    public async Task UpdatePersonalClanInfoAsync()
    {
        if (isUpdatingPersonalClanInfo)
            return;
        isUpdatingPersonalClanInfo = true;
        try
        {
            // Stamped before the checks and the write, so a skipped or failed update also waits
            // out the interval unless forced.
            lastUpdate = Application.Current.Time.RealTime;
            if (PlayerClan is not { } clan || MyId is not { } me || db is null)
                return;
            var path = ClanPath(clan.id!);
            var card = PlayerCachedData.FromLocalPlayer();
            var updated = (await db.RunTransactionAsync(async transaction =>
            {
                // Read again inside the transaction, so changes other members made since
                // PlayerClan was loaded are kept.
                var document = await transaction.GetAsync(path);
                if (!document.Exists)
                    return null;
                var read = Clan.FromDocument(document);
                var index = read.members.FindIndex(m => m.UserId == me);
                if (index < 0)
                    return null;
                // Replaced before the total is taken below, so the written power counts the new
                // card.
                read.members[index] = card;
                var fields = MembersWrite(read.members);
                fields["power"] = read.GetTotalMembersPower();
                fields["lastActive"] = TrustedNow;
                // Only fills in a missing field; a warId already stored is left alone.
                if (!document.Contains("warId"))
                    fields["warId"] = null;
                transaction.Update(path, fields);
                return read;
            })).Unwrap();
            // Null means the clan is gone or no longer lists the player; PlayerClan then stays as
            // it was and no event is raised.
            if (updated is not null)
            {
                PlayerClan = updated;
                RaiseClanRefreshed();
            }
        }
        catch (Exception exception)
        {
            Log.Error("[CLAN] Failed to update personal clan info: " + exception);
        }
        finally
        {
            isUpdatingPersonalClanInfo = false;
        }
    }
}
