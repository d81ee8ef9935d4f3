namespace Quenfold.Game.Combat.Fight;

public enum Side
{
    /// <summary>The player's hero team.</summary>
    Player = 0,

    /// <summary>The enemy units of the active encounter.</summary>
    Opponent = 1,
}

public enum View
{
    /// <summary>One hero shown as first-person hands.</summary>
    FirstPerson = 0,

    /// <summary>All heroes and all enemies on screen.</summary>
    Team = 1,
}
