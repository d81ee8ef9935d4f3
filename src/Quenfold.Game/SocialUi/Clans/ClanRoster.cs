using Quenfold.Game.Online;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>The order a clan's members are listed in: its manager, then members with a snapshot by power.</summary>
public static class ClanRoster
{
    /// <summary>Stable, so members with equal keys keep the clan's own order.</summary>
    public static List<PlayerCachedData> Ordered(Clan clan) =>
        clan.members
            .OrderByDescending(m => m.UserId is not null && m.UserId == clan.managerId)
            .ThenByDescending(m => m.Metadata is not null)
            .ThenByDescending(m => m.Metadata?.PowerScore ?? 0)
            .ToList();
}
