using Quenfold.Engine;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.SocialUi.Siege;

/// <summary>
/// Where the siege and war screens lead: a player's profile, a clan's page and the siege fight. Each is one call
/// to the screen or scene that owns it.
/// </summary>
public static class ClanScreenLinks
{
    public const string SiegeScene = "Siege_Scene";

    /// <summary>The profile of a member or defender, over the screen that asked.</summary>
    public static void OpenProfile(PlayerCachedData player, Clan? clan)
    {
        Application.Current.Log.Info($"[CLAN] The profile of {player.UserId} cannot be shown yet");
    }

    /// <summary>A clan's page, over the screen that asked.</summary>
    public static void OpenClanInfo(Clan clan)
    {
        Application.Current.Log.Info($"[CLAN] The page of clan {clan.id} cannot be shown yet");
    }

    /// <summary>Takes the defender as the opponent and loads the siege fight behind the curtain.</summary>
    public static void StartSiegeFight(PlayerCachedData defender)
    {
        var cache = SceneCache.Instance;
        cache.OpponentName = defender.UserName ?? "";
        cache.OpponentId = defender.UserId ?? "";
        cache.OpponentIconIndex = defender.ProfileIconIndex;
        var app = Application.Current;
        if (LoadingScreen.Instance is { } curtain)
            curtain.Fade(true, () => app.Scenes.Load(SiegeScene), LoadingScreen.SceneFadeTime, 2);
        else
            app.Scenes.Load(SiegeScene);
    }
}
