/*
 * Allows creating or updating a profile only when both the document's id and its stored userId are
 * the player's own; a userId that is missing or not text reads as null and is refused.
 */
using Quenfold.Cloud;
using static Quenfold.Cloud.Service.Rules.RuleFields;

namespace Quenfold.Cloud.Service.Rules;

/// <summary>"player_profiles": each player writes his own profile, naming himself.</summary>
internal static class ProfileRules
{
    public static CloudError? Check(DocumentChange change, RuleContext context) =>
        change.Id != context.PlayerId ? Refusal.Denied(change.Path, "a player writes only his own profile")
        : change.After is null ? Refusal.Denied(change.Path, "a profile is not deleted")
        : Text(change.After, "userId") != context.PlayerId ? Refusal.Denied(change.Path, "a profile names its own player")
        : null;
}
