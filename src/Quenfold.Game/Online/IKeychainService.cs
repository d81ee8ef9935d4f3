namespace Quenfold.Game.Online;

/// <summary>
/// A store of small secrets that outlives the game's own settings, where the platform has one. The online layer
/// keeps a copy of the session token there, so a player whose settings were lost is still the same player.
/// </summary>
public interface IKeychainService
{
    /// <summary>Completes when the keychain can be read; faults or times out when it cannot.</summary>
    Task WaitUntilReady(TimeSpan timeout);

    /// <summary>The text under the key, or empty text when there is none.</summary>
    string GetString(string key);

    void SetString(string key, string value);
}
