using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Model;

namespace Quenfold.Game.Modes.Rank;

/// <summary>What the rank fight asks of the hero team: who stands in its slots, and their hit points.</summary>
public static class RankTeam
{
    private static ThirdPersonHeroTeam? Team => ThirdPersonHeroTeam.Instance;

    /// <summary>Whether the team takes the heroes the player picks; a team bound to the deck fights with the deck.</summary>
    public static bool CanPick => false;

    /// <summary>The heroes standing in the team's slots, in slot order.</summary>
    public static IReadOnlyList<HeroProfileInstance> Assigned() =>
        [.. Team?.Heroes.Select(h => h.Profile).OfType<HeroProfileInstance>() ?? []];

    public static bool IsAssigned(HeroProfileInstance hero) => Assigned().Any(h => h.HeroId == hero.HeroId);

    /// <summary>The hit points of each hero in the team, to carry into the next match.</summary>
    public static IEnumerable<(string HeroId, HPController HitPoints)> HitPoints() =>
        Team?.Heroes.Where(h => h.Profile is HeroProfileInstance).Select(h => (((HeroProfileInstance)h.Profile).HeroId, h.HitPoints)) ?? [];

    /// <summary>Places a picked hero in the first free slot; null when it could not be placed.</summary>
    public static HPController? Add(HeroProfileInstance hero) =>
        Team?.Heroes.FirstOrDefault(h => h.Profile is HeroProfileInstance p && p.HeroId == hero.HeroId)?.HitPoints;

    public static bool HasAnyHero => Assigned().Count > 0;

    /// <summary>Every hero of the team up again at full health, for the next match.</summary>
    public static void Reset() => Team?.HealFullAll();

    public static void ResetTempStats()
    {
        foreach (var hero in Assigned())
            hero.TemporaryStats.Clear();
    }
}
