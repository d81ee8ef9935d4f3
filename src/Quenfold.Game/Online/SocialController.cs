using Quenfold.Cloud;
using Quenfold.Cloud.Documents;
using Quenfold.Engine;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Online;

/// <summary>
/// The entry point of every online feature: signs the player in, opens the documents and hands them to chat,
/// clans, moderation and profiles, and keeps the leaderboard wrappers.
/// </summary>
public sealed partial class SocialController(Application app, CloudConnector connector) : ISocialSession
{
    public const string AuthenticationProfile = "default";
    public const string AuthenticationSessionBackupKey = "Quenfold_auth_session_token";
    public static readonly TimeSpan KeychainTimeout = TimeSpan.FromSeconds(10);

    private CloudConnection? connection;

    public List<string> LeaderboardIds { get; } = [];
    public bool SigningInProgress { get; private set; }
    public bool IsSigned { get; private set; }
    public Dictionary<string, SocialLeaderboard> SocialLeaderboards { get; } = [];

    public event Action? onSocialInitialised;

    /// <summary>The application's controller, or null when the game runs without the online layer.</summary>
    public static SocialController? Current => Application.Current.Services.Find<SocialController>();

    /// <summary>The signed-in player's id; null while nobody is signed in or the game runs without the online layer.</summary>
    public static string? SignedInPlayerId => Current is { } social && social.IsSignedIn() ? social.PlayerId : null;

    public CloudConnection? Connection => connection;

    public string PlayerId => connection?.Auth.PlayerId ?? "";

    public string? PlayerName => connection?.Auth.PlayerName;

    /// <summary>Puts the controller in the application and in every scene's configuration assets.</summary>
    public static SocialController Install(Application app, CloudConnector connector)
    {
        var social = new SocialController(app, connector);
        app.Services.Set(social);
        SceneAssets.Current.Add(social);
        var seams = ModelSeams.Current;
        seams.IsSignedIn = social.IsSignedIn;
        seams.OnlinePlayerName = () => social.PlayerName ?? "";
        seams.RequestOnlineRename = social.RenameAsync;
        social.onSocialInitialised += seams.RaiseSocialInitialised;
        seams.CastleStatBoost = () => CloudClanController.Instance.PlayerClanCastle.GetStatBoost();
        seams.CastleGoldBoost = () => CloudClanController.Instance.PlayerClanCastle.GetGoldBoost();
        HeroesUi.GearChoice.GearChoiceSeams.Current.AddClanWarContribution = activity => CloudClanController.Instance.AddClanWarContribution(activity);
        return social;
    }

    public bool IsSignedIn() => IsSigned && connection?.Auth.IsSignedIn == true;

    private IKeychainService? Keychain => app.Services.Find<IKeychainService>();

    /// <summary>
    /// Brings the keychain's copy of the session token back into the stored settings when they lost it, so the
    /// sign-in resumes the same player. Never fails: without a keychain, or when it is slow, nothing happens.
    /// </summary>
    public async Task RestoreSessionToken()
    {
        try
        {
            var key = await GetAuthenticationSessionKeyAsync();
            var settings = app.Host.Settings;
            if (!string.IsNullOrEmpty(settings.GetString(key)) || Keychain is not { } keychain)
                return;
            await keychain.WaitUntilReady(KeychainTimeout);
            var saved = keychain.GetString(AuthenticationSessionBackupKey);
            if (string.IsNullOrEmpty(saved))
                return;
            settings.SetString(key, saved);
            settings.Save();
        }
        catch (Exception)
        {
            // A missing or failing keychain only means there is no copy to bring back.
        }
    }

    /// <summary>Copies the current session token into the keychain; failures are silent.</summary>
    public async Task BackupSessionToken()
    {
        try
        {
            if (Keychain is not { } keychain || connection?.Auth.SessionToken is not { Length: > 0 } token)
                return;
            await keychain.WaitUntilReady(KeychainTimeout);
            keychain.SetString(AuthenticationSessionBackupKey, token);
        }
        catch (Exception)
        {
            // The stored settings still hold the token; the copy is only a second chance.
        }
    }

    /// <summary>The stored-settings key of the session token: it names the service, so a token goes to no other.</summary>
    public async Task<string> GetAuthenticationSessionKeyAsync() => (await OpenConnectionAsync()).SessionSettingsKey;

    private async Task<CloudConnection> OpenConnectionAsync()
    {
        connection ??= await connector.OpenAsync();
        return connection;
    }

    public async void SignIn()
    {
        if (SigningInProgress || IsSigned)
            return;
        SigningInProgress = true;
        try
        {
            await RunSignIn();
        }
        catch (Exception exception)
        {
            // A failed sign-in stays silent; the next start-up request tries again from the beginning.
            IsSigned = false;
            app.Log.Info("[SOCIAL] Sign-in did not complete: " + exception.GetType().Name + ": " + exception.Message);
        }
        finally
        {
            SigningInProgress = false;
        }
    }

    private async Task RunSignIn()
    {
        var line = await OpenConnectionAsync();
        if (!line.Auth.IsSignedIn)
        {
            await RestoreSessionToken();
            line.Auth.SessionToken = app.Host.Settings.GetString(line.SessionSettingsKey);
            (await line.Auth.SignInAnonymouslyAsync()).Unwrap();
        }
        KeepSessionToken();
        await BackupSessionToken();
        (await line.Auth.GetPlayerNameAsync(true)).Unwrap();
        var database = line.Documents;
        // Signed in before the hand-over: the clan back end's first refresh must know whose clan to load, or a
        // restarted member would be without his clan, its war and its castle's boosts until he opened the clan tab.
        IsSigned = true;
        HandOver(database);
        EnsureChatUnlocked(false);
        SocialLeaderboards.Clear();
        foreach (var id in LeaderboardIds)
            SocialLeaderboards[id] = new SocialLeaderboard(id, line.Leaderboards);
        onSocialInitialised?.Invoke();
    }

    private void KeepSessionToken()
    {
        if (connection?.Auth.SessionToken is not { Length: > 0 } token)
            return;
        var settings = app.Host.Settings;
        if (settings.GetString(connection.SessionSettingsKey) == token)
            return;
        settings.SetString(connection.SessionSettingsKey, token);
        settings.Save();
    }

    private static void HandOver(ICloudDocuments database)
    {
        CloudChatController.Instance.Init(database);
        CloudClanController.Instance.Init(database);
        CloudModerationController.Instance.Init(database);
        CloudPlayerProfileController.Instance.Init(database);
    }

    /// <summary>Renames the signed-in player; the service adds the "#" and digits.</summary>
    public async Task<bool> RenameAsync(string name)
    {
        if (connection is null || !IsSignedIn())
            return false;
        var renamed = await connection.Auth.UpdatePlayerNameAsync(name);
        if (!renamed.Succeeded)
            app.Log.Warning("[SOCIAL] Rename refused: " + renamed.Error);
        return renamed.Succeeded;
    }

    public SocialLeaderboard? GetLeaderboard(string id) =>
        IsSignedIn() ? SocialLeaderboards.GetValueOrDefault(id) : null;
}
