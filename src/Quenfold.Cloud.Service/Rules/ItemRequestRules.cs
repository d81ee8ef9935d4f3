/*
 * Tells the writes to a request apart and checks each against the stored state: opening, helping
 * by another player, and filling or collecting by the owner. The stored userId decides between
 * helper and owner, and the stored isComplete decides whether the request is still open. A
 * helper's stack, his id in the map and the completion flag must fit together in one write.
 */
using Quenfold.Cloud;
using Quenfold.Cloud.Values;
using static Quenfold.Cloud.Service.Rules.RuleFields;

namespace Quenfold.Cloud.Service.Rules;

/// <summary>
/// "item_requests": a player opens his own request; others each add one stack while it is open; the owner may fill it
/// and collect it once it is complete, once.
/// </summary>
internal static class ItemRequestRules
{
    private const string Stacks = "contributedStacks";
    private const string Helpers = "contributedUserIds";
    private const string Complete = "isComplete";
    private const string Collected = "collected";

    public static CloudError? Check(DocumentChange change, RuleContext context)
    {
        var path = change.Path;
        if (change.After is null)
            return Refusal.Denied(path, "requests are not deleted");
        if (change.IsCreate)
            return CheckOpening(change, context);
        var owner = Text(change.Before, "userId");
        var required = Whole(change.Before, "requiredStacks") ?? 0;
        var stacks = Whole(change.Before, Stacks) ?? 0;
        var helpers = Map(change.Before, Helpers) ?? CloudValues.EmptyMap;
        var newHelpers = Map(change.After, Helpers);
        // A missing flag, or one that is not a boolean, counts as open.
        var open = Flag(change.Before, Complete) != true;

        if (context.PlayerId != owner)
        {
            // The map is keyed by player id, so finding one's own id there means a second try.
            if (!open || helpers.ContainsKey(context.PlayerId))
                return Refusal.Denied(path, "a player helps an open request of another once");
            if (OnlyChanged(change, Stacks, Helpers, Complete) is { } other)
                return Refusal.Denied(path, $"helping does not change {other}");
            // With 3 stacks required and 2 stored, added is 3 and isComplete must be true; with 1
            // stored it must read false, and a missing flag matches neither.
            var added = stacks + 1;
            return Whole(change.After, Stacks) == added && AddsOnly(helpers, newHelpers, context.PlayerId) &&
                   Flag(change.After, Complete) == (added >= required)
                ? null
                : Refusal.Denied(path, "helping adds one stack and one's own id, completing the request at the last");
        }
        // Collecting is split off first because it needs a complete request, while the filling
        // below needs an open one.
        if (Changed(change).Contains(Collected))
        {
            return open || Flag(change.Before, Collected) == true || Flag(change.After, Collected) != true || OnlyChanged(change, Collected) is not null
                ? Refusal.Denied(path, "the owner collects a complete request once, changing nothing else")
                : null;
        }
        if (OnlyChanged(change, Stacks, Helpers, Complete) is { } changed)
            return Refusal.Denied(path, $"the owner does not change {changed}");
        // The owner may leave the helpers as they were or enter himself. His stacks go straight to
        // the required number, say from 1 to 5, not one at a time.
        var fillsHelpers = CloudValues.Equals(helpers, newHelpers) || AddsOnly(helpers, newHelpers, context.PlayerId);
        return open && Whole(change.After, Stacks) == required && Flag(change.After, Complete) == true && fillsHelpers
            ? null
            : Refusal.Denied(path, "the owner fills an open request to its required stacks");
    }

    private static CloudError? CheckOpening(DocumentChange change, RuleContext context)
    {
        var fields = change.After!;
        if (Text(fields, "userId") != context.PlayerId)
            return Refusal.Denied(change.Path, "a request is opened as oneself");
        // A missing or wrongly typed field reads as null and fails its test here, so all five
        // fields must be written out when a request opens.
        if (Whole(fields, "requiredStacks") is not >= 1 || Whole(fields, Stacks) != 0 || Map(fields, Helpers) is not { Count: 0 } ||
            Flag(fields, Complete) != false || Flag(fields, Collected) != false)
            return Refusal.Denied(change.Path, "a new request asks for a stack or more and is open, unhelped and uncollected");
        return ChatRules.TimestampError(change, context);
    }

    /// <summary>
    /// Going from {a} to {a, b} passes for player b if b's value is true; dropping a, changing its
    /// value or adding a third id fails.
    /// </summary>
    private static bool AddsOnly(IReadOnlyDictionary<string, object?> before, IReadOnlyDictionary<string, object?>? after, string player) =>
        after is not null && after.Count == before.Count + 1 && after.GetValueOrDefault(player) is true &&
        before.All(p => after.TryGetValue(p.Key, out var value) && CloudValues.Equals(value, p.Value));
}
