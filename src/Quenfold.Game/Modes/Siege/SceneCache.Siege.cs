using Quenfold.Game.Model;
using Quenfold.Game.Online;

namespace Quenfold.Game.Shell.Panels;

public sealed partial class SceneCache
{
    /// <summary>Heroes a siege defender fights with: the strongest of its published roster.</summary>
    public const int SiegeDefenderHeroes = 3;

    /// <summary>
    /// The defender of the next siege fight: its identity from its published record, and its strongest heroes, up
    /// to three, by power. A record without a roster leaves the team empty, and the fight makes one up.
    /// </summary>
    public void RegenerateOpponentForSiege(PlayerCachedData defender)
    {
        OpponentName = defender.UserName ?? "";
        OpponentId = defender.UserId ?? "";
        OpponentIconIndex = defender.ProfileIconIndex;
        OpponentProfiles.Clear();
        var roster = defender.Metadata?.SocialHeroDatas ?? [];
        foreach (var hero in roster.OrderByDescending(h => h.PowerScore).Take(SiegeDefenderHeroes))
            OpponentProfiles.Add(new HeroProfileInstance(hero) { IsUnlocked = true });
    }
}
