/*
 * Turns a motion, a moment and a direction into the pose of a combat text. GetKeys picks one of
 * the fixed key tables, and Sample finds the two neighbouring keys around the moment and blends
 * them. Nothing is stored between calls, so the same arguments give the same pose. The keys of a
 * table must stand in rising order of time, since Sample stops at the first one that is late
 * enough.
 */
using System.Numerics;

namespace Quenfold.Game.Combat.Hud;

/// <summary>
/// The six motions of a combat text as key tables. All start and end invisible and pop in by overshooting the scale;
/// the crit shakes sideways, the slide leans, the drip sinks.
/// </summary>
public static class CombatTextMotionCurves
{
    /// <summary>
    /// Time is a share of the whole motion from 0 to 1, not seconds.
    /// </summary>
    public readonly record struct Key(float Time, float X, float Y, float Scale, float Alpha, float Rotation);

    private static readonly Key[] Rise =
    [
        new(0, 0, -15, 0.5f, 0, 0), new(0.12f, 0, 10, 1.12f, 1, 0), new(0.24f, 0, 20, 1, 1, 0),
        new(0.72f, 0, 65, 1, 1, 0), new(1, 0, 90, 0.92f, 0, 0),
    ];

    private static readonly Key[] Crit =
    [
        new(0, 0, -10, 0.3f, 0, 0), new(0.09f, 0, 15, 1.55f, 1, 0), new(0.18f, 0, 20, 1.12f, 1, 0),
        new(0.22f, -10, 20, 1.12f, 1, 0), new(0.26f, 10, 20, 1.12f, 1, 0), new(0.3f, -5, 20, 1.12f, 1, 0),
        new(0.34f, 0, 20, 1.12f, 1, 0), new(0.78f, 0, 65, 1.12f, 1, 0), new(1, 0, 95, 1, 0, 0),
    ];

    private static readonly Key[] Slide =
    [
        new(0, -25, 0, 0.9f, 0, -8), new(0.14f, 0, 10, 1.05f, 1, -8), new(0.32f, 15, 15, 1, 1, -8), new(1, 100, 35, 1, 0, -8),
    ];

    private static readonly Key[] Drip =
    [
        new(0, 0, 15, 0.6f, 0, 0), new(0.12f, 0, 0, 1.1f, 1, 0), new(0.25f, 0, 0, 1, 1, 0), new(1, 0, -35, 0.9f, 0, 0),
    ];

    private static readonly Key[] Float =
    [
        new(0, 0, -20, 0.6f, 0, 0), new(0.15f, 0, 0, 1.05f, 1, 0), new(0.3f, 0, 10, 1, 1, 0), new(1, 0, 100, 0.95f, 0, 0),
    ];

    private static readonly Key[] Bump =
    [
        new(0, 0, 0, 0.6f, 0, 0), new(0.12f, 0, 5, 1.25f, 1, 0), new(0.25f, 0, 5, 1, 1, 0), new(0.75f, 0, 5, 1, 1, 0),
        new(1, 0, 20, 0.9f, 0, 0),
    ];

    /// <summary>
    /// Rise has no arm of its own: it shares the fallback with values outside the enum.
    /// </summary>
    public static IReadOnlyList<Key> GetKeys(CombatTextMotion motion) => motion switch
    {
        CombatTextMotion.Crit => Crit,
        CombatTextMotion.Slide => Slide,
        CombatTextMotion.Drip => Drip,
        CombatTextMotion.Float => Float,
        CombatTextMotion.Bump => Bump,
        _ => Rise,
    };

    /// <summary>The pose at t (0 to 1) with smooth-step easing between keys; X and the tilt follow the direction.</summary>
    public static CombatTextPose Sample(CombatTextMotion motion, float t, float direction)
    {
        var keys = GetKeys(motion);
        // Starting on the last key sends a t later than the inner keys to the final stretch.
        var i = keys.Count - 1;
        for (var k = 1; k <= keys.Count - 2; k++)
        {
            if (t <= keys[k].Time)
            {
                i = k;
                break;
            }
        }
        i = Math.Max(1, i);
        var (a, b) = (keys[i - 1], keys[i]);
        // The clamp holds the first pose for a t below 0 and the last for a t above 1. Two keys at
        // the same time give 1, the later key, instead of a division by zero.
        var u = b.Time == a.Time ? 1 : Math.Clamp((t - a.Time) / (b.Time - a.Time), 0, 1);
        // Rise at t 0.06 is halfway to the key at 0.12, so u and e are both 0.5 and the pose has Y
        // -2.5, scale 0.81 and alpha 0.5.
        var e = u * u * (3 - 2 * u);
        float Mix(float x, float y) => x + (y - x) * e;
        // A direction of -1 mirrors the motion: Slide then ends at X -100 with a tilt of 8. A
        // direction of 0 removes both.
        return new CombatTextPose(
            new Vector2(Mix(a.X, b.X) * direction, Mix(a.Y, b.Y)),
            Mix(a.Scale, b.Scale),
            Mix(a.Alpha, b.Alpha),
            Mix(a.Rotation, b.Rotation) * direction);
    }
}
