namespace Quenfold.Game.Model;

/// <summary>
/// The roundings of the player model. Integers come from single-precision values widened to double and round
/// halves to even; power scores take the ceiling of a double product.
/// </summary>
public static class ModelMath
{
    /// <summary>Halves to even: 2.5 gives 2, 3.5 gives 4.</summary>
    public static int RoundHalfEven(float value) => (int)Math.Round((double)value, MidpointRounding.ToEven);

    /// <summary>Halves to even into 64 bits, saturating at the range ends.</summary>
    public static long RoundToLong(double value) => Saturate(Math.Round(value, MidpointRounding.ToEven));

    public static long CeilToLong(double value) => Saturate(Math.Ceiling(value));

    /// <summary>A stat's share of a power score: the ceiling of value x multiplier, at least 1.</summary>
    public static long StatPower(long value, float multiplier) => Math.Max(1L, CeilToLong(value * (double)multiplier));

    private static long Saturate(double value)
    {
        if (double.IsNaN(value))
            return 0;
        if (value >= long.MaxValue)
            return long.MaxValue;
        return value <= long.MinValue ? long.MinValue : (long)value;
    }
}
