using System.Numerics;
using Quenfold.Game.Data;

namespace Quenfold.Game.Combat.Path;

/// <summary>A path that decorations of one distance walk along, as the scene lays it out.</summary>
public sealed class DecorationPath
{
    public required IReadOnlyList<Vector3> Points { get; init; }

    /// <summary>Which of the biome's decoration lists it draws from.</summary>
    public PathDistance PrefabSet { get; init; }

    /// <summary>Cumulative segment lengths, computed once.</summary>
    public IReadOnlyList<float> Distances { get; private set; } = [];

    public void CalculateDistances() => Distances = PathPoints.CumulativeLengths(Points);
}
