using Quenfold.Engine.Scenes;
using Quenfold.Game.Online;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>The screens beyond the clan's own that its panels open: a player's profile, the castle, the war.</summary>
public static class ClanPanels
{
    public static void OpenProfile(PlayerCachedData player, int siblingIndex, Clan? clan, bool enableShameButton) =>
        Profile.ChatPlayerProfilePanel.Instance?.Display(player, siblingIndex, clan, enableShameButton);

    public static void OpenCastle(Clan clan, ClanCastle castle) =>
        Common.ClanScreenHooks.Of(Engine.Application.Current).OpenCastle?.Invoke(clan, castle);

    public static void CloseWar() => War.ClanWarPanel.Instance?.Close();
}
