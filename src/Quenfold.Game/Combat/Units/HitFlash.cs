using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Flashers;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Units;

/// <summary>
/// The flash of a unit that takes a hit or a bleed tick: a brief, pale white, at most one every half second per
/// unit like its other hit effects, so a unit that several enemies strike keeps its colours.
/// </summary>
public sealed class HitFlash : Component
{
    public const float Seconds = 0.15f;
    public const float MinGapSeconds = 0.5f;

    private double lastFlash = double.NegativeInfinity;

    /// <summary>Whether the flash ran; within the gap after the last one it is skipped.</summary>
    public static bool On(SceneObject? unit)
    {
        if (unit is not { IsAlive: true })
            return false;
        var gap = unit.GetComponent<HitFlash>() ?? unit.AddComponent(new HitFlash());
        var now = gap.App.Time.GameTime;
        if (now - gap.lastFlash < MinGapSeconds)
            return false;
        gap.lastFlash = now;
        var flasher = unit.GetComponent<ColorOverlayFlasher>() ?? unit.AddComponent(new ColorOverlayFlasher());
        flasher.Flash(Palette.HitFlash, Seconds);
        return true;
    }
}
