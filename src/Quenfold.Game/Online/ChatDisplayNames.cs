using Quenfold.Game.Model;

namespace Quenfold.Game.Online;

internal static class ChatDisplayNames
{
    public const string YouPrefix = "[You] ";

    /// <summary>"[You] " for the signed-in player, then the cleaned name cut to 15 units with "...".</summary>
    public static string Of(string userId, string userName)
    {
        var me = SocialController.SignedInPlayerId;
        var prefix = me is not null && userId == me ? YouPrefix : "";
        return prefix + PlayerNames.Shorten(PlayerNames.CleanName(userName));
    }
}
