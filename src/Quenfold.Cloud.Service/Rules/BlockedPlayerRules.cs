/*
 * Decides who may write a block on a player: every change needs a moderator, and one that leaves a
 * document behind must also carry that moderator's id.
 */
using Quenfold.Cloud;
using static Quenfold.Cloud.Service.Rules.RuleFields;

namespace Quenfold.Cloud.Service.Rules;

/// <summary>"blocked_players": moderators block, naming themselves, and unblock. A blocked moderator is none.</summary>
internal static class BlockedPlayerRules
{
    public static async Task<CloudError?> CheckAsync(DocumentChange change, RuleContext context)
    {
        if (!await context.IsModeratorAsync(context.PlayerId).ConfigureAwait(false))
            return Refusal.Denied(change.Path, "only a moderator blocks and unblocks");
        // A deletion has no fields left to check, so any moderator may lift another's block.
        if (change.After is not null && Text(change.After, "blockedById") != context.PlayerId)
            return Refusal.Denied(change.Path, "a block names the moderator who made it");
        return null;
    }
}
