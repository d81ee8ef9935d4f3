/*
 * Decides whether a player's write to a clan document is allowed, returning null for yes and a
 * refusal otherwise. CheckAsync compares the member lists before and after to find out which
 * action the write is: founding, disbanding, an edit, a join, a card update, a leave, a kick or a
 * moderator's removal. Each action has its own list of fields that may change with it, so two
 * actions mixed in one write are refused. The order of the tests matters, as each later branch
 * relies on the earlier ones not having matched.
 */
using Quenfold.Cloud;
using static Quenfold.Cloud.Service.Rules.RuleFields;

namespace Quenfold.Cloud.Service.Rules;

/// <summary>
/// The rights on a clan document: founding, joining, one's own card, leaving, the manager's edits, kicks and
/// disbanding, and a moderator taking out a blocked player.
/// </summary>
internal sealed class ClanRules(ClanLimits limits)
{
    public static readonly IReadOnlyList<string> EditableFields = ["name", "description", "iconIndex", "backgroundIndex", "affinityIndex", "powerRequirement"];
    /// <summary>
    /// What a member's own refresh may touch. CheckOwnCardFieldsAsync must judge each of these but
    /// the members list, which CheckAsync compares card by card.
    /// </summary>
    private static readonly IReadOnlyList<string> OwnCardFields = [MemberCard.MembersField, "power", "lastActive", "warId"];

    public async Task<CloudError?> CheckAsync(DocumentChange change, RuleContext context)
    {
        var path = change.Path;
        var player = context.PlayerId;
        var before = MemberCard.Read(change.Before);
        var after = MemberCard.Read(change.After);
        if (before is null || after is null)
            return Refusal.Denied(path, "members are not a list of cards");
        // Taken from the document before the change, so nobody gains the manager's rights by
        // naming himself in the same write.
        var manager = Text(change.Before, "managerId");

        if (change.IsCreate)
            return await context.IsBlockedAsync(player).ConfigureAwait(false) ? Refusal.Denied(path, "a blocked player founds no clan") : CheckFounding(change, after, player);
        if (change.IsDelete)
        {
            if (manager == player)
                return null;
            // A moderator cannot empty a clan by removing its last member, as no one would remain
            // to manage it; deleting the clan takes the place of that removal.
            return await IsModeratorRemovingLast(before, context).ConfigureAwait(false) ? null : Refusal.Denied(path, "only the manager disbands a clan");
        }
        // Holds for every update, whatever the player's role. Fields such as tier, castleLevel and
        // the war and siege results are outside the list and so stay out of players' reach.
        if (OnlyChanged(change, [.. EditableFields, .. OwnCardFields, "managerId"]) is { } fixedFields)
            return Refusal.Denied(path, $"no player changes {fixedFields}");

        var membersChanged = Changed(change).Contains(MemberCard.MembersField);
        if (!membersChanged)
        {
            // A manager's edit may not carry his own power or activity. A write that changes both
            // name and power fails this test and the next one, so the two need separate writes.
            if (manager == player && OnlyChanged(change, EditableFields) is null)
                return CheckEditable(change);
            // A member's refresh whose card came out the same still brings his power and last activity.
            return MemberCard.Lists(before, player) && OnlyChanged(change, OwnCardFields) is null
                ? await CheckOwnCardFieldsAsync(change, context).ConfigureAwait(false)
                : Refusal.Denied(path, "only the manager edits the clan");
        }

        // Joining: one's own card appended below the cap, nothing else changed.
        if (after.Count == before.Count + 1 && MemberCard.IsSubsequence(after, before, out var added) && added is [{ } joined] && ReferenceEquals(after[^1], joined))
        {
            // The new card must be the last in the list and the player's own. A player already
            // listed is refused, which keeps one card per player.
            if (joined.UserId != player || MemberCard.Lists(before, player))
                return Refusal.Denied(path, "a player appends only his own card, once");
            // Counts the members before the join: with a cap of 30, a clan of 29 takes one more
            // and a clan of 30 does not.
            if (before.Count >= limits.MaxMembers)
                return Refusal.Denied(path, "the clan is full");
            if (OnlyChanged(change, MemberCard.MembersField) is { } other)
                return Refusal.Denied(path, $"a join changes only the members, not {other}");
            return await context.IsBlockedAsync(player).ConfigureAwait(false) ? Refusal.Denied(path, "a blocked player joins no clan") : null;
        }

        // Replacing one's own card in place, with power, last activity and a missing war id.
        if (after.Count == before.Count && Enumerable.Range(0, before.Count).Count(i => !before[i].SameAs(after[i])) == 1)
        {
            var index = Enumerable.Range(0, before.Count).First(i => !before[i].SameAs(after[i]));
            // Both the old and the new card must be the player's, or he could put his card in
            // another member's place or hand his own place to someone else.
            if (before[index].UserId != player || after[index].UserId != player)
                return Refusal.Denied(path, "a member replaces only his own card");
            if (OnlyChanged(change, OwnCardFields) is { } other)
                return Refusal.Denied(path, $"a card update does not change {other}");
            return await CheckOwnCardFieldsAsync(change, context).ConfigureAwait(false);
        }

        // The new list must be the old one with cards taken out and the order kept. From A, B, C
        // the list A, C passes with B removed, while C, A is refused, and so is a removal mixed
        // with an addition.
        if (!MemberCard.IsSubsequence(before, after, out var removed) || removed.Count == 0)
            return Refusal.Denied(path, "members may only be appended, replaced or removed");
        // Leaving: one's own card, unless one manages the clan.
        if (removed is [{ } left] && left.UserId == player && manager != player)
            return OnlyChanged(change, MemberCard.MembersField) is { } other ? Refusal.Denied(path, $"leaving does not change {other}") : null;
        // Kicking: the manager removes other cards. A manager who moderates takes out a blocked member as any
        // moderator does, with the clan's power, or the block would leave the player in the clan.
        if (manager == player && removed.All(c => c.UserId != player))
        {
            // An ordinary kick changes the member list alone, and the target need not be blocked.
            if (OnlyChanged(change, MemberCard.MembersField) is not { } other)
                return null;
            return await context.IsModeratorAsync(player).ConfigureAwait(false)
                ? await CheckModeratorRemovalAsync(change, before, after, removed, context).ConfigureAwait(false)
                : Refusal.Denied(path, $"a kick does not change {other}");
        }
        // Reached by a player who is not the manager and removes someone else, and by a manager
        // whose removal includes himself.
        return await CheckModeratorRemovalAsync(change, before, after, removed, context).ConfigureAwait(false);
    }

