using Quenfold.Engine.Routines;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Modes.Arena;

/// <summary>How the competitive fights' sequences wait on the screens they open: the camera and every open panel.</summary>
public static class FightWaits
{
    /// <summary>No camera highlight runs and no panel is registered as open.</summary>
    public static bool NothingHolds() =>
        CameraHighlightController.Instance?.IsAnimating() != true && !SceneCache.Instance.IsAnyPanelOpen;

    /// <summary>Until nothing holds, a second, and until nothing holds again.</summary>
    public static IEnumerator<object?> Pause()
    {
        yield return Wait.Until(NothingHolds);
        yield return Wait.Seconds(1);
        yield return Wait.Until(NothingHolds);
    }
}
