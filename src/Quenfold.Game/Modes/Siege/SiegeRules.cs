namespace Quenfold.Game.Modes.Siege;

/// <summary>The siege's figures, apart from any screen.</summary>
public static class SiegeRules
{
    /// <summary>The share of the bar that always shows, so it never looks empty.</summary>
    public const float BarFloor = 0.1f;

    /// <summary>0.1 + 0.9 x the share of the maximum reached.</summary>
    public static float Bar(double points, long max) => max <= 0 ? 1 : BarFloor + (1 - BarFloor) * (float)Math.Clamp(points / max, 0, 1);

    /// <summary>A fight's points: each slain hero, and the win once all are slain, which takes a life.</summary>
    public static (int Points, bool Defeated) Score(int slain, int heroes, int perHero, int forWin)
    {
        var defeated = heroes > 0 && slain >= heroes;
        return (perHero * slain + (defeated ? forWin : 0), defeated);
    }

    /// <summary>Hearts drawn for a defender: his lives, but at least one (the one a win takes) and at most three.</summary>
    public static int Hearts(int lives) => Math.Clamp(lives, 1, 3);
}
