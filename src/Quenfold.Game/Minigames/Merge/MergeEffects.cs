using System.Numerics;

namespace Quenfold.Game.Minigames.Merge;

/// <summary>The board's one-off effects, by the name of their picture among the board's own.</summary>
public static class MergeEffects
{
    public const int MediumPulse = 60;
    public const int HeavyPulse = 120;

    public static void Spawn(string id, Vector3 position, float scale = 1) => WorldEffects.Spawn("Merge/" + id, position, scale);
}
