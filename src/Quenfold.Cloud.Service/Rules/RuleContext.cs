using Quenfold.Cloud.Service.Storage;

namespace Quenfold.Cloud.Service.Rules;

/// <summary>
/// What the rules see of a commit, inside its database transaction: the player, every change, and reads of other
/// documents as they stand before or after the commit.
/// </summary>
public sealed class RuleContext(string playerId, IReadOnlyList<DocumentChange> changes, IStoreTransaction transaction, long nowSeconds, CancellationToken cancel)
{
    public const string ModeratorsPath = "moderation/moderators";
    public const string BlockedCollection = "blocked_players";

    /// <summary>How far ahead of the trusted time a written timestamp may be.</summary>
    public const long FutureToleranceSeconds = 60;

    private readonly Dictionary<string, DocumentChange> byPath = changes.ToDictionary(c => c.Path, StringComparer.Ordinal);

    public string PlayerId { get; } = playerId;

    public IReadOnlyList<DocumentChange> Changes { get; } = changes;

    /// <summary>The trusted time of the commit, unix seconds.</summary>
    public long NowSeconds { get; } = nowSeconds;

    public DocumentChange? ChangeOf(string path) => byPath.GetValueOrDefault(path);

    public async Task<IReadOnlyDictionary<string, object?>?> ReadBeforeAsync(string path) =>
        (await transaction.GetAsync(path, cancel).ConfigureAwait(false)).Fields;

    public async Task<IReadOnlyDictionary<string, object?>?> ReadAfterAsync(string path) =>
        byPath.TryGetValue(path, out var change) ? change.After : await ReadBeforeAsync(path).ConfigureAwait(false);

    public async Task<bool> IsBlockedAsync(string playerId) =>
        await ReadBeforeAsync(BlockedCollection + "/" + playerId).ConfigureAwait(false) is not null;

    /// <summary>Whether the clan, as it stood before this commit, lists the player's card.</summary>
    public async Task<bool> IsMemberAsync(string clanId, string playerId) =>
        MemberCard.Lists(MemberCard.Read(await ReadBeforeAsync("clans/" + clanId).ConfigureAwait(false)), playerId);

    /// <summary>A member who is not blocked: what most clan writes ask.</summary>
    public async Task<bool> IsActiveMemberAsync(string clanId, string playerId) =>
        await IsMemberAsync(clanId, playerId).ConfigureAwait(false) && !await IsBlockedAsync(playerId).ConfigureAwait(false);

    /// <summary>Listed in the moderators document and not blocked, as things stood before this commit.</summary>
    public async Task<bool> IsModeratorAsync(string playerId)
    {
        var moderators = await ReadBeforeAsync(ModeratorsPath).ConfigureAwait(false);
        var listed = moderators?.GetValueOrDefault("ids") is IReadOnlyList<object?> ids && ids.Contains(playerId);
        return listed && !await IsBlockedAsync(playerId).ConfigureAwait(false);
    }
}
