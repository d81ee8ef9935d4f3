/*
 * Holds the client's signed-in player and session token, and runs sign-in and rename through the
 * transport under a deadline. Signing in sends the held token, if any, and on success replaces id,
 * name and token from the reply; a failed reply leaves all three as they were. SignOut clears this
 * local state without calling the transport.
 */
using Quenfold.Cloud.Transport;

namespace Quenfold.Cloud.Auth;

public sealed class CloudAuth(ICloudTransport transport, CallDeadline deadline) : ICloudAuth
{
    public const int MaxNameLength = 50;

    private string? sessionToken;

    public bool IsSignedIn => PlayerId is not null;

    public string? PlayerId { get; private set; }

    public string? PlayerName { get; private set; }

    public string? SessionToken
    {
        get => sessionToken;
        // An empty stored setting becomes null, so sign-in treats it as having no token. Setting a
        // token does not sign in; PlayerId stays as it was.
        set => sessionToken = string.IsNullOrEmpty(value) ? null : value;
    }

    /// <summary>The stored-settings key of the session token for one service, so that a token goes to no other.</summary>
    public static string SettingsKeyFor(string serviceKey) => "cloud.session." + serviceKey;

    public async Task<CloudResult> SignInAnonymouslyAsync(CancellationToken cancel = default)
    {
        var reply = await deadline.Run(token => transport.SignInAsync(sessionToken, token), cancel).ConfigureAwait(false);
        if (!reply.Succeeded)
            return reply.Error!;
        PlayerId = reply.Value!.PlayerId;
        PlayerName = reply.Value.PlayerName;
        // The reply's token replaces the one sent, so callers should store SessionToken again
        // after each sign-in.
        sessionToken = reply.Value.SessionToken;
        return CloudResult.Ok;
    }

    public Task<CloudResult<string>> GetPlayerNameAsync(bool autoGenerate, CancellationToken cancel = default)
    {
        // Every player is given a generated name at sign-in, so there is never one to make here.
        if (PlayerName is null)
            return Task.FromResult(CloudResult<string>.Fail(CloudErrorCode.Unauthenticated, "Not signed in"));
        return Task.FromResult(CloudResult<string>.Ok(PlayerName));
    }

    public async Task<CloudResult<string>> UpdatePlayerNameAsync(string name, CancellationToken cancel = default)
    {
        // The length is checked after trimming, as is the name sent: 50 letters with spaces around
        // them pass, 51 are refused without a call.
        if (string.IsNullOrWhiteSpace(name) || name.Trim().Length > MaxNameLength)
            return CloudResult<string>.Fail(CloudErrorCode.InvalidArgument, $"A name has 1 to {MaxNameLength} characters");
        var renamed = await deadline.Run(token => transport.RenameAsync(name.Trim(), token), cancel).ConfigureAwait(false);
        // Takes the name from the reply, since the service may return a different one than was
        // asked for.
        if (renamed.Succeeded)
            PlayerName = renamed.Value;
        return renamed;
    }

    public void SignOut()
    {
        PlayerId = null;
        PlayerName = null;
        sessionToken = null;
    }
}
