using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Model;

namespace Quenfold.Game.Modes.Rank;

/// <summary>What the rank fight asks of the hero team: who stands in its slots, and their hit points.</summary>
public static class RankTeam
{
    private static ThirdPersonHeroTeam? Team => ThirdPersonHeroTeam.Instance;

    /// <summary>The team takes the heroes the player picks, not the deck.</summary>
    public static void TakePicks()
    {
        if (Team is not { } team)
            return;
        team.AutoAssign = false;
        team.UnassignAll();
    }

    /// <summary>The heroes standing in the team's slots, in slot order.</summary>
    public static IReadOnlyList<HeroProfileInstance> Assigned() =>
        [.. Team?.ThirdPersonHeroes.Select(h => h.Profile).OfType<HeroProfileInstance>() ?? []];

    public static bool IsAssigned(HeroProfileInstance hero) => Assigned().Any(h => h.HeroId == hero.HeroId);

    /// <summary>The hit points of each hero in the team, to carry into the next match.</summary>
    public static IEnumerable<(string HeroId, HPController HitPoints)> HitPoints() =>
        Team?.ThirdPersonHeroes.Where(h => h.Profile is not null && h.HPController is not null).Select(h => (h.Profile!.HeroId, h.HPController!)) ?? [];

    /// <summary>Places a picked hero in the first free slot; its hit points, or null when every slot is taken.</summary>
    public static HPController? Add(HeroProfileInstance hero) => Team?.AddHero(hero)?.HPController;

    public static bool HasAnyHero => Assigned().Count > 0;

    /// <summary>Every slot emptied for the next match's picks.</summary>
    public static void Reset() => Team?.UnassignAll();

    public static void ResetTempStats() => Team?.ResetTempStats();
}
