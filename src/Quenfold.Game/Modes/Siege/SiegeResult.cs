namespace Quenfold.Game.Modes.Siege;

/// <summary>
/// What a siege fight took: the defender's heroes slain, the points they earn, and the defender's id when every hero
/// fell, which costs that defender a life.
/// </summary>
public sealed record SiegeResult(int Slain, int Points, string? DefeatedPlayer)
{
    public static SiegeResult Count(int slain, int heroes, int pointsPerHero, int pointsForWin, string opponentId)
    {
        var all = heroes > 0 && slain >= heroes;
        return new SiegeResult(slain, pointsPerHero * slain + (all ? pointsForWin : 0), all ? opponentId : null);
    }
}
