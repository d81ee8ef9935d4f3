using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Data;

namespace Quenfold.Playtest.Frames;

/// <summary>The path turns to another biome, as it does when the campaign enters one, and the frames around it are timed.</summary>
internal static class BiomeChange
{
    private const int FramesAfter = 30;

    /// <summary>The longest frame of the change, with the biomes it went between; null when the tuning has one biome.</summary>
    public static (double Longest, string From, string To)? Measure(HeadlessGame game, TimedDisplay display)
    {
        var from = CombatControllerIdle.Instance!.Position.GetCurrentBiomeId();
        if (GameConfig.Instance.Biomes.Select(biome => biome.Name).FirstOrDefault(name => name != from) is not { } to)
            return null;
        // The change is made between two frames; the span the display measures holds it and the frame after.
        var frames = display.Record(() =>
        {
            game.OnMainThread(() => ParallaxSpawner.Instance!.SpawnBiome(to));
            game.Run(FramesAfter);
        });
        return (frames.Longest, from, to);
    }
}
