namespace Quenfold.Engine;

/// <summary>
/// The one shared generator of the game. Integer draws are uniform in [min, max) (min when both are equal);
/// float draws are in [min, max] inclusive.
/// </summary>
public sealed class GameRandom(int seed)
{

    private readonly Random random = new(seed);


    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)(random.Next(0, 16777217) / 16777216.0);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (maxInclusive - minInclusive) * Value;

    public double NextDouble() => random.NextDouble();

    /// <summary>A new independent generator seeded from this one, for systems that must not disturb the game's draws.</summary>
    public Random Fork() => new(random.Next());
}
