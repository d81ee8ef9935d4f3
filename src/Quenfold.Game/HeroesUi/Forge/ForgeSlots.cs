using Quenfold.Game.Data;

namespace Quenfold.Game.HeroesUi.Forge;

/// <summary>The eight slots the forge makes, each with its mould; pets are not forged.</summary>
public static class ForgeSlots
{
    public static IReadOnlyList<Slot> All => Data.WornSlots.All;

    public static string Mould(Slot slot) => "Ui/Screens/mould_" + slot.ToString().ToLowerInvariant();

    public static string Icon(Slot slot) => "Icons/slot_" + slot.ToString().ToLowerInvariant();

    public static string NameKey(Slot slot) => "UI.Label.Slot" + slot;

    /// <summary>The theme's rarity of a rarity row, for its colours.</summary>
    public static Theme.Rarity Rarity(RarityData rarity) => Theme.RarityColors.FromIndex(Math.Clamp(rarity.Index, 0, (int)Theme.Rarity.Relic));
}
