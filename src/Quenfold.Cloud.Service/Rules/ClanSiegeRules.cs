/*
 * Judges a player's writes to a siege and to the life counts below it; the caller supplies the
 * attacking clan's id. Both checks answer null to allow and a refusal otherwise. Membership is
 * read as the clan stood before the commit, so joining in the same commit gives no right to score.
 */
using Quenfold.Cloud;
using static Quenfold.Cloud.Service.Rules.RuleFields;

namespace Quenfold.Cloud.Service.Rules;

/// <summary>
/// "clan_sieges": members of the attacking clan raise its points and count the defenders' lost lives one at a
/// time; a siege whose clan is gone may be deleted.
/// </summary>
internal static class ClanSiegeRules
{
    public static async Task<CloudError?> CheckSiegeAsync(DocumentChange change, RuleContext context, string attackerId)
    {
        if (change.IsDelete)
            return await ClanCastleRules.ClanIsGoneAsync(context, attackerId).ConfigureAwait(false) ? null : Refusal.Denied(change.Path, "a siege goes only with its clan");
        if (change.Before is null)
            return Refusal.Denied(change.Path, "only the service starts sieges");
        // Points that are missing or not whole read as -1 after and 0 before, so 12 to 13 passes,
        // while 12 to 12 or a removed field is refused.
        if (OnlyChanged(change, "points") is { } other || (Whole(change.After, "points") ?? -1) <= (Whole(change.Before, "points") ?? 0))
            return Refusal.Denied(change.Path, "members only raise the points");
        return await context.IsMemberAsync(attackerId, context.PlayerId).ConfigureAwait(false) ? null : Refusal.Denied(change.Path, "only the attackers score");
    }

    public static async Task<CloudError?> CheckLivesAsync(DocumentChange change, RuleContext context, string attackerId)
    {
        if (!await context.IsMemberAsync(attackerId, context.PlayerId).ConfigureAwait(false))
            return Refusal.Denied(change.Path, "only the attackers count lives");
        if (change.After is null)
            return null;
        if (OnlyChanged(change, "livesLost", "slayer") is { } other)
            return Refusal.Denied(change.Path, $"lives lost have no {other}");
        // A missing count starts at 0, so a new document must say 1, and 3 may only become 4. The
        // slayer must be there but need not change, since one slayer can take several lives.
        return Whole(change.After, "livesLost") == (Whole(change.Before, "livesLost") ?? 0) + 1 && Text(change.After, "slayer") is not null
            ? null
            : Refusal.Denied(change.Path, "one life at a time, naming its slayer");
    }
}
