namespace Quenfold.Engine.Animation;

/// <summary>
/// One key of a <see cref="Curve"/>. A tangent left null is chosen smooth from the neighbouring keys, so content
/// can give times and values alone.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float? InTangent = null, float? OutTangent = null);
