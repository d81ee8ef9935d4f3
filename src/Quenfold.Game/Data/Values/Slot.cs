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

/// <summary>The slots a hero wears, in the order the gear rows and the forge show them.</summary>
public static class WornSlots
{
    public static IReadOnlyList<Slot> All { get; } = [Slot.MainHand, Slot.OffHand, Slot.Helm, Slot.Chest, Slot.Shoulder, Slot.Boots, Slot.Ring, Slot.Necklace];
}
