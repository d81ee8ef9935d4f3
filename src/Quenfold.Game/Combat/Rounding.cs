namespace Quenfold.Game.Combat;

/// <summary>The two roundings combat results depend on: half to even for levels and damage, half up for multiples.</summary>
internal static class Rounding
{
    /// <summary>The nearest 64-bit value, ties to even; NaN gives 0 and values beyond the range saturate.</summary>
    public static long RoundToLong(double value)
    {
        if (double.IsNaN(value))
            return 0;
        var rounded = Math.Round(value, MidpointRounding.ToEven);
        return rounded >= long.MaxValue ? long.MaxValue : rounded <= long.MinValue ? long.MinValue : (long)rounded;
    }

    /// <summary>A positive number to the nearest multiple, halves up; a number or multiple of 0 or less stays as it is.</summary>
    public static float MRound(float number, float multiple) =>
        number <= 0 || multiple <= 0 ? number : MathF.Floor(number / multiple + 0.5f) * multiple;
}
