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
/// clans, moderation and profiles, and owns the chat unlock, its notification dot and the leaderboard wrappers.
/// </summary>
public sealed class SocialController(Application app, CloudConnector connector) : ISocialSession
{
    public const string AuthenticationProfile = "default";
    public const string ChatUnlockedKey = "chat_unlocked";
    public const string GlobalChatFeature = "global_chat";

    private CloudConnection? connection;

    public List<string> LeaderboardIds { get; } = [];
    public bool SigningInProgress { get; private set; }
    public bool IsSigned { get; private set; }
    public bool CacheChatUpdateNotif { get; private set; }
    public bool IsChatUpdateSubscribed { get; private set; }
    public Dictionary<string, SocialLeaderboard> SocialLeaderboards { get; } = [];

    public event Action? onSocialInitialised;

    /// <summary>The application's controller, or null when the game runs without the online layer.</summary>
    public static SocialController? Current => Application.Current.Services.Find<SocialController>();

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
        seams.RequestOnlineRename = name => _ = social.RenameAsync(name);
        social.onSocialInitialised += seams.RaiseSocialInitialised;
        seams.CastleStatBoost = () => CloudClanController.Instance.PlayerClanCastle.GetStatBoost();
        seams.CastleGoldBoost = () => CloudClanController.Instance.PlayerClanCastle.GetGoldBoost();
        return social;
    }

    public bool IsSignedIn() => IsSigned && connection?.Auth.IsSignedIn == true;

    /// <summary>
    /// The token lives in the stored settings under the service's own key, which the sign-in reads itself; the
    /// publisher offers no keychain here, so there is no second copy to bring back.
    /// </summary>
    public Task RestoreSessionToken() => Task.CompletedTask;

    public static string GetAuthenticationSessionKey(CloudConnection connection) => connection.SessionSettingsKey;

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
            app.Log.Info("[SOCIAL] Sign-in did not complete: " + exception.GetType().Name);
        }
        finally
        {
            SigningInProgress = false;
        }
    }

    private async Task RunSignIn()
    {
        if (connection is null)
        {
            var opened = await connector.OpenAsync();
            var saved = app.Host.Settings.GetString(opened.SessionSettingsKey);
            opened.Auth.SessionToken = saved;
            connection = opened;
        }
        if (!connection.Auth.IsSignedIn)
            (await connection.Auth.SignInAnonymouslyAsync()).Unwrap();
        KeepSessionToken();
        (await connection.Auth.GetPlayerNameAsync(true)).Unwrap();
        var database = connection.Documents;
        HandOver(database);
        EnsureChatUnlocked(false);
        SocialLeaderboards.Clear();
        foreach (var id in LeaderboardIds)
            SocialLeaderboards[id] = new SocialLeaderboard(id, connection.Leaderboards);
        IsSigned = true;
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

    public bool EnsureChatUnlocked(bool pulseOnNewUnlock)
    {
        var database = Database.Instance;
        if (!database.GetData(ChatUnlockedKey, false))
        {
            if (!ChatUnlockCondition())
                return false;
            database.SetData(ChatUnlockedKey, true, true);
            if (pulseOnNewUnlock)
                CacheChatUpdateNotif = true;
        }
        var chat = CloudChatController.Instance;
        chat.ActivateGlobalChatListening();
        if (!IsChatUpdateSubscribed)
        {
            chat.onGlobalChatUpdate += OnChatUpdate;
            chat.onItemRequestsUpdate += OnChatUpdate;
            IsChatUpdateSubscribed = true;
        }
        return true;
    }

    public bool IsChatUnlocked()
    {
        if (!EnsureChatUnlocked(true))
            return false;
        return Campaign.Current is null || ChatUnlockCondition();
    }

    public bool IsChatNotifActive()
    {
        EnsureChatUnlocked(true);
        var active = CacheChatUpdateNotif;
        CacheChatUpdateNotif = false;
        return active;
    }

    public void OnChatUpdate()
    {
        var chat = CloudChatController.Instance;
        var me = PlayerId;
        if (chat.ChatMessageLogs.Count > 0 && chat.ChatMessageLogs[0].UserId != me)
            CacheChatUpdateNotif = true;
        else
            CacheChatUpdateNotif = chat.ItemRequests.Count > 0 && chat.ItemRequests[0].UserId != me;
    }

    private static bool ChatUnlockCondition() =>
        Campaign.CheckFeatureUnlock(GlobalChatFeature,
            Database.Instance.GetData("highest_section_reached", 0) >= OnlineSettings.Remote<Data.ZindleGameConfig>().ChatUnlockSection);
}
