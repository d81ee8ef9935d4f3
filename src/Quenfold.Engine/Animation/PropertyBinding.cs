/*
 * Resolves a clip track to a setter once, so that sampling a clip only calls the delegate with
 * each curve value. Bind finds the target object, then tries transform axes, the active flag, the
 * sprite's own properties and last the components; the first match wins. A track that nothing
 * takes throws while binding, not during playback.
 */
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Animation;

/// <summary>Turns a track's path and property into a setter on a live object.</summary>
internal static class PropertyBinding
{
    /// <summary>The setter of a track, or an error that names what is missing.</summary>
    public static Action<float> Bind(SceneObject root, ClipTrack track)
    {
        var target = track.Path.Length == 0 ? root : root.Find(track.Path)
            ?? throw new InvalidOperationException($"{root.Name} has no child {track.Path} for an animated {track.Property}");
        var transform = target.Transform;
        var dot = track.Property.IndexOf('.');
        // Only the text after the first dot counts: "position.y" gives axis 1, while
        // "sprite.tint.r" leaves "tint.r" and so -1.
        var axis = dot < 0 ? -1 : track.Property[(dot + 1)..] switch { "x" => 0, "y" => 1, "z" => 2, _ => -1 };
        var head = dot < 0 ? track.Property : track.Property[..dot];
        if (axis >= 0)
        {
            // An unknown head with a valid axis, such as "offset.x", falls through to the lookups
            // below.
            switch (head)
            {
                // Reads the vector anew on each call, so separate tracks for x, y and z keep each
                // other's values.
                case "position": return v => transform.LocalPosition = With(transform.LocalPosition, axis, v);
                case "scale": return v => transform.LocalScale = With(transform.LocalScale, axis, v);
                case "rotation": return v => transform.LocalEulerAngles = With(transform.LocalEulerAngles, axis, v);
            }
        }
        if (track.Property == "active")
            return v => target.SetActive(v > 0.5f);
        // A sprite property that BindSprite doesn't know yields null, leaving the name to the
        // components.
        if (target.GetComponent<Sprite>() is { } sprite && BindSprite(sprite, track.Property) is { } setter)
            return setter;
        foreach (var component in target.Components)
        {
            if (component is IAnimatedProperties animated && animated.Animates(track.Property))
                return v => animated.SetAnimated(track.Property, v);
        }
        throw new InvalidOperationException($"Nothing on {target.Name} takes the animated property {track.Property}");
    }

    /// <summary>"sprite.flash", "sprite.height" and "sprite.tint.r" (g, b, a), channels from 0 to 1.</summary>
    private static Action<float>? BindSprite(Sprite sprite, string property) => property switch
    {
        "sprite.flash" => v => sprite.Flash = v,
        "sprite.height" => v => sprite.Height = v,
        "sprite.tint.r" => v => sprite.Tint = sprite.Tint with { R = Channel(v) },
        "sprite.tint.g" => v => sprite.Tint = sprite.Tint with { G = Channel(v) },
        "sprite.tint.b" => v => sprite.Tint = sprite.Tint with { B = Channel(v) },
        "sprite.tint.a" => v => sprite.Tint = sprite.Tint with { A = Channel(v) },
        _ => null,
    };

    /// <summary>
    /// Clamps before the cast so overshooting curves saturate: 1.2 gives 306, then 255.
    /// </summary>
    private static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value * 255), 0, 255);

    private static Vector3 With(Vector3 vector, int axis, float value)
    {
        // The vector is a by-value copy, so callers must assign the result back.
        vector[axis] = value;
        return vector;
    }
}
