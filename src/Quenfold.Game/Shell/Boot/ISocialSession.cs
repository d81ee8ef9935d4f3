namespace Quenfold.Game.Shell.Boot;

/// <summary>
/// What start-up needs of the online services: restoring a saved session token and starting the sign-in. The
/// online controller registers itself with the scene's configuration assets; without one the game stays local.
/// </summary>
public interface ISocialSession
{
    /// <summary>Completes when done; never fails.</summary>
    Task RestoreSessionToken();

    /// <summary>Starts the sign-in in the background and returns at once.</summary>
    void SignIn();

    /// <summary>Whether the sign-in has completed and the player is signed in.</summary>
    bool IsSignedIn();

    /// <summary>The signed-in player's online id; empty before the sign-in.</summary>
    string PlayerId { get; }
}
