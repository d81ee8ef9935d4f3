using System.Numerics;

namespace Quenfold.Engine.Audio;

/// <summary>Left and right gains of a sound placed relative to the listener, blended with the flat (2D) sound.</summary>
public static class SpatialPan
{
    /// <summary>
    /// A placed sound pans fully to one side at <paramref name="panWidth"/> world units to that side of the listener,
    /// and falls off as min / distance beyond <paramref name="minDistance"/>, reaching silence at <paramref name="maxDistance"/>.
    /// </summary>
    public static (float Left, float Right) Gains(float blend, Vector3 position, Vector3 listener, float minDistance, float maxDistance, float panWidth)
    {
        if (blend <= 0f)
            return (1f, 1f);
        var distance = Vector3.Distance(position, listener);
        var min = MathF.Max(minDistance, 1e-3f);
        var max = MathF.Max(maxDistance, min);
        var falloff = distance <= min ? 1f : distance >= max ? 0f : min / distance * (max - distance) / (max - min);
        var pan = panWidth > 0f ? Math.Clamp((position.X - listener.X) / panWidth, -1f, 1f) : 0f;
        var left = falloff * MathF.Min(1f, 1f - pan);
        var right = falloff * MathF.Min(1f, 1f + pan);
        return (1f + (left - 1f) * blend, 1f + (right - 1f) * blend);
    }
}
