namespace Quenfold.Engine.Audio;

/// <summary>Conversions between decibels and linear gain. At or below <see cref="Silence"/> a gain is exactly 0.</summary>
public static class Decibels
{
    /// <summary>The level that mutes a group, as a settings switch set to off asks.</summary>
    public const float Silence = -80f;

    public static float ToGain(float db) => db <= Silence ? 0f : MathF.Pow(10f, db / 20f);

    public static float FromGain(float gain) => gain <= 0f ? Silence : MathF.Max(Silence, 20f * MathF.Log10(gain));
}
