namespace Quenfold.Cloud.Auth;

/// <summary>
/// Anonymous players. The caller keeps <see cref="SessionToken"/> in its stored settings, under
/// <see cref="CloudAuth.SettingsKeyFor"/>, and hands it back at the next start to stay the same player.
/// </summary>
public interface ICloudAuth
{
    bool IsSignedIn { get; }

    /// <summary>The signed-in player's id, or null.</summary>
    string? PlayerId { get; }

    /// <summary>The signed-in player's name ("Name#1234"), or null.</summary>
    string? PlayerName { get; }

    /// <summary>The token of the signed-in player, or the one given to resume; null before either.</summary>
    string? SessionToken { get; set; }

    /// <summary>Signs in with the session token when there is one (an unknown one starts a new player).</summary>
    Task<CloudResult> SignInAnonymouslyAsync(CancellationToken cancel = default);

    /// <summary>The player's name; with <paramref name="autoGenerate"/> a player without one gets one.</summary>
    Task<CloudResult<string>> GetPlayerNameAsync(bool autoGenerate, CancellationToken cancel = default);

    /// <summary>Renames the player: the chosen name gets "#" and four digits; blank or over 50 characters is refused.</summary>
    Task<CloudResult<string>> UpdatePlayerNameAsync(string name, CancellationToken cancel = default);

    void SignOut();
}