    /// <summary>What comes with a member's own card: his power, his last activity and a missing war id as null.</summary>
    private static async Task<CloudError?> CheckOwnCardFieldsAsync(DocumentChange change, RuleContext context)
    {
        var path = change.Path;
        // Adding the field as null is the only change allowed. Once it exists, a member can
        // neither set nor clear it, so he cannot take his clan out of a war or into one.
        if (Changed(change).Contains("warId") && (Has(change.Before, "warId") || change.After!["warId"] is not null))
            return Refusal.Denied(path, "a member only adds a missing war id, as null");
        if (Changed(change).Contains("power") && Whole(change.After, "power") is null)
            return Refusal.Denied(path, "power is a whole number");
        // Removing the field counts as a change too and is refused, as no whole number is left to
        // compare. A time in the past is accepted.
        if (Changed(change).Contains("lastActive") && !(Whole(change.After, "lastActive") is { } active && active <= context.NowSeconds + RuleContext.FutureToleranceSeconds))
            return Refusal.Denied(path, "lastActive is a time not ahead of now");
        return await context.IsBlockedAsync(context.PlayerId).ConfigureAwait(false) ? Refusal.Denied(path, "a blocked player changes no clan") : null;
    }

    private CloudError? CheckFounding(DocumentChange change, IReadOnlyList<MemberCard> members, string player)
    {
        var fields = change.After!;
        if (Text(fields, "managerId") != player || members is not [{ } only] || only.UserId != player)
            return Refusal.Denied(change.Path, "a founder is its manager and only member");
        // A missing field is refused as well, since null is not equal to 0.
        if (Whole(fields, "tier") != 0 || Whole(fields, "castleLevel") != 0)
            return Refusal.Denied(change.Path, "a new clan has tier and castle level 0");
        // The first two may be present as null, but previousSiege may not be there at all.
        if (fields.GetValueOrDefault("warId") is not null || fields.GetValueOrDefault("previousWar") is not null || Has(fields, "previousSiege"))
            return Refusal.Denied(change.Path, "a new clan has no war and no results");
        if (Whole(fields, "power") is null || Whole(fields, "lastActive") is null)
            return Refusal.Denied(change.Path, "power and lastActive are whole numbers");
        // A creation has no earlier fields to compare with, so unknown ones are caught by name
        // here. Without this a founder could store any extra field.
        var known = new HashSet<string>([.. EditableFields, .. OwnCardFields, "managerId", "tier", "castleLevel", "previousWar", RuleFields.Version], StringComparer.Ordinal);
        if (fields.Keys.FirstOrDefault(k => !known.Contains(k)) is { } unknown)
            return Refusal.Denied(change.Path, $"a clan has no field {unknown}");
        return CheckEditable(change, creating: true);
    }

