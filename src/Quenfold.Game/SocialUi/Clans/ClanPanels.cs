using Quenfold.Engine;
using Quenfold.Game.Online;
using Quenfold.Game.SocialUi.Common;
using Quenfold.Game.SocialUi.Profile;
using Quenfold.Game.SocialUi.War;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>The screens beyond the clan's own that its panels open: a player's profile, the castle, the war.</summary>
public static class ClanPanels
{
    public static void OpenProfile(PlayerCachedData player, int siblingIndex, Clan? clan, bool enableShameButton) =>
        ChatPlayerProfilePanel.Instance?.Display(player, siblingIndex, clan, enableShameButton);

    public static void OpenCastle(Clan clan, ClanCastle castle) => ClanScreenHooks.Of(Application.Current).OpenCastle?.Invoke(clan, castle);

    /// <summary>A player who left his clan has no war to look at.</summary>
    public static void CloseWar()
    {
        if (ClanWarPanel.Instance is { } war && war.IsOpen())
            war.Close();
    }
}
