using Quenfold.Engine.Routines;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Modes.Arena;

public sealed partial class ArenaPanel
{
    public const int TrophyIcons = 10;
    public const float TrophyFlightSeconds = 0.75f;
    public const float GainSeconds = 0.6f;

    /// <summary>
    /// Trophies won in the last raid fly onto the current map and fill its bar and the road. The first opening of the
    /// screen stops only its scrolls, so it does not cut this short.
    /// </summary>
    private IEnumerator<object?> TrophyGainSequence()
    {
        var arena = ArenaController.Instance;
        if (!RemoteItems.Current.Get<ABTrophyFlowConfig>().EnableTrophyFlow || !arena.ShouldAnimateTrophies)
            yield break;
        var from = arena.TrophyWinsBeforeEarn;
        arena.ShouldAnimateTrophies = false;
        Display();
        if (Current is not { } current)
            yield break;
        current.SetTrophyProgress(from);
        TrophyRoadSlider.Value = GetTrophyRoadPercentage(from);
        yield return Wait.Seconds(AnimationTime + DisplayDelayTime);
        yield return Wait.Until(() => !IsScrollSettling);
        Utils.SetInputState(false);
        try
        {
            var arrived = false;
            Utils.BurstIcons("icon_trophy", Container.Transform.Position, Container, current.TrophySlider.Owner.Transform, TrophyIcons,
                TrophyFlightSeconds, 1.3f, "", () => arrived = true);
            yield return Wait.Until(() => arrived);
            PlayTrophyRoadGainAnimation(from, arena.ArenaTrophyWins, GainSeconds);
            yield return current.StartRoutine(current.PlayTrophyGainAnimation(from, GainSeconds));
        }
        finally
        {
            Utils.SetInputState(true);
        }
    }
}
