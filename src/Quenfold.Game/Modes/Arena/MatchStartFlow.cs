using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Modes.Arena;

/// <summary>The way into a raid from the game scene: a fresh opponent team for the current arena, then the match card.</summary>
public static class MatchStartFlow
{
    public static void StartRaid()
    {
        if (MatchStartScreen.Instance is not { } screen || screen.IsOpen() || screen.IsLoading)
            return;
        // The path's own invitation to a raid comes later again.
        Combat.Campaign.CombatControllerIdle.Instance?.ResetPVPEncounterTime();
        SceneCache.Instance.RegenerateOpponentForPvP(ArenaController.Instance.CurrentArena.PowerMult);
        screen.Display();
        // The campaign's level counts as left for the raid.
        Analytics.OrvixAnalytics.GameFinishPvEQuit();
    }
}
