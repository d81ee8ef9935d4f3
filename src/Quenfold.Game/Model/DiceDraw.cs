namespace Quenfold.Game.Model;

public enum DiceOutcome
{
    None = 0,
    RarityUp = 1,
}

/// <summary>A loot-die roll. Every roll counts as <see cref="DiceOutcome.RarityUp"/>, also one that lands on the base.</summary>
public readonly struct DiceDraw
{
    public DiceDraw(string baseRarity, string finalRarity)
    {
        BaseRarity = baseRarity;
        FinalRarity = finalRarity;
        Outcome = DiceOutcome.RarityUp;
    }

    public DiceDraw(string rarity)
    {
        BaseRarity = rarity;
        FinalRarity = rarity;
        Outcome = DiceOutcome.None;
    }

    public string BaseRarity { get; }
    public string FinalRarity { get; }
    public DiceOutcome Outcome { get; }

    public static DiceDraw NotRolled(string rarity) => new(rarity);
}

/// <summary>A die-driven drop: the piece the die rolled from and the piece the player receives.</summary>
public readonly record struct DiceDrop(GearInstance Shown, GearInstance Granted, DiceOutcome Outcome);
