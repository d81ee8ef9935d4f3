namespace Quenfold.Game.Combat;

/// <summary>Rounding to a multiple, as multipliers shown to the player are.</summary>
internal static class Rounding
{
    /// <summary>A positive number to the nearest multiple, halves up; a number or multiple of 0 or less stays as it is.</summary>
    public static float MRound(float number, float multiple) =>
        number <= 0 || multiple <= 0 ? number : MathF.Floor(number / multiple + 0.5f) * multiple;
}
