using Quenfold.Engine.Routines;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Combat.Fight;

/// <summary>
/// What the competitive fights share: a fight's turns once its encounter is ready, and how their sequences wait on
/// the screens they open, the camera and every open panel. The campaign and the path's offers wait the same way.
/// </summary>
public static class FightFlow
{
    /// <summary>The fought encounter, then the team, take their turns, once the encounter is ready.</summary>
    public static void Act(ThirdPersonHeroTeam team)
    {
        if (CombatScene.Instance is { IsEncounterActive: true, ActiveEncounter: { IsAlive: true } active } && active.IsReadyToInteract())
        {
            active.UpdateEncounter();
            team.UpdateEncounter();
        }
    }

    /// <summary>No camera highlight runs and no panel is registered as open.</summary>
    public static bool NothingHolds() =>
        CameraHighlightController.Instance?.IsAnimating() != true && !SceneCache.Instance.IsAnyPanelOpen;

    /// <summary>Goes on once the screens a sequence opened have closed and the camera rests.</summary>
    public static object WaitForPanel() => Wait.Until(NothingHolds);

    /// <summary>Until nothing holds, a second, and until nothing holds again.</summary>
    public static IEnumerator<object?> Pause()
    {
        yield return Wait.Until(NothingHolds);
        yield return Wait.Seconds(1);
        yield return Wait.Until(NothingHolds);
    }
}
