using Quenfold.Engine.Scenes;
using Quenfold.Game.Online;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>The screens beyond the clan's own that its panels open: a player's profile, the castle, the war.</summary>
public static class ClanPanels
{
    public static void OpenProfile(PlayerCachedData player, int siblingIndex, Clan? clan, bool enableShameButton)
    {
    }

    public static void OpenCastle(Clan clan, ClanCastle castle)
    {
    }

    public static void CloseWar()
    {
    }
}
