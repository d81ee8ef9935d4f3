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
}
