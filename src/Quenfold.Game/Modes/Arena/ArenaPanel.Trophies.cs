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
    /// Once the game scene stands: when a raid armed it (and the trophy flow is on; else the bar's arena button plays
    /// its own), the screen opens and the trophies won fly onto the current map.
    /// </summary>
    private IEnumerator<object?> TrophyGainSequence()
    {
        var arena = ArenaController.Instance;
        if (!RemoteItems.Current.Get<ABTrophyFlowConfig>().EnableTrophyFlow || !arena.ShouldAnimateTrophies)
            yield break;
        var from = arena.TrophyWinsBeforeEarn;
        arena.ShouldAnimateTrophies = false;
        Display();
        if (Current is { } current)
            yield return StartRoutine(PlayTrophyGainSequence(current, from));
    }

    /// <summary>
    /// The map and the road start from <paramref name="fromTrophies"/>; once the fade-in and any scroll have settled,
    /// the trophies fly onto the map and both fill up to the trophies now held. The first opening of the screen stops
    /// only its scrolls, so it does not cut this short.
    /// </summary>
    public IEnumerator<object?> PlayTrophyGainSequence(ArenaMapComponent current, int fromTrophies)
    {
        var arena = ArenaController.Instance;
        current.SetTrophyProgress(fromTrophies);
        TrophyRoadSlider.Value = GetTrophyRoadPercentage(fromTrophies);
        yield return Wait.Seconds(AnimationTime + DisplayDelayTime);
        yield return Wait.Until(() => !IsScrollSettling);
        Utils.SetInputState(false);
        try
        {
            var arrived = false;
            Utils.BurstIcons(Utils.IconFolder + "icon_trophy", Container.Transform.Position, Container, current.TrophySlider.Owner.Transform, TrophyIcons,
                TrophyFlightSeconds, 1.3f, "", () => arrived = true);
            yield return Wait.Until(() => arrived);
            PlayTrophyRoadGainAnimation(fromTrophies, arena.ArenaTrophyWins, GainSeconds);
            yield return current.StartRoutine(current.PlayTrophyGainAnimation(fromTrophies, GainSeconds));
        }
        finally
        {
            Utils.SetInputState(true);
        }
    }
}
