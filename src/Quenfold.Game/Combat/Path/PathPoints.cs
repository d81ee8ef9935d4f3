using System.Numerics;

namespace Quenfold.Game.Combat.Path;

/// <summary>A path of straight segments and the point at a distance along it.</summary>
public static class PathPoints
{
    /// <summary>Entry i is the length of segments 0 to i, one entry fewer than points.</summary>
    public static float[] CumulativeLengths(IReadOnlyList<Vector3> points)
    {
        var lengths = new float[Math.Max(points.Count - 1, 0)];
        var total = 0f;
        for (var i = 0; i < lengths.Length; i++)
        {
            total += Vector3.Distance(points[i], points[i + 1]);
            lengths[i] = total;
        }
        return lengths;
    }

    /// <summary>The point at distance <paramref name="d"/>: the first segment whose end passes it, the last one at the full length.</summary>
    public static Vector3 At(IReadOnlyList<Vector3> points, IReadOnlyList<float> cumulative, float d)
    {
        if (cumulative.Count == 0)
            return points.Count > 0 ? points[0] : Vector3.Zero;
        var segment = cumulative.Count - 1;
        for (var i = 0; i < cumulative.Count; i++)
        {
            if (cumulative[i] > d)
            {
                segment = i;
                break;
            }
        }
        var start = segment == 0 ? 0f : cumulative[segment - 1];
        var span = cumulative[segment] - start;
        var u = span > 0 ? Math.Clamp((d - start) / span, 0f, 1f) : 1f;
        return points[segment] + (points[segment + 1] - points[segment]) * u;
    }
}
