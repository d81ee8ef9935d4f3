/*
 * Guards a clan's castle, its buildings and the members' contributions. Creations must start at
 * zero under a parent that exists once the commit is done, and CheckRaiseAsync handles later
 * raises for castle and buildings alike. The parent is looked up with ReadAfterAsync, so clan,
 * castle and buildings can be made in one commit. Raises and contributions also need an active
 * member of the clan.
 */
using Quenfold.Cloud;
using static Quenfold.Cloud.Service.Rules.RuleFields;

namespace Quenfold.Cloud.Service.Rules;

/// <summary>
/// "clan_castles": anybody makes an existing clan's missing castle and buildings at 0; unblocked members raise
/// them and their own contribution; a castle whose clan is gone may be deleted.
/// </summary>
internal static class ClanCastleRules
{
    public static async Task<CloudError?> CheckCastleAsync(DocumentChange change, RuleContext context, string clanId)
    {
        // The clan is looked up as the commit leaves it, so a castle can be deleted in the same
        // commit as its clan.
        if (change.IsDelete)
            return await ClanIsGoneAsync(context, clanId).ConfigureAwait(false) ? null : Refusal.Denied(change.Path, "a castle goes only with its clan");
        if (change.IsCreate)
        {
            return await context.ReadAfterAsync("clans/" + clanId).ConfigureAwait(false) is not null && StartsAtZero(change, "level", "xp")
                ? null
                : Refusal.Denied(change.Path, "a clan's castle is made at level 0 with 0 xp");
        }
        return await CheckRaiseAsync(change, context, clanId, "level", "xp").ConfigureAwait(false);
    }

    public static async Task<CloudError?> CheckBuildingAsync(DocumentChange change, RuleContext context, string clanId)
    {
        if (change.IsDelete)
            return Refusal.Denied(change.Path, "buildings are not deleted");
        if (change.IsCreate)
        {
            return await context.ReadAfterAsync("clan_castles/" + clanId).ConfigureAwait(false) is not null && StartsAtZero(change, "level", "progress")
                ? null
                : Refusal.Denied(change.Path, "a castle's building is made at level 0 with no progress");
        }
        return await CheckRaiseAsync(change, context, clanId, "level", "progress").ConfigureAwait(false);
    }

    public static async Task<CloudError?> CheckContributionAsync(DocumentChange change, RuleContext context, string clanId)
    {
        if (change.Id != context.PlayerId || change.After is null || OnlyChanged(change, "contribution") is not null)
            return Refusal.Denied(change.Path, "a player raises only his own contribution");
        // The two defaults make a missing or non-whole new value fail, as -1 is not above 0. A
        // first contribution must be at least 1, and going from 5 to 5 is refused.
        if ((Whole(change.After, "contribution") ?? -1) <= (Whole(change.Before, "contribution") ?? 0))
            return Refusal.Denied(change.Path, "a contribution only rises");
        return await context.IsActiveMemberAsync(clanId, context.PlayerId).ConfigureAwait(false) ? null : Refusal.Denied(change.Path, "only an unblocked member contributes");
    }

    public static async Task<bool> ClanIsGoneAsync(RuleContext context, string clanId) =>
        await context.ReadAfterAsync("clans/" + clanId).ConfigureAwait(false) is null;

    /// <summary>
    /// Both fields must be present as 0, and no other field but the version may come along, so
    /// nothing unchecked is stored at creation.
    /// </summary>
    private static bool StartsAtZero(DocumentChange change, params string[] fields) =>
        fields.All(f => Whole(change.After, f) == 0) && change.After!.Keys.All(k => k == RuleFields.Version || fields.Contains(k));

    private static async Task<CloudError?> CheckRaiseAsync(DocumentChange change, RuleContext context, string clanId, string level, string amount)
    {
        if (OnlyChanged(change, level, amount) is { } other)
            return Refusal.Denied(change.Path, $"members do not change {other}");
        // Only the level is held to its old value. The amount may drop, so going from level 2 with
        // 90 to level 3 with 10 passes, while level 1 with 95 does not. A missing level or amount
        // is refused.
        if (Whole(change.After, level) is not { } after || after < (Whole(change.Before, level) ?? 0) || Whole(change.After, amount) is not >= 0)
            return Refusal.Denied(change.Path, $"{level} never falls and {amount} is a whole number from 0");
        return await context.IsActiveMemberAsync(clanId, context.PlayerId).ConfigureAwait(false) ? null : Refusal.Denied(change.Path, "only an unblocked member builds");
    }
}
