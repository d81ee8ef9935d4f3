namespace Quenfold.Game.Shop.Pets;

/// <summary>How many rolls one press buys: one while fewer than five are affordable, else all of them up to ten.</summary>
public static class PetRolls
{
    public const int Max = 10;
    public const int MultiFrom = 5;

    public static int Count(long currency, int cost)
    {
        var affordable = cost <= 0 ? 0 : (int)Math.Clamp(currency / cost, 0, Max);
        return affordable < MultiFrom ? 1 : affordable;
    }
}
