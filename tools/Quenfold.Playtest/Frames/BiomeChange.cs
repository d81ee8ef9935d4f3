using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Campaign;

namespace Quenfold.Playtest.Frames;

/// <summary>The path jumps to sections further on until its biome changes, and the frames around the change are timed.</summary>
internal static class BiomeChange
{
    private const int SectionStep = 5;
    private const int FramesAfter = 30;

    /// <summary>The longest frame of the first jump that changed the biome, with the biomes it went between; null when none did.</summary>
    public static (double Longest, string From, string To)? Measure(HeadlessGame game, TimedDisplay display)
    {
        var idle = CombatControllerIdle.Instance!;
        var from = idle.Position.GetCurrentBiomeId();
        for (var section = idle.Position.Section + SectionStep; section < idle.Position.Section + 20 * SectionStep; section += SectionStep)
        {
            var target = section;
            // The jump is made between two frames; the span the display measures holds it and the frame after.
            var frames = display.Record(() =>
            {
                game.OnMainThread(() => idle.JumpToSection(target, 0));
                game.Run(FramesAfter);
            });
            var to = idle.Position.GetCurrentBiomeId();
            if (to != from)
                return (frames.Longest, from, to);
        }
        return null;
    }
}
