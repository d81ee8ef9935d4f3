/*
 * Checks the id, then has the store archive the leaderboard under a version id made here, which is
 * returned only once the store has finished.
 */
using Quenfold.Cloud.Documents;

namespace Quenfold.Cloud.Service.Admin;

/// <summary>The operator's leaderboard work: archiving the current scores as a new version.</summary>
public static class Leaderboards
{
    public static async Task<string> ArchiveAsync(CloudService service, string leaderboardId, CancellationToken cancel)
    {
        if (!CloudPath.IsValidId(leaderboardId))
            throw new ArgumentException($"\"{leaderboardId}\" is not a leaderboard id");
        var now = service.Clock.GetUtcNow();
        // The UTC time comes first, to the second, so version ids sort by age as text.
        var version = now.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture) + "-" + CloudIds.New(4);
        await service.Store.ArchiveAsync(leaderboardId, version, now.ToUnixTimeSeconds(), cancel).ConfigureAwait(false);
        return version;
    }
}
