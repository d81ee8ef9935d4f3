using Quenfold.Game.Online;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>How the viewer stands to a clan he looks at, and which of the clan's actions that offers him.</summary>
public readonly record struct ClanStanding(bool IsManager, bool IsMember, bool OwnClan, bool NoClan, bool NotFull, bool PowerEnough, bool Unlocked)
{
    public static ClanStanding Of(Clan clan, string? viewerId, Clan? playerClan, long power, int maxMembers, bool unlocked)
    {
        var known = !string.IsNullOrEmpty(viewerId);
        return new ClanStanding(
            IsManager: known && clan.managerId == viewerId,
            IsMember: known && clan.members.Exists(m => m.UserId == viewerId),
            OwnClan: playerClan is not null && playerClan.id == clan.id,
            NoClan: playerClan is null,
            NotFull: clan.members.Count < maxMembers,
            PowerEnough: power >= clan.powerRequirement,
            Unlocked: unlocked);
    }

    public bool ShowJoin => NotFull && PowerEnough && NoClan && !IsMember && Unlocked;

    /// <summary>Its own manager is not told that his clan is full.</summary>
    public bool ShowFull => !NotFull && !(IsManager && OwnClan);

    public bool ShowPowerTooLow => NotFull && !PowerEnough && NoClan && !IsMember;

    public bool ShowEdit => IsManager && OwnClan;

    public bool ShowDisband => IsManager && OwnClan;

    public bool ShowLeave => OwnClan && !IsManager;

    /// <summary>
    /// A player listed in the clan while the game holds none for him and keeps no clan id has lost his membership
    /// locally: the clan becomes his again.
    /// </summary>
    public bool ShouldAdopt(string storedClanId) => NoClan && IsMember && string.IsNullOrEmpty(storedClanId);
}
