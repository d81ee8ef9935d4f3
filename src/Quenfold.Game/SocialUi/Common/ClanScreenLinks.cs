using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Online;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.SocialUi.Profile;

namespace Quenfold.Game.SocialUi.Common;

/// <summary>
/// Where the siege and war screens lead: a player's profile and a clan's page, each over the screen that asked,
/// and the siege fight.
/// </summary>
public static class ClanScreenLinks
{
    /// <summary>
    /// The profile of a member or defender. <paramref name="enableShameButton"/> chooses, for a moderator, between
    /// the block button (true) and the unblock button (false).
    /// </summary>
    public static void OpenProfile(Component from, PlayerCachedData player, Clan? clan, bool enableShameButton) =>
        ChatPlayerProfilePanel.Instance?.Display(player, SocialLayers.IndexOf(from) + 1, clan, enableShameButton);

    /// <summary>A clan's page.</summary>
    public static void OpenClanInfo(Component from, Clan clan) =>
        ClanScreenHooks.Of(Application.Current).OpenInfo?.Invoke(clan, SocialLayers.IndexOf(from) + 1);

    /// <summary>Takes the defender as the opponent and loads the siege fight behind the curtain.</summary>
    public static void StartSiegeFight(PlayerCachedData defender)
    {
        SceneCache.Instance.RegenerateOpponentForSiege(defender);
        var app = Application.Current;
        if (LoadingScreen.Instance is { } curtain)
            curtain.Fade(true, () => app.Scenes.Load(FightScenes.SiegeScene), LoadingScreen.SceneFadeTime, 2);
        else
            app.Scenes.Load(FightScenes.SiegeScene);
    }
}
