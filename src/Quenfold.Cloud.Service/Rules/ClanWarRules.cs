/*
 * Ties together two writes of one commit: the raise of a side's points on the war, and the raise
 * of the player's own contribution below it. Each check looks the other document up among the
 * commit's changes, so either write alone is refused. The war check compares the amounts; the
 * contribution check covers whose document it is and which fields change.
 */
using Quenfold.Cloud;
using static Quenfold.Cloud.Service.Rules.RuleFields;

namespace Quenfold.Cloud.Service.Rules;

/// <summary>
/// "clan_wars": until the war closes, a member of a side raises that side's points and his own contribution by
/// the same amount, in one commit.
/// </summary>
internal static class ClanWarRules
{
    public const string Contributions = "contributions";

    public static async Task<CloudError?> CheckWarAsync(DocumentChange change, RuleContext context)
    {
        var path = change.Path;
        if (change.Before is null || change.After is null)
            return Refusal.Denied(path, "only the service starts and removes wars");
        // An end that is missing or not whole refuses as if the war were closed, and the second
        // equal to end is already too late.
        if (Whole(change.Before, "end") is not { } end || context.NowSeconds >= end)
            return Refusal.Denied(path, "the war has closed");
        var changed = Changed(change);
        if (changed.Count != 1 || changed.First() is not ("clan1Points" or "clan2Points"))
            return Refusal.Denied(path, "a player raises only one side's points");
        var side = changed.First() == "clan1Points" ? "clan1Id" : "clan2Id";
        // Read from the stored war, whose clan ids this commit cannot alter, because the check
        // above lets a single points field change.
        var clanId = Text(change.Before, side) ?? "";
        if (!await context.IsActiveMemberAsync(clanId, context.PlayerId).ConfigureAwait(false))
            return Refusal.Denied(path, "only an unblocked member of that side scores");
        // Points going from 40 to 55 give a raise of 15, which a contribution going from 10 to 25
        // matches; a player's first contribution counts from 0 and would hold 15.
        var raise = (Whole(change.After, changed.First()) ?? 0) - (Whole(change.Before, changed.First()) ?? 0);
        var own = context.ChangeOf(path + "/" + Contributions + "/" + context.PlayerId);
        if (raise <= 0 || own?.After is null || Text(own.After, "clanId") != clanId ||
            (Whole(own.After, "points") ?? 0) - (Whole(own.Before, "points") ?? 0) != raise)
            return Refusal.Denied(path, "the side's points and one's own contribution rise together, by the same amount");
        return null;
    }

    public static CloudError? CheckContribution(DocumentChange change, RuleContext context, string warPath)
    {
        if (change.Id != context.PlayerId || change.After is null)
            return Refusal.Denied(change.Path, "a player writes only his own contribution");
        if (OnlyChanged(change, "clanId", "points") is { } other)
            return Refusal.Denied(change.Path, $"a contribution has no {other}");
        // The war's own check compares both amounts.
        return context.ChangeOf(warPath) is null ? Refusal.Denied(change.Path, "a contribution goes with the war's points") : null;
    }
}
