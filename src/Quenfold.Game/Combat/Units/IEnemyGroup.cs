namespace Quenfold.Game.Combat.Units;

/// <summary>
/// What the units ask of the fight encounter they stand in: its enemy units in join order, dead ones included, and
/// a pick among the living. A unit's index is its place in the list.
/// </summary>
public interface IEnemyGroup
{
    IReadOnlyList<EnemyController> EnemyControllers { get; }

    /// <summary>The member at the index, dead or alive; for any other index a random living one, or null.</summary>
    EnemyController? GetEnemyController(int index = -1);

    /// <summary>No member stands: each is gone, or has hit points and is dead.</summary>
    bool AreAllDead();
}
