/*
 * Adds or removes one player in the moderator document: it reads the list, builds the new one and
 * commits it against the version it read, starting over when another commit came between. The
 * commit runs as the service, with no player, so the access rules are not asked.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service.Rules;
using Quenfold.Cloud.Wire;

namespace Quenfold.Cloud.Service.Admin;

/// <summary>The moderator list, "moderation/moderators" with its "ids": edited only by the operator, never by a game.</summary>
public static class Moderators
{
    public static async Task<string> SetAsync(CloudService service, string playerId, bool moderator, CancellationToken cancel)
    {
        if (!CloudPath.IsValidId(playerId))
            throw new ArgumentException($"\"{playerId}\" is not a player id");
        for (var attempt = 0; attempt < CloudDocuments.MaxTransactionAttempts; attempt++)
        {
            var current = await service.Engine.GetAsync(RuleContext.ModeratorsPath, cancel).ConfigureAwait(false);
            // Taking the player out first keeps an id from being listed twice when it is added
            // again; a value that is not a list counts as empty.
            var ids = (current["ids"] as IReadOnlyList<object?> ?? []).OfType<string>().Where(id => id != playerId).ToList();
            if (moderator)
                ids.Add(playerId);
            var write = CloudWrites.Make(WriteKind.Set, RuleContext.ModeratorsPath, new Dictionary<string, object?> { ["ids"] = ids });
            var result = await service.Engine.CommitAsServiceAsync([write], [new ReadStamp(current.Path, current.Version)], cancel).ConfigureAwait(false);
            if (result.Succeeded)
                return moderator ? $"{playerId} is a moderator" : $"{playerId} is no moderator";
            // Only a conflict can be cured by reading again; another error ends the loop at once.
            if (result.Error!.Code != CloudErrorCode.Conflict)
                throw new InvalidOperationException(result.Error.Message);
        }
        throw new InvalidOperationException("The moderator list kept changing");
    }
}
