/*
 * Decides whether a player may post a chat message. CheckAsync tests the message's own fields
 * first and only then looks up whether the sender is blocked or a moderator, so a malformed
 * message is refused without those lookups. The first failed test gives the answer, and null means
 * allowed.
 */
using Quenfold.Cloud;
using static Quenfold.Cloud.Service.Rules.RuleFields;

namespace Quenfold.Cloud.Service.Rules;

/// <summary>"chats/global/messages": new messages only, sent as oneself, short, not from the future.</summary>
internal static class ChatRules
{
    public const int MaxMessageLength = 120;

    public static async Task<CloudError?> CheckAsync(DocumentChange change, RuleContext context)
    {
        var fields = change.After;
        // Edits and deletions end here, so the later checks can rely on the new fields being
        // present.
        if (!change.IsCreate)
            return Refusal.Denied(change.Path, "messages are only created");
        if (Text(fields, "userId") != context.PlayerId)
            return Refusal.Denied(change.Path, "a message is sent as oneself");
        if (!TextWithin(fields, "text", MaxMessageLength))
            return Refusal.Denied(change.Path, $"a message text has at most {MaxMessageLength} characters");
        if (TimestampError(change, context) is { } late)
            return late;
        // The flag may be missing or null, but a text or number is refused.
        if (fields!.GetValueOrDefault("isModerator") is not (null or bool))
            return Refusal.Denied(change.Path, "isModerator is a flag");
        if (await context.IsBlockedAsync(context.PlayerId).ConfigureAwait(false))
            return Refusal.Denied(change.Path, "a blocked player does not chat");
        // A false or missing flag claims nothing and needs no moderator lookup.
        if (Flag(fields, "isModerator") == true && !await context.IsModeratorAsync(context.PlayerId).ConfigureAwait(false))
            return Refusal.Denied(change.Path, "only a moderator marks his message so");
        return null;
    }

    /// <summary>A creation's "timestamp" is a whole number at most a minute ahead of the trusted time.</summary>
    public static CloudError? TimestampError(DocumentChange change, RuleContext context) =>
        Whole(change.After, "timestamp") is { } at && at <= context.NowSeconds + RuleContext.FutureToleranceSeconds
            ? null
            : Refusal.Denied(change.Path, "timestamp is a time at most 60 s ahead");
}
