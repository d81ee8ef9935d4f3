namespace Quenfold.Game.Data;

/// <summary>Gear slots; the numbers are stored in saves and sheets.</summary>
public enum Slot
{
    None = 0,
    Helm = 1,
    Chest = 2,
    MainHand = 3,
    OffHand = 4,
    Boots = 5,
    Necklace = 6,
    Ring = 7,
    Shoulder = 8,
    Pet = 9,
}
