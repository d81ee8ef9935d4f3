using System.Numerics;

namespace Quenfold.Engine.Tweens;

/// <summary>Unclamped interpolations, so easings that overshoot carry the value past its ends.</summary>
public static class Lerp
{
    public static float Float(float from, float to, float t) => from + (to - from) * t;

    public static Vector2 Vector2(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public static Vector3 Vector3(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public static Vector4 Vector4(Vector4 from, Vector4 to, float t) => from + (to - from) * t;
}
