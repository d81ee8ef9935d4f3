using Quenfold.Cloud.Service.Storage;
using Quenfold.Cloud.Wire;

namespace Quenfold.Cloud.Service.Players;

/// <summary>
/// Anonymous players: a sign-in with a known token resumes its player, any other starts a new one. Tokens are
/// handed out once and kept only hashed; nothing here logs them.
/// </summary>
public sealed class PlayerDirectory(IDocumentStore store, TimeProvider clock, Documents.IdSource ids)
{
    public const string ServiceKeySetting = "service_key";

    private string? serviceKey;

    /// <summary>This service's key, made once per database and shared by every server on it.</summary>
    public async Task<string> ServiceKeyAsync(CancellationToken cancel) =>
        serviceKey ??= await store.SetSettingOnceAsync(ServiceKeySetting, Documents.CloudIds.New(12), cancel).ConfigureAwait(false);

    public async Task<SignInReply> SignInAsync(string? sessionToken, CancellationToken cancel)
    {
        var key = await ServiceKeyAsync(cancel).ConfigureAwait(false);
        if (SessionTokens.BelongsTo(sessionToken, key) &&
            await store.FindPlayerByTokenHashAsync(SessionTokens.Hash(sessionToken!), cancel).ConfigureAwait(false) is { } known)
            return new SignInReply(known.Id, sessionToken!, known.Name);
        var token = SessionTokens.New(key);
        var player = new PlayerRecord(ids.NewId(), SessionTokens.Hash(token), PlayerNames.WithSuffix(PlayerNames.GeneratedStem, ids),
            clock.GetUtcNow().ToUnixTimeSeconds());
        await store.CreatePlayerAsync(player, cancel).ConfigureAwait(false);
        return new SignInReply(player.Id, token, player.Name);
    }

    /// <summary>The new name, or null when the stem is blank or too long.</summary>
    public async Task<string?> RenameAsync(string playerId, string stem, CancellationToken cancel)
    {
        if (PlayerNames.CleanStem(stem) is not { } clean)
            return null;
        var name = PlayerNames.WithSuffix(clean, ids);
        await store.RenamePlayerAsync(playerId, name, cancel).ConfigureAwait(false);
        return name;
    }
}