    private CloudError? CheckEditable(DocumentChange change, bool creating = false)
    {
        var fields = change.After!;
        var changed = creating ? EditableFields.ToHashSet() : Changed(change);
        // A field is judged only when the write changes it, so a clan whose stored icon is out of
        // range can still be renamed. At founding every editable field is judged, changed or not.
        bool Bad(string field, Func<bool> valid) => changed.Contains(field) && !valid();
        if (Bad("name", () => TextWithin(fields, "name", ClanLimits.MaxText) && Text(fields, "name")!.Trim().Length > 0) ||
            Bad("description", () => TextWithin(fields, "description", ClanLimits.MaxText)))
            return Refusal.Denied(change.Path, $"name and description have at most {ClanLimits.MaxText} characters, and a name one at least");
        if (Bad("iconIndex", () => IndexWithin(fields, "iconIndex", limits.Icons)) ||
            Bad("backgroundIndex", () => IndexWithin(fields, "backgroundIndex", limits.Backgrounds)) ||
            Bad("affinityIndex", () => IndexWithin(fields, "affinityIndex", limits.Affinities)))
            return Refusal.Denied(change.Path, "an emblem or affinity index is out of range");
        // A missing or non-whole value compares as false and is refused.
        if (Bad("powerRequirement", () => Whole(fields, "powerRequirement") >= 0))
            return Refusal.Denied(change.Path, "a power requirement is a whole number from 0");
        return null;
    }

    private static async Task<CloudError?> CheckModeratorRemovalAsync(DocumentChange change, List<MemberCard> before, List<MemberCard> after, List<MemberCard> removed,
        RuleContext context)
    {
        var path = change.Path;
        // Takes exactly one member per write, and he must be blocked already. The removal
        // therefore has to follow the block or come with it, as far as the context sees it.
        if (removed is not [{ UserId: { } target }] || !await context.IsModeratorAsync(context.PlayerId).ConfigureAwait(false) ||
            !await context.IsBlockedAsync(target).ConfigureAwait(false))
            return Refusal.Denied(path, "this player may not remove these members");
        if (OnlyChanged(change, MemberCard.MembersField, "power", "managerId") is { } other)
            return Refusal.Denied(path, $"a moderator's removal does not change {other}");
        // If the removed player managed the clan, the write must name a remaining member in his
        // place; otherwise the manager must stay the same. With A managing A, B and C, removing A
        // needs B or C as manager, and removing B needs A kept.
        var wasManager = Text(change.Before, "managerId") == target;
        var newManager = Text(change.After, "managerId");
        if (wasManager ? !MemberCard.Lists(after, newManager ?? "") : newManager != Text(change.Before, "managerId"))
            return Refusal.Denied(path, "the clan's new manager is one of its remaining members");
        return null;
    }

    /// <summary>
    /// The clan must have exactly one member and that member must be blocked; with two or more, a
    /// moderator has to remove members one at a time.
    /// </summary>
    private static async Task<bool> IsModeratorRemovingLast(List<MemberCard> before, RuleContext context) =>
        before is [{ UserId: { } last }] && await context.IsModeratorAsync(context.PlayerId).ConfigureAwait(false) &&
        await context.IsBlockedAsync(last).ConfigureAwait(false);
}
